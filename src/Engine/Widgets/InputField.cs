/*
 * Edits a line held by a label, with a caret index beside it. Typing and keys arrive through
 * Insert and Press; edits and caret moves both lead to Show, which alone sets text and caret and
 * asks for a new layout, in which Arrange places and slides them. Replace raises Edited after
 * Show, so setting Text or moving the caret does not. Focus is kept by the owner's input, not
 * here.
 */
using System.Globalization;

namespace Hokm.Engine;

/// <summary>The editing keys that a text field understands.</summary>
public enum Key { Backspace, Delete, Left, Right, Home, End, Enter }

/// <summary>One line of text that the player edits. A click gives it the keyboard; a long line slides with the caret.</summary>
public sealed class InputField : Button
{
    private const float Margin = 20;

    private readonly Node window = new() { Clips = true };
    private readonly Label label;
    private readonly Node placeholder;
    private readonly Box caret;
    private int caretIndex;

    public InputField(string name, Node face, TextStyle style, Node placeholder) : base(name, face.Filling())
    {
        label = new Label(style) { IsVerbatim = true };
        caret = new Box(new BoxStyle(style.Color)).Sized(3, style.Size * 1.2f).Hidden();
        this.placeholder = placeholder;
        Add(window.Holding(placeholder, label, caret));
    }

    /// <summary>Setting it puts the caret at the end, and raises nothing.</summary>
    public string Text
    {
        get => label.Text;
        set => Show(value, value.Length);
    }

    public int CharacterLimit { get; set; } = 1000;
    public bool HasFocus => Owner?.Input.Focus == this;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Edited;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    public void Focus() => Owner!.Input.Focus = this;

    internal override void Click()
    {
        if (!Interactable)
            return;
        var x = label.ToLocal(Owner!.Input.Position).X;
        Focus();
        // The caret can land before each text element or at the end, not inside a combined
        // character; the place nearest to the click wins.
        Show(Text, StringInfo.ParseCombiningCharacters(Text).Append(Text.Length).MinBy(i => Math.Abs(label.CaretX(i) - x)));
    }

    internal void Insert(string typed)
    {
        // Line endings become spaces first; dropped as control characters, they would join the
        // words of two lines.
        var clean = string.Concat(typed.ReplaceLineEndings(" ").Where(c => !char.IsControl(c)));
        // A text set beyond the limit leaves room for 0, not less. With a limit of 10 and 8
        // characters present, 2 of 5 typed ones go in.
        var length = Math.Clamp(CharacterLimit - Text.Length, 0, clean.Length);
        // The cut must not leave half a surrogate pair.
        if (length > 0 && char.IsHighSurrogate(clean[length - 1]))
            length--;
        Replace(caretIndex, caretIndex, clean[..length]);
    }

    internal void Press(Key key)
    {
        // At the start this gives 0, and at the end the next element has length 0, so Backspace
        // and Delete there reach Replace with nothing to do.
        var before = StringInfo.ParseCombiningCharacters(Text).LastOrDefault(i => i < caretIndex);
        var after = caretIndex + StringInfo.GetNextTextElementLength(Text, caretIndex);
        var (leftward, rightward) = Bidi.StartsRightToLeft(Text) ? (after, before) : (before, after);
        switch (key)
        {
            case Key.Backspace: Replace(before, caretIndex, ""); break;
            case Key.Delete: Replace(caretIndex, after, ""); break;
            case Key.Left: Show(Text, leftward); break;
            case Key.Right: Show(Text, rightward); break;
            case Key.Home: Show(Text, 0); break;
            case Key.End: Show(Text, Text.Length); break;
            case Key.Enter: Submitted?.Invoke(Text); break;
        }
    }

    internal void ShowCaret()
    {
        caret.Active = false;
        caret.Active = HasFocus;
        caret.StartCoroutine(Blink());

        IEnumerator Blink()
        {
            for (caret.Alpha = 1; ; caret.Alpha = 1 - caret.Alpha)
                yield return Wait.Seconds(0.55);
        }
    }

    protected override void OnShownChanged()
    {
        base.OnShownChanged();
        if (HasFocus && !ActiveInHierarchy)
            Owner!.Input.Focus = null;
    }

    protected override void Arrange()
    {
        window.Resize(Size with { X = Size.X - Margin });
        var edge = (Size.X / 2) - Margin;
        var side = (Text == "" ? IsRightToLeft : Bidi.StartsRightToLeft(Text)) ? 1 : -1;
        var labelX = side * (edge - (label.Size.X / 2));
        var caretX = labelX + label.CaretX(caretIndex);
        // Zero while the caret is within the edges. At width 300 the edge is 130, so a caret at
        // 150 slides by -20. Abs keeps the limits in order when the field is narrower than two
        // margins.
        var slide = Math.Clamp(caretX, -Math.Abs(edge), Math.Abs(edge)) - caretX;
        label.Position = new Vector2(labelX + slide, 0);
        caret.Position = new Vector2(caretX + slide, 0);
        placeholder.Position = new Vector2(side * (edge - 6 - (placeholder.Size.X / 2)), 0);
    }

    private void Replace(int from, int to, string with)
    {
        if (from == to && with == "")
            return;
        Show(Text[..from] + with + Text[to..], from + with.Length);
        Edited?.Invoke(Text);
    }

    private void Show(string text, int index)
    {
        (label.Text, caretIndex) = (text, index);
        placeholder.Active = text == "";
        // Asked for even when only the caret moved, since an unchanged label text triggers no
        // layout by itself.
        InvalidateLayout();
        ShowCaret();
    }
}
