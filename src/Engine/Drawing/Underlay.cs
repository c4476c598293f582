using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>The pixels of a frame drawn without one node and all that comes after it, around a node that changes at every
/// frame, so that its areas need not draw again all that lies still beneath it.</summary>
internal sealed class Underlay : IDisposable
{
    private const int MostStale = 8;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly nint memory;
    private readonly SKBitmap device = new();
    private readonly List<SKRectI> stale = [];
    private SKImage? image;

    /// <param name="info">The window's pixels. The underlay draws on a surface as large, so that every picture lands on the
    /// same pixels in the same way, but holds only the rows of <paramref name="area"/>.</param>
    public Underlay(Node node, SKImageInfo info, SKRectI area)
    {
        (Node, Info, Area) = (node, info, area);
        var rowBytes = info.RowBytes;
        memory = Marshal.AllocHGlobal((nint)rowBytes * area.Height);

        // Nothing is drawn outside the area, so the rows above it are never touched.
        device.InstallPixels(info, memory - (rowBytes * area.Top), rowBytes);
        Canvas = new SKCanvas(device);
    }

    public Node Node { get; }
    public SKImageInfo Info { get; }
    public SKRectI Area { get; }

    /// <summary>Draws the underlay, then the node and what follows it.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>Where the node stands among the frame's entries.</summary>
    public int Index { get; set; }

    /// <summary>The last frame that drew from it.</summary>
    public long LastUsed { get; set; }

    /// <summary>How much of the area no longer shows what lies beneath the node now.</summary>
    public long StaleArea { get; private set; }

    /// <summary>The underlay was just drawn again, and holds what lies beneath the node in this frame.</summary>
    public void Refresh()
    {
        stale.Clear();
        StaleArea = 0;
        image?.Dispose();
        image = null;
    }

    /// <summary>Something beneath the node, or in front of it, changed there.</summary>
    public void Spoil(SKRectI rect)
    {
        rect = SKRectI.Intersect(rect, Area);
        if (rect.IsEmpty)
            return;
        foreach (var known in stale)
        {
            if (known.Contains(rect))
                return;
        }
        if (stale.Count == MostStale)
        {
            var all = stale.Aggregate(rect, SKRectI.Union);
            stale.Clear();
            StaleArea = 0;
            rect = all;
        }
        stale.Add(rect);
        StaleArea += (long)rect.Width * rect.Height;
    }

    /// <summary>Whether it holds, everywhere inside the area, what lies beneath the node now.</summary>
    public bool Covers(SKRectI area)
    {
        if (!Area.Contains(area))
            return false;
        foreach (var rect in stale)
        {
            if (rect.IntersectsWith(area))
                return false;
        }
        return true;
    }

    /// <summary>Puts what lies beneath the node on a canvas, inside its clip.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        var start = device.GetPixels() + (Info.RowBytes * Area.Top) + (Area.Left * Info.BytesPerPixel);
        image ??= SKImage.FromPixels(Info.WithSize(Area.Width, Area.Height), start, Info.RowBytes);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, Area.Left, Area.Top, Exact, Copy);
        canvas.Restore();
    }

    public void Dispose()
    {
        image?.Dispose();
        Canvas.Dispose();
        device.Dispose();
        Marshal.FreeHGlobal(memory);
    }
}
