using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hokm.Engine;

/// <summary>What a surface shows, so that the next frame drawn on it redraws only the areas that differ.</summary>
public sealed class ShownFrame
{
    private readonly List<SKRectI> changed = [];

    /// <summary>The pixels that the last frame drew: the whole surface, a few rectangles, or none.</summary>
    public IReadOnlyList<SKRectI> Changed => changed;

    /// <summary>The kept surface's pixels, where the processor can reach them. Turned pictures that lie still are then laid
    /// on them from copies, rather than smoothed anew.</summary>
    public SKPixmap? Pixels
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                TurnedSmoothing.Prepare();
        }
    }

    /// <summary>Above this share of the surface changed, a frame is drawn whole: the areas' clips and what they draw twice
    /// would cost more than the little left out. A surface that puts only the changed areas on screen saves more by them,
    /// and may draw by areas further.</summary>
    public float WholeShare { get; set; } = UsualWholeShare;

    public const float UsualWholeShare = 0.6f;

    /// <summary>The last frame drew the whole surface.</summary>
    public bool WasWhole { get; private set; }

    /// <summary>The last frame was drawn whole elsewhere, and the kept surface still holds an older one.</summary>
    public bool WasAside { get; private set; }

    /// <summary>The kept surface holds the frame that <see cref="Entries"/> describe.</summary>
    internal bool Holds => !WasAside;

    internal bool IsKnown { get; private set; }
    internal Viewport Viewport { get; private set; }
    internal BoxStyle? Surround { get; private set; }
    internal ulong SurroundFingerprint { get; private set; }

    /// <summary>Each node drawn last time, in the order drawn, with all that decided its pixels.</summary>
    internal List<Shown> Entries { get; private set; } = [];

    /// <summary>Where the next frame is to make its own entries, which then replace these.</summary>
    internal List<Shown> Spare { get; private set; } = [];

    // Counts the frames remembered, so that a node can tell whether where it was noted is this frame's place.
    private int remembered;

    /// <summary>Where the node lay among <see cref="Entries"/>, or -1 if it was not drawn last time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal int IndexOf(Node node)
    {
        var (frame, count, index) = node.ShownAs;
        return frame == this && count == remembered && index < Entries.Count && Entries[index].Node == node ? index : -1;
    }

    /// <summary>The surface no longer holds the last frame, as after a resize or an exposure: the next one draws whole.</summary>
    public void Forget() => IsKnown = false;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Remember(Viewport viewport, BoxStyle? surround, ulong surroundFingerprint, List<SKRectI>? drawn, bool aside)
    {
        (IsKnown, WasAside, Viewport, Surround, SurroundFingerprint) = (true, aside, viewport, surround, surroundFingerprint);
        (Entries, Spare) = (Spare, Entries);
        Spare.Clear();
        remembered++;
        for (var i = 0; i < Entries.Count; i++)
            Entries[i].Node.ShownAs = (this, remembered, i);
        changed.Clear();
        WasWhole = drawn is null;
        if (drawn is null)
            changed.Add(new SKRectI(0, 0, viewport.Width, viewport.Height));
        else
            changed.AddRange(drawn);
    }

    /// <param name="Pieces">Where a node's calls lie far apart, the pixels of each, which together are all that it drew.</param>
    /// <param name="Version">The node's <see cref="Node.DrawVersion"/>: with the same one, place, opacity, clip and way of
    /// blending, it draws as it did, and need not be measured again.</param>
    /// <param name="Cover">What the node leaves wholly opaque, whatever lies beneath.</param>
    /// <param name="IsCostly">The node smooths a picture between its pixels.</param>
    internal readonly record struct Shown(
        Node Node, Bounds Clip, ulong Fingerprint, SKRectI Reach, SKRectI[]? Pieces,
        int Version, Matrix3x2 World, float Alpha, bool Overwrites, SKRectI Cover, bool IsCostly);
}
