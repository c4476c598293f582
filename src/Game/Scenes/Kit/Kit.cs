namespace Hokm.Scenes;

/// <summary>The pieces that every page is built from, so that all pages look alike.</summary>
public static partial class Kit
{
    public static Node Group(string name, params IEnumerable<Node> children) => new(name, children);

    /// <summary>A node that only carries a manager.</summary>
    public static Node Host(Component component) => new Node(component.GetType().Name).With(component);

    public static LayoutGroup Row(float gap, params IEnumerable<Node> children) => new(Axis.Horizontal, gap, children);
    public static LayoutGroup Column(float gap, params IEnumerable<Node> children) => new(Axis.Vertical, gap, children);

    public static Node Space(float width, float height) => new Node().Sized(width, height);

    /// <summary>Puts a surface behind a row or column, which grows with it.</summary>
    public static LayoutGroup On(this LayoutGroup group, BoxStyle style, float paddingX = Gap, float paddingY = SmallGap)
    {
        var face = new Box(style).Filling();
        group.Add(face);
        face.SetSiblingIndex(0);
        group.Padding = new Vector2(paddingX, paddingY);
        return group;
    }

    public static LayoutGroup Aligned(this LayoutGroup group, Alignment across, Alignment along = Alignment.Center) =>
        group.Set(s => (s.Align, s.Justify) = (across, along));

    /// <summary>A surface of a fixed size, with children placed freely on it.</summary>
    public static Box Surface(BoxStyle style, float width, float height, params Node[] children) =>
        new Box(style).Sized(width, height).Holding(children);

    public static Image Picture(Sprite? sprite, float width, float height) => new Image(sprite).Sized(width, height);
    public static Image Picture(string art, float width, float height) => Picture(Sprite.Load(art), width, height);
    public static Image Icon(string name, float size = 48) => Picture("icons/" + name, size, size);

    /// <summary>An opaque picture over the whole canvas.</summary>
    public static Image Backdrop(string art) =>
        Picture(art, Run.CanvasSize.X, Run.CanvasSize.Y).Set(image => image.IsBackdrop = true);

    /// <summary>A thin gold line with a diamond in its middle.</summary>
    public static Node Divider(float width) =>
        Space(width, 14).Holding(Surface(GoldLine, width, 2), Surface(GoldStud, 11, 11).Rotated(45));

    /// <summary>The red dot that says something new waits behind a button.</summary>
    public static Node Badge() => Surface(BadgeDot, 28, 28).Named("Badge");

    /// <summary>One page's dot. Its first child marks the page that is shown.</summary>
    public static Node PageDot() => Surface(Well, 20, 20, Surface(BarFill, 22, 22));

    public static Box Fill(float width, float height, BoxStyle? style = null) =>
        Surface(style ?? BarFill, width, height).Set(fill => fill.FillMethod = FillMethod.Reading);

    public static ScrollView Scroller(float width, float height, Node content) =>
        new ScrollView(Axis.Vertical, content).Sized(width, height);

    /// <summary>A burst of golden stars each time it shows.</summary>
    public static Particles Sparkles(int count = 24, float speed = 360) =>
        new(Sprite.Load("ui/spark"))
        {
            Burst = count,
            Speed = speed,
            Lifetime = 1.1f,
            Colors = [GoldLight, Gold, Ivory],
            PlayOnShow = true,
        };

    private static readonly BoxStyle GoldLine = new(Gold.WithAlpha(0.5f));
    private static readonly BoxStyle GoldStud = new(GoldLight, Gold);
    private static readonly BoxStyle BadgeDot = new(Color.Hex(0xF0556A), Pomegranate) { Radius = 14, Border = Ivory, Shadow = 4 };
}
