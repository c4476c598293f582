namespace Hokm.Engine;

/// <summary>How a partly filled graphic is cut.</summary>
public enum FillMethod
{
    /// <summary>From the left in every locale.</summary>
    Horizontal,

    /// <summary>From the side on which reading starts.</summary>
    Reading,

    /// <summary>Like a clock whose hand wipes the picture away.</summary>
    Radial,
}

/// <summary>A node that draws a picture, wholly or in part.</summary>
public abstract class Graphic : Node
{
    /// <summary>Multiplies the picture's colours: white leaves them as they are.</summary>
    public Color Tint { get; set => Change(ref field, value); } = Color.White;

    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;
    public FillMethod FillMethod { get; set => Change(ref field, value); }

    internal sealed override void Draw(Painter painter)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(painter);
        }
        else if (FillAmount > 0)
        {
            var side = FillMethod == FillMethod.Reading && IsRightToLeft ? 1 : -1;
            if (FillMethod == FillMethod.Radial)
                painter.ClipSector(Size, FillAmount);
            else
                painter.ClipRect(Size * new Vector2(FillAmount, 2), new Vector2(side * Size.X * (1 - FillAmount) / 2, 0));
            DrawWhole(painter);
            painter.Unclip();
        }
    }

    internal abstract void DrawWhole(Painter painter);
}
