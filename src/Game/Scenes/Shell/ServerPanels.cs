/*
 * Builds the panels for waiting on the server, for a failed connection and for a required update.
 * Loading, Retry and UpdateRequired each create a manager, host it, and hang its panel beneath
 * that host while storing the panel in the manager's field. The buttons call back into the same
 * manager.
 */
namespace Hokm.Scenes;

/// <summary>The panels that tell how things stand with the server.</summary>
public static class ServerPanels
{
    public static Node Loading()
    {
        var manager = new ShowLoadingManager();
        return Host(manager).Holding(manager.loadingPanel = BusyPanel("Loading"));
    }

    /// <summary>Blocks input at once, but shows only when the wait grows long enough to notice.</summary>
    public static Node BusyPanel(string name)
    {
        // The names are parts of the picture paths; the suffix 14 is added below.
        string[] suits = ["pik", "del", "gishniz", "khesht"];
        // Card i hops while t runs from i × 0.12 to i × 0.12 + 0.5, so the cards rise one after
        // another. The last, i = 3, moves from 0.36 to 0.86.
        var cards = suits.Select((suit, i) => Space(76, 106).Holding(
            Picture($"cards/{suit}-14", 76, 106).Looping(1.3f, (card, t) =>
                card.Position = new Vector2(0, 30 * Ease.Pulse(Ease.Between(t, i * 0.12f, (i * 0.12f) + 0.5f))))));
        var look = Surface(Shade, Run.CanvasSize.X, Run.CanvasSize.Y,
            Row(SmallGap, cards).At(0, 30),
            Text(fa: "کمی صبر کنید…", en: "One moment…", OverlayText with { Size = 30 }).At(0, -70));
        // The fade acts on the inner surface, which stays clear until t reaches 0.65, while
        // Blocking belongs to the group around it and does not depend on that alpha.
        return Group(name, look.OnShow(0.9f, t => look.Alpha = Ease.Between(t, 0.65f, 1)))
            .Sized(Run.CanvasSize.X, Run.CanvasSize.Y).Blocking().Ordered(Layer.Loading).Hidden();
    }

    /// <summary>
    /// The popup's button and the small reminder both run RetryConfirm, and closing the popup runs
    /// Off. The reminder starts hidden.
    /// </summary>
    public static Node Retry()
    {
        var manager = new FailedServerOptionsManager();
        return Host(manager).Holding(
            manager.promtPanel = ClosablePopup("RetryPanel", manager.Off,
                Icon("warning", 110),
                Title(fa: "ارتباط برقرار نشد", en: "No connection"),
                Paragraph(fa: "سرور پاسخ نداد. اتصال خود را بررسی کنید و دوباره تلاش کنید.",
                    en: "The server did not answer. Check your connection and try again."),
                GoldButton(fa: "تلاش دوباره", en: "Try again", width: 340).OnClick(manager.RetryConfirm)).Ordered(Layer.Retry),
            manager.reminder = RoundButton("RetryReminder", Icon("retry", 42), 64, DangerFace).OnClick(manager.RetryConfirm)
                .AtMirrored(240, BelowHud - 44).Ordered(Layer.Retry).PoppingIn().Hidden());
    }

    /// <summary>
    /// Uses Popup with a dimmer that has no click handler, unlike the closable retry panel, so the
    /// two buttons are the actions wired here.
    /// </summary>
    public static Node UpdateRequired()
    {
        var controller = new VersionControlPopCtr();
        return Host(controller).Holding(controller.promtPanel = Popup("UpdatePanel", Dimmer(),
            Icon("gift", 120),
            Title(fa: "نسخهٔ تازه آمده است", en: "A new version is here"),
            Paragraph(fa: "برای ادامهٔ بازی، حکم را به‌روز کنید.", en: "Please update Hokm to keep playing."),
            Row(Gap,
                GoldButton(fa: "به‌روزرسانی", en: "Update").OnClick(controller.GotoUpdate),
                PlainButton(fa: "تغییرات", en: "What's new").OnClick(controller.UpdateDetail))).Ordered(Layer.Update));
    }
}
