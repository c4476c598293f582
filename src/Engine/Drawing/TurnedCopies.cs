using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Turned pictures that lie still, as Skia smoothed them, for laying again over what changed beneath them.</summary>
/// <remarks>Skia smooths each pixel of a turned picture on its own, from where the pixel lies on the canvas, and then
/// blends it over what lay there. Smoothed once onto a clear canvas of the same size, a still picture's pixels are what it
/// blends at every frame after, and blending them again here gives the same pixels at a small part of the cost: a fan of
/// cards under a seat's sparks is otherwise smoothed anew at every frame.</remarks>
internal sealed unsafe class TurnedCopies : IDisposable
{
    // What is kept for long is what players see for long: the cards of a hand, not those on their way to it.
    private const long MostBytes = 1536 * 1024;
    // Notes of pictures seen once go soon, and are swept out only now and then.
    private const int SeenFor = 30, KeptFor = 1200, PruneEvery = 16;

    private readonly Dictionary<Key, Copy> copies = [];
    private readonly List<Key> gone = [];
    private long bytes;
    private long frame;

    // A struct, so that noting the pictures that move at every frame allocates nothing.
    private struct Copy
    {
        public long FirstSeen, LastSeen;
        public SKRectI Bounds;
        public byte* Pixels;
        public readonly int Bytes => Bounds.Width * Bounds.Height * 4;
    }

    /// <param name="Serial">The raster, whose pixels decide those drawn, with the place and the paint.</param>
    private readonly record struct Key(long Serial, float ScaleX, float SkewX, float TransX, float SkewY, float ScaleY, float TransY,
        float Left, float Top, float Right, float Bottom, uint Shade, uint Tint);

    /// <summary>The canvas's pixels, while pictures that lie still are laid from their copies onto it.</summary>
    public SKPixmap? Onto { get; set; }

    public void BeginFrame() => frame++;

    /// <summary>Lets go of copies that went unseen for long, or that are too many.</summary>
    public void EndFrame()
    {
        if (frame % PruneEvery != 0 && bytes <= MostBytes)
            return;
        gone.Clear();
        foreach (var (key, copy) in copies)
        {
            if (copy.LastSeen < frame - (copy.Pixels is null ? SeenFor : KeptFor))
                gone.Add(key);
        }
        foreach (var key in gone)
            Forget(key);
        while (bytes > MostBytes)
        {
            var (oldest, last) = (default(Key), long.MaxValue);
            foreach (var (key, copy) in copies)
            {
                if (copy.Pixels is not null && copy.LastSeen < last)
                    (oldest, last) = (key, copy.LastSeen);
            }
            Forget(oldest);
        }
    }

