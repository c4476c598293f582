using System.Globalization;
using System.Text;

namespace Hokm.Client;

/// <summary>Puts values into routes so that no value can change the route.</summary>
internal static class Route
{
    private const string Reserved = "&;:<>=?/\\!#%+$,{}|^[]@\"'`";

    public static string Of(string route, params object[] parameters) =>
        string.Join('/', [route, .. parameters.Select(parameter => Segment(Convert.ToString(parameter, CultureInfo.InvariantCulture)!))]);

    public static string Escape(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b =>
        b == ' ' ? "+" : b is < 32 or > 126 || Reserved.Contains((char)b) ? FormattableString.Invariant($"%{b:x2}") : $"{(char)b}"));

    // Nothing, "." and ".." would step out of the route, even percent-encoded. They become a name that nothing has.
    private static string Segment(string text) => Escape(text is "" or "." or ".." ? $"%{text}" : text);
}
