using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Smooths a turned picture over premultiplied pixels as Skia's pipeline on the processor does, to the last bit,
/// in a fraction of its time: Skia's build here runs that pipeline on the oldest vector instructions, a few pixels at a
/// time, and works through every pixel of the turned rectangle, where this takes eight at a time and only the pixels that
/// the picture's content reaches. Used only where the processor has those instructions, which the rest of a row's pixels
/// are left without, and a trial on this machine drew the same pixels as Skia.</summary>
/// <remarks>Skia finds where the middle of each pixel falls in the picture through the inverse of the whole matrix; rounds
/// that place, a half less, to 16.16 fixed point in float arithmetic, which from 128 pixels on rounds to even; takes the
/// four pixels around it, clamped to the picture's edges; and blends them in 16-bit fixed point: across, then down, each
/// lerp taken from the pair's sum, with the weight less a half in 1.15 fixed point. A picture whose outermost pixels are
/// all transparent gives nothing beyond what its content reaches, so that only those pixels need be worked through, and
/// Skia's fill of the turned rectangle, which leaves the rest as it was, need not be followed.</remarks>
internal static unsafe class TurnedSmoothing
{
    // Far outside the picture a place only needs to stay outside, and within what 32 bits hold in 16.16 fixed point.
    private const float FixedLimit = 1 << 30;

    // The least share of its own area at which a picture is smoothed here.
    private const double LeastArea = 1.0 / 16;

    // Made in the background as soon as a kept canvas's pixels are known, so that the first turned picture seldom waits.
    private static readonly Lazy<Task<bool>> Exact = new(() => Task.Run(TrialOrNone));

    /// <summary>Begins the trial, where it can be of use.</summary>
    public static void Prepare()
    {
        if (Avx2.IsSupported)
            _ = Exact.Value;
    }

