namespace Hokm.Engine;

/// <summary>The look of a text. The size is the font's, in units.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public bool Bold { get; init; }
    public FontRole Font { get; init; }

    /// <summary>A soft dark edge that keeps the text legible over pictures.</summary>
    public Color Halo { get; init; }
}

/// <summary>Where a text sits in its box. Start and End follow the locale; Natural follows the text's own direction.</summary>
public enum TextAlign { Center, Start, End, Left, Right, Natural }
