using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>A picture as pixels, with a margin of <paramref name="Bleed"/> pixels around them.</summary>
/// <param name="Serial">Tells this raster from every other, so that a frame can tell which one it copied.</param>
internal sealed record Raster(SKImage? Own, float Density, SKSizeI Pixels, int Bleed, long Serial)
{
    private SKRectI? content;

    /// <summary>Where the pixels lie in a shared texture, if they were packed into one.</summary>
    public TextureAtlas.Slot? Slot { get; private set; }

    /// <summary>The pixels, as long as the raster has its own image, that the shared texture takes over.</summary>
    public SKImage? Own { get; private set; } = Own;

    /// <summary>The pixels now lie in a shared texture, and the raster's own image goes.</summary>
    public void MoveTo(TextureAtlas.Slot slot)
    {
        ForgetPixels();
        Own?.Dispose();
        (Own, Slot) = (null, slot);
    }

    /// <summary>Lets go of the pixels.</summary>
    public void Release()
    {
        ForgetPixels();
        Own?.Dispose();
        Own = null;
    }

    private SKPixmap? ownPixels;

    /// <summary>The own image's pixels, where the processor can reach them, kept so that reading them at every frame
    /// allocates nothing.</summary>
    public SKPixmap? OwnPixels => ownPixels ??= Own?.PeekPixels();

    private void ForgetPixels()
    {
        ownPixels?.Dispose();
        ownPixels = null;
    }

    /// <summary>What holds the pixels, at <see cref="Origin"/>.</summary>
    public SKImage Image => Slot?.Page.Image ?? Own!;

    public SKPointI Origin => Slot is { Area: var area } ? new SKPointI(area.Left, area.Top) : default;

    public int Width => Pixels.Width + (2 * Bleed);
    public int Height => Pixels.Height + (2 * Bleed);
    public long Bytes => (long)Width * Height * 4;

    /// <summary>The raster was drawn turned or scaled, so that it is kept in an image of its own: sampled between pixels, a
    /// picture in a shared texture would reach into its neighbours.</summary>
    public bool WasTurned { get; private set; }

    /// <summary>What the raster was made from, to make it again.</summary>
    internal PictureCache.Key From { get; init; }

    /// <summary>The raster has an image of its own again, and keeps it.</summary>
    public void Unpack(SKImage own)
    {
        ForgetPixels();
        Own?.Dispose();
        (Own, Slot, WasTurned) = (own, null, true);
    }

    public void NoteTurned() => WasTurned = true;

    /// <summary>The pixels are held red first, as Skia smooths them, rather than in the order of the processor's canvas.</summary>
    public bool IsRedFirst { get; private set; }

    private bool isDrawnBothWays;

    /// <summary>Holds the pixels of an image of its own in the order asked, swapping red and blue where they are not. The
    /// swap is exact, so the pixels drawn are the same either way.</summary>
    public void HoldRedFirst(bool redFirst)
    {
        // A raster that is drawn both ways stays in the canvas's order, rather than be swapped at every frame.
        if (redFirst == IsRedFirst || (redFirst && isDrawnBothWays))
            return;
        isDrawnBothWays |= !redFirst;
        using var pixmap = Own?.PeekPixels();
        if (pixmap is null)
            return;
        using var copy = new SKBitmap(pixmap.Info.WithColorType(redFirst ? SKColorType.Rgba8888 : SKColorType.Bgra8888));
        using var into = copy.PeekPixels();
        if (!pixmap.ReadPixels(into))
            return;
        copy.SetImmutable();
        ForgetPixels();
        Own!.Dispose();
        (Own, IsRedFirst) = (SKImage.FromBitmap(copy), redFirst);
    }

    /// <summary>Remembers the pixels that are not wholly transparent, found before they went where they cannot be read.</summary>
    public void Found(SKRectI pixels) => content = pixels;

    /// <summary>The pixels that are not wholly transparent, or all of them where they could not be read.</summary>
    public SKRectI Content => content ??= FindContent();

    /// <summary>The pixels that are not wholly transparent, band by band of <see cref="BandRows"/> rows: a crown's points
    /// leave much of its <see cref="Content"/> clear. Only <see cref="Content"/> where the pixels could not be read, or
    /// where the bands leave out too little of it to pay for clipping to them, as for a card.</summary>
    public SKRectI[] Bands => bands ??= FindBands();

    public const int BandRows = 8;

    private SKRectI[]? bands;

