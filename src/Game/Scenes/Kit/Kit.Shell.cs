namespace Hokm.Scenes;

public static partial class Kit
{
    /// <summary>Two versions of something, of which only the saved language's shows.</summary>
    public static LayoutGroup Pair(Node fa, Node en) =>
        Column(0, fa, en).With(new PanelLanguageCtr { panelfarsiTxtS = [fa], panelEnglishTxtS = [en] });

    /// <summary>An icon over its caption, as on the lobby's rails and bar. Add a badge at (44, 48).</summary>
    public static Button LobbyButton(string icon, string fa, string en) =>
        Pressable(en, 128, 132,
            Surface(Medallion, 96, 96, Icon(icon, 76)).At(0, 16),
            Text(fa, en, OverlayText with { Size = 23 }).Sized(128, 32).At(0, -52));

    /// <summary>Slowly turning rays and a burst of stars, to lie behind a prize.</summary>
    public static Node Celebration(float size = 460) =>
        Group("Celebration",
            Picture("ui/rays", size, size).Set(rays => rays.Tint = Gold.WithAlpha(0.55f))
                .Looping(24, (rays, t) => rays.Rotation = -360 * t),
            Sparkles());

    /// <summary>A round switch that is struck through while its marker shows.</summary>
    public static Button MuteButton(string icon, string fa, string en, out Node marker) =>
        Pressable(en, 170, 170,
            Surface(Medallion with { Radius = 58 }, 116, 116,
                Icon(icon, 80),
                marker = Surface(Strike, 124, 13).Rotated(45).Named("Muted")).At(0, 22),
            Text(fa, en, StrongText with { Size = 26 }).Sized(170, 36).At(0, -64));

    private static readonly BoxStyle Medallion = new(LapisLight, Night) { Radius = 48, Border = Gold, BorderWidth = 3, Shadow = 10 };
    private static readonly BoxStyle Strike = new(Color.Hex(0xF0556A), Pomegranate) { Radius = 6, Border = Ivory };
}
