/*
 * Shows a full-screen animation of five seconds and tells the caller whether it ran to its end.
 * Play builds the whole scene under one root, keeps it across scene loads and starts the Frames
 * coroutine on it. Frames moves the bar, the countdown and the cards each frame. Both the close
 * button and the last frame lead to End, which removes the scene and then calls back.
 */
using Hokm.Scenes;

namespace Hokm.StandIns;

/// <summary>A few seconds of dancing cards in the place of an advertisement.</summary>
internal static class TestVideo
{
    private const float Seconds = 5;

    private static readonly BoxStyle Darkness = new(Color.Hex(0x05080F));
    private static readonly BoxStyle Screen = Wall with { Radius = 18, BorderWidth = 2 };

    /// <summary>Tells at its end whether it was watched through.</summary>
    public static void Play(Action<bool> ended)
    {
        var root = Group(nameof(TestVideo)).Ordered(Layer.StandIn);
        var bar = Fill(640, 14);
        var remaining = Text(TitleText);
        var aces = Array.ConvertAll(["pik", "del", "gishniz", "khesht"],
            suit => Group("", Picture($"cards/{suit}-14", 150, 210).At(0, 300)));
        SceneManager.KeepAcrossLoads(root.Holding(
            Surface(Darkness, Run.CanvasSize.X, Run.CanvasSize.Y).Blocking(),
            CloseButton().OnClick(() => End(false)).AtMirrored(330, 640),
            Title(fa: "ویدیوی آزمایشی", en: "Test video").At(0, 370),
            Surface(Screen, 720, 460, Group("", aces).At(0, -280)).At(0, 70),
            Surface(Well, 648, 22, bar).At(0, -210),
            remaining.At(0, -275),
            Paragraph(fa: "این ویدیو به‌جای تبلیغ پخش می‌شود. برای گرفتن جایزه آن را تا پایان ببینید.",
                en: "This video stands in for an ad. Watch it to the end to get your reward.", 620, CaptionText)
                .At(0, -370)));
        root.StartCoroutine(Frames());

        IEnumerator Frames()
        {
            // Time.Delta is added after each frame's wait, so the length follows the clock and not
            // the frame rate.
            for (var elapsed = 0f; elapsed < Seconds; elapsed += Time.Delta)
            {
                bar.FillAmount = elapsed / Seconds;
                // Rounding up makes the count start at 5 and stay at 1 through the last second: at
                // 4.2 seconds elapsed, 0.8 remains and shows as 1.
                remaining.Text = ((int)MathF.Ceiling(Seconds - elapsed)).Grouped();
                // The factor 1.5 - i spreads the four cards evenly about the middle: where the
                // pulse is 0 they turn by 9, 3, -3 and -9. A different number of cards needs a
                // different centre.
                for (var i = 0; i < aces.Length; i++)
                    aces[i].Rotation = (1.5f - i) * (6 + (20 * Ease.Pulse(elapsed / 2.5f)));
                yield return null;
            }
            End(true);
        }

        void End(bool watched)
        {
            root.Hidden().Destroy();
            ended(watched);
        }
    }
}