    private SKRectI[] FindBands()
    {
        using var pixmap = Own?.PeekPixels();
        if (pixmap is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul })
            return [Content];
        var pixels = pixmap.GetPixelSpan();
        var found = new List<SKRectI>();
        for (var top = 0; top < pixmap.Height; top += BandRows)
        {
            var (left, right, bottom) = (int.MaxValue, -1, Math.Min(pixmap.Height, top + BandRows));
            for (var y = top; y < bottom; y++)
            {
                var row = MemoryMarshal.Cast<byte, uint>(pixels.Slice(y * pixmap.RowBytes, pixmap.Width * sizeof(uint)));
                var first = row.IndexOfAnyInRange(0x01000000u, uint.MaxValue);
                if (first >= 0)
                    (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyInRange(0x01000000u, uint.MaxValue)));
            }
            if (right >= 0)
                found.Add(new SKRectI(left, top, right + 1, bottom));
        }
        var area = found.Sum(band => (long)band.Width * band.Height);
        return area < Content.Width * (long)Content.Height * 3 / 4 ? [.. found] : [Content];
    }

    /// <summary>A large rectangle around the middle whose pixels are all wholly opaque, or none where they could not be read.</summary>
    public SKRectI Opaque => opaque ??= FindOpaque();

    private SKRectI? opaque;

    private SKRectI FindOpaque()
    {
        using var pixmap = Own?.PeekPixels();
        if (pixmap is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
            return SKRectI.Empty;
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (width, stride) = (pixmap.Width, pixmap.RowBytes / sizeof(uint));
        static bool IsOpaque(uint pixel) => pixel >= 0xFF000000u;

        // The longest opaque run across the middle and down it, narrowed evenly until no pixel within is less than opaque:
        // for a rounded card, that loses only a strip the depth of a third of its corners.
        var (middleX, middleY) = (pixmap.Width / 2, pixmap.Height / 2);
        var across = pixels.Slice(middleY * stride, width);
        if (!IsOpaque(across[middleX]))
            return SKRectI.Empty;
        var (left, right, top, bottom) = (middleX, middleX + 1, middleY, middleY + 1);
        while (left > 0 && IsOpaque(across[left - 1]))
            left--;
        while (right < pixmap.Width && IsOpaque(across[right]))
            right++;
        while (top > 0 && IsOpaque(pixels[((top - 1) * stride) + middleX]))
            top--;
        while (bottom < pixmap.Height && IsOpaque(pixels[(bottom * stride) + middleX]))
            bottom++;

        // A narrower rectangle holds what a wider one does, so the least inset that leaves only opaque pixels is searched
        // for by halves: a large picture is read a few times, not once for every pixel of inset.
        bool IsOpaqueWithin(int inset, ReadOnlySpan<uint> pixels)
        {
            for (var y = top + inset; y < bottom - inset; y++)
            {
                if (pixels.Slice((y * stride) + left + inset, right - left - (2 * inset)).IndexOfAnyInRange(0u, 0xFEFFFFFFu) >= 0)
                    return false;
            }
            return true;
        }
        var (least, most) = (0, (Math.Min(right - left, bottom - top) - 1) / 2);
        if (!IsOpaqueWithin(most, pixels))
            return SKRectI.Empty;
        while (least < most)
        {
            var middle = (least + most) / 2;
            if (IsOpaqueWithin(middle, pixels))
                most = middle;
            else
                least = middle + 1;
        }
        return new SKRectI(left + least, top + least, right - least, bottom - least);
    }

    private SKRectI FindContent()
    {
        using var pixmap = Own?.PeekPixels();
        if (pixmap is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul })
            return new SKRectI(0, 0, Width, Height);
        var pixels = pixmap.GetPixelSpan();
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < pixmap.Height; y++)
        {
            // Alpha is the highest byte of each pixel in both orders.
            var row = MemoryMarshal.Cast<byte, uint>(pixels.Slice(y * pixmap.RowBytes, pixmap.Width * sizeof(uint)));
            var first = row.IndexOfAnyInRange(0x01000000u, uint.MaxValue);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyInRange(0x01000000u, uint.MaxValue)));
            (top, bottom) = (Math.Min(top, y), y);
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }
}

/// <summary>Pictures rasterised at the size they are shown. They go when long unused, or sooner when there are too many.</summary>
internal sealed class PictureCache : IDisposable
{
    private const int BudgetInScreens = 6;
    private const int StaleFrames = 600;
    private const int LargePixelCount = 60_000;

    private static readonly SKColor ShadowColor = SKColors.Black.WithAlpha(140);
    private static readonly TimeSpan TimePerFrame = TimeSpan.FromMilliseconds(5);

    private readonly Dictionary<Key, Entry> entries = [];
    private readonly TextureAtlas atlas = new();
    private readonly List<Raster> unpacked = [];
    private long bytes;
    private long frame;
    private int sceneReplacements;
    private TimeSpan timeLeft;
    private static long serials;

    private bool isLive;
    private bool isComplete;

