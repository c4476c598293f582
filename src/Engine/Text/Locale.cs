namespace Hokm.Engine;

/// <summary>A language as drawing sees it: its code, its direction, its digit zero and the signs that go with numbers.</summary>
public sealed record Locale(string Code, bool IsRightToLeft, char Zero, char GroupSeparator, char PercentSign)
{
    public static readonly Locale English = new("en", false, '0', ',', '%');
    public static readonly Locale Persian = new("fa", true, '۰', '٬', '٪');

    /// <summary>Whether numbers are drawn as the game writes them: Latin digits, "," and "%".</summary>
    internal bool WritesLatinNumbers => (Zero, GroupSeparator, PercentSign) == ('0', ',', '%');
}

/// <summary>A table of texts by key, one file per locale: <c>strings/fa/Shop.json</c>.</summary>
public sealed record StringTable(string Name)
{
    public Dictionary<string, string> Load(Locale locale) =>
        Resources.Load<Dictionary<string, string>>($"strings/{locale.Code}/{Name}");
}
