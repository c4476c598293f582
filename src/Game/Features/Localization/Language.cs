namespace Features.Localization;

/// <summary>The game's languages, by the numbers under which they are saved.</summary>
public enum Language { English = 1, Persian = 2 }

/// <summary>The string tables.</summary>
public enum LocalTableName { General, Shop, Social, Tutorial }

/// <summary>One message in both languages.</summary>
public sealed record TextInfo(string Fa, string En)
{
    /// <summary>The message in the language now on screen.</summary>
    public string Current => Run.Current.Locale == Locale.Persian ? Fa : En;
}
