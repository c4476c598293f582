using System.Text;
using System.Text.RegularExpressions;

namespace Hokm.Engine;

/// <summary>Helpers for text that mixes directions. All text stays in logical order until it is drawn.</summary>
public static partial class Bidi
{
    private const char RightToLeftIsolate = '\u2067';
    private const char FirstStrongIsolate = '\u2068';
    private const char PopIsolate = '\u2069';
    private const string ZeroWidthSpace = "\u200B";

    /// <summary>Wraps a name so that it keeps its own direction inside a sentence of either language.</summary>
    public static string Isolate(string text) => FirstStrongIsolate + text + PopIsolate;

    /// <summary>Whether the first letter outside any isolate is Persian. Clocks and scores have none, and run left to right.</summary>
    public static bool StartsRightToLeft(string text) =>
        FirstLetter().Match(Isolated().Replace(text, "")) is { Success: true } letter && PersianRun().IsMatch(letter.Value);

    /// <summary>
    /// Disarms what the shaper fails on and any player can write: direction marks without their match, and line breaks
    /// inside an isolate. The length stays the same.
    /// </summary>
    internal static string Tame(string text) => DirectionMarks().Replace(OddBreak().Replace(text, " "),
        marks => marks.Length == 1 ? ZeroWidthSpace : marks.Value.Replace('\n', ' '));

    internal static bool HasPersian(string text) => PersianRun().IsMatch(text);

    /// <summary>Without this, the shaper swaps the halves of a word with a zero-width non-joiner in a left-to-right paragraph.</summary>
    internal static string ProtectPersianRuns(string text) => PersianRun().Replace(text, $"{RightToLeftIsolate}$0{PopIsolate}");

    /// <summary>
    /// Writes the numbers of the game's own texts in the locale's digits, group separator and per-cent sign. The game
    /// writes them as 12,000 and 5%. A number that follows a Latin letter is part of a name, such as Guest1234, and stays.
    /// </summary>
    internal static string WithDigitsOf(Locale locale, string text)
    {
        if (locale.WritesLatinNumbers)
            return text;
        return Number().Replace(text, number =>
        {
            var shown = new StringBuilder(number.Length);
            foreach (var sign in number.ValueSpan)
                shown.Append(sign switch
                {
                    ',' => locale.GroupSeparator,
                    '%' => locale.PercentSign,
                    _ => (char)(locale.Zero + sign - '0'),
                });
            return shown.ToString();
        });
    }

    [GeneratedRegex(@"\p{L}")]
    private static partial Regex FirstLetter();

    [GeneratedRegex(@"[\u2066-\u2068][^\u2069]*\u2069")]
    private static partial Regex Isolated();

    [GeneratedRegex(@"[\u0621-\u065F\u066E-\u06D3](?:[\u0600-\u06FF\u200C\u200D 0-9]*[\u0621-\u065F\u066E-\u06D3])?")]
    private static partial Regex PersianRun();

    [GeneratedRegex(@"[\u2066-\u2068][^\u2066-\u2069\u202A-\u202E]*\u2069|[\u2066-\u2069\u202A-\u202E]")]
    private static partial Regex DirectionMarks();

    [GeneratedRegex(@"[\p{Cc}\u2028\u2029-[\n]]")]
    private static partial Regex OddBreak();

    // A unit may follow, as in 23h: 59m.
    [GeneratedRegex("(?<![A-Za-z0-9_])[0-9]+(?:,[0-9]{3}(?![0-9]))*%?")]
    private static partial Regex Number();
}