    /// <summary>Where the pictures are kept instead of main memory, when frames are drawn through OpenGL.</summary>
    public GRContext? Graphics
    {
        get;
        set
        {
            // Textures live and die with the context that made them, as when a lost one is made again.
            if (value is not null && madeIn is not null && value != madeIn)
            {
                Trim(0, unusedSince: long.MaxValue);
                atlas.Dispose();
            }
            (field, madeIn) = (value, value ?? madeIn);
        }
    }

    private GRContext? madeIn;

    public void BeginFrame(bool live)
    {
        (isLive, isComplete, timeLeft, Replays) = (live, true, TimePerFrame, false);
        atlas.BeginFrame();
        if (Graphics is null)
            return;
        foreach (var raster in unpacked)
        {
            if (!raster.WasTurned && atlas.Place(Graphics, raster.Own!) is { } slot)
                raster.MoveTo(slot);
        }
        unpacked.Clear();
    }

    /// <summary>Small pictures are packed into shared textures, when frames are drawn through OpenGL.</summary>
    public bool Packs { get; set; } = true;

    /// <summary>How many pictures lie in shared textures.</summary>
    public int Packed => entries.Values.Sum(entry => entry.Rasters.Count(raster => raster.Slot is not null));

    /// <summary>The raster's pixels in an image of their own, which a packed raster gets by being made again: a copy out of
    /// the shared texture would lie in a texture larger than itself, which Skia samples in another way.</summary>
    /// <param name="isTurned">On the processor, Skia swaps each pixel of a picture held in its canvas's order into red
    /// first, after smoothing it and before laying it in the canvas's order again: held red first, one of those swaps is
    /// saved. A picture that is only scaled it copies in the canvas's order.</param>
    public SKImage Alone(Raster raster, bool isTurned = false)
    {
        raster.NoteTurned();
        if (raster.Slot is not { } slot)
        {
            if (Graphics is null)
                raster.HoldRedFirst(isTurned);
            return raster.Image;
        }
        var again = Rasterise(raster.From, raster.Density).Own!;
        var own = Graphics is null ? null : again.ToTextureImage(Graphics);
        if (own is not null)
            again.Dispose();
        atlas.Free(slot);
        raster.Unpack(own ?? again);
        return raster.Image;
    }

    /// <summary>Answers each request as it was answered earlier in the frame, so that a frame draws what it measured.</summary>
    public bool Replays { get; set; }

    /// <summary>The picture at a density. While that is being made in the background, it is at another density or missing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Raster? Get(IPicture picture, Vector2 size, Finish finish, float density)
    {
        var key = new Key(picture, size, finish);
        if (!entries.TryGetValue(key, out var entry))
            entries[key] = entry = new Entry();
        entry.LastUsed = frame;
        if (Replays)
            return Kept(entry, density) ?? (entry.Rasters is [.., var last] ? last : null);
        if (entry.Making is { } making && (making.IsCompleted || !isLive))
        {
            entry.Making = null;
            Keep(entry, making.GetAwaiter().GetResult());
        }
        if (Kept(entry, density) is { } kept)
            return kept;

        if (isLive && (timeLeft <= TimeSpan.Zero || !picture.IsAtHand || size.X * size.Y * density * density > LargePixelCount))
        {
            entry.Making ??= RasteriseElsewhere(key, density);
            isComplete = false;
            return entry.Rasters is [.., var newest] ? newest : null;
        }
        var start = Stopwatch.GetTimestamp();
        Keep(entry, Rasterise(key, density));
        timeLeft -= Stopwatch.GetElapsedTime(start);
        return entry.Rasters[^1];
    }

    /// <summary>How many rasters have gone, so that a frame can tell whether those that it measured earlier are all still here.</summary>
    public long Dropped { get; private set; }

    /// <summary>The last frame lacked a picture, or left pictures to go: the next one must ask for every picture it shows.</summary>
    public bool WantsEveryRequest => !isComplete || trimsLater;

    private bool trimsLater;

    /// <summary>Answers whether the frame had every picture as it wanted it.</summary>
    /// <param name="askedAll">Every picture shown was asked for in this frame. Only then can what went unused go: until
    /// then, pictures go at the next frame that asks for all.</param>
    public bool EndFrame(Viewport viewport, bool askedAll = true)
    {
        var screen = (long)(Run.CanvasSize.X * Run.CanvasSize.Y * viewport.Scale * viewport.Scale) * 4;
        var budget = Math.Max(12L << 20, screen * BudgetInScreens);
        var stale = trimsLater || frame % StaleFrames == 0;
        trimsLater = !askedAll && (stale || bytes > budget || SceneManager.Replacements != sceneReplacements);
        if (askedAll)
        {
            if (bytes > budget)
                Trim(budget * 3 / 4, unusedSince: frame);
            else if (stale)
                Trim(0, unusedSince: frame - StaleFrames);

            // What only the scenes that were replaced showed, such as the loading screen's, goes at once: a window at rest
            // draws too few frames to count it stale for minutes.
            if (SceneManager.Replacements != sceneReplacements)
            {
                sceneReplacements = SceneManager.Replacements;
                Trim(0, unusedSince: frame);
            }
        }
        frame++;
        return isComplete;
    }

