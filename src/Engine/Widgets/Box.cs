namespace Hokm.Engine;

/// <summary>A panel, plate or bar in a style. Animate its scale or fill: each new size is painted afresh.</summary>
public sealed class Box(BoxStyle style) : Graphic
{
    public BoxStyle Style { get; set => Change(ref field, value); } = style;

    internal override void DrawWhole(Painter painter)
    {
        if (Style.IsFlat && Tint == Color.White)
            painter.Fill(Size, Style.Top);
        else
            painter.Draw(Style, Size, Tint);
    }
}
