namespace Hokm.Engine;

/// <summary>A text. A side given as 0 follows the text; against a fixed side the text wraps or shrinks, and never clips.</summary>
public sealed class Label : Node
{
    private const float SmallestSize = 6;

    private string text = "";
    private Func<string>? source;
    private Vector2 box;
    private ShapedText? shaped;
    private Locale? shapedFor;
    private int side;

    public Label(TextStyle style, string text = "")
    {
        Style = style;
        Text = text;
    }

    /// <summary>In logical order. Setting it ends a binding.</summary>
    public string Text
    {
        get => text;
        set
        {
            source = null;
            Reshape(ref text, value);
        }
    }

    /// <summary>The text as it is drawn: with the language's digits and signs, unless a player wrote it.</summary>
    public string Shown => IsVerbatim ? text : Bidi.WithDigitsOf(Run.Current.Locale, text);

    public TextStyle Style { get; set => Reshape(ref field, value); }
    public TextAlign Align { get; set => Reshape(ref field, value); }
    public bool Wraps { get; set => Reshape(ref field, value); }

    /// <summary>The limit of a width that follows the text.</summary>
    public float MaxWidth { get; set => Reshape(ref field, value); } = float.PositiveInfinity;

    /// <summary>A player wrote the text: its digits stay as typed, and its first letter alone sets its direction.</summary>
    public bool IsVerbatim { get; set => Reshape(ref field, value); }

    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    private bool RunsRightToLeft => Bidi.StartsRightToLeft(text) || (!IsVerbatim && IsRightToLeft && Bidi.HasPersian(text));

    private int Side => Align switch
    {
        TextAlign.Left => -1,
        TextAlign.Right => 1,
        TextAlign.Start => IsRightToLeft ? 1 : -1,
        TextAlign.End => IsRightToLeft ? -1 : 1,
        TextAlign.Natural => RunsRightToLeft ? 1 : -1,
        _ => 0,
    };

    private ShapedText Shaped
    {
        get
        {
            if (shaped is null || shapedFor != Run.Current.Locale)
                (shaped, shapedFor, side) = (Fit(), Run.Current.Locale, Side);
            return shaped;
        }
    }

    /// <summary>Takes the text from a function now, and again whenever the language changes.</summary>
    public Label Bind(Func<string> textSource)
    {
        source = textSource;
        Refresh();
        return this;
    }

    public override void Resize(Vector2 size)
    {
        Reshape(ref box, size);
        if (size is { X: > 0, Y: > 0 })
            Size = size;
    }

    internal void Refresh()
    {
        if (source is not null)
            Reshape(ref text, source());
    }

    /// <summary>Where the caret stands before a character, measured from the label's middle.</summary>
    internal float CaretX(int index) => Shaped.CaretX(index) + Offset.X - (Shaped.Size.X / 2);

    internal override void Draw(Painter painter)
    {
        if (text != "")
            painter.Draw(Shaped, Shaped.Size, Color.White, Offset);
    }

    protected override void Arrange()
    {
        if (box.X == 0 || box.Y == 0)
            Size = new Vector2(box.X > 0 ? box.X : Shaped.Size.X, box.Y > 0 ? box.Y : Shaped.Size.Y);
    }

    private Vector2 Offset => new((Size.X - Shaped.Size.X) / 2 * side, 0);

    private ShapedText Fit()
    {
        var shown = Shown;
        var width = box.X > 0 ? box.X : MaxWidth;
        for (var size = Style.Size; ;)
        {
            var attempt = new ShapedText(shown, Style with { Size = size }, RunsRightToLeft,
                Wraps && float.IsFinite(width) ? width : null, Side);

            // A single line is taller than its letters, so only the letters have to fit.
            var height = attempt.LineCount > 1 ? attempt.Size.Y : size;
            var tooWide = attempt.Size.X > width + 0.5f;
            if ((!tooWide && (box.Y == 0 || height <= box.Y)) || size <= SmallestSize)
                return attempt;
            size = Math.Max(SmallestSize, size * (tooWide ? 0.99f * width / attempt.Size.X : 0.92f));
        }
    }

    private void Reshape<T>(ref T member, T value)
    {
        if (!Change(ref member, value))
            return;
        shaped = null;
        if (box.X == 0 || box.Y == 0)
            InvalidateLayout();
    }
}
