namespace Hokm.Engine;

/// <summary>How the canvas sits in a surface of pixels: as large as fits, in the middle.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels per unit.</summary>
    public float Scale => Math.Min(Width / Run.CanvasSize.X, Height / Run.CanvasSize.Y);

    internal Matrix3x2 ToPixels => new(Scale, 0, 0, -Scale, Width / 2f, Height / 2f);

    public Vector2 ToCanvas(Vector2 pixel) => new Vector2(pixel.X - (Width / 2f), (Height / 2f) - pixel.Y) / Scale;
}
