/*
 * Builds the error banner, hands its two labels and its animation to the UI manager, and leaves it
 * invisible until the clip is played.
 */
namespace Hokm.Scenes;

/// <summary>The message that slides in to say why something was refused, and fades by itself.</summary>
public static class Toast
{
    private static readonly BoxStyle Banner = DangerFace with
    {
        Lip = default,
        Gloss = 0,
        Border = Gold,
        BorderWidth = 3,
        Shadow = 20,
    };

    public static Node Build(UIManager ui)
    {
        var style = StrongText with { Size = 28 };
        var banner = Row(Gap, Icon("warning", 60), Pair(ui.FaError = Paragraph(540, style), ui.enError = Paragraph(540, style)))
            .On(Banner, 28, 22).Named("Toast").Faded(0);
        // Arrival goes from 0 to 1 by t = 0.07, lowering the banner from 500 to 450. The second
        // factor has its bounds reversed, so it holds 1 until 0.88 and drops to 0 at t = 1.
        ui.errorPanel = banner.AddComponent(new ClipAnimation(new Clip("Show", 3.6f, t =>
        {
            var arrival = Ease.OutCubic(Ease.Between(t, 0, 0.07f));
            banner.Alpha = arrival * Ease.Between(t, 1, 0.88f);
            banner.Position = new Vector2(0, 500 - (50 * arrival));
        })));
        return banner.Ordered(Layer.Toast);
    }
}
