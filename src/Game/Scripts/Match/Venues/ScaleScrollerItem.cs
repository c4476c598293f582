/*
 * Sets each item's scale from its horizontal distance to middleObj, and asks for updates only
 * while some item's scale is out of date.
 */
namespace Hokm.Scripts;

/// <summary>Shrinks a scroller's items the further they are from its middle.</summary>
public sealed class ScaleScrollerItem : Component
{
    public Node scroller = null!, middleObj = null!;
    public Vector2 scale = Vector2.One;
    public float maxDistance = 40;

    private Node[] scrollItems = [];

    /// <summary>
    /// The list is taken once per enabling, so items activated later are not scaled until the next
    /// one.
    /// </summary>
    protected override void OnEnable() => scrollItems = [.. scroller.Children.Where(item => item.Active)];

    protected override double UpdateDue =>
        Array.TrueForAll(scrollItems, item => item.Scale == ScaleOf(item)) ? double.PositiveInfinity : 0;

    protected override void LateUpdate()
    {
        foreach (var item in scrollItems)
            item.Scale = ScaleOf(item);
    }

    /// <summary>
    /// With maxDistance 40, an item 10 away gets 0.75 of the scale, and one 40 away gets 0.
    /// </summary>
    private Vector2 ScaleOf(Node item) => scale * (1 - (Math.Abs(middleObj.WorldPosition.X - item.WorldPosition.X) / maxDistance));
}
