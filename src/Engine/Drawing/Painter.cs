using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>What a node draws with. Places are in the node's own units, y up.</summary>
internal sealed class Painter : IDisposable
{
    private const float SectorSize = 100;
    private const ulong Seed = 14695981039346656037;

    // What turns into Skia's identity, for a rectangle given in pixels, y down.
    private static readonly Matrix3x2 InPixels = new(1, 0, 0, -1, 0, 0);

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly Dictionary<Color, SKColorFilter> tints = [];
    private readonly SKPath?[] sectors = new SKPath[360];
    private Matrix3x2 toPixels;
    private float pixelsPerUnit;
    private float alpha;
    private SKRectI reach;
    private readonly List<SKRectI> pieces = [];
    private ulong fingerprint;
    private SKRectI cover;
    private bool isCostly;
    private int clips;

    // The clips that the node's own drawing has made, which pictures laid from copies would not keep to.
    private int ownClips;

    public PictureCache Cache { get; } = new();
    public TurnedCopies Copies { get; } = new();

    /// <summary>The pixels that the canvas's clip leaves to the node, less <see cref="Hidden"/> and <see cref="AlsoHidden"/>.
    /// Turned pictures laid from <see cref="Copies"/> keep to them.</summary>
    public SKRectI Within { get; set; }

    public SKRectI Hidden { get; set; }
    public SKRectI AlsoHidden { get; set; }
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>What is drawn is opaque, so nothing need be blended.</summary>
    public bool Overwrites { get; set; }

    /// <summary>A turned picture is drawn only where its pixels are not all transparent. Drawing by regions does so, and a
    /// frame drawn whole does not, so that comparing the two checks it.</summary>
    public bool TrimsTurned { get; set; }

    /// <summary>Nothing is drawn: each call only notes which pixels it would reach, and with what.</summary>
    public bool Measures { get; set; }

    /// <summary>The pixels that the calls since <see cref="Begin"/> reach, or would reach.</summary>
    public SKRectI Reach => reach;

    /// <summary>Notes the pixels of each call apart as well, in <see cref="Pieces"/>.</summary>
    public bool NotesPieces { get; set; }

    /// <summary>The pixels of each call since <see cref="Begin"/>, while <see cref="NotesPieces"/>.</summary>
    public List<SKRectI> Pieces => pieces;

    /// <summary>Sums up every call since <see cref="Begin"/> with all that decides its pixels, the raster it copies too.</summary>
    public ulong Fingerprint => fingerprint;

    /// <summary>The largest rectangle of whole pixels that the calls since <see cref="Begin"/> would leave wholly opaque
    /// whatever lay beneath, or none: what is drawn under it before does not show.</summary>
    public SKRectI Cover => cover;

    /// <summary>While measuring, notes <see cref="Cover"/> too.</summary>
    public bool FindsCovers { get; set; }

    /// <summary>The calls since <see cref="Begin"/> would smooth a picture between its pixels, which costs many times a copy.</summary>
    public bool IsCostly => isCostly;

    public void Begin(in Matrix3x2 nodeToPixels, float scale, float nodeAlpha)
    {
        (toPixels, pixelsPerUnit, alpha, reach, fingerprint) = (nodeToPixels, scale, nodeAlpha, SKRectI.Empty, Seed);
        (cover, isCostly, clips, ownClips) = (SKRectI.Empty, false, 0, 0);
        pieces.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Vector2 size, Color color, Vector2 centre = default)
    {
        var matrix = Matrix3x2.CreateTranslation(centre) * toPixels;
        var shade = color.WithAlpha(color.A / 255f * alpha).ToSkia();
        if (Measures)
        {
            Note(1, matrix, Centred(size));
            Mix((uint)shade);
            return;
        }
        Use(matrix);
        paint.ColorFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Color = shade;
        Canvas.DrawRect(Centred(size), paint);
    }

