/*
 * Greets a new player and starts the tutorial once a title is chosen. Build lays out the page,
 * Servant supplies the speech bubble, and Choice makes the two buttons whose click leads on to
 * ToturialManager.
 */
namespace Hokm.Scenes;

/// <summary>The page on which the palace's servant greets a new player and asks who has come.</summary>
public static class OnboardingPage
{
    private static readonly BoxStyle Niche = ArchPanel with { Arch = 90, Shadow = 16 };

    /// <summary>
    /// The blocking backdrop keeps clicks from reaching what lies beneath, and Layer.Hud + 1 lifts
    /// the page one step above the HUD.
    /// </summary>
    public static Node Build(UIManager ui) =>
        Page("Onboarding",
            Backdrop("backdrops/menu").Blocking(),
            Title(fa: "به کاخ خوش آمدید", en: "Welcome to the palace").Within(700).At(0, 590),
            Divider(420).At(0, 532),
            Servant().At(0, 270),
            Heading(fa: "شما را چه خطاب کنیم؟", en: "How shall we address you?").At(0, -40),
            Row(WideGap,
                Choice(ui, isMale: true, fa: "شاهزاده", en: "Prince"),
                Choice(ui, isMale: false, fa: "شاهدخت", en: "Princess")).At(0, -340)).Ordered(Layer.Hud + 1);

    /// <summary>
    /// Splits the loaded lines into two arrays that share their indexes, so entry 0 in dialogFa and
    /// entry 0 in dialogEn are the same line in two languages.
    /// </summary>
    private static Node Servant()
    {
        var lines = Resources.Load<TextInfo[]>("servant-lines");
        var dialog = new ServantDialog { dialogFa = [.. lines.Select(line => line.Fa)], dialogEn = [.. lines.Select(line => line.En)] };
        var ink = BodyText with { Color = Ink, Size = 29 };
        return Row(0,
            Picture("ui/servant", 300, 420),
            Pair(dialog.textFa = Paragraph(340, ink), dialog.textEn = Paragraph(340, ink)).On(SpeechBubble, 30, 30)).With(dialog);
    }

    /// <summary>
    /// The corner radius of 102 is half the picture's 204, which turns the square avatar into a
    /// circle.
    /// </summary>
    private static Button Choice(UIManager ui, bool isMale, string fa, string en) =>
        FaceButton(isMale ? "Male" : "Female", Niche, 330, 470,
            Picture(isMale ? "cosmetics/avatar-1" : "cosmetics/avatar-2", 204, 204).Set(face => face.CornerRadius = 102).At(0, 30),
            Picture("cosmetics/frame-1", 260, 260).At(0, 30),
            Surface(GoldFace, 250, 76, Text(fa, en, StrongText with { Color = Ink }).Within(220)).At(0, -160))
            .OnClick(() =>
            {
                // The avatar is set before the tutorial starts, so the choice is already made when
                // the tutorial begins.
                ui.SetfirestAvatar(isMale);
                ToturialManager.Instance.StartHokmTutorial();
            });
}
