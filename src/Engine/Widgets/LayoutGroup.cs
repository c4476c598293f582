namespace Hokm.Engine;

/// <summary>The direction in which something is laid out or scrolls.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>Where things sit in spare room. Start is the top, or the side on which reading starts.</summary>
public enum Alignment { Start = -1, Center = 0, End = 1 }

/// <summary>Lays its active children out in a row or a column. A side given as 0 follows the content.</summary>
public sealed class LayoutGroup(Axis axis, float gap, params IEnumerable<Node> children) : Node("", children)
{
    private Vector2 box;

    public float Gap { get; set => Relayout(ref field, value); } = gap;

    /// <summary>The room left and right, and above and below.</summary>
    public Vector2 Padding { get; set => Relayout(ref field, value); }

    /// <summary>Across the axis.</summary>
    public Alignment Align { get; set => Relayout(ref field, value); }

    /// <summary>Along the axis, when the size leaves room.</summary>
    public Alignment Justify { get; set => Relayout(ref field, value); }

    /// <summary>Keeps its order in a right-to-left locale, as clocks and scores do.</summary>
    public bool KeepsDirection { get; set; }

    public override void Resize(Vector2 size)
    {
        Relayout(ref box, size);
        Size = size;
    }

    protected override void Arrange()
    {
        var along = axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var (length, breadth) = (-Gap, Vector2.Zero);
        for (var i = 0; i < Children.Count; i++)
        {
            if (!TakesRoom(Children[i]))
                continue;
            length += Vector2.Dot(Children[i].Size, along) + Gap;
            breadth = Vector2.Max(breadth, Children[i].Size * across);
        }
        var content = (along * Math.Max(length, 0)) + breadth;
        var hugged = content + (2 * Padding);
        Size = new Vector2(box.X > 0 ? box.X : hugged.X, box.Y > 0 ? box.Y : hugged.Y);

        var inner = Size - (2 * Padding);
        var reading = new Vector2(IsRightToLeft && !KeepsDirection ? -1 : 1, -1);
        var cursor = (((inner - content) * (int)Justify) - content) / 2 * along;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!TakesRoom(child))
                continue;
            child.Position = reading * (cursor + (child.Size * along / 2) + ((inner - child.Size) * across * (int)Align / 2));
            cursor += (child.Size + new Vector2(Gap)) * along;
        }
    }

    private static bool TakesRoom(Node child) => child is { Active: true, FillsParent: false };

    private void Relayout<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            InvalidateLayout();
    }
}
