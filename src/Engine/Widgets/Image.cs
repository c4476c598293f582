namespace Hokm.Engine;

/// <summary>Shows a sprite as large as fits its size.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    /// <summary>Fills the size exactly instead of keeping the sprite's proportions.</summary>
    public bool Stretches { get; set => Change(ref field, value); }

    /// <summary>Rounds the corners off. Half the size makes a round mask.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>How far the picture's soft shadow reaches.</summary>
    public float Shadow { get; set => Change(ref field, value); }

    /// <summary>The picture points along the reading direction, and turns over in a right-to-left locale.</summary>
    public bool Points { get; set => Change(ref field, value); }

    /// <summary>The sprite is an opaque picture of the canvas's size, so that what lies behind it need not be drawn.</summary>
    public bool IsBackdrop { get; set => Change(ref field, value); }

    internal override void DrawWhole(Painter painter)
    {
        if (Sprite is null)
            return;
        var room = Size / Sprite.NaturalSize;
        var size = Stretches || IsBackdrop ? Size : Sprite.NaturalSize * Math.Min(room.X, room.Y);
        painter.Draw(Sprite, size, Tint, Matrix3x2.CreateScale(Points && IsRightToLeft ? -1 : 1, 1), new Finish(CornerRadius, Shadow));
    }
}
