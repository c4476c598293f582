using System.Text.RegularExpressions;

namespace Features.BadWord;

/// <summary>The server's word list.</summary>
public sealed class ProfanityData
{
    public List<string?>? words;
}

/// <summary>Masks offensive words, also when they are spelled with separators, digits or repeated letters.</summary>
public sealed class BadWordFilter : IGlobalAutoStartService
{
    private const string Mask = "***";
    private const string NoLetterBefore = @"(?<![\p{L}_])", NoLetterAfter = @"(?![\p{L}_])", Separators = @"\W_\d";
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    private readonly HashSet<string> _badWords = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Word, Regex Pattern)> _regexPatterns = [], _wholeWords = [];

    public void Initialize() => Load().Forget();

    // A pattern reads a run of separators again from each of its characters, so only those that can match are tried.
    public string CleanText(string input) => _regexPatterns.Concat(_wholeWords)
        .Aggregate(input, (text, entry) => HoldsInOrder(text, entry.Word) ? entry.Pattern.Replace(text, Mask) : text);

    /// <summary>The word with separators inside it, with separators around it too, and with its letters repeated.</summary>
    /// <remarks>Runs are atomic, so that no message can make a pattern backtrack through them.</remarks>
    public static List<Regex> GeneratePatterns(string word)
    {
        var atoms = word.Select(c => FormattableString.Invariant($@"\u{(int)c:x4}")).ToArray();
        var spaced = Body(_ => "");
        string[] bodies = [spaced, $"{GapBefore(0)}{spaced}[{Separators}]*", Body(Repeats)];
        return [.. bodies.Select(body => new Regex(NoLetterBefore + body + NoLetterAfter, Options))];

        string Body(Func<int, string> after) => string.Concat(atoms.Select((atom, i) => (i > 0 ? GapBefore(i) : "") + atom + after(i)));

        string GapBefore(int i) => $"(?>[{Separators}-[{atoms[i]}]]*)";

        // The first of a doubled letter leaves its run to the second, unless a separator parts the two.
        string Repeats(int i) =>
            atoms.ElementAtOrDefault(i + 1) == atoms[i] ? $"(?:(?>{atoms[i]}+)(?=[{Separators}]))?" : $"(?>{atoms[i]}*)";
    }

    private static bool HoldsInOrder(string text, string letters)
    {
        var found = 0;
        for (var i = 0; i < text.Length && found < letters.Length; i++)
            found += char.ToLowerInvariant(text[i]) == char.ToLowerInvariant(letters[found]) ? 1 : 0;
        return found == letters.Length;
    }

    private async Task Load()
    {
        try
        {
            // The packaged words come first, so that they hold however long the server takes.
            Add(Resources.ReadText("BadWords/BadWords.txt").Split('\n'));
        }
        catch (ResourceException error)
        {
            Log.Error($"[BadWordFilter] An error occured: {error}");
        }
        var served = await QfServer.Instance.CustomCollection.GetCustomCollection<ProfanityData>(QfServer.CategoryIdEnum.BadWords);
        Add(served?.words ?? []);
    }

    private void Add(IEnumerable<string?> words)
    {
        foreach (var word in words.Select(word => word?.Trim()))
        {
            if (string.IsNullOrEmpty(word) || !_badWords.Add(word))
                continue;
            _regexPatterns.AddRange(GeneratePatterns(word).Select(pattern => (word, pattern)));
            _wholeWords.Add((word, new Regex($@"\b{Regex.Escape(word)}\b", Options)));
        }
    }
}