    /// <summary>Draws the picture, whose pixels are <paramref name="picture"/>, into <paramref name="target"/> under the canvas
    /// matrix, blended over <paramref name="onto"/> within the clip, and answers whether it could.</summary>
    /// <param name="bands">Rectangles of the picture that hold all of its pixels that are not wholly transparent.</param>
    /// <param name="within">The clip, less <paramref name="hidden"/> and <paramref name="alsoHidden"/>.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Draw(SKPixmap picture, SKRectI content, ReadOnlySpan<SKRectI> bands, in SKMatrix matrix, SKRect target,
        byte alpha, SKColor tint, SKPixmap onto, SKRectI within, SKRectI hidden, SKRectI alsoHidden)
    {
        var isExact = Avx2.IsSupported && Exact.Value.Result;
        if (Interlocked.Exchange(ref verdict, null) is { } found)
            Log.Info(found);
        if (!isExact || !Fits(picture, content) || onto is not { AlphaType: SKAlphaType.Premul }
            || onto.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
        {
            return false;
        }
        var smoothing = new Smoothing(picture, matrix, target, alpha, tint, onto);
        if (!smoothing.IsPossible)
            return false;
        var reach = SKRectI.Intersect(smoothing.Rows(content), within);
        for (var y = reach.Top; y < reach.Bottom; y++)
        {
            var (left, right) = smoothing.Across(y, bands, reach.Left, reach.Right);
            smoothing.Row(y, left, right, hidden, alsoHidden);
        }
        return true;
    }

    // Each pixel at the picture's edges must be wholly transparent, so that a place clamped to an edge gives nothing.
    private static bool Fits(SKPixmap picture, SKRectI content) =>
        picture is { AlphaType: SKAlphaType.Premul, ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 }
        && !content.IsEmpty && content.Left >= 1 && content.Top >= 1 && content.Right <= picture.Width - 1
        && content.Bottom <= picture.Height - 1;

    // What the trial found, for the log, which only the game's own thread writes.
    private static string? verdict;

    private static bool TrialOrNone()
    {
        try
        {
            return Trial();
        }
        catch (Exception error)
        {
            verdict = $"Turned pictures are smoothed by Skia: the trial failed. {error}";
            return false;
        }
    }

    /// <summary>Skia and this draw a few turned pictures over the same pixels, in both orders of red and blue, with and
    /// without transparency and a tint, and more than 128 pixels wide, and must agree in every byte. Another build of Skia
    /// may round in other ways.</summary>
    private static bool Trial()
    {
        const int Wide = 150, High = 24, Canvas = 160;
        var started = Stopwatch.GetTimestamp();
        var random = new Random(7);
        var info = new SKImageInfo(Wide, High, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var redFirst = new SKBitmap(info);
        var pixels = redFirst.GetPixelSpan();
        pixels.Clear();
        for (var y = 1; y < High - 1; y++)
        {
            for (var x = 1; x < Wide - 1; x++)
            {
                // Premultiplied: no channel above the alpha.
                var at = ((y * Wide) + x) * 4;
                pixels[at + 3] = (byte)random.Next(256);
                for (var channel = 0; channel < 3; channel++)
                    pixels[at + channel] = (byte)random.Next(pixels[at + 3] + 1);
            }
        }
        using var blueFirst = new SKBitmap(info.WithColorType(SKColorType.Bgra8888));
        using (var from = redFirst.PeekPixels())
        using (var into = blueFirst.PeekPixels())
        {
            if (!from.ReadPixels(into))
                return false;
        }
        using var skia = new SKBitmap(Canvas, Canvas, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var ours = new SKBitmap(Canvas, Canvas, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var paint = new SKPaint();
        for (var i = 0; i < 8; i++)
        {
            skia.Erase(SKColor.FromHsv(random.Next(360), 50, 80, (byte)random.Next(256)));
            skia.GetPixelSpan().CopyTo(ours.GetPixelSpan());
            var bitmap = i % 2 == 0 ? redFirst : blueFirst;
            using var image = SKImage.FromBitmap(bitmap);
            var (turn, scale) = (random.NextSingle() * 360, 0.8f + (random.NextSingle() * 0.4f));
            var matrix = SKMatrix.CreateRotationDegrees(turn).PostConcat(SKMatrix.CreateScale(scale, scale))
                .PostConcat(SKMatrix.CreateTranslation((Canvas / 2) + random.NextSingle(), (Canvas / 2) + random.NextSingle()));
            var target = SKRect.Create(-75.3f + random.NextSingle(), -11.7f - random.NextSingle(), 150.1f, 23.6f);
            paint.Color = SKColors.White.WithAlpha(i % 3 == 0 ? (byte)random.Next(256) : (byte)255);
            var tint = i % 4 >= 2 ? SKColor.FromHsv(random.Next(360), random.Next(101), random.Next(101)) : SKColors.White;
            using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            paint.ColorFilter = filter;
            using (var canvas = new SKCanvas(skia))
            {
                canvas.SetMatrix(matrix);
                canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
            using var picture = bitmap.PeekPixels();
            using var onto = ours.PeekPixels();
            var smoothing = new Smoothing(picture, matrix, target, paint.Color.Alpha, tint, onto);
            if (!smoothing.IsPossible)
                return false;
            for (var y = 0; y < Canvas; y++)
                smoothing.Row(y, 0, Canvas, SKRectI.Empty, SKRectI.Empty);
            if (!skia.GetPixelSpan().SequenceEqual(ours.GetPixelSpan()))
            {
                verdict = "Turned pictures are smoothed by Skia: its pixels differ from those worked out here.";
                return false;
            }
        }
        var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        verdict = FormattableString.Invariant($"Turned pictures are smoothed here, to Skia's pixels, as a trial of {took:0} ms showed.");
        return true;
    }

    private readonly ref struct Smoothing
    {
        private readonly float m0, m1, m2, m3, m4, m5;
        private readonly uint* pixels;
        private readonly int stride, width, height;
        private readonly byte alpha;
        private readonly bool isTinted;
        private readonly Vector256<ushort> tints;
        private readonly int tint0, tint1, tint2;
        private readonly bool swaps;
        private readonly byte* canvas;
        private readonly int rowBytes;
        private readonly SKMatrix total;

        public Smoothing(SKPixmap picture, in SKMatrix matrix, SKRect target, byte alpha, SKColor tint, SKPixmap onto)
        {
            (width, height) = (picture.Width, picture.Height);

            // Skia lays the whole picture onto the target by a scale and a translation, after the canvas's matrix.
            var local = new SKMatrix(target.Width / width, 0, target.Left, 0, target.Height / height, target.Top, 0, 0, 1);
            total = Concat(matrix, local);

            // A picture squeezed nearly flat has an inverse so large that Skia's own rounding of it decides its pixels.
            var inverse = SKMatrix.Identity;
            IsPossible = Math.Abs(((double)total.ScaleX * total.ScaleY) - ((double)total.SkewX * total.SkewY)) >= LeastArea
                && total.TryInvert(out inverse);
            (m0, m1, m2, m3, m4, m5) = (inverse.ScaleX, inverse.SkewX, inverse.TransX, inverse.SkewY, inverse.ScaleY, inverse.TransY);
            pixels = (uint*)picture.GetPixels();
            stride = picture.RowBytes / 4;
            (this.alpha, swaps) = (alpha, picture.ColorType != onto.ColorType);

            // The tint's channels in the order of the picture's.
            // The tint's channels in the order of the picture's.
            isTinted = tint != SKColors.White;
            (tint0, tint1, tint2) = picture.ColorType == SKColorType.Rgba8888
                ? (tint.Red, tint.Green, tint.Blue)
                : (tint.Blue, tint.Green, tint.Red);
            tints = Vector256.Create((ushort)tint0, (ushort)tint1, (ushort)tint2, 255, (ushort)tint0, (ushort)tint1, (ushort)tint2, 255,
                (ushort)tint0, (ushort)tint1, (ushort)tint2, 255, (ushort)tint0, (ushort)tint1, (ushort)tint2, 255);
            canvas = (byte*)onto.GetPixels();
            rowBytes = onto.RowBytes;
        }

        public bool IsPossible { get; }

        /// <summary>The canvas's pixels that the picture's content may reach.</summary>
        public SKRectI Rows(SKRectI content)
        {
            var bounds = total.MapRect(new SKRect(content.Left - 1, content.Top - 1, content.Right + 1, content.Bottom + 1));
            return new SKRectI((int)MathF.Floor(bounds.Left) - 1, (int)MathF.Floor(bounds.Top) - 1,
                (int)MathF.Ceiling(bounds.Right) + 1, (int)MathF.Ceiling(bounds.Bottom) + 1);
        }

        /// <summary>The pixels of a row whose four pixels in the picture may fall within a band, from left to right: the rest
        /// give nothing.</summary>
        public (int Left, int Right) Across(int y, ReadOnlySpan<SKRectI> bands, int left, int right)
        {
            var middle = y + 0.5;
            var (rowX, rowY) = ((middle * m1) + m2, (middle * m4) + m5);
            var (first, last) = (double.MaxValue, double.MinValue);
            foreach (var band in bands)
            {
                var (fromX, toX) = Between(band.Left - 1, band.Right + 1, rowX, m0);
                var (fromY, toY) = Between(band.Top - 1, band.Bottom + 1, rowY, m3);
                var (from, to) = (Math.Max(fromX, fromY), Math.Min(toX, toY));
                if (from <= to)
                    (first, last) = (Math.Min(first, from), Math.Max(last, to));
            }
            return first > last
                ? (left, left)
                : ((int)Math.Max(left, Math.Floor(Math.Max(first, int.MinValue / 2)) - 1),
                    (int)Math.Min(right, Math.Ceiling(Math.Min(last, int.MaxValue / 2)) + 2));
        }

        // Where in the row a place that moves by `step` a pixel from `start` lies between `low` and `high`, in pixels.
        private static (double From, double To) Between(double low, double high, double start, double step)
        {
            if (Math.Abs(step) < 1e-9)
                return start >= low && start <= high ? (double.MinValue, double.MaxValue) : (1, 0);
            var (a, b) = (((low - start) / step) - 0.5, ((high - start) / step) - 0.5);
            return a <= b ? (a, b) : (b, a);
        }

        /// <summary>Blends the pixels of a row from left to right, less what the two hidden parts take of them.</summary>
        public void Row(int y, int left, int right, SKRectI hidden, SKRectI alsoHidden)
        {
            if (TurnedCopies.Cuts(hidden, y, left, right))
            {
                Row(y, left, Math.Min(right, hidden.Left), SKRectI.Empty, alsoHidden);
                Row(y, Math.Max(left, hidden.Right), right, SKRectI.Empty, alsoHidden);
                return;
            }
            if (TurnedCopies.Cuts(alsoHidden, y, left, right))
            {
                Row(y, left, Math.Min(right, alsoHidden.Left), hidden, SKRectI.Empty);
                Row(y, Math.Max(left, alsoHidden.Right), right, hidden, SKRectI.Empty);
                return;
            }
            var middle = y + 0.5f;
            var (rowX, rowY) = ((middle * m1) + m2, (middle * m4) + m5);
            var to = (uint*)(canvas + (y * rowBytes));
            var x = left;
            for (; Avx2.IsSupported && x + 8 <= right; x += 8)
                Eight(x, rowX, rowY, to + x);
            for (; x < right; x++)
                to[x] = Blend(One(x + 0.5f, rowX, rowY), to[x]);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private uint One(float x, float rowX, float rowY)
        {
            var (placeX, placeY) = ((x * m0) + rowX, (x * m3) + rowY);
            var (fixedX, fixedY) = (Fixed(placeX), Fixed(placeY));
            var (across, down) = ((fixedX & 0xFFFF) - 32768, (fixedY & 0xFFFF) - 32768);
            var (x0, x1) = (Math.Clamp(fixedX >> 16, 0, width - 1), Math.Clamp((fixedX >> 16) + 1, 0, width - 1));
            var row0 = pixels + (Math.Clamp(fixedY >> 16, 0, height - 1) * stride);
            var row1 = pixels + (Math.Clamp((fixedY >> 16) + 1, 0, height - 1) * stride);
            var (topLeft, topRight, bottomLeft, bottomRight) = (row0[x0], row0[x1], row1[x0], row1[x1]);
            var smoothed = 0u;
            for (var shift = 0; shift < 32; shift += 8)
            {
                var value = Lerp((int)(topLeft >> shift) & 255, (int)(topRight >> shift) & 255, (int)(bottomLeft >> shift) & 255,
                    (int)(bottomRight >> shift) & 255, across, down);
                if (alpha != 255)
                    value = ((value * alpha) + 255) >> 8;
                if (isTinted && shift < 24)
                    value = ((value * (shift == 0 ? tint0 : shift == 8 ? tint1 : tint2)) + 127) / 255;
                smoothed |= (uint)value << shift;
            }
            return swaps ? (smoothed & 0xFF00FF00) | ((smoothed >> 16) & 0xFF) | ((smoothed & 0xFF) << 16) : smoothed;
        }

        // Where the pixel's left or upper neighbour begins, in 16.16 fixed point: the place, a half less, rounded to the
        // nearest 1/65536 in float arithmetic, as Skia does, so that from 128 pixels on the rounding is to even.
        private static int Fixed(float place) =>
            (int)MathF.Floor(Math.Clamp((place * 65536f) + 0.5f, -FixedLimit, FixedLimit)) - 32768;

        private static int Scaled(int weight, int value) => ((weight * value) + (1 << 14)) >> 15;

        private static int Lerp(int topLeft, int topRight, int bottomLeft, int bottomRight, int across, int down)
        {
            var top = ((topLeft + topRight) << 7) + Scaled(across, (topRight - topLeft) << 7);
            var bottom = ((bottomLeft + bottomRight) << 7) + Scaled(across, (bottomRight - bottomLeft) << 7);
            var (upper, lower) = ((top + 1) >> 1, (bottom + 1) >> 1);
            return (upper + lower + Scaled(down, lower - upper) + 128) >> 8;
        }

        // Over premultiplied pixels, as Skia's pipeline does: each channel beneath scaled by what the one above leaves.
        private static uint Blend(uint above, uint beneath)
        {
            var leaves = 255 - (above >> 24);
            var blended = 0u;
            for (var shift = 0; shift < 32; shift += 8)
                blended |= (((above >> shift) & 255) + (((((beneath >> shift) & 255) * leaves) + 255) >> 8)) << shift;
            return blended;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Eight(int x, float rowX, float rowY, uint* to)
        {
            var middles = Vector256.Create((float)x) + Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);
            var placeX = (middles * Vector256.Create(m0)) + Vector256.Create(rowX);
            var placeY = (middles * Vector256.Create(m3)) + Vector256.Create(rowY);
            var (fixedX, fixedY) = (Fixed(placeX), Fixed(placeY));
            var (low16, middle) = (Vector256.Create(0xFFFF), Vector256.Create(32768));
            var (across, down) = ((fixedX & low16) - middle, (fixedY & low16) - middle);
            var (x0, y0) = (Avx2.ShiftRightArithmetic(fixedX, 16), Avx2.ShiftRightArithmetic(fixedY, 16));
            var (zero32, one) = (Vector256<int>.Zero, Vector256.Create(1));
            var (lastX, lastY) = (Vector256.Create(width - 1), Vector256.Create(height - 1));
            var x1 = Avx2.Min(Avx2.Max(x0 + one, zero32), lastX);
            x0 = Avx2.Min(Avx2.Max(x0, zero32), lastX);
            var strides = Vector256.Create(stride);
            var row0 = Avx2.MultiplyLow(Avx2.Min(Avx2.Max(y0, zero32), lastY), strides);
            var row1 = Avx2.MultiplyLow(Avx2.Min(Avx2.Max(y0 + one, zero32), lastY), strides);
            var from = (int*)pixels;
            var topLeft = Avx2.GatherVector256(from, row0 + x0, 4).AsByte();
            var topRight = Avx2.GatherVector256(from, row0 + x1, 4).AsByte();
            var bottomLeft = Avx2.GatherVector256(from, row1 + x0, 4).AsByte();
            var bottomRight = Avx2.GatherVector256(from, row1 + x1, 4).AsByte();

            // Channels widen to 16 bits in two halves: the first holds pixels 0, 1, 4 and 5, the second 2, 3, 6 and 7.
            var (acrossLow, acrossHigh) = PerChannel(across);
            var (downLow, downHigh) = PerChannel(down);
            var zero = Vector256<byte>.Zero;
            var low = Lerp(Avx2.UnpackLow(topLeft, zero).AsInt16(), Avx2.UnpackLow(topRight, zero).AsInt16(),
                Avx2.UnpackLow(bottomLeft, zero).AsInt16(), Avx2.UnpackLow(bottomRight, zero).AsInt16(), acrossLow, downLow);
            var high = Lerp(Avx2.UnpackHigh(topLeft, zero).AsInt16(), Avx2.UnpackHigh(topRight, zero).AsInt16(),
                Avx2.UnpackHigh(bottomLeft, zero).AsInt16(), Avx2.UnpackHigh(bottomRight, zero).AsInt16(), acrossHigh, downHigh);
            var beneath = Avx.LoadVector256((byte*)to);
            low = Over(low, Avx2.UnpackLow(beneath, zero).AsUInt16());
            high = Over(high, Avx2.UnpackHigh(beneath, zero).AsUInt16());
            Avx.Store((byte*)to, Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()));
        }

        private static Vector256<int> Fixed(Vector256<float> places)
        {
            var limit = Vector256.Create(FixedLimit);
            var rounded = Avx.Floor(Avx.Min(Avx.Max((places * Vector256.Create(65536f)) + Vector256.Create(0.5f), -limit), limit));
            return Avx.ConvertToVector256Int32WithTruncation(rounded) - Vector256.Create(32768);
        }

        // Each pixel's weight, repeated for its four channels in the two halves' order.
        private static (Vector256<short> Low, Vector256<short> High) PerChannel(Vector256<int> weights)
        {
            var twice = (weights & Vector256.Create(0xFFFF)) | Avx2.ShiftLeftLogical(weights, 16);
            return (Avx2.UnpackLow(twice, twice).AsInt16(), Avx2.UnpackHigh(twice, twice).AsInt16());
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<ushort> Lerp(Vector256<short> topLeft, Vector256<short> topRight, Vector256<short> bottomLeft,
            Vector256<short> bottomRight, Vector256<short> across, Vector256<short> down)
        {
            var top = Avx2.ShiftLeftLogical(topLeft + topRight, 7)
                + Avx2.MultiplyHighRoundScale(across, Avx2.ShiftLeftLogical(topRight - topLeft, 7));
            var bottom = Avx2.ShiftLeftLogical(bottomLeft + bottomRight, 7)
                + Avx2.MultiplyHighRoundScale(across, Avx2.ShiftLeftLogical(bottomRight - bottomLeft, 7));
            var upper = Avx2.Average(top.AsUInt16(), Vector256<ushort>.Zero).AsInt16();
            var lower = Avx2.Average(bottom.AsUInt16(), Vector256<ushort>.Zero).AsInt16();
            var sum = upper + lower + Avx2.MultiplyHighRoundScale(down, lower - upper) + Vector256.Create((short)128);
            var value = Avx2.ShiftRightLogical(sum.AsUInt16(), 8);

            // The paint's opacity, and then the tint, which divides by 255 exactly, rounded, where the rest divides by 256.
            if (alpha != 255)
                value = Avx2.ShiftRightLogical((value * Vector256.Create((ushort)alpha)) + Vector256.Create((ushort)255), 8);
            if (isTinted)
            {
                var tinted = (value * tints) + Vector256.Create((ushort)128);
                value = Avx2.ShiftRightLogical(tinted + Avx2.ShiftRightLogical(tinted, 8), 8);
            }
            return value;
        }

        private Vector256<ushort> Over(Vector256<ushort> above, Vector256<ushort> beneath)
        {
            if (swaps)
                above = Avx2.ShuffleHigh(Avx2.ShuffleLow(above, 0xC6), 0xC6);
            var leaves = Vector256.Create((ushort)255) - Avx2.ShuffleHigh(Avx2.ShuffleLow(above, 0xFF), 0xFF);
            return above + Avx2.ShiftRightLogical((beneath * leaves) + Vector256.Create((ushort)255), 8);
        }
    }

    // As Skia concatenates matrices: each product summed in double precision, then rounded.
    private static SKMatrix Concat(in SKMatrix a, in SKMatrix b) => new(
        (float)(((double)a.ScaleX * b.ScaleX) + ((double)a.SkewX * b.SkewY)),
        (float)(((double)a.ScaleX * b.SkewX) + ((double)a.SkewX * b.ScaleY)),
        (float)(((double)a.ScaleX * b.TransX) + ((double)a.SkewX * b.TransY)) + a.TransX,
        (float)(((double)a.SkewY * b.ScaleX) + ((double)a.ScaleY * b.SkewY)),
        (float)(((double)a.SkewY * b.SkewX) + ((double)a.ScaleY * b.ScaleY)),
        (float)(((double)a.SkewY * b.TransX) + ((double)a.ScaleY * b.TransY)) + a.TransY,
        0, 0, 1);
}
