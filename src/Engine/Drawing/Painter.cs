using SkiaSharp;

namespace Hokm.Engine;

/// <summary>What a node draws with. Places are in the node's own units, y up.</summary>
internal sealed class Painter : IDisposable
{
    private const float SectorSize = 100;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly Dictionary<Color, SKColorFilter> tints = [];
    private readonly SKPath?[] sectors = new SKPath[360];
    private Matrix3x2 toPixels;
    private float pixelsPerUnit;
    private float alpha;

    public PictureCache Cache { get; } = new();
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>What is drawn is opaque, so nothing need be blended.</summary>
    public bool Overwrites { get; set; }

    public void Begin(in Matrix3x2 nodeToPixels, float scale, float nodeAlpha) =>
        (toPixels, pixelsPerUnit, alpha) = (nodeToPixels, scale, nodeAlpha);

    public void Fill(Vector2 size, Color color, Vector2 centre = default)
    {
        Use(Matrix3x2.CreateTranslation(centre) * toPixels);
        paint.ColorFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Color = color.WithAlpha(color.A / 255f * alpha).ToSkia();
        Canvas.DrawRect(Centred(size), paint);
    }

    public void Draw(IPicture picture, Vector2 size, Color tint, Vector2 centre = default) =>
        Draw(picture, size, tint, Matrix3x2.CreateTranslation(centre));

    public void Draw(IPicture picture, Vector2 size, Color tint, in Matrix3x2 place, Finish finish = default)
    {
        var matrix = place * toPixels;
        var zoom = new Vector2(matrix.M21, matrix.M22).Length() / pixelsPerUnit;
        if (zoom < 0.01f || size.X <= 0 || size.Y <= 0)
            return;

        // A few fixed densities serve every scale, so that an animation does not rasterise each frame.
        var wanted = pixelsPerUnit * (zoom > 1.7f ? 2.2f : zoom > 1.25f ? 1.5f : zoom > 0.55f ? 1 : 0.5f);
        if (Cache.Get(picture, size, finish, wanted) is not var (image, density, pixels, bleed))
            return;

        paint.ColorFilter = TintOf(tint with { A = 255 });
        paint.Color = Color.White.WithAlpha(tint.A / 255f * alpha).ToSkia();
        paint.BlendMode = Overwrites ? SKBlendMode.Src : SKBlendMode.SrcOver;
        var isUpright = matrix is { M12: 0, M21: 0 }
            && Math.Abs(matrix.M11 - density) + Math.Abs(matrix.M22 + density) < 0.001f;
        if (isUpright)
        {
            // On whole pixels the copy is both sharpest and fastest.
            Canvas.ResetMatrix();
            var (left, top) = (matrix.M31 - (pixels.Width / 2f), matrix.M32 - (pixels.Height / 2f));
            var inset = Overwrites ? bleed : 0;
            var source = SKRect.Create(inset, inset, pixels.Width + (2 * (bleed - inset)), pixels.Height + (2 * (bleed - inset)));
            var corner = new SKPoint(MathF.Round(left) - bleed + inset, MathF.Round(top) - bleed + inset);
            Canvas.DrawImage(image, source, SKRect.Create(corner, source.Size), Exact, paint);
            return;
        }
        Use(matrix);
        var margin = 2 * bleed * size / new Vector2(pixels.Width, pixels.Height);
        Canvas.DrawImage(image, Centred(size + margin), Smooth, paint);
    }

    /// <summary>Keeps drawing inside a rectangle until <see cref="Unclip"/>.</summary>
    public void ClipRect(Vector2 size, Vector2 centre = default)
    {
        Canvas.Save();
        Use(Matrix3x2.CreateTranslation(centre) * toPixels);
        Canvas.ClipRect(Centred(size));
    }

    /// <summary>Keeps drawing inside a sector that ends at twelve o'clock, until <see cref="Unclip"/>.</summary>
    public void ClipSector(Vector2 size, float fraction)
    {
        Canvas.Save();
        Use(Matrix3x2.CreateScale(size / SectorSize) * toPixels);
        var degrees = (int)(360 * fraction);
        Canvas.ClipPath(sectors[degrees] ??= Sector(degrees));
    }

    public void Unclip() => Canvas.Restore();

    public void Dispose()
    {
        Cache.Dispose();
        paint.Dispose();
        foreach (var kept in tints.Values.Concat<IDisposable?>(sectors))
            kept?.Dispose();
    }

    private static SKPath Sector(int degrees)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.ArcTo(Centred(new Vector2(SectorSize * 1.5f)), -90, -degrees, forceMoveTo: false);
        return builder.Detach();
    }

    private static SKRect Centred(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    // Pictures are painted y down, so the node's y axis is turned over.
    private void Use(in Matrix3x2 m) => Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));

    private SKColorFilter? TintOf(Color color)
    {
        if (color == Color.White)
            return null;
        if (!tints.TryGetValue(color, out var filter))
            tints[color] = filter = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate);
        return filter;
    }
}
