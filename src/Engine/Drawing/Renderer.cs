using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Draws the current run's frames.</summary>
public sealed class Renderer : IDisposable
{
    private const float SurroundStep = 300;

    private const int MostAreas = 6;
    private const int SmallWaste = 48 * 48;

    // Below this many pixels, leaving out the hidden part of a smoothed picture saves less than the clip costs.
    private const int LeastHidden = 1024;

    private readonly Painter painter = new();
    private readonly List<SKRectI> reaches = [];
    private readonly List<SKRectI> covers = [];
    private readonly List<bool> costly = [];
    private readonly List<(int Index, SKRectI Cover)> inFront = [];

    // Where each of this frame's entries lay in the frame shown before, or -1: looked up once for each entry.
    private readonly List<int> befores = [];
    private readonly List<bool> stays = [];
    private readonly List<SKRectI> damage = [];
    private readonly List<SKRectI> merged = [];
    private readonly List<bool> reordered = [];
    private readonly List<(int Now, int Before)> kept = [];
    private readonly List<int> tails = [];
    private readonly List<int> links = [];
    private ulong surroundFingerprint;
    private long droppedWhenMeasured;

    // Each picture is rasterised once, so what Skia would keep for painting it again is mostly never used.
    static Renderer() => SKGraphics.SetResourceCacheTotalByteLimit(2 << 20);

    public static Renderer Current => Run.Static<Renderer>();

    /// <summary>Small pictures share a few large textures on OpenGL, so that many of them are drawn with one call.</summary>
    public bool PacksPictures { get => painter.Cache.Packs; set => painter.Cache.Packs = value; }

    /// <summary>How many pictures lie in shared textures now.</summary>
    public int PackedPictures => painter.Cache.Packed;

