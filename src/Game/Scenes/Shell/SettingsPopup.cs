/*
 * Builds the settings popup with its opening button, and the rating popup. Build returns the
 * button and hands the popup out separately, so the caller must place both in the scene. Opening
 * and closing go through the same call, ui.OpenPopup, and the entries pass their clicks to the
 * audio, language, tutorial and UI managers.
 */
using Features.RateUs;

namespace Hokm.Scenes;

/// <summary>The lobby's settings, and the panel that asks for a rating.</summary>
public static class SettingsPopup
{
    /// <summary>Builds the popup, and answers the button that opens it.</summary>
    public static Button Build(UIManager ui, AudioManager audio, out Node popup)
    {
        // A local function cannot capture an out parameter, so the popup is kept in this variable
        // too. Toggle reads it at the time of the click, when it has been assigned.
        Node settings = null!;
        // The language entry has its two texts crossed on purpose: a Persian screen shows
        // "English" and an English one shows "فارسی", naming the language to switch to. Rules and
        // Rate have Toggle as their first handler, ahead of their own action.
        popup = settings = ClosablePopup("SettingsPopup", Toggle,
            Title(fa: "تنظیمات", en: "Settings"),
            Divider(360),
            Row(WideGap,
                MuteButton("music", fa: "موسیقی", en: "Music", out audio.musicRedLine).OnClick(audio.OffOnMusic),
                MuteButton("effects", fa: "صداها", en: "Effects", out audio.redLine).OnClick(audio.OffOnEffects)),
            Entry("Language", "language", fa: "English", en: "فارسی").OnClick(() => LanguageManager.Instance.ChangeLanguage()),
            Entry("Rules", "rules", fa: "آموزش حکم", en: "How to play").OnClick(Toggle)
                .OnClick(() => ToturialManager.Instance.ReWatchTutorial()),
            Entry("Rate", "rate", fa: "امتیاز به بازی", en: "Rate the game").OnClick(Toggle).OnClick(ui.RateUs),
            Entry("Community", "community", fa: "انجمن بازیکنان", en: "Community").OnClick(ui.OpenTelegramLink),
            Entry("Exit", "exit", fa: "خروج", en: "Quit").OnClick(GameManager.ExitApp),
            ui.version = Text(CaptionText).Set(version => version.IsVerbatim = true));
        return RoundButton("Settings", Icon("settings", 48), 68).OnClick(Toggle);

        void Toggle() => ui.OpenPopup(settings);
    }

    /// <summary>
    /// The close action reads ui.rateUs when clicked, so the caller must store the returned node
    /// there, as MainScene does.
    /// </summary>
    public static Node Rate(UIManager ui)
    {
        var controller = new RateUsController();
        return ClosablePopup("RatePopup", () => ui.OpenPopup(ui.rateUs),
            Title(fa: "حکم را می‌پسندید؟", en: "Enjoying Hokm?"),
            Row(4, Enumerable.Range(0, 5).Select(_ => Icon("star-on", 84))),
            Paragraph(fa: "نظر شما کاخ ما را آبادتر می‌کند.", en: "A kind review helps our palace grow."),
            controller.rateUsButton = GoldButton(fa: "ثبت امتیاز", en: "Rate now", width: 340)).With(controller);
    }

    private static Button Entry(string name, string icon, string fa, string en) =>
        FaceButton(name, PlainFace, 500, 88,
            Icon(icon, 60).AtMirrored(-196, 0),
            Text(fa, en, StrongText).Sized(350, 88).Aligned(TextAlign.Start).AtMirrored(30, 0));
}
