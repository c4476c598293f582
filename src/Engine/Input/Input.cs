namespace Hokm.Engine;

/// <summary>A node that takes drags. Travel is measured from where the pointer went down.</summary>
internal interface IDraggable
{
    /// <summary>False passes the drag on to the nodes above.</summary>
    bool BeginDrag(Vector2 travel);

    void Drag(Vector2 travel);
    void EndDrag(Vector2 velocity);
}

/// <summary>A node that takes the mouse wheel.</summary>
internal interface IWheelTarget
{
    /// <summary>False passes the turn on to the nodes above.</summary>
    bool Wheel(float notches);
}

/// <summary>Turns pointer and keyboard events into hovers, clicks, drags and edits. Points are in canvas units.</summary>
public sealed class Input(Run run)
{
    private const float DragThreshold = 16;
    private const double FlickTime = 0.1;

    private Node? downOn;
    private Button? pressed;
    private IDraggable? dragged;
    private Vector2 downAt;
    private (Vector2 Point, double Time) olderSample, newerSample;

    public Vector2 Position { get; private set; }
    public Button? Hovered { get; private set; }

    /// <summary>The field that takes the keyboard.</summary>
    public InputField? Focus
    {
        get;
        internal set
        {
            var before = field;
            field = value;
            before?.ShowCaret();
            value?.ShowCaret();
        }
    }

    /// <summary>A letter key, in upper case, went down while no field had the keyboard.</summary>
    public event Action<char>? LetterPressed;

    /// <summary>The frontmost node at a point that takes or blocks input.</summary>
    public Node? HitTest(Vector2 point)
    {
        var entries = run.DrawList.Build();
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Node is { BlocksInput: true, IsDestroyed: false } node && entries[i].Contains(point))
                return node;
        }
        return null;
    }

    public void Move(Vector2 point) => Log.Guard(() =>
    {
        Position = point;
        if (Time.Now - newerSample.Time >= FlickTime / 2)
            (olderSample, newerSample) = (newerSample, (point, Time.Now));
        var travel = point - downAt;
        if (dragged is null && downOn is { ActiveInHierarchy: true } && travel.Length() > DragThreshold)
            dragged = downOn.Ancestors().OfType<IDraggable>().FirstOrDefault(target => target.BeginDrag(travel));
        if (dragged is Node { ActiveInHierarchy: true })
            dragged.Drag(travel);
        Hover(dragged is null ? HitTest(point) as Button : null);
    });

    public void Down(Vector2 point) => Log.Guard(() =>
    {
        Cancel();
        Position = downAt = point;
        olderSample = newerSample = (point, Time.Now);
        downOn = HitTest(point);
        pressed = downOn as Button;
        if (downOn != Focus && downOn is not Button)
            Focus = null;
        Hover(pressed);
    });

    public void Up(Vector2 point) => Log.Guard(() =>
    {
        var clicked = dragged is null && HitTest(point) == pressed ? pressed : null;
        var since = Time.Now - olderSample.Time;
        Release(since is > 0 and < 2 * FlickTime ? (point - olderSample.Point) / (float)since : default);
        Position = point;
        clicked?.Click();
        Hover(HitTest(point) as Button);
    });

    /// <summary>Ends a press or drag without a click, as when the pointer is lost.</summary>
    public void Cancel() => Log.Guard(() =>
    {
        Release(default);
        Hover(null);
    });

    /// <summary>Positive notches scroll towards the start.</summary>
    public void Wheel(Vector2 point, float notches) =>
        Log.Guard(() => _ = HitTest(point)?.Ancestors().OfType<IWheelTarget>().Any(target => target.Wheel(notches)));

    public void Type(string text) => Log.Guard(() => ReachableFocus()?.Insert(text));

    public void Press(Key key) => Log.Guard(() => ReachableFocus()?.Press(key));

    public void PressLetter(char letter) => Log.Guard(() => (Focus is null ? LetterPressed : null)?.Invoke(letter));

    // A field under a popup must not be edited or submitted blindly.
    private InputField? ReachableFocus() =>
        Focus is { Interactable: true } && HitTest(Focus.WorldPosition) == Focus ? Focus : null;

    private void Release(Vector2 velocity)
    {
        var ended = dragged;
        (downOn, pressed, dragged) = (null, null, null);
        ended?.EndDrag(velocity);
    }

    private void Hover(Button? button)
    {
        if (Hovered != button)
            Hovered?.SetPointer(false, false);
        Hovered = button;
        button?.SetPointer(true, button == pressed);
    }
}
