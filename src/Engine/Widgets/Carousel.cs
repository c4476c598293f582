namespace Hokm.Engine;

/// <summary>Its children side by side in reading order, moved by drag or wheel and always coming to rest on one.</summary>
public sealed class Carousel : Node, IDraggable, IWheelTarget
{
    private readonly float pitch;
    private float place;
    private float dragStart;
    private float wheelTurn;
    private int restingPage;

    /// <param name="pitch">The distance from the middle of one page to the next.</param>
    public Carousel(float pitch)
    {
        this.pitch = pitch;
        Clips = BlocksInput = true;
    }

    /// <summary>Whether the player can move it.</summary>
    public bool Enabled { get; set; } = true;

    public int ItemsPerStep { get; set; } = 1;

    /// <summary>The page closest to the middle.</summary>
    public int Page { get; private set; }

    public event Action<int>? PageChanged;

    private float Stride => IsRightToLeft ? -pitch : pitch;
    private int LastPage => Math.Max(0, Children.Count - 1);

    public void StepForward() => GoTo(restingPage + ItemsPerStep);
    public void StepBack() => GoTo(restingPage - ItemsPerStep);

    public void GoTo(int page)
    {
        var (from, to) = (place, restingPage = Math.Clamp(page, 0, LastPage));
        this.Animate(this, 0.4f, t => MoveTo(float.Lerp(from, to, t)), Ease.OutCubic);
    }

    bool IDraggable.BeginDrag(Vector2 travel)
    {
        if (!Enabled)
            return false;
        Stop(this);
        dragStart = place;
        return true;
    }

    void IDraggable.Drag(Vector2 travel) => MoveTo(Math.Clamp(dragStart - (travel.X / Stride), -0.3f, LastPage + 0.3f));

    void IDraggable.EndDrag(Vector2 velocity) => GoTo((int)MathF.Round(place - Math.Clamp(velocity.X * 0.25f / Stride, -0.5f, 0.5f)));

    bool IWheelTarget.Wheel(float notches)
    {
        if (!Enabled)
            return false;

        // A touchpad sends a stream of fractions, and must not turn a page for each.
        wheelTurn = notches * wheelTurn > 0 ? wheelTurn + notches : notches;
        if (Math.Abs(wheelTurn) >= 1)
        {
            GoTo(restingPage - Math.Sign(wheelTurn));
            wheelTurn = 0;
        }
        return true;
    }

    protected override void Arrange() => MoveTo(place);

    private void MoveTo(float newPlace)
    {
        place = newPlace;
        for (var i = 0; i < Children.Count; i++)
            Children[i].Position = Children[i].Position with { X = (i - place) * Stride };
        var closest = Math.Clamp((int)MathF.Round(place), 0, LastPage);
        if (closest == Page)
            return;
        Page = closest;
        PageChanged?.Invoke(closest);
    }
}
