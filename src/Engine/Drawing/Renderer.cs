using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Draws the current run's frames.</summary>
public sealed class Renderer : IDisposable
{
    private const float SurroundStep = 300;

    private readonly Painter painter = new();

    // Each picture is rasterised once, so what Skia would keep for painting it again is mostly never used.
    static Renderer() => SKGraphics.SetResourceCacheTotalByteLimit(2 << 20);

    public static Renderer Current => Run.Static<Renderer>();

    /// <param name="isLive">The frame must be on time: pictures that would hold it up are left for a later one.</param>
    /// <param name="graphics">The canvas's OpenGL context, if it has one. It must be the same for every frame.</param>
    public void Draw(SKCanvas canvas, Viewport viewport, bool isLive = false, GRContext? graphics = null)
    {
        var run = Run.Current;
        var entries = run.DrawList.Build();
        var toPixels = viewport.ToPixels;
        (painter.Canvas, painter.Cache.Graphics) = (canvas, graphics);
        painter.Cache.BeginFrame(isLive);
        var backdrop = FrontmostBackdrop(entries, viewport);
        canvas.Clear(run.Surround?.Bottom.ToSkia() ?? SKColors.Black);
        DrawSurround(run.Surround, viewport);

        canvas.Save();
        Bounds? clip = null;
        painter.Overwrites = backdrop >= 0;
        foreach (ref readonly var entry in entries[Math.Max(0, backdrop)..])
        {
            if (clip != entry.Clip)
            {
                clip = entry.Clip;
                var (from, to) = (Vector2.Transform(entry.Clip.Min, toPixels), Vector2.Transform(entry.Clip.Max, toPixels));
                canvas.Restore();
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(new SKRect(from.X, to.Y, to.X, from.Y));
            }
            painter.Begin(entry.World * toPixels, viewport.Scale, entry.Alpha);
            Log.Guard((entry.Node, painter), static state => state.Node.Draw(state.painter));
            painter.Overwrites = false;
        }
        canvas.Restore();
        run.NeedsRedraw = !painter.Cache.EndFrame(viewport);
    }

    /// <summary>A picture of this frame, as JPEG for a path that ends in ".jpg" and as PNG otherwise.</summary>
    public void SavePicture(string path, Viewport viewport)
    {
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        using var offScreen = painter.Cache.Graphics is null ? null : new Renderer();
        (offScreen ?? this).Draw(surface.Canvas, viewport);
        using var image = surface.Snapshot();
        var isJpeg = path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase);
        using var encoded = image.Encode(isJpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, encoded.ToArray());
        Run.Current.NeedsRedraw = true;
    }

    public void Dispose() => painter.Dispose();

    private int FrontmostBackdrop(ReadOnlySpan<DrawList.Entry> entries, Viewport viewport)
    {
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i] is { Node: Image { IsBackdrop: true, Sprite: { } sprite } image, Alpha: 1, World.IsIdentity: true }
                && painter.Cache.Get(sprite, image.Size, default, viewport.Scale) is not null)
            {
                return i;
            }
        }
        return -1;
    }

    private void DrawSurround(BoxStyle? style, Viewport viewport)
    {
        var spare = (new Vector2(viewport.Width, viewport.Height) / viewport.Scale) - Run.CanvasSize;
        if (style is null || spare.Length() < 2)
            return;

        // Two panels, larger than their gaps so that only the edge beside the canvas shows its border. They grow in
        // steps, or resizing the window would paint them afresh at every pixel.
        var across = spare.X > spare.Y ? Vector2.UnitX : Vector2.UnitY;
        var depth = MathF.Ceiling(Math.Max(spare.X, spare.Y) / 2 / SurroundStep) * SurroundStep;
        var size = (depth * across) + (Run.CanvasSize * (Vector2.One - across)) + new Vector2(60);
        painter.Begin(viewport.ToPixels, viewport.Scale, 1);
        painter.Draw(style, size, Color.White, across * (Run.CanvasSize + size) / 2);
        painter.Draw(style, size, Color.White, -across * (Run.CanvasSize + size) / 2);
    }
}
