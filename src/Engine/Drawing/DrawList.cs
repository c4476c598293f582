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

    private readonly List<Entry> entries = [];

    public ReadOnlySpan<Entry> Build()
    {
        run.Root.Layout();
        entries.Clear();
        Collect(run.Root, Matrix3x2.Identity, 1, Bounds.Canvas, 0);
        var collected = CollectionsMarshal.AsSpan(entries);

        // Nodes lifted out of the tree's order are few, so the list is mostly in order already.
        for (var i = 1; i < collected.Length; i++)
        {
            if (collected[i - 1].CompareTo(collected[i]) > 0)
            {
                collected.Sort();
                break;
            }
        }
        return collected;
    }

    private void Collect(Node node, in Matrix3x2 parent, float alpha, Bounds clip, int order)
    {
        alpha *= node.Alpha;
        if (!node.Active || alpha <= 0)
            return;
        var world = node.LocalMatrix * parent;
        if (clip != Bounds.Canvas && node.Size != default && Bounds.Around(node.Size + Overhang, world).Intersect(clip).IsEmpty)
            return;

        order = node.SortingOrder ?? order;
        if (node.Size != default)
            entries.Add(new Entry(node, world, Math.Min(alpha, 1), clip, order, entries.Count));
        if (node.Clips)
            clip = clip.Intersect(Bounds.Around(node.Size, world));
        if (clip.IsEmpty)
            return;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], world, alpha, clip, order);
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
