/*
 * Keeps one scroll offset between 0 and MaxOffset and derives the position of the content and of
 * the thumb from it. Dragging, the wheel, jumps and the glide coroutine all write through Offset,
 * which clamps, places and then reports a change. Halt comes before any new movement, so that an
 * older glide can't keep pulling the offset elsewhere. A layout pass applies the offset again,
 * since new sizes move its upper end.
 */
namespace Hokm.Engine;

/// <summary>A window onto content that may be larger. It scrolls by drag, with inertia, and by wheel; only what is in view is drawn.</summary>
public sealed class ScrollView : Node, IDraggable, IWheelTarget
{
    private const float Friction = 4;
    private const float NotchLength = 130;

    private static readonly BoxStyle Thumb = new(Color.White.WithAlpha(0.3f)) { Radius = 3 };

    private readonly Axis axis;
    private readonly Box thumb = new(Thumb);
    private float offset;
    private float dragStart;
    /// <summary>
    /// Where a wheel glide is heading, and null otherwise, so that quick notches add up from the
    /// goal and not from the offset reached so far.
    /// </summary>
    private float? wheelTarget;
    private Coroutine? glide;

    public ScrollView(Axis axis, Node content)
    {
        this.axis = axis;
        Content = content;
        Clips = BlocksInput = true;
        Add(content, thumb);
    }

    public Node Content { get; }

    /// <summary>How far the view is from the content's start.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            // Place runs even when the offset stays the same, because the sizes it reads may have
            // changed. Scrolled compares clamped values, so pushing against an end raises nothing.
            var before = offset;
            offset = Math.Clamp(value, 0, MaxOffset);
            Place();
            if (offset != before)
                Scrolled?.Invoke();
        }
    }

    public float MaxOffset => Math.Max(0, Along(Content.Size - Size));
    public bool IsAtEnd => offset >= MaxOffset - 1;

    public event Action? Scrolled;

    /// <summary>The way from the content's start to its end.</summary>
    private Vector2 Forward => axis == Axis.Vertical ? -Vector2.UnitY : IsRightToLeft ? -Vector2.UnitX : Vector2.UnitX;

    public void ScrollToStart() => JumpTo(() => 0);
    public void ScrollToEnd() => JumpTo(() => MaxOffset);

    /// <summary>Brings a node of the content as near to the middle as the ends allow.</summary>
    public void ScrollTo(Node node) => JumpTo(() => offset + Vector2.Dot(ToLocal(node.WorldPosition), Forward));

    bool IDraggable.BeginDrag(Vector2 travel)
    {
        // Refuses a drag more than 60 degrees off the axis. In a vertical view, travel (9, 4) has
        // length 9.8, and 4 is below 4.9, so it is refused.
        if (MaxOffset == 0 || Math.Abs(Along(travel)) < travel.Length() / 2)
            return false;
        Halt();
        dragStart = offset;
        return true;
    }

    void IDraggable.Drag(Vector2 travel) => Offset = dragStart - Vector2.Dot(travel, Forward);

    /// <summary>
    /// A glide that decays at rate Friction covers velocity / Friction in total, so it starts at
    /// about the finger's speed: 400 units a second carry 100 further.
    /// </summary>
    void IDraggable.EndDrag(Vector2 velocity) => GlideTo(offset - (Vector2.Dot(velocity, Forward) / Friction), Friction);

    bool IWheelTarget.Wheel(float notches)
    {
        var target = Math.Clamp((wheelTarget ?? offset) - (notches * NotchLength), 0, MaxOffset);
        GlideTo(target, 18);
        // Set after GlideTo, whose Halt clears it.
        wheelTarget = target;
        return MaxOffset > 0;
    }

    protected override void Arrange()
    {
        thumb.Active = axis == Axis.Vertical && MaxOffset > 0;
        // The thumb's share of the view equals the view's share of the content: 600 of 2400 gives
        // 150. Very long content stops at 48.
        if (thumb.Active)
            thumb.Resize(new Vector2(6, Math.Max(48, Size.Y * Size.Y / Content.Size.Y)));
        Offset = offset;
    }

    protected override void OnShownChanged() => Halt();

    private float Along(Vector2 vector) => axis == Axis.Vertical ? vector.Y : vector.X;

    private void Place()
    {
        // Positions refer to centres. With a view of 600 and content of 1000, offset 0 puts the
        // content 200 along Forward, which lines up both starts.
        Content.Position = Forward * ((Along(Content.Size - Size) / 2) - offset);
        if (MaxOffset > 0)
            thumb.Position = new Vector2(((Size.X / 2) - 4) * (IsRightToLeft ? -1 : 1),
                (Size.Y - thumb.Size.Y) * (0.5f - (offset / MaxOffset)));
    }

    private void JumpTo(Func<float> target)
    {
        // The target is a function because it must be read after Layout has brought the sizes up
        // to date.
        Halt();
        Layout();
        Offset = target();
    }

    private void Halt()
    {
        glide?.Stop();
        wheelTarget = null;
    }

    private void GlideTo(float target, float rate)
    {
        Halt();
        glide = StartCoroutine(Glide());

        IEnumerator Glide()
        {
            // The goal is clamped anew each frame, so the loop also ends when it lies past an end
            // or the content shrinks.
            while (Math.Abs(Math.Clamp(target, 0, MaxOffset) - offset) > 0.5f)
            {
                yield return null;
                // The exponential makes the pace independent of the frame rate.
                Offset = float.Lerp(offset, target, 1 - MathF.Exp(-rate * Time.Delta));
            }
            Offset = target;
            wheelTarget = null;
        }
    }
}