    /// <summary>Lays a turned picture from its copy, made now if it lay so in frames before, and answers whether it did.
    /// The clip of the canvas over <see cref="Onto"/> must be <paramref name="within"/> less the parts hidden.</summary>
    /// <param name="tint">Besides the paint's colour, all that its colour filter does.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Draw(SKImage image, long serial, SKMatrix matrix, SKRect target, SKPaint paint, uint tint,
        SKRectI within, SKRectI hidden, SKRectI alsoHidden)
    {
        if (Onto is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul } onto)
            return false;
        var key = new Key(serial, matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY,
            target.Left, target.Top, target.Right, target.Bottom, (uint)paint.Color, tint);
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, key, out var exists);
        if (!exists)
        {
            (copy.FirstSeen, copy.LastSeen) = (frame, frame);
            return false;
        }
        var seenBefore = copy.LastSeen < frame && copy.FirstSeen < copy.LastSeen;
        copy.LastSeen = frame;
        if (copy.Pixels is null && !(seenBefore && Make(ref copy, onto, image, matrix, target, paint)))
            return false;
        Lay(copy, onto, within, hidden, alsoHidden);
        return true;
    }

    public void Dispose()
    {
        foreach (var key in copies.Keys.ToList())
            Forget(key);
    }

    private bool Make(ref Copy copy, SKPixmap onto, SKImage image, SKMatrix matrix, SKRect target, SKPaint paint)
    {
        var reach = matrix.MapRect(target);
        var bounds = SKRectI.Intersect(new SKRectI((int)MathF.Floor(reach.Left) - 1, (int)MathF.Floor(reach.Top) - 1,
            (int)MathF.Ceiling(reach.Right) + 1, (int)MathF.Ceiling(reach.Bottom) + 1), new SKRectI(0, 0, onto.Width, onto.Height));
        if (bounds.IsEmpty || (long)bounds.Width * bounds.Height * 4 > MostBytes / 4)
            return false;

        // The same place on a canvas of the same order, so that each pixel is smoothed from where it lies.
        using var scratch = new SKBitmap(new SKImageInfo(bounds.Right, bounds.Bottom, onto.ColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(scratch))
        {
            canvas.ClipRect(bounds);
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(matrix);
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        copy.Bounds = bounds;
        copy.Pixels = (byte*)NativeMemory.Alloc((nuint)copy.Bytes);
        var from = (byte*)scratch.GetPixels();
        for (var y = 0; y < bounds.Height; y++)
        {
            new ReadOnlySpan<byte>(from + ((bounds.Top + y) * scratch.RowBytes) + (bounds.Left * 4), bounds.Width * 4)
                .CopyTo(new Span<byte>(copy.Pixels + (y * bounds.Width * 4), bounds.Width * 4));
        }
        bytes += copy.Bytes;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lay(in Copy copy, SKPixmap onto, SKRectI within, SKRectI hidden, SKRectI alsoHidden)
    {
        var area = SKRectI.Intersect(copy.Bounds, within);
        var into = (byte*)onto.GetPixels();
        var rowBytes = onto.RowBytes;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var from = copy.Pixels + ((y - copy.Bounds.Top) * copy.Bounds.Width * 4) - (copy.Bounds.Left * 4);
            var to = into + (y * rowBytes);
            LaySpan(from, to, area.Left, area.Right, y, hidden, alsoHidden);
        }
    }

    // A row of the area, less what the two hidden parts take of it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LaySpan(byte* from, byte* to, int left, int right, int y, SKRectI hidden, SKRectI alsoHidden)
    {
        if (Cuts(hidden, y, left, right))
        {
            LaySpan(from, to, left, Math.Min(right, hidden.Left), y, SKRectI.Empty, alsoHidden);
            LaySpan(from, to, Math.Max(left, hidden.Right), right, y, SKRectI.Empty, alsoHidden);
            return;
        }
        if (Cuts(alsoHidden, y, left, right))
        {
            LaySpan(from, to, left, Math.Min(right, alsoHidden.Left), y, hidden, SKRectI.Empty);
            LaySpan(from, to, Math.Max(left, alsoHidden.Right), right, y, hidden, SKRectI.Empty);
            return;
        }
        if (left < right)
            Blend(from + (left * 4), to + (left * 4), right - left);
    }

    /// <summary>A hidden part takes some of a row's pixels from left to right.</summary>
    internal static bool Cuts(SKRectI part, int y, int left, int right) =>
        !part.IsEmpty && y >= part.Top && y < part.Bottom && part.Left < right && part.Right > left;

    /// <summary>Blends premultiplied pixels over others as Skia's own pipeline does, to the last bit: each channel of the
    /// pixel beneath is scaled by what the one above leaves of it, with its division by 255 taken as (x + 255) / 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend(byte* from, byte* to, int count)
    {
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var alphas = Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7);
            var full = Vector128.Create((ushort)255);
            for (; i + 4 <= count; i += 4)
            {
                var above = Vector128.Load(from + (i * 4));
                var beneath = Vector128.Load(to + (i * 4));
                var (aboveLow, aboveHigh) = Vector128.Widen(above);
                var (beneathLow, beneathHigh) = Vector128.Widen(beneath);
                var low = aboveLow + Vector128.ShiftRightLogical((beneathLow * (full - Vector128.Shuffle(aboveLow, alphas))) + full, 8);
                var high = aboveHigh + Vector128.ShiftRightLogical((beneathHigh * (full - Vector128.Shuffle(aboveHigh, alphas))) + full, 8);
                Vector128.Narrow(low, high).Store(to + (i * 4));
            }
        }
        for (var end = count * 4; i * 4 < end; i++)
        {
            var leaves = 255 - from[(i * 4) + 3];
            for (var channel = i * 4; channel < (i * 4) + 4; channel++)
                to[channel] = (byte)(from[channel] + (((to[channel] * leaves) + 255) >> 8));
        }
    }

    private void Forget(Key key)
    {
        if (copies.Remove(key, out var copy) && copy.Pixels is not null)
        {
            NativeMemory.Free(copy.Pixels);
            bytes -= copy.Bytes;
        }
    }
}
