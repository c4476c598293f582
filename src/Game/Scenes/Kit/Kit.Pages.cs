namespace Hokm.Scenes;

public static partial class Kit
{
    /// <summary>A page of the main scene. It starts hidden and eases in.</summary>
    public static Node Page(string name, params IEnumerable<Node> children) => Group(name, children).FadingIn().Hidden();

    /// <summary>A page's title and back button, just below the HUD. The page's own room begins at y = 500.</summary>
    public static Node PageHeader(Node title, Button back) =>
        Group("", title.At(0, 8), Divider(360).At(0, -38), back.AtMirrored(-336, 0)).At(0, BelowHud - 52);

    /// <summary>Darkens and blocks what lies behind a popup.</summary>
    public static Button Dimmer() =>
        new Button("Dimmer", new Box(Shade).Filling()).Sized(Run.CanvasSize.X, Run.CanvasSize.Y).FadingIn();

    /// <summary>An arched panel over a dimmer, as tall as its content. It starts hidden and springs in.</summary>
    public static Node Popup(string name, Button dimmer, params IEnumerable<Node> content) =>
        Group(name, dimmer, ArchedPanel(content).PoppingIn()).Ordered(Layer.Popup).Hidden();

    /// <summary>A popup that its dimmer and a button on its shoulder both close.</summary>
    public static Node ClosablePopup(string name, Action close, params IEnumerable<Node> content) =>
        Popup(name, Dimmer().OnClick(close), [Space(600, 0).Holding(CloseButton().OnClick(close).AtMirrored(300, 0)), .. content]);

    public static LayoutGroup ArchedPanel(params IEnumerable<Node> content) =>
        Column(Gap, [Space(600, 10), .. content]).On(ArchPanel, 40, 48).Blocking();

    public static T FadingIn<T>(this T node, float seconds = Smooth) where T : Node =>
        node.OnShow(seconds, t => node.Alpha = 0.01f + (0.99f * Ease.OutCubic(t)));

    public static T PoppingIn<T>(this T node, float seconds = Smooth) where T : Node =>
        node.FadingIn(seconds / 2).OnShow(seconds, t => node.Scale = new Vector2(float.Lerp(0.82f, 1, Ease.OutBack(t))));

    /// <summary>Plays an animation from 0 to 1 each time the node shows.</summary>
    public static T OnShow<T>(this T node, float seconds, Action<float> pose) where T : Node =>
        node.With(new ClipAnimation(new Clip("Show", seconds, pose), playOnEnable: true));

    /// <summary>Repeats an animation while the node shows. Every frame is then drawn, so resting pages do without.</summary>
    public static T Looping<T>(this T node, float seconds, Action<T, float> pose) where T : Node =>
        node.With(new ClipAnimation(new Clip("Loop", seconds, t => pose(node, t)) { Loops = true }, playOnEnable: true));
}
