/*
 * Lays out a player's match record as three tiles above a bar for the sevens. The parts hold no
 * figures of their own: whoever creates them places Root in a tree and writes to the labels and
 * SevensBar.
 */
namespace Hokm.Scenes;

/// <summary>The tiles that show a player's match record.</summary>
internal sealed class StatisticsParts
{
    /// <summary>
    /// Three tiles and the two gaps between them fill Width exactly; a gap of 12, for example,
    /// would give (600 - 24) / 3 = 192.
    /// </summary>
    private const float Width = 600, TileWidth = (Width - (2 * SmallGap)) / 3;

    private static readonly TextStyle Figure = StrongText with { Size = 38, Color = GoldLight };

    /// <summary>
    /// Property initialisers run before this body, so the labels and SevensBar exist when they are
    /// placed. The bar's fill leaves a margin of 4 in its well: (370 - 362) / 2 and (28 - 20) / 2.
    /// </summary>
    public StatisticsParts() => Root = Column(SmallGap,
        Space(0, 0),
        Row(SmallGap,
            Tile("Matches", "cards", Plays, Caption("بازی‌ها", "Matches")),
            Tile("WinRate", "cup", WinRate, Caption("درصد برد", "Win rate")),
            Tile("Kots", "hakem", Kots, Caption("کوت‌ها", "Kots"))),
        Row(Gap,
            Icon("flag", 56),
            Column(6,
                Row(0,
                    Caption("بُردهای هفت‌امتیازی", "Sevens won").Sized(280, 34).Aligned(TextAlign.Start),
                    SevensBar.SliderProgress = Text(CaptionText).Sized(90, 34).Aligned(TextAlign.End)),
                Surface(Well, 370, 28, SevensBar.fillingSlider = Fill(362, 20)).With(SevensBar)),
            Sevens.Sized(76, 56)).Sized(Width, 108).On(Plate).Named("Sevens")).Named("Statistics");

    public Node Root { get; }
    public Label Plays { get; } = Text(Figure);
    public Label WinRate { get; } = Text(Figure);
    public Label Kots { get; } = Text(Figure);
    public Label Sevens { get; } = Text(Figure);
    public SliderView SevensBar { get; } = new();

    private static Node Tile(string name, string icon, Label figure, Label caption) =>
        Surface(Plate, TileWidth, 116,
            Row(8, Icon(icon, 44), figure.Within(116)).At(0, 18),
            caption.Within(TileWidth - Gap).At(0, -32)).Named(name);
}
