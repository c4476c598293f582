namespace Features.Localization;

/// <summary>A font as a list of families, best first, and the language it serves.</summary>
public sealed record FontData(string[] FontAsset, Language? FontLanguage = null);

/// <summary>The fonts of <c>data/fonts.json</c>.</summary>
public sealed record FontSettings(
    string[] projectFont, List<FontData> CharacterFonts, List<FontData> SpesialCharacterFonts, List<FontData> HeadingFonts);

/// <summary>Keeps the text font, and sets its fallbacks for the current language.</summary>
public sealed class FontManager : PersistentSingleton<FontManager>
{
    private readonly FontSettings _settings = Resources.Load<FontSettings>("fonts");

    public FontManager() => projectFont = new Font(_settings.projectFont);

    public Font projectFont { get; }

    public void SetUpProjectFont(Language lan)
    {
        var special = _settings.SpesialCharacterFonts.Where(font => font.FontLanguage == lan).Take(1);
        projectFont.Fallbacks.Clear();
        projectFont.Fallbacks.AddRange(_settings.CharacterFonts.Concat(special).Select(font => new Font(font.FontAsset)));
    }

    protected override void Awake()
    {
        var headings = new Font();
        headings.Fallbacks.AddRange(_settings.HeadingFonts.Select(font => new Font(font.FontAsset)).Append(projectFont));
        Run.Current.Fonts[FontRole.Body] = projectFont;
        Run.Current.Fonts[FontRole.Display] = headings;
        SetUpProjectFont(Run.Current.Locale == Locale.Persian ? Language.Persian : Language.English);
    }
}
