using System.Globalization;

namespace Hokm.Scripts;

/// <summary>Numbers as text, the same under every culture. Labels draw the digits in the language's own.</summary>
public static class NumberText
{
    public static string Digits(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Grouped(this int number) => number.ToString("N0", CultureInfo.InvariantCulture);
}
