using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Pictures rasterised at the size they are shown. Those not used for longest go when it grows too large.</summary>
internal sealed class PictureCache : IDisposable
{
    private const int BudgetInScreens = 12;

    private readonly Dictionary<Key, Entry> entries = [];
    private long bytes;
    private long frame;

    /// <summary>The picture at this many pixels, with a margin of <paramref name="bleed"/> pixels around it.</summary>
    public SKImage Get(IPicture picture, Vector2 size, SKSizeI pixels, int bleed, float radius)
    {
        var key = new Key(picture, pixels.Width, pixels.Height, radius);
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new Entry(Rasterise(picture, size, pixels, bleed, radius));
            bytes += entry.Image.Info.BytesSize;
        }
        entry.LastUsed = frame;
        return entry.Image;
    }

    public void EndFrame(Viewport viewport)
    {
        var budget = Math.Max(24L << 20, (long)(Run.CanvasSize.X * Run.CanvasSize.Y * viewport.Scale * viewport.Scale) * 4 * BudgetInScreens);
        if (bytes > budget)
            Trim(budget * 3 / 4);
        frame++;
    }

    public void Dispose()
    {
        frame++;
        Trim(0);
    }

    private void Trim(long target)
    {
        foreach (var (key, entry) in entries.Where(e => e.Value.LastUsed < frame).OrderBy(e => e.Value.LastUsed).ToArray())
        {
            if (bytes <= target)
                return;
            bytes -= entry.Image.Info.BytesSize;
            entries.Remove(key);
            entry.Image.Dispose();
        }
    }

    private static SKImage Rasterise(IPicture picture, Vector2 size, SKSizeI pixels, int bleed, float radius)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width + (2 * bleed), pixels.Height + (2 * bleed)));
        var canvas = surface.Canvas;
        canvas.Translate(bleed, bleed);
        canvas.Scale(pixels.Width / size.X, pixels.Height / size.Y);
        if (radius > 0)
        {
            using var mask = new SKRoundRect(SKRect.Create(size.X, size.Y), radius);
            canvas.ClipRoundRect(mask, antialias: true);
        }
        picture.Paint(canvas, size);
        return surface.Snapshot();
    }

    private readonly record struct Key(IPicture Picture, int Width, int Height, float Radius)
    {
        public bool Equals(Key other) =>
            ReferenceEquals(Picture, other.Picture) && (Width, Height, Radius) == (other.Width, other.Height, other.Radius);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Picture), Width, Height);
    }

    private sealed record Entry(SKImage Image)
    {
        public long LastUsed { get; set; }
    }
}
