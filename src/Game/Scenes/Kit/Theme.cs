namespace Hokm.Scenes;

/// <summary>A night in a Persian palace: every colour, type size, surface and duration of the game's look.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex(0x0A1630);
    public static readonly Color Lapis = Color.Hex(0x14284B);
    public static readonly Color LapisLight = Color.Hex(0x24447E);
    public static readonly Color Turquoise = Color.Hex(0x1FA5A0);
    public static readonly Color Gold = Color.Hex(0xE3B341);
    public static readonly Color GoldLight = Color.Hex(0xFBE08A);
    public static readonly Color Pomegranate = Color.Hex(0xB3263A);
    public static readonly Color Ivory = Color.Hex(0xFBF3DF);
    public static readonly Color Mist = Color.Hex(0xA9BCDD);
    public static readonly Color Ink = Color.Hex(0x3A2408);

    public static readonly TextStyle TitleText = new(44, GoldLight)
    {
        Bold = true,
        Font = FontRole.Display,
        Halo = Night.WithAlpha(0.6f),
    };
    public static readonly TextStyle HeadingText = TitleText with { Size = 32 };
    public static readonly TextStyle BodyText = new(31, Ivory);
    public static readonly TextStyle StrongText = BodyText with { Bold = true };
    public static readonly TextStyle CaptionText = new(25, Mist);

    /// <summary>For text that lies directly on a picture.</summary>
    public static readonly TextStyle OverlayText = new(26, Ivory) { Bold = true, Halo = Night.WithAlpha(0.9f) };

    /// <summary>A popup's body, under a pointed arch.</summary>
    public static readonly BoxStyle ArchPanel = new(LapisLight, Color.Hex(0x0F2040))
    {
        Arch = 120,
        Radius = 28,
        Border = Gold,
        BorderWidth = 4,
        Rule = Gold.WithAlpha(0.45f),
        Shadow = 26,
        Pattern = "ui/girih",
        PatternAlpha = 0.07f,
    };

    /// <summary>A raised card, row or bar.</summary>
    public static readonly BoxStyle Plate = new(LapisLight, Color.Hex(0x182F5C))
    {
        Radius = 22,
        Border = Gold.WithAlpha(0.55f),
        Shadow = 8,
    };

    /// <summary>The chosen plate, or the player's own.</summary>
    public static readonly BoxStyle LitPlate = Plate with
    {
        Top = Color.Hex(0x1B8C8C),
        Bottom = Color.Hex(0x12566B),
        Border = GoldLight,
        BorderWidth = 3,
    };

    /// <summary>A sunken place for a counter, a field or a list.</summary>
    public static readonly BoxStyle Well = new(Night.WithAlpha(0.85f), Night.WithAlpha(0.65f))
    {
        Radius = 24,
        Border = Gold.WithAlpha(0.35f),
    };

    /// <summary>What the servant and the hints speak from.</summary>
    public static readonly BoxStyle SpeechBubble = new(Ivory, Color.Hex(0xEBD9AE))
    {
        Radius = 26,
        Border = Gold,
        BorderWidth = 3,
        Shadow = 14,
    };

    public static readonly BoxStyle GoldFace = Face(0xFBE08A, 0xD69A25, 0xFFF3C4, 0x8A5A12);
    public static readonly BoxStyle TurquoiseFace = Face(0x2CBDB5, 0x137C80, 0x8FE6DE, 0x0A4A50);
    public static readonly BoxStyle PlainFace = Face(0x35599C, 0x1E3A70, 0xB99A4E, 0x0B1935);
    public static readonly BoxStyle DangerFace = Face(0xD5455A, 0x981C30, 0xF29AA3, 0x57101C);
    public static readonly BoxStyle BarFill = new(GoldLight, Color.Hex(0xD69A25)) { Radius = 20, Gloss = 0.3f };
    public static readonly BoxStyle Shade = new(Night.WithAlpha(0.78f));

    /// <summary>The tiled wall that fills a window wider or taller than the canvas.</summary>
    public static readonly BoxStyle Wall = new(Lapis, Night)
    {
        Border = Gold,
        BorderWidth = 4,
        Rule = Gold.WithAlpha(0.4f),
        Pattern = "ui/girih",
        PatternAlpha = 0.13f,
    };

    public const float SmallGap = 12, Gap = 24, WideGap = 36;
    public const float Quick = 0.1f, Smooth = 0.28f;

    /// <summary>The canvas's top edge, and the lower edge of the HUD bar, below which pages begin.</summary>
    public const float Top = 711, BelowHud = 611;

    private static BoxStyle Face(int top, int bottom, int border, int lip) =>
        new(Color.Hex(top), Color.Hex(bottom)) { Radius = 26, Border = Color.Hex(border), Lip = Color.Hex(lip), Gloss = 0.18f, Shadow = 10 };
}

/// <summary>Sorting orders from back to front. Pages lie at 0, and the screen stack counts up from 101.</summary>
public static class Layer
{
    public const int Hint = 8, Hud = 10, Popup = 50, Gift = 90, Flyers = 300, Toast = 400, Loading = 500, StandIn = 600,
        Retry = 700, Update = 800;
}
