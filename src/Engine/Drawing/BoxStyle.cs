/*
 * Paints a box in layers from back to front: shadow, lip, gradient fill, tiled pattern, gloss,
 * border and inner rule. Each layer but the fill is skipped until its own property switches it on.
 * Outline supplies the path for them all: the filled layers share one at full size, while Stroke
 * asks for a smaller one for its line. Bleed reports how far the shadow and lip spill past the
 * size, so it must follow any change to their drops or blur.
 */
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>The look of a panel or button face, lit from above. It fits any size.</summary>
public sealed record BoxStyle(Color Top, Color Bottom) : IPicture
{
    public BoxStyle(Color fill) : this(fill, fill) { }

    public float Radius { get; init; }

    /// <summary>The height of a pointed arch that forms the top edge.</summary>
    public float Arch { get; init; }

    public Color Border { get; init; }
    public float BorderWidth { get; init; } = 2;

    /// <summary>A thin second line inside the border.</summary>
    public Color Rule { get; init; }

    /// <summary>A thick lower edge that makes the box stand up like a key.</summary>
    public Color Lip { get; init; }

    /// <summary>The strength of the sheen on the upper half, 0 to 1.</summary>
    public float Gloss { get; init; }

    /// <summary>How far the soft shadow reaches.</summary>
    public float Shadow { get; init; }

    public Color ShadowColor { get; init; } = Color.Black.WithAlpha(0.5f);

    /// <summary>The path of a sprite that is tiled over the fill at its natural size.</summary>
    public string? Pattern { get; init; }

    public float PatternAlpha { get; init; } = 1;

    /// <summary>
    /// The shadow drops by 0.35 of its reach and blurs with a sigma of 0.4; three sigmas and the
    /// drop come to 1.55, which 1.6 covers. A Shadow of 10 gives 16.
    /// </summary>
    float IPicture.Bleed => (Shadow * 1.6f) + (Lip.A > 0 ? LipHeight : 0);

    /// <summary>
    /// BorderWidth, ShadowColor and PatternAlpha are not asked, as they show nothing without the
    /// property they belong to.
    /// </summary>
    internal bool IsFlat => Top == Bottom && Radius + Arch + Gloss + Shadow + Border.A + Rule.A + Lip.A == 0 && Pattern is null;

    private static float LipHeight => 6;

    void IPicture.Paint(SKCanvas canvas, Vector2 size)
    {
        using var outline = Outline(size, 0);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow * 0.4f);
            FillLowered(canvas, outline, Shadow * 0.35f, ShadowColor, blur);
        }
        if (Lip.A > 0)
            FillLowered(canvas, outline, LipHeight, Lip, null);
        FillGradient(canvas, outline, size.Y, Top, Bottom);
        if (Pattern is not null)
            FillPattern(canvas, outline, size, Sprite.Load(Pattern));
        if (Gloss > 0)
            FillGradient(canvas, outline, size.Y * 0.55f, Color.White.WithAlpha(Gloss), Color.White.WithAlpha(0));
        // An inset of half the width puts the stroke's outer edge on the edge of the box.
        Stroke(canvas, size, BorderWidth / 2, Border, BorderWidth);
        Stroke(canvas, size, BorderWidth + 8, Rule, 1.5f);
    }

    private static void FillLowered(SKCanvas canvas, SKPath outline, float drop, Color color, SKMaskFilter? blur)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia(), MaskFilter = blur };
        canvas.Translate(0, drop);
        canvas.DrawPath(outline, paint);
        // Undone by hand, since no Save surrounds it; otherwise the layers that follow would be
        // painted lower too.
        canvas.Translate(0, -drop);
    }

    private static void FillGradient(SKCanvas canvas, SKPath outline, float height, Color from, Color to)
    {
        // Clamp carries the last colour on below the height, so the gloss, which fades out at 55%
        // of the box, stays clear from there down.
        using var shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0, height), [from.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(outline, paint);
    }

    private void FillPattern(SKCanvas canvas, SKPath outline, Vector2 size, Sprite tile)
    {
        using var recorder = new SKPictureRecorder();
        ((IPicture)tile).Paint(recorder.BeginRecording(SKRect.Create(tile.NaturalSize.X, tile.NaturalSize.Y)), tile.NaturalSize);
        using var picture = recorder.EndRecording();
        // The shift puts a tile's edge at the middle, so the tiles cut off at both sides match: 40
        // wide on a box of 100, they meet at 10, 50 and 90.
        using var shader = picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear,
            SKMatrix.CreateTranslation(size.X / 2, 0), picture.CullRect);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Color = Color.White.WithAlpha(PatternAlpha).ToSkia() };
        canvas.DrawPath(outline, paint);
    }

    private void Stroke(SKCanvas canvas, Vector2 size, float inset, Color color, float width)
    {
        if (color.A == 0)
            return;
        using var line = Outline(size, inset);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width, Color = color.ToSkia() };
        canvas.DrawPath(line, paint);
    }

    private SKPath Outline(Vector2 size, float inset)
    {
        var (left, right, top, bottom) = (inset, size.X - inset, inset, size.Y - inset);
        // The inner Max keeps Clamp's upper limit from falling below zero, which would throw. On
        // 100 by 40, a Radius of 30 at inset 1 is cut from 29 to 19.
        var radius = Math.Clamp(Radius - inset, 0, Math.Max(0, (Math.Min(size.X, size.Y) / 2) - inset));
        using var path = new SKPathBuilder();
        if (Arch == 0)
        {
            path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
            return path.Detach();
        }
        var (middle, shoulder, reach) = (size.X / 2, Arch + (inset / 2), (right - left) * 0.13f);
        var (swell, neck) = (top + (Arch * 0.22f), top + (Arch * 0.5f));
        path.MoveTo(left, shoulder);
        path.CubicTo(left, swell, middle - reach, neck, middle, top * 1.3f);
        path.CubicTo(middle + reach, neck, right, swell, right, shoulder);
        // Each ArcTo also draws the straight side that leads to its corner, and Close draws the
        // left side up to the shoulder.
        path.ArcTo(new SKPoint(right, bottom), new SKPoint(left, bottom), radius);
        path.ArcTo(new SKPoint(left, bottom), new SKPoint(left, shoulder), radius);
        path.Close();
        return path.Detach();
    }
}
