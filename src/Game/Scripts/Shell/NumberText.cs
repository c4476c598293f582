using System.Globalization;

namespace Hokm.Scripts;

/// <summary>Numbers as text, the same under every culture. Labels draw the digits and signs in the language's own.</summary>
public static class NumberText
{
    /// <summary>Digits alone, for names, keys, logs and whatever is saved or sent.</summary>
    public static string Digits(this int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every number that a player reads: grouped in thousands from four digits on, as 1,000 and 12,500.</summary>
    public static string Grouped(this int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A share that a player reads, as 42%.</summary>
    public static string Percent(this int number) => number.Grouped() + "%";
}
