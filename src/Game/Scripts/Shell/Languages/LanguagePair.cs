namespace Hokm.Scripts;

/// <summary>Switches objects that exist once per language.</summary>
internal static class LanguagePair
{
    /// <summary>A pair that lacks one of its objects is left alone.</summary>
    public static void Show(Language language, IEnumerable<Node?> persian, IEnumerable<Node?> english)
    {
        foreach (var (index, (fa, en)) in persian.Zip(english).Index())
        {
            if (fa is not null && en is not null)
                (fa.Active, en.Active) = (language == Language.Persian, language == Language.English);
            else
                Log.Info("Language Null Incounterd for " + index.Digits());
        }
    }
}
