/*
 * Builds buttons by passing a face and content down a chain of helpers. The coloured text buttons
 * go through TextButton and the icon buttons through RoundButton. Both reach FaceButton, which
 * puts a surface of the button's size first among the children, so it lies behind the content.
 * Pressable then adds the response to state changes.
 */
namespace Hokm.Scenes;

// A button is named after its English text, or its icon, unless it is given another name.
public static partial class Kit
{
    private const float ButtonWidth = 260, ButtonHeight = 84;

    /// <summary>The one thing to press on a page or popup.</summary>
    public static Button GoldButton(string fa, string en, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(GoldFace, Ink, fa, en, width, height);

    public static Button TurquoiseButton(string fa, string en, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(TurquoiseFace, Ivory, fa, en, width, height);

    public static Button PlainButton(string fa, string en, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(PlainFace, Ivory, fa, en, width, height);

    public static Button DangerButton(string fa, string en, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(DangerFace, Ivory, fa, en, width, height);

    /// <summary>A button of any content on a face.</summary>
    public static Button FaceButton(string name, BoxStyle face, float width, float height, params Node[] content) =>
        Pressable(name, width, height, [Surface(face, width, height), .. content]);

    /// <summary>
    /// The radius of half the size makes the face a circle. The copy made by "with" leaves the
    /// shared face style unchanged.
    /// </summary>
    public static Button RoundButton(string name, Node icon, float size = 80, BoxStyle? face = null) =>
        FaceButton(name, (face ?? PlainFace) with { Radius = size / 2 }, size, size, icon);

    public static Button CloseButton() => RoundButton("Close", Icon("close", 36), 72, DangerFace);

    public static Button BackButton() => RoundButton("Back", Icon("back", 44).Set(icon => icon.Points = true));

    /// <summary>Makes anything a button that answers hover and press.</summary>
    public static Button Pressable(string name, float width, float height, params Node[] content)
    {
        // Scale and alpha act on this inner group, not on the button node, so a caller can scale
        // the button itself without the two overwriting each other.
        var look = Group("", content);
        var button = new Button(name, look).Sized(width, height);
        // Large buttons grow by about 12 units on their longer side, small ones by 5%. A width of
        // 260 gives 12 / 260 = 0.046; a size of 80 gives 0.15, capped to 0.05.
        var swell = Math.Min(0.05f, 12 / Math.Max(width, height));
        button.StateChanged += state =>
        {
            look.ScaleTo(state switch { ButtonState.Hovered => 1 + swell, ButtonState.Pressed => 1 - swell, _ => 1 }, Quick);
            look.Alpha = state == ButtonState.Disabled ? 0.45f : 1;
            if (state == ButtonState.Pressed && AudioManager.InstanceOrNull is { } audio)
                audio.PlayAudioEffect(audio.buttonClickDown);
        };
        return button;
    }

    /// <summary>
    /// The type is 39% of the height but at least 25: a height of 84 gives about 32.8, while
    /// heights under about 64 get 25.
    /// </summary>
    private static Button TextButton(BoxStyle face, Color color, string fa, string en, float width, float height) =>
        FaceButton(en, face, width, height,
            Text(fa, en, StrongText with { Color = color, Size = Math.Max(25, height * 0.39f) }).Sized(width - 32, height));
}
