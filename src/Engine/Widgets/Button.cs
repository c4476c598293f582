namespace Hokm.Engine;

/// <summary>How a button stands under the pointer.</summary>
public enum ButtonState { Normal, Hovered, Pressed, Disabled }

/// <summary>An area that can be clicked. Its children are its look.</summary>
public class Button : Node
{
    private bool isHovered;
    private bool isPressed;

    public Button(string name = "", params IEnumerable<Node> children) : base(name, children) => BlocksInput = true;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    } = true;

    public ButtonState State { get; private set; }

    public event Action? Clicked;
    public event Action<ButtonState>? StateChanged;

    public Button OnClick(Action action)
    {
        Clicked += action;
        return this;
    }

    public void RemoveAllListeners() => Clicked = null;

    internal virtual void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    internal void SetPointer(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        UpdateState();
    }

    protected override void OnShownChanged() => SetPointer(false, false);

    private void UpdateState()
    {
        var state = !Interactable ? ButtonState.Disabled
            : isPressed ? ButtonState.Pressed
            : isHovered ? ButtonState.Hovered
            : ButtonState.Normal;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}

/// <summary>A button that can also be dragged. A drag is not a click.</summary>
public sealed class DragButton(string name = "", params IEnumerable<Node> children) : Button(name, children), IDraggable
{
    public event Action? DragBegan;

    /// <summary>Raised with how far the pointer is from where it went down.</summary>
    public event Action<Vector2>? Dragged;

    public event Action? DragEnded;

    bool IDraggable.BeginDrag(Vector2 travel)
    {
        if (Interactable)
            DragBegan?.Invoke();
        return Interactable;
    }

    void IDraggable.Drag(Vector2 travel) => Dragged?.Invoke(travel);
    void IDraggable.EndDrag(Vector2 velocity) => DragEnded?.Invoke();
}

/// <summary>A button that switches between on and off, and shows its mark while on.</summary>
public sealed class Toggle : Button
{
    private readonly Node mark;

    public Toggle(string name, Node face, Node mark) : base(name, face, mark.Hidden())
    {
        this.mark = mark;
        Clicked += () =>
        {
            IsOn = !IsOn;
            Toggled?.Invoke(IsOn);
        };
    }

    public bool IsOn
    {
        get => mark.Active;
        set => mark.Active = value;
    }

    /// <summary>Raised by clicks only.</summary>
    public event Action<bool>? Toggled;
}