    /// <param name="isLive">The frame must be on time: pictures that would hold it up are left for a later one.</param>
    /// <param name="graphics">The canvas's OpenGL context, if it has one. It must be the same for every frame.</param>
    /// <param name="shown">What the canvas holds from the frame before, if it keeps it: then only what differs is drawn.</param>
    /// <param name="whole">Where a frame that is drawn whole goes instead of the kept canvas, which then falls behind until
    /// a frame drawn by areas needs it again. It saves copying the kept canvas where that costs as much as drawing.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(SKCanvas canvas, Viewport viewport, bool isLive = false, GRContext? graphics = null, ShownFrame? shown = null,
        SKCanvas? whole = null)
    {
        var run = Run.Current;

        // A frame drawn whole without a kept canvas lays out its list afresh too, so that comparing the two checks the copies.
        var entries = run.DrawList.Build(afresh: shown is null);
        (painter.Canvas, painter.Cache.Graphics) = (canvas, graphics);
        var asksAll = painter.Cache.WantsEveryRequest || painter.Cache.Dropped != droppedWhenMeasured;
        painter.Cache.BeginFrame(isLive);
        painter.Copies.BeginFrame();
        var backdrop = FrontmostBackdrop(entries, viewport);
        var drawn = entries[Math.Max(0, backdrop)..];
        var reuses = false;
        if (shown is null)
        {
            DrawArea(canvas, drawn, backdrop >= 0, viewport, null);
        }
        else
        {
            reuses = !asksAll && shown.IsKnown && shown.Viewport == viewport;
            var areas = Measure(shown, drawn, backdrop >= 0, viewport, run.Surround, ref reuses);
            droppedWhenMeasured = painter.Cache.Dropped;
            var aside = areas is null && whole is not null;

            // A kept canvas that fell behind lacks the frame before, so it catches up whole.
            areas = shown.Holds ? areas : null;
            (painter.Cache.Replays, painter.TrimsTurned) = (true, true);

            // On the processor, what opaque pictures in front hide is not drawn. A frame drawn whole without a kept
            // canvas draws everything, so that comparing the two checks it.
            var hides = painter.Cache.Graphics is null;

            // What lies still under a change is laid from copies, and turned pictures are smoothed by the engine's own
            // pipeline, into the kept canvas's pixels, where frames drawn without one are Skia's alone: comparing the two
            // checks them.
            painter.Copies.Onto = hides && !aside ? shown.Pixels : null;
            if (areas is null)
            {
                painter.Canvas = aside ? whole! : canvas;
                DrawArea(painter.Canvas, drawn, backdrop >= 0, viewport, null, hides);
            }
            else
            {
                foreach (var area in areas)
                    DrawArea(canvas, drawn, backdrop >= 0, viewport, area, hides);
            }
            painter.Copies.Onto = null;
            painter.Copies.EndFrame();
            (painter.Cache.Replays, painter.TrimsTurned) = (false, false);
            shown.Remember(viewport, run.Surround, surroundFingerprint, areas, aside);
        }
        run.NeedsRedraw = !painter.Cache.EndFrame(viewport, askedAll: !reuses);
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

    private static SKRectI Outward(SKRect rect) => new((int)MathF.Floor(rect.Left), (int)MathF.Floor(rect.Top),
        (int)MathF.Ceiling(rect.Right), (int)MathF.Ceiling(rect.Bottom));

    private static long AreaOf(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;

    private static SKRect ClipOf(Bounds clip, in Matrix3x2 toPixels)
    {
        var (from, to) = (Vector2.Transform(clip.Min, toPixels), Vector2.Transform(clip.Max, toPixels));
        return new SKRect(from.X, to.Y, to.X, from.Y);
    }

    private static SKRectI Inward(SKRect rect) => new((int)MathF.Ceiling(rect.Left), (int)MathF.Ceiling(rect.Top),
        (int)MathF.Floor(rect.Right), (int)MathF.Floor(rect.Bottom));

    /// <summary>Draws the frame, or only the part of it inside an area, which must then hold the frame before.</summary>
    /// <param name="hides">Leaves out what opaque pictures in front hide, as measured for this frame.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawArea(SKCanvas canvas, ReadOnlySpan<DrawList.Entry> drawn, bool overBackdrop, Viewport viewport, SKRectI? area,
        bool hides = false)
    {
        var run = Run.Current;
        var toPixels = viewport.ToPixels;
        var bounds = area ?? new SKRectI(0, 0, viewport.Width, viewport.Height);
        if (hides)
            FindCovers(bounds);
        if (area is { } limit)
        {
            canvas.Save();
            canvas.ClipRect(limit);
        }

        // A backdrop replaces every pixel that it covers, so what lies under it need not be laid first.
        if (!(hides && overBackdrop && covers.Count > 0 && covers[0].Contains(bounds)))
        {
            canvas.Clear(run.Surround?.Bottom.ToSkia() ?? SKColors.Black);
            DrawSurround(run.Surround, viewport);
        }

        canvas.Save();
        Bounds? clip = null;
        for (var i = 0; i < drawn.Length; i++)
        {
            ref readonly var entry = ref drawn[i];
            if (area is { } within && SKRectI.Intersect(reaches[i], within).IsEmpty)
                continue;
            var (hidden, alsoHidden) = (SKRectI.Empty, SKRectI.Empty);
            if (hides)
            {
                var visible = SKRectI.Intersect(reaches[i], bounds);
                (hidden, alsoHidden) = Hidden(i, visible);
                if (hidden == visible && !hidden.IsEmpty)
                    continue;
            }
            if (clip != entry.Clip)
            {
                clip = entry.Clip;
                canvas.Restore();
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(ClipOf(entry.Clip, toPixels));
                painter.Within = canvas.DeviceClipBounds;
            }
            painter.Overwrites = overBackdrop && i == 0;
            (painter.Hidden, painter.AlsoHidden) = (hidden, alsoHidden);
            painter.Begin(entry.World * toPixels, viewport.Scale, entry.Alpha);
            if (!hidden.IsEmpty)
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(hidden, SKClipOperation.Difference);
                if (!alsoHidden.IsEmpty)
                    canvas.ClipRect(alsoHidden, SKClipOperation.Difference);
            }
            Log.Guard((entry.Node, painter), static state => state.Node.Draw(state.painter));
            if (!hidden.IsEmpty)
                canvas.Restore();
        }
        painter.Overwrites = false;
        canvas.Restore();
        if (area is not null)
            canvas.Restore();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindCovers(SKRectI bounds)
    {
        inFront.Clear();
        for (var i = 0; i < covers.Count; i++)
        {
            if (SKRectI.Intersect(covers[i], bounds) is { IsEmpty: false } cover)
                inFront.Add((i, cover));
        }
    }

    /// <summary>What of an entry's pixels opaque ones in front hide: all of them, where one hides them all, or else the two
    /// largest parts hidden that are worth a clip, or none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (SKRectI First, SKRectI Second) Hidden(int index, SKRectI visible)
    {
        var (first, second, firstArea, secondArea) = (SKRectI.Empty, SKRectI.Empty, 0L, 0L);
        if (visible.IsEmpty)
            return (first, second);
        foreach (var (front, cover) in inFront)
        {
            if (front <= index)
                continue;
            if (cover.Contains(visible))
                return (visible, SKRectI.Empty);
            if (!costly[index])
                continue;
            var hidden = SKRectI.Intersect(cover, visible);
            var area = AreaOf(hidden);
            if (area > firstArea)
                (second, secondArea, first, firstArea) = (first, firstArea, hidden, area);
            else if (area > secondArea)
                (second, secondArea) = (hidden, area);
        }
        if (firstArea < LeastHidden)
            return (SKRectI.Empty, SKRectI.Empty);
        return secondArea - AreaOf(SKRectI.Intersect(first, second)) >= LeastHidden ? (first, second) : (first, SKRectI.Empty);
    }

    /// <summary>Notes where each entry draws, and answers the areas that differ from the frame shown, or null for all of it.</summary>
    /// <param name="reuses">Entries that are as they were are not measured again. Comes back false where every entry was
    /// measured after all.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<SKRectI>? Measure(ShownFrame shown, ReadOnlySpan<DrawList.Entry> drawn, bool overBackdrop, Viewport viewport,
        BoxStyle? surround, ref bool reuses)
    {
        var toPixels = viewport.ToPixels;
        var screen = new SKRectI(0, 0, viewport.Width, viewport.Height);
        (painter.Measures, painter.FindsCovers) = (true, painter.Cache.Graphics is null);
        painter.Begin(toPixels, viewport.Scale, 1);
        DrawSurround(surround, viewport);
        surroundFingerprint = painter.Fingerprint;

        var next = shown.Spare;
        var before = CollectionsMarshal.AsSpan(shown.Entries);
    Again:
        next.Clear();
        reaches.Clear();
        covers.Clear();
        costly.Clear();
        befores.Clear();
        for (var i = 0; i < drawn.Length; i++)
        {
            ref readonly var entry = ref drawn[i];
            var overwrites = overBackdrop && i == 0;
            var at = shown.IndexOf(entry.Node);
            befores.Add(at);
            if (reuses && at >= 0 && before[at] is var was && was.Version == entry.Node.DrawVersion && was.World == entry.World
                && was.Alpha == entry.Alpha && was.Clip == entry.Clip && was.Overwrites == overwrites)
            {
                reaches.Add(was.Reach);
                covers.Add(was.Cover);
                costly.Add(was.IsCostly);
                next.Add(was);
                continue;
            }
            painter.Overwrites = overwrites;
            painter.NotesPieces = entry.Node.IsScattered;
            painter.Begin(entry.World * toPixels, viewport.Scale, entry.Alpha);
            var fails = false;
            try
            {
                entry.Node.Draw(painter);
            }
            catch (Exception)
            {
                // Drawing reports it, if the entry is drawn at all.
                fails = true;
            }
            var clip = ClipOf(entry.Clip, toPixels);
            var within = SKRectI.Intersect(Outward(clip), screen);
            var reach = SKRectI.Intersect(painter.Reach, within);
            var cover = fails ? SKRectI.Empty : SKRectI.Intersect(painter.Cover, SKRectI.Intersect(Inward(clip), screen));
            reaches.Add(reach);
            covers.Add(cover);
            costly.Add(painter.IsCostly);
            next.Add(new ShownFrame.Shown(entry.Node, entry.Clip, painter.Fingerprint, reach, PiecesWithin(within),
                entry.Node.DrawVersion, entry.World, entry.Alpha, overwrites, cover, painter.IsCostly));
        }

        // A picture made anew may push out a raster that an entry measured earlier uses: then every one is measured.
        if (reuses && painter.Cache.Dropped != droppedWhenMeasured)
        {
            reuses = false;
            goto Again;
        }
        (painter.Measures, painter.FindsCovers, painter.Overwrites, painter.NotesPieces) = (false, false, false, false);
        if (!shown.IsKnown || shown.Viewport != viewport || shown.Surround != surround || shown.SurroundFingerprint != surroundFingerprint)
            return null;

        damage.Clear();
        FindReordered();
        var now = CollectionsMarshal.AsSpan(next);
        var keptCount = 0;
        for (var i = 0; i < drawn.Length; i++)
        {
            if (befores[i] is not (>= 0 and var at))
            {
                Damage(now[i]);
                continue;
            }
            keptCount++;
            if (reordered[i] || !LooksAlike(before[at], now[i]))
            {
                Damage(before[at]);
                Damage(now[i]);
            }
        }

        // Where every entry shown before is still here, none has gone.
        if (keptCount != before.Length)
        {
            stays.Clear();
            for (var at = 0; at < before.Length; at++)
                stays.Add(false);
            foreach (var at in befores)
            {
                if (at >= 0)
                    stays[at] = true;
            }
            for (var at = 0; at < before.Length; at++)
            {
                if (!stays[at])
                    Damage(before[at]);
            }
        }
        return Merge(screen, shown.WholeShare);
    }

    // The fingerprint holds all that decides the pixels: a node that moved less than a pixel, or changed in a way that
    // does not show, need not be drawn again.
    private static bool LooksAlike(in ShownFrame.Shown before, in ShownFrame.Shown now) =>
        before.Fingerprint == now.Fingerprint && before.Reach == now.Reach && before.Clip == now.Clip;

    private SKRectI[]? PiecesWithin(SKRectI within)
    {
        if (painter.Pieces.Count < 2)
            return null;
        var pieces = new SKRectI[painter.Pieces.Count];
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = SKRectI.Intersect(painter.Pieces[i], within);
        return pieces;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Damage(in ShownFrame.Shown shown)
    {
        if (shown.Pieces is not { } pieces)
        {
            Damage(shown.Reach);
            return;
        }
        foreach (var piece in pieces)
            Damage(piece);
    }

    private void Damage(SKRectI reach)
    {
        if (!reach.IsEmpty)
            damage.Add(reach);
    }

    // An entry that moved in front of or behind others, which kept their order, must be drawn again where it lies.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindReordered()
    {
        reordered.Clear();
        kept.Clear();
        var inOrder = true;
        for (var i = 0; i < befores.Count; i++)
        {
            reordered.Add(false);
            if (befores[i] is >= 0 and var at)
            {
                inOrder &= kept.Count == 0 || kept[^1].Before < at;
                kept.Add((i, at));
            }
        }
        if (inOrder)
            return;

        // Those outside the longest run of entries still in their old order are the ones that moved.
        tails.Clear();
        links.Clear();
        for (var k = 0; k < kept.Count; k++)
        {
            var (low, high) = (0, tails.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (kept[tails[middle]].Before < kept[k].Before)
                    low = middle + 1;
                else
                    high = middle;
            }
            links.Add(low > 0 ? tails[low - 1] : -1);
            if (low == tails.Count)
                tails.Add(k);
            else
                tails[low] = k;
        }
        for (var k = 0; k < kept.Count; k++)
            reordered[kept[k].Now] = true;
        for (var k = tails.Count > 0 ? tails[^1] : -1; k >= 0; k = links[k])
            reordered[kept[k].Now] = false;
    }

    // Few large rectangles cost less than many small ones, and past most of the window, drawing it all costs least.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<SKRectI>? Merge(SKRectI screen, float wholeShare)
    {
        merged.Clear();
        foreach (var rect in damage)
        {
            var area = rect;
            for (var j = merged.Count - 1; j >= 0; j--)
            {
                if (!IsWorthJoining(merged[j], area))
                    continue;
                area = SKRectI.Union(merged[j], area);
                merged.RemoveAt(j);
                j = merged.Count;
            }
            merged.Add(area);
        }
        while (merged.Count > MostAreas)
        {
            var (best, first, second) = (long.MaxValue, 0, 1);
            for (var i = 0; i < merged.Count; i++)
            {
                for (var j = i + 1; j < merged.Count; j++)
                {
                    if (Waste(merged[i], merged[j]) is var waste && waste < best)
                        (best, first, second) = (waste, i, j);
                }
            }
            merged[first] = SKRectI.Union(merged[first], merged[second]);
            merged.RemoveAt(second);
        }
        var total = 0L;
        foreach (var rect in merged)
            total += AreaOf(rect);
        return total > AreaOf(screen) * wholeShare ? null : merged;
    }

    private static long Waste(SKRectI a, SKRectI b) =>
        AreaOf(SKRectI.Union(a, b)) - AreaOf(a) - AreaOf(b) + AreaOf(SKRectI.Intersect(a, b));

    private static bool IsWorthJoining(SKRectI a, SKRectI b) =>
        Waste(a, b) <= Math.Max(SmallWaste, (AreaOf(a) + AreaOf(b)) / 2);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
