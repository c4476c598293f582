namespace Hokm.Engine;

/// <summary>A round area around a node that notices a <see cref="TriggerBody"/> coming in.</summary>
public sealed class TriggerArea(float radius) : Component
{
    internal static List<TriggerArea> All => Run.Static<List<TriggerArea>>();

    internal bool Contains(Vector2 point) => Vector2.Distance(point, Node.WorldPosition) <= radius;

    protected override void OnEnable() => All.Add(this);
    protected override void OnDisable() => All.Remove(this);
}

/// <summary>A component that is told when its node enters a <see cref="TriggerArea"/>.</summary>
public abstract class TriggerBody : Component
{
    private TriggerArea? inside;

    protected abstract void OnTriggerEnter(TriggerArea area);

    protected sealed override void LateUpdate()
    {
        var before = inside;
        inside = null;
        foreach (var area in TriggerArea.All)
        {
            if (area.Contains(Node.WorldPosition))
                inside = area;
        }
        if (inside is not null && inside != before)
            OnTriggerEnter(inside);
    }
}
