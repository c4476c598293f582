using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hokm.Engine;

/// <summary>An upright rectangle on the canvas.</summary>
internal readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds Canvas { get; } = new(-Run.CanvasSize / 2, Run.CanvasSize / 2);

    public static Bounds Around(Vector2 size, in Matrix3x2 world)
    {
        var half = ((Vector2.Abs(new(world.M11, world.M12)) * size.X) + (Vector2.Abs(new(world.M21, world.M22)) * size.Y)) / 2;
        return new(world.Translation - half, world.Translation + half);
    }

    public bool IsEmpty => Min.X >= Max.X || Min.Y >= Max.Y;

    public Bounds Intersect(Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    public bool Contains(Vector2 point) => Vector2.Clamp(point, Min, Max) == point;
}

/// <summary>The nodes in view, from back to front. Drawing and hit testing share it, so they always agree.</summary>
internal sealed class DrawList(Run run)
{
    // Badges and shadows reach a little beyond the row that holds them.
    private static readonly Vector2 Overhang = new(120);

    // In tree order, so that a part of the tree that is as it was can copy its entries from the list before.
    private List<Entry> entries = [], previous = [];
    private readonly List<Entry> sorted = [];
    private int builds;
    private bool reuses;

    /// <summary>What a change to a node is marked with: the number of the next build to begin, or of the one under way.</summary>
    internal int NextBuild => builds + 1;

    /// <param name="afresh">Every node is taken again, none copied from the build before: a frame drawn so checks the
    /// others.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<Entry> Build(bool afresh = false)
    {
        run.Root.Layout();
        builds++;
        reuses = !afresh;
        (previous, entries) = (entries, previous);
        entries.Clear();
        Collect(run.Root, Matrix3x2.Identity, 1, Bounds.Canvas, 0);
        var collected = CollectionsMarshal.AsSpan(entries);

        // Nodes lifted out of the tree's order are few, so the list is mostly in order already.
        for (var i = 1; i < collected.Length; i++)
        {
            if (collected[i - 1].CompareTo(collected[i]) > 0)
            {
                sorted.Clear();
                sorted.AddRange(entries);
                sorted.Sort();
                return CollectionsMarshal.AsSpan(sorted);
            }
        }
        return collected;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Collect(Node node, in Matrix3x2 parent, float alpha, Bounds clip, int order)
    {
        if (!node.Active)
            return;

        // Most of the tree is as it was at the last build, and so is what lies above it: its entries are the same, but for
        // where they fall in the list.
        var children = node.ChildList;
        ref var kept = ref node.Collected;
        if (reuses && children.Count > 0 && kept.Build == builds - 1 && node.ChangedIn < builds && kept.Alpha == alpha
            && kept.Order == order && kept.Parent == parent && kept.Clip.Min == clip.Min && kept.Clip.Max == clip.Max)
        {
            var (from, shift) = (kept.From, entries.Count - kept.From);
            for (var i = 0; i < kept.Count; i++)
            {
                var entry = previous[from + i];
                entries.Add(entry with { Index = entry.Index + shift });
            }
            (kept.Build, kept.From) = (builds, entries.Count - kept.Count);
            return;
        }

        var first = entries.Count;
        var shown = alpha * node.Alpha;
        if (shown <= 0)
            return;
        var world = node.LocalMatrix * parent;
        if (clip != Bounds.Canvas && node.Size != default && Bounds.Around(node.Size + Overhang, world).Intersect(clip).IsEmpty)
            return;

        var drawnIn = node.SortingOrder ?? order;
        if (node.Size != default)
            entries.Add(new Entry(node, world, Math.Min(shown, 1), clip, drawnIn, entries.Count));
        var within = node.Clips ? clip.Intersect(Bounds.Around(node.Size, world)) : clip;
        if (!within.IsEmpty)
        {
            for (var i = 0; i < children.Count; i++)
                Collect(children[i], world, shown, within, drawnIn);
        }
        if (children.Count > 0)
            kept = new Node.CollectedEntries(builds, first, entries.Count - first, parent, alpha, clip, order);
    }

    internal readonly record struct Entry(Node Node, Matrix3x2 World, float Alpha, Bounds Clip, int Order, int Index)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Order != other.Order ? Order.CompareTo(other.Order) : Index - other.Index;

        public bool Contains(Vector2 point)
        {
            if (!Clip.Contains(point) || !Matrix3x2.Invert(World, out var inverse))
                return false;
            var local = Vector2.Abs(Vector2.Transform(point, inverse));
            return local.X <= Node.Size.X / 2 && local.Y <= Node.Size.Y / 2;
        }
    }
}
