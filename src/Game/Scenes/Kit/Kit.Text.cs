namespace Hokm.Scenes;

public static partial class Kit
{
    /// <summary>A label for a behaviour to fill.</summary>
    public static Label Text(TextStyle? style = null) => new(style ?? BodyText);

    /// <summary>A label that follows the language.</summary>
    public static Label Text(string fa, string en, TextStyle? style = null) => Text(style).Saying(fa, en);

    public static Label Title(string fa, string en) => Text(fa, en, TitleText).Within(520);
    public static Label Heading(string fa, string en) => Text(fa, en, HeadingText);
    public static Label Caption(string fa, string en) => Text(fa, en, CaptionText);

    /// <summary>A label that wraps at a width and grows downwards.</summary>
    public static Label Paragraph(float width = 560, TextStyle? style = null) =>
        Text(style).Sized(width, 0).Set(l => l.Wraps = true);

    public static Label Paragraph(string fa, string en, float width = 560, TextStyle? style = null) =>
        Paragraph(width, style).Saying(fa, en);

    public static Label Saying(this Label label, string fa, string en) => label.Bind(() => new TextInfo(fa, en).Current);

    /// <summary>Shows a string table's text, and follows the language.</summary>
    public static Label FromTable(this Label label, string key, LocalTableName table = LocalTableName.General) =>
        label.Bind(() => QfLocator.Resolve<LocalizationManager>().GetLocalizeString(key, table));

    /// <summary>Shrinks the text rather than let it grow wider.</summary>
    public static Label Within(this Label label, float maxWidth) => label.Set(l => l.MaxWidth = maxWidth);

    public static Label Aligned(this Label label, TextAlign align) => label.Set(l => l.Align = align);

    public static InputField Field(string name, float width, string faHint, string enHint) =>
        new InputField(name, new Box(Well), BodyText, Caption(faHint, enHint).Within(width - 60)).Sized(width, 80);
}
