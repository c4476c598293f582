/*
 * Takes in components as they go live, queues those yet to start, and lists those whose type
 * overrides an update. Update runs the waiting starts before it walks that list; LateUpdate walks
 * it again, then drops what is no longer live. Nodes given to Doom stay until FlushDestroyed, and
 * NextDue tells how long the loop can rest.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hokm.Engine;

/// <summary>Gives a run's live components their start and their updates, and destroys nodes at the end of the frame.</summary>
internal sealed class ComponentLoop
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    private readonly Queue<Component> starting = new();
    private readonly List<Component> updating = [];
    private readonly Queue<Node> doomed = new();

    public void Add(Component component)
    {
        // A component hidden and shown again before its start is queued twice; StartNew skips the
        // second entry, as HasStarted is set by then.
        if (!component.HasStarted)
            starting.Enqueue(component);
        if (component.IsInLoop || !UpdatingTypes.GetOrAdd(component.GetType(), HasUpdates))
            return;
        component.IsInLoop = true;
        updating.Add(component);
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    /// <summary>Seconds until some component would do something in its update. Zero when one is yet to start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double NextDue()
    {
        if (starting.Count > 0 || doomed.Count > 0)
            return 0;
        var due = double.PositiveInfinity;
        for (var i = 0; i < updating.Count && due > 0; i++)
        {
            if (updating[i].IsLive)
                due = Math.Min(due, updating[i].UpdateDue);
        }
        return due;
    }

    public void StartNew()
    {
        while (starting.TryDequeue(out var component))
        {
            if (component is { IsLive: true, HasStarted: false })
                Log.Guard(component, static c => c.RunStart());
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update()
    {
        StartNew();
        Walk(static c => c.RunUpdate());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LateUpdate()
    {
        Walk(static c => c.RunLateUpdate());
        // The test also writes IsInLoop, so that a dropped component can join again when it next
        // goes live.
        updating.RemoveAll(static c => !(c.IsInLoop = c.IsLive));
    }

    public void FlushDestroyed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    private static bool HasUpdates(Type type) => Overrides(type, nameof(Update)) || Overrides(type, nameof(LateUpdate));

    /// <summary>
    /// The lookup finds the most derived override, so the declaring type is Component only when
    /// there is none.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Walk(Action<Component> call)
    {
        // Goes by index because a call may add to the list, which would break an enumerator.
        for (var i = 0; i < updating.Count; i++)
        {
            if (updating[i] is { IsLive: true, HasStarted: true } component)
                Log.Guard(component, call);
        }
    }
}
