namespace Hokm.Engine;

/// <summary>A scene object: a place in the tree with children and components. Widgets derive from it.</summary>
public partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private List<Coroutine>? coroutines;
    private bool active = true;

    public Node(string name = "", params IEnumerable<Node> children)
    {
        Name = name;
        Add(children);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The children without an interface between, for walks of the whole tree at every frame.</summary>
    internal List<Node> ChildList => children;

    /// <summary>The node's own switch. See <see cref="ActiveInHierarchy"/> for whether it really shows.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.InvalidateLayout();
            Synchronize();
        }
    }

    /// <summary>In a running scene, with itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the moment of <see cref="Destroy"/>, on the node or an ancestor.</summary>
    public bool IsDestroyed { get; private set; }

    internal Run? Owner { get; private set; }

    public Node Add(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetParent(this);
        return this;
    }

    /// <summary>Moves the node to the end of a parent's children, where it draws last.</summary>
    public void SetParent(Node parent, bool keepWorldPlace = false)
    {
        var world = keepWorldPlace ? WorldMatrix : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPlace)
            PlaceInWorld(world);
        parent.InvalidateLayout();
        if (Owner is null && parent.Owner is { } run)
        {
            // Single instances all register before anything wakes, so that the order in the tree does not matter.
            Visit(node =>
            {
                node.Owner = run;
                node.Invalidate();
            });
            foreach (var component in FindComponents<Component>().ToArray())
                component.EnterRun();
        }
        Synchronize();
    }

    public void SetSiblingIndex(int index)
    {
        Parent!.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.InvalidateLayout();
    }

    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (Owner is not null)
            component.EnterRun();
        component.Synchronize();
        return component;
    }

    public T? GetComponent<T>() where T : class => components.OfType<T>().FirstOrDefault();

    /// <summary>The components of this node and all below it, hidden ones too, in tree order.</summary>
    public IEnumerable<T> FindComponents<T>() where T : class => Descendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>This node and all below it, in tree order.</summary>
    public IEnumerable<Node> Descendants()
    {
        var nodes = new List<Node>();
        AddTo(nodes);
        return nodes;
    }

    /// <summary>This node and all above it, nearest first.</summary>
    public IEnumerable<Node> Ancestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>Runs the routine up to its first wait at once. On a hidden node it does not run at all.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Start(this, routine);

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Visit(node => node.IsDestroyed = true);
        Owner?.Components.Doom(this);
    }

    public override string ToString() =>
        string.Join('/', Ancestors().Reverse().Select(node => node.Name).Where(name => name != ""));

    internal static Node RootOf(Run run) => new() { Owner = run, ActiveInHierarchy = true };

    internal Coroutine Start(object owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!ActiveInHierarchy)
        {
            coroutine.Stop();
            return coroutine;
        }
        coroutines ??= [];
        coroutines.RemoveAll(static c => c.IsDone);
        coroutines.Add(coroutine);
        Owner!.Scheduler.Start(coroutine);
        return coroutine;
    }

    /// <summary>Stops the coroutines of one owner, or all of them.</summary>
    internal void Stop(object? owner)
    {
        if (coroutines is not { Count: > 0 })
            return;
        foreach (var coroutine in coroutines.ToArray())
        {
            if (owner is null || owner.Equals(coroutine.Owner))
                coroutine.Stop();
        }
    }

    internal void DestroyNow()
    {
        if (Parent is null)
            return;
        Visit(node => node.IsDestroyed = true);
        Active = false;
        foreach (var component in FindComponents<Component>().ToArray())
            component.LeaveRun();
        Detach();
    }

    // Tests and tools look for nodes by walking the whole tree at every frame, so this avoids a call through a delegate for
    // each node.
    private void AddTo(List<Node> nodes)
    {
        nodes.Add(this);
        for (var i = 0; i < children.Count; i++)
            children[i].AddTo(nodes);
    }

    internal void Visit(Action<Node> visit)
    {
        visit(this);
        for (var i = 0; i < children.Count; i++)
            children[i].Visit(visit);
    }

    /// <summary>Called when the node starts or stops showing.</summary>
    protected virtual void OnShownChanged() { }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    private void Synchronize()
    {
        var shown = active && Parent is { ActiveInHierarchy: true };
        if (shown == ActiveInHierarchy)
            return;

        // The flags change first, so that every callback sees the whole subtree in its new state.
        var changed = new List<Node>();
        MarkShown(shown, changed);
        foreach (var node in changed)
        {
            if (!node.ActiveInHierarchy)
                node.Stop(null);
            node.OnShownChanged();
            for (var i = 0; i < node.components.Count; i++)
                node.components[i].Synchronize();
        }
    }

    private void MarkShown(bool shown, List<Node> changed)
    {
        ActiveInHierarchy = shown;
        Invalidate();
        changed.Add(this);
        foreach (var child in children)
        {
            if (child.active)
                child.MarkShown(shown, changed);
        }
    }
}