    public void Draw(IPicture picture, Vector2 size, Color tint, Vector2 centre = default) =>
        Draw(picture, size, tint, Matrix3x2.CreateTranslation(centre));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(IPicture picture, Vector2 size, Color tint, in Matrix3x2 place, Finish finish = default)
    {
        var matrix = place * toPixels;
        var zoom = new Vector2(matrix.M21, matrix.M22).Length() / pixelsPerUnit;
        if (zoom < 0.01f || size.X <= 0 || size.Y <= 0)
            return;

        // A few fixed densities serve every scale, so that an animation does not rasterise each frame.
        var wanted = pixelsPerUnit * (zoom > 1.7f ? 2.2f : zoom > 1.25f ? 1.5f : zoom > 0.55f ? 1 : 0.5f);
        if (Cache.Get(picture, size, finish, wanted) is not { } raster)
        {
            Mix(0);
            return;
        }
        var (density, pixels, bleed, serial) = (raster.Density, raster.Pixels, raster.Bleed, raster.Serial);

        var shade = Color.White.WithAlpha(tint.A / 255f * alpha).ToSkia();
        var isUpright = matrix is { M12: 0, M21: 0 }
            && Math.Abs(matrix.M11 - density) + Math.Abs(matrix.M22 + density) < 0.001f;
        SKRect source = default, target;
        if (isUpright)
        {
            // On whole pixels the copy is both sharpest and fastest.
            var (left, top) = (matrix.M31 - (pixels.Width / 2f), matrix.M32 - (pixels.Height / 2f));
            var inset = Overwrites ? bleed : 0;
            source = SKRect.Create(inset, inset, pixels.Width + (2 * (bleed - inset)), pixels.Height + (2 * (bleed - inset)));
            var corner = new SKPoint(MathF.Round(left) - bleed + inset, MathF.Round(top) - bleed + inset);
            target = SKRect.Create(corner, source.Size);
        }
        else
        {
            var margin = 2 * bleed * size / new Vector2(pixels.Width, pixels.Height);
            target = Centred(size + margin);
        }
        if (Measures)
        {
            // A turned picture changes no pixel beyond the reach of its smoothing into what is not wholly transparent. One
            // that is only scaled is stepped through from the left of what it draws, which that reach does not allow for.
            var noted = matrix is { M12: 0, M21: 0 } || Overwrites || raster.Content == new SKRectI(0, 0, raster.Width, raster.Height)
                ? target
                : ReachOf(raster.Content, raster, target);
            Note(isUpright ? 2 : 3, isUpright ? InPixels : matrix, noted);
            Mix(serial);
            Mix((uint)shade);
            Mix((uint)tint.ToSkia());
            Mix(Overwrites ? 1 : 0);
            Mix(source.Left);
            Mix(source.Top);
            Mix(source.Right);
            Mix(source.Bottom);
            isCostly |= !isUpright;
            if (FindsCovers && clips == 0 && shade.Alpha == 255)
                Covers(isUpright ? UprightCover(raster, source, target) : TurnedCover(raster, matrix, target));
            return;
        }

        paint.ColorFilter = TintOf(tint with { A = 255 });
        paint.Color = shade;
        paint.BlendMode = Overwrites ? SKBlendMode.Src : SKBlendMode.SrcOver;
        if (isUpright)
        {
            Canvas.ResetMatrix();
            raster.HoldRedFirst(false);
            var image = raster.Image;
            if (raster.Slot is not null)
            {
                // Blended over what lies beneath, a wholly transparent pixel leaves it as it was, so only the part of the
                // picture that shows need be worked through.
                if (!Overwrites)
                {
                    var shown = SKRect.Intersect(source, raster.Content);
                    if (shown.IsEmpty)
                        return;
                    target = SKRect.Create(target.Left + shown.Left - source.Left, target.Top + shown.Top - source.Top,
                        shown.Width, shown.Height);
                    source = shown;
                }

                // Nearest sampling on whole pixels reads only the picture's own part of the shared texture.
                source.Offset(raster.Origin.X, raster.Origin.Y);
                Canvas.DrawImage(image, source, target, Exact, paint);
                return;
            }
            if (source.Left == 0)
            {
                Canvas.DrawImage(image, source, target, Exact, paint);
                return;
            }

            // Skia copies a part of a picture pixel by pixel, and the whole of one row by row: the whole picture, clipped to
            // the part, is the same copy at a small fraction of the cost.
            Canvas.Save();
            Canvas.ClipRect(target);
            Canvas.DrawImage(image, target.Left - source.Left, target.Top - source.Top, Exact, paint);
            Canvas.Restore();
            return;
        }

        Use(matrix);

        // Skia steps through a picture that is only scaled from the left of what it draws, so that a clip would change its
        // pixels; each pixel of a turned one it finds on its own.
        var isTurned = matrix.M12 != 0 || matrix.M21 != 0;
        var alone = Cache.Alone(raster, isTurned);
        if (isTurned && !Overwrites && ownClips == 0
            && Copies.Draw(alone, serial, ToSkia(matrix), target, paint, (uint)tint.ToSkia(), Within, Hidden, AlsoHidden))
        {
            return;
        }

        // Drawing into the kept canvas on the processor, a turned picture that is blended over what lies beneath and clipped
        // only by the area is smoothed by the engine's own pipeline, which gives Skia's pixels faster.
        if (isTurned && !Overwrites && ownClips == 0 && Copies.Onto is { } onto && raster.OwnPixels is { } own
            && TurnedSmoothing.Draw(own, raster.Content, raster.Bands, ToSkia(matrix), target, shade.Alpha,
                (tint with { A = 255 }).ToSkia(), onto, Within, Hidden, AlsoHidden))
        {
            return;
        }
        if (!TrimsTurned || !isTurned || Overwrites || raster.Content == new SKRectI(0, 0, alone.Width, alone.Height))
        {
            Canvas.DrawImage(alone, target, Smooth, paint);
            return;
        }

        // Where every pixel that a turned picture's smoothing reads is transparent, it leaves the frame as it was: the
        // clear margins and gaps of a nodding crown need not be worked through at every frame. A pixel of margin covers
        // that reach. Each band of rows is clipped to as it lies turned, without smoothing the clip's edge.
        var toCanvas = ToSkia(matrix);
        var bounds = toCanvas.MapRect(ReachOf(raster.Content, raster, target));
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(new SKRect(MathF.Floor(bounds.Left) - 1, MathF.Floor(bounds.Top) - 1, MathF.Ceiling(bounds.Right) + 1,
            MathF.Ceiling(bounds.Bottom) + 1));
        if (raster.Bands is { Length: > 1 } bands)
        {
            bandClip.Reset();
            foreach (var band in bands)
            {
                var reach = ReachOf(SKRectI.Inflate(band, BandMargin, BandMargin), raster, target);
                bandClip.MoveTo(toCanvas.MapPoint(reach.Left, reach.Top));
                bandClip.LineTo(toCanvas.MapPoint(reach.Right, reach.Top));
                bandClip.LineTo(toCanvas.MapPoint(reach.Right, reach.Bottom));
                bandClip.LineTo(toCanvas.MapPoint(reach.Left, reach.Bottom));
                bandClip.Close();
            }
            using var clip = bandClip.Snapshot();
            Canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: false);
        }
        Use(matrix);
        Canvas.DrawImage(alone, target, Smooth, paint);
        Canvas.Restore();
    }

    // Beyond the pixel of the smoothing's reach, so that a band's edge, which is not smoothed, cannot cut into what it reads.
    private const int BandMargin = 2;

    private readonly SKPathBuilder bandClip = new();

    /// <summary>Where a turned picture's smoothing reads some of these pixels of its raster, in the place it is drawn in: a
    /// pixel around them.</summary>
    private static SKRect ReachOf(SKRectI pixels, Raster raster, SKRect target)
    {
        var scale = new Vector2(target.Width / raster.Width, target.Height / raster.Height);
        return new SKRect(target.Left + ((pixels.Left - 1) * scale.X), target.Top + ((pixels.Top - 1) * scale.Y),
            target.Left + ((pixels.Right + 1) * scale.X), target.Top + ((pixels.Bottom + 1) * scale.Y));
    }

    /// <summary>Keeps drawing inside a rectangle until <see cref="Unclip"/>.</summary>
    public void ClipRect(Vector2 size, Vector2 centre = default)
    {
        var matrix = Matrix3x2.CreateTranslation(centre) * toPixels;
        if (matrix is { M12: 0, M21: 0 })
        {
            // An upright clip that is not smoothed ends on the nearest whole pixels. Given so, a bar that drains by less than a
            // pixel in a frame is seen to change nothing, and is not drawn again.
            var bounds = ToSkia(matrix).MapRect(Centred(size));
            var pixels = new SKRect(MathF.Floor(bounds.Left + 0.5f), MathF.Floor(bounds.Top + 0.5f),
                MathF.Floor(bounds.Right + 0.5f), MathF.Floor(bounds.Bottom + 0.5f));
            if (Measures)
            {
                MixClip(7, Matrix3x2.Identity, pixels);
                clips++;
                return;
            }
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(pixels);
            ownClips++;
            return;
        }
        if (Measures)
        {
            MixClip(4, matrix, Centred(size));
            clips++;
            return;
        }
        Canvas.Save();
        Use(matrix);
        Canvas.ClipRect(Centred(size));
        ownClips++;
    }

    /// <summary>Keeps drawing inside a sector that ends at twelve o'clock, until <see cref="Unclip"/>.</summary>
    public void ClipSector(Vector2 size, float fraction)
    {
        var matrix = Matrix3x2.CreateScale(size / SectorSize) * toPixels;
        var degrees = (int)(360 * fraction);
        if (Measures)
        {
            MixClip(5, matrix, new SKRect(degrees, 0, 0, 0));
            clips++;
            return;
        }
        Canvas.Save();
        Use(matrix);
        Canvas.ClipPath(sectors[degrees] ??= Sector(degrees));
        ownClips++;
    }

    public void Unclip()
    {
        if (Measures)
        {
            Mix(6);
            clips--;
        }
        else
        {
            Canvas.Restore();
            ownClips--;
        }
    }

    public void Dispose()
    {
        Cache.Dispose();
        Copies.Dispose();
        paint.Dispose();
        bandClip.Dispose();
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
    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);

    private void Use(in Matrix3x2 m) => Canvas.SetMatrix(ToSkia(m));

    private void Covers(SKRectI rect)
    {
        if (AreaOf(rect) > AreaOf(cover))
            cover = rect;
    }

    private static long AreaOf(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;

    // A copy on whole pixels puts each opaque pixel of the picture where it is.
    private static SKRectI UprightCover(Raster raster, SKRect source, SKRect target)
    {
        var opaque = SKRectI.Intersect(raster.Opaque, SKRectI.Truncate(source));
        opaque.Offset((int)(target.Left - source.Left), (int)(target.Top - source.Top));
        return opaque;
    }

    // Smoothing reads the two pixels on either side of where each pixel of the frame falls in the picture, so a pixel of the
    // frame is wholly opaque where it falls a pixel or more inside the opaque part. Of that turned rectangle, the upright
    // one with the largest area is found by trying widths, each with the most height that it leaves, and then narrowed to
    // the pixels of the frame whose middles lie within, less one for the rounding of floats.
    private static SKRectI TurnedCover(Raster raster, in Matrix3x2 matrix, SKRect target)
    {
        const int Widths = 16;
        var opaque = raster.Opaque;
        var toFrame = ToSkia(matrix);
        if (opaque.Width < 4 || opaque.Height < 4 || !toFrame.TryInvert(out var toPicture))
            return SKRectI.Empty;
        var (across, down) = (target.Width / raster.Width, target.Height / raster.Height);
        var safe = new SKRect(target.Left + ((opaque.Left + 1) * across), target.Top + ((opaque.Top + 1) * down),
            target.Left + ((opaque.Right - 1) * across), target.Top + ((opaque.Bottom - 1) * down));
        var (halfWidth, halfHeight) = (safe.Width / 2, safe.Height / 2);
        var (right, up) = (toPicture.MapVector(1, 0), toPicture.MapVector(0, 1));
        var (rightX, rightY, upX, upY) = (Math.Abs(right.X), Math.Abs(right.Y), Math.Abs(up.X), Math.Abs(up.Y));

        // Half the frame's rectangle is w across and h down: w·|right.x| + h·|up.x| may not pass half the safe width, and
        // w·|right.y| + h·|up.y| not half its height.
        var widest = Math.Min(rightX > 0 ? halfWidth / rightX : float.MaxValue, rightY > 0 ? halfHeight / rightY : float.MaxValue);
        if (widest is float.MaxValue or <= 0)
            return SKRectI.Empty;
        var (best, bestWidth, bestHeight) = (0f, 0f, 0f);
        for (var i = 1; i <= Widths; i++)
        {
            var width = widest * i / Widths;
            var height = Math.Min(upX > 0 ? (halfWidth - (width * rightX)) / upX : float.MaxValue,
                upY > 0 ? (halfHeight - (width * rightY)) / upY : float.MaxValue);
            if (height is float.MaxValue || width * height <= best)
                continue;
            (best, bestWidth, bestHeight) = (width * height, width, height);
        }
        var middle = toFrame.MapPoint(safe.MidX, safe.MidY);
        return new SKRectI((int)MathF.Ceiling(middle.X - bestWidth - 0.5f) + 1, (int)MathF.Ceiling(middle.Y - bestHeight - 0.5f) + 1,
            (int)MathF.Floor(middle.X + bestWidth - 0.5f), (int)MathF.Floor(middle.Y + bestHeight - 0.5f));
    }

    // Whole pixels, one more on each side: smooth sampling and edges may touch a pixel that the rectangle only grazes.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Note(int kind, in Matrix3x2 matrix, SKRect rect)
    {
        MixClip(kind, matrix, rect);
        var bounds = ToSkia(matrix).MapRect(rect);
        var pixels = new SKRectI((int)MathF.Floor(bounds.Left) - 1, (int)MathF.Floor(bounds.Top) - 1,
            (int)MathF.Ceiling(bounds.Right) + 1, (int)MathF.Ceiling(bounds.Bottom) + 1);
        reach = reach.IsEmpty ? pixels : SKRectI.Union(reach, pixels);
        if (NotesPieces)
            pieces.Add(pixels);
    }

    private void MixClip(int kind, in Matrix3x2 matrix, SKRect rect)
    {
        Mix(kind);
        foreach (var value in (ReadOnlySpan<float>)[matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M31, matrix.M32])
            Mix(value);
        Mix(rect.Left);
        Mix(rect.Top);
        Mix(rect.Right);
        Mix(rect.Bottom);
    }

    private void Mix(float value) => Mix(BitConverter.SingleToUInt32Bits(value));

    private void Mix(long value) => fingerprint = (fingerprint ^ (ulong)value) * 1099511628211;

    private SKColorFilter? TintOf(Color color)
    {
        if (color == Color.White)
            return null;
        if (!tints.TryGetValue(color, out var filter))
            tints[color] = filter = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate);
        return filter;
    }
}