    public void Dispose()
    {
        Trim(0, unusedSince: long.MaxValue);
        atlas.Dispose();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Raster? Kept(Entry entry, float density)
    {
        foreach (var raster in entry.Rasters)
        {
            if (raster.Density == density)
                return raster;
        }
        return null;
    }

    // What of a large picture is opaque is found there too, rather than while a frame waits; only frames drawn on the
    // processor ask, and a small picture is read quickly when first asked.
    private Task<Raster> RasteriseElsewhere(Key key, float density)
    {
        var findsOpaque = Graphics is null;
        return Task.Run(() =>
        {
            var raster = Rasterise(key, density);
            if (findsOpaque)
                _ = raster.Opaque;
            return raster;
        });
    }

    private static Raster Rasterise(Key key, float density)
    {
        var (picture, size, (radius, shadow)) = key;
        var pixels = new SKSizeI(Math.Max(1, (int)MathF.Round(size.X * density)), Math.Max(1, (int)MathF.Round(size.Y * density)));
        var bleed = (int)MathF.Ceiling((picture.Bleed + (shadow * 1.3f)) * density) + 1;
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width + (2 * bleed), pixels.Height + (2 * bleed)));
        var canvas = surface.Canvas;
        canvas.Translate(bleed, bleed);
        canvas.Scale(pixels.Width / size.X, pixels.Height / size.Y);
        if (shadow > 0)
        {
            using var filter = SKImageFilter.CreateDropShadow(0, shadow * 0.3f, shadow * 0.4f, shadow * 0.4f, ShadowColor);
            using var layer = new SKPaint { ImageFilter = filter };
            canvas.SaveLayer(layer);
        }
        if (radius > 0)
        {
            using var mask = new SKRoundRect(SKRect.Create(size.X, size.Y), radius);
            canvas.ClipRoundRect(mask, antialias: true);
        }
        picture.Paint(canvas, size);
        canvas.RestoreToCount(1);
        return new Raster(surface.Snapshot(), density, pixels, bleed, Interlocked.Increment(ref serials)) { From = key };
    }

    private void Keep(Entry entry, Raster raster)
    {
        if (Graphics is not null && raster.Own!.ToTextureImage(Graphics) is { } texture)
        {
            // Read while the pixels are still at hand: a texture's cannot be.
            var content = raster.Content;
            raster.Own.Dispose();
            raster = new Raster(texture, raster.Density, raster.Pixels, raster.Bleed, raster.Serial) { From = raster.From };
            raster.Found(content);

            // Packed in the next frame, before it draws: packing mid-frame would have Skia turn from the window to the shared
            // texture and back for each new picture, and a software OpenGL draws all it has been given at each turn.
            if (Packs && raster.Height <= TextureAtlas.TallestPicture && raster.Width <= TextureAtlas.PageSize)
                unpacked.Add(raster);
        }
        entry.Rasters.Add(raster);
        bytes += raster.Bytes;

        // Resizing the window makes a new density at every step, so only the latest few are kept.
        Drop(entry, keep: 3);
    }

    private void Drop(Entry entry, int keep)
    {
        for (; entry.Rasters.Count > keep; entry.Rasters.RemoveAt(0))
        {
            var raster = entry.Rasters[0];
            bytes -= raster.Bytes;
            Dropped++;
            raster.Release();
            if (raster.Slot is { } slot)
                atlas.Free(slot);
            else
                unpacked.Remove(raster);
        }
    }

    private void Trim(long target, long unusedSince)
    {
        foreach (var (key, entry) in entries.Where(e => e.Value.LastUsed < unusedSince).OrderBy(e => e.Value.LastUsed).ToArray())
        {
            if (bytes <= target)
                return;
            Drop(entry, keep: 0);
            entries.Remove(key);
        }
    }

    internal readonly record struct Key(IPicture Picture, Vector2 Size, Finish Finish)
    {
        public bool Equals(Key other) => ReferenceEquals(Picture, other.Picture) && Size == other.Size && Finish == other.Finish;

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Picture), Size);
    }

    private sealed class Entry
    {
        public List<Raster> Rasters { get; } = [];
        public Task<Raster>? Making { get; set; }
        public long LastUsed { get; set; }
    }
}
