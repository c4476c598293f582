namespace Hokm.Engine;

// Where a node lies, and how it takes part in layout and drawing.
public partial class Node
{
    private bool needsLayout = true;

    /// <summary>The node's middle, measured from its parent's middle.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Degrees about the vertical axis: at 90 the node is seen edge-on.</summary>
    public float Yaw { get; set => Change(ref field, value); }

    /// <summary>The opacity of the node and all below it. At 0 it takes no input either.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Lifts the node and all below it out of the tree's order: a higher order draws later.</summary>
    public int? SortingOrder { get; set => Change(ref field, value); }

    /// <summary>The position is given for left-to-right reading, and flips in a right-to-left locale.</summary>
    public bool Mirrored { get; set => Change(ref field, value); }

    /// <summary>Cuts off what lies outside the node's size.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    /// <summary>The pointer stops here instead of reaching what lies behind.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Takes its parent's size, and no room of its own in a row or column.</summary>
    public bool FillsParent { get; set; }

    public Vector2 Size
    {
        get;
        protected set
        {
            if (Change(ref field, value))
                InvalidateLayout();
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Flip(Parent?.ToLocal(value) ?? value);
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    protected bool IsRightToLeft => Owner is { Locale.IsRightToLeft: true };

    // Every frame works out where each node in view lies, and most lie where they did: the matrix is kept until a change.
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            if (localVersion == DrawVersion)
                return localMatrix;
            var matrix = Matrix3x2.CreateScale(Yaw == 0 ? Scale.X : Scale.X * MathF.Cos(float.DegreesToRadians(Yaw)), Scale.Y);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Flip(Position);
            (localMatrix, localVersion) = (matrix, DrawVersion);
            return matrix;
        }
    }

    private Matrix3x2 localMatrix;
    private int localVersion = -1;

    public virtual void Resize(Vector2 size) => Size = size;

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Brings sizes and places below this node up to date. Every frame ends with it.</summary>
    public void Layout()
    {
        if (!needsLayout)
            return;
        foreach (var child in children)
        {
            if (child.active)
                child.Layout();
        }
        Log.Guard(this, static node => node.Arrange());
        foreach (var child in children)
        {
            if (!child.FillsParent)
                continue;
            child.Resize(Size);
            child.Layout();
        }
        needsLayout = false;
    }

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.needsLayout = true;
        Invalidate();
    }

    internal virtual void Draw(Painter painter) { }

    /// <summary>What the node draws lies in small pieces far apart, so that a change damages only the pieces.</summary>
    internal virtual bool IsScattered => false;

    /// <summary>Sizes the node and places its children, whose own sizes are settled.</summary>
    protected virtual void Arrange() { }

    /// <summary>Counts the changes that may change what the node draws, so that a frame can tell it is drawn as before.</summary>
    internal int DrawVersion { get; private set; }

    /// <summary>Asks for a new frame, because what the node draws may have changed.</summary>
    protected void Invalidate()
    {
        DrawVersion++;
        if (Owner is not { } run)
            return;

        // The draw list takes again what lies below a changed node, and so below each of its ancestors. Those of a node
        // marked already are marked too.
        var build = run.DrawList.NextBuild;
        for (var node = this; node is not null && node.ChangedIn != build; node = node.Parent)
            node.ChangedIn = build;
        if (ActiveInHierarchy)
            run.NeedsRedraw = true;
    }

    /// <summary>The build of the draw list before which the node or one below it last changed.</summary>
    internal int ChangedIn { get; private set; }

    /// <summary>Where the entries below the node lay in the last build of the draw list that took them, and what lay above.</summary>
    internal CollectedEntries Collected;

    /// <summary>Where the node lay among the entries of the frame that a surface showed last: only those of its latest
    /// frame are looked up so, and any other finds the node anew.</summary>
    internal (ShownFrame? Frame, int Count, int Index) ShownAs;

    internal record struct CollectedEntries(int Build, int From, int Count, Matrix3x2 Parent, float Alpha, Bounds Clip, int Order);

    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }

    private Vector2 Flip(Vector2 point) => Mirrored && IsRightToLeft ? point with { X = -point.X } : point;

    private void PlaceInWorld(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent!.WorldMatrix, out var inverse))
            return;
        var local = world * inverse;
        var height = new Vector2(local.M21, local.M22).Length();
        Position = Flip(local.Translation);
        Rotation = float.RadiansToDegrees(MathF.Atan2(-local.M21, local.M22));
        if (Scale.Y != 0)
            Scale *= height / Scale.Y;
    }
}
