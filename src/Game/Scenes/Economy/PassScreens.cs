/*
 * Builds the node trees of the pass's lobby button, offer popup and gift popup. Each of the three
 * builders makes its controller first, fills the controller's label fields while the tree is put
 * together, wires the clicks to its methods and attaches it with With. The labels for days, price
 * and time left get no text here. Offer also reads the pack list from KingsPassModel, so the
 * locator must be able to resolve that model before Offer runs.
 */
using Features.KingPass;

namespace Hokm.Scenes;

/// <summary>The Zadur Azev's emblem in the lobby, and its two screens.</summary>
public static class PassScreens
{
    /// <summary>
    /// DaysTag and PackFace copy this style, and static fields are set in textual order, so it has
    /// to stay above them.
    /// </summary>
    private static readonly BoxStyle Velvet =
        Plate with { Top = Color.Hex(0x9A2438), Bottom = Color.Hex(0x561226), Border = Gold, BorderWidth = 3 };
    private static readonly BoxStyle DaysTag = Velvet with { Radius = 17, BorderWidth = 2, Shadow = 4 };
    private static readonly BoxStyle PackFace = Velvet with { Arch = 56, Rule = Gold.WithAlpha(0.4f) };

    public static Node LobbyIcon()
    {
        var icon = new KingsPassIconController();
        return LobbyButton("pass", fa: "زادور آزِو", en: "Zadur Azev").OnClick(icon.OpenKingsPassPopup).With(icon).Holding(
            Surface(DaysTag, 50, 34, icon.txtRemainDay = Text(StrongText with { Size = 22 }).Within(42).Named("DaysLeft")).At(38, 52));
    }

    public static Node Offer()
    {
        var screen = new KingsPassScreen();
        // ToArray runs the query once, so the next line and the row in the popup use the same
        // buttons. A lazy query would build a second set of cells, and vipPacks would then hold
        // the controllers of buttons that are not in the popup.
        var packs = QfLocator.Resolve<KingsPassModel>().packs.Select(pack => PackCell(pack.sku)).ToArray();
        // Keeps the model's order: vipPacks[0] belongs to the first pack. PackCell attaches a
        // controller to the button it returns, which is why the lookup is taken as not null.
        screen.vipPacks = Array.ConvertAll(packs, pack => pack.GetComponent<KingsPassPackController>()!);
        return ClosablePopup("Pass", screen.HideScreen,
            Space(600, 130).Holding(Emblem(170).At(0, 22)),
            Column(SmallGap,
                Title(fa: "زادور آزِو", en: "Zadur Azev"),
                Surface(Well, 520, 64, Row(SmallGap,
                    screen.txtShowRemainingTimeTitle = Caption(fa: "زمان باقی‌مانده:", en: "Time left:"),
                    screen.txtShowRemainingTime = Text(StrongText with { Size = 28 }).Within(480).Named("TimeLeft")))),
            Column(SmallGap,
                Benefit("coin", fa: "۵٪ جایزهٔ بیشتر در هر بازی", en: "5% bigger match rewards"),
                Benefit("cards", fa: "ورود به کاخ ویژهٔ اعضا", en: "Entry to the members' palace"),
                Benefit("hakem", fa: "تخت، میز، کارت و چهرهٔ ویژه", en: "Cosmetics for members only"),
                Benefit("chat", fa: "ارسال پیام در چت عمومی", en: "Posting in the global chat"),
                Benefit("pass", fa: "نشان عضویت کنار نام شما", en: "The emblem beside your name")),
            Divider(480),
            Row(SmallGap, packs),
            Caption(fa: "روزهای تازه به زمان باقی‌مانده اضافه می‌شود.", en: "New days are added to the time you have left.").Within(580))
            .With(screen);
    }

    public static Node Gift()
    {
        var screen = new KingsPassGiftScreen();
        return Popup("PassGift", Dimmer().OnClick(screen.ClosePopup),
            Title(fa: "مبارک باشد!", en: "Congratulations!"),
            Space(600, 300).Holding(Celebration(420), Emblem(250)),
            Row(SmallGap,
                screen.txtAmount = Text(TitleText with { Size = 60 }).Named("Amount"),
                Text(fa: "روز زادور آزِو", en: "days of Zadur Azev", HeadingText)).On(Velvet, 40, 8),
            Paragraph(fa: "جایزهٔ بیشتر و کاخ ویژه در انتظار شماست.",
                en: "Bigger rewards and the members' palace await.", 600, CaptionText),
            GoldButton(fa: "سپاس", en: "Thanks").OnClick(screen.ClosePopup)).With(screen);
    }

    /// <summary>
    /// The glow is 1.7 times the icon, so an emblem of 250 has a halo of 425 that reaches past the
    /// size passed in. Callers must leave room for it.
    /// </summary>
    private static Node Emblem(float size) =>
        Group("", Picture("ui/glow", size * 1.7f, size * 1.7f).Set(glow => glow.Tint = Gold.WithAlpha(0.5f)), Icon("pass", size));

    /// <summary>
    /// The tick and the lock are stacked in one 34 by 34 space and neither is hidden here; each
    /// carries a presenter of its own.
    /// </summary>
    private static Node Benefit(string icon, string fa, string en) =>
        Row(18, Icon(icon, 48), Text(fa, en, BodyText with { Size = 28 }).Sized(430, 48).Aligned(TextAlign.Start),
            Space(34, 34).Holding(
                Icon("check", 30).Named("Enjoyed").With(new SimpleKingsPassItemPresenterImplementation()),
                Icon("lock", 34).Named("Locked").With(new KingPassLockItemPresenter())));

    private static Button PackCell(string sku)
    {
        var cell = new KingsPassPackController();
        // Measured from the centre of a button that runs from -145 to 145, the icon takes 62 to
        // 122, the duration -42 to 62 and the price plate -123 to -49. A change to one height
        // means moving its neighbours.
        return cell.btnPurchase = FaceButton(sku, PackFace, 192, 290,
            Icon("pass", 60).At(0, 92),
            cell.txtDuration = Text(HeadingText with { Size = 34, Font = FontRole.Body }).Sized(160, 104).At(0, 10),
            Surface(GoldFace with { Radius = 14 }, 152, 74,
                cell.txtPrice = Text(StrongText with { Color = Ink, Size = 29 }).Within(136).At(0, 15),
                Text(fa: "تومان", en: "Toman", StrongText with { Color = Ink, Size = 22 }).At(0, -16)).At(0, -86)).With(cell);
    }
}
