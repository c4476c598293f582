/*
 * Builds the popups for confirming a purchase, for too few coins or tickets and for a cosmetic
 * gift, plus the shop's busy panel. Build stores them in the UIManager, which opens them; for the
 * gift it is the controller that is stored, not the node. The purchase popup shares a ShopOffer
 * with the ShopManager, whose ByedActive runs when the player accepts.
 */
namespace Hokm.Scenes;

/// <summary>The popups of buying and of being given something.</summary>
public static class ShopPopups
{
    public static Node Build(UIManager ui, ShopManager shop) => Group("ShopPopups",
        ui.shopAccept = Confirmation(ui, shop),
        ui.notEnoughMoney = NotEnough(ui, "NotEnoughCoins", "currency/coins-1",
            Title(fa: "سکه کافی نیست", en: "Not enough coins"),
            Paragraph(fa: "بازی ببرید یا سری به فروشگاه بزنید.", en: "Win matches, or visit the shop.")),
        ui.notEnoughTickets = NotEnough(ui, "NotEnoughTickets", "currency/tickets-1",
            Title(fa: "بلیت کافی نیست", en: "Not enough tickets"),
            Paragraph(fa: "گردونه را بچرخانید یا سری به فروشگاه بزنید.", en: "Spin the wheel, or visit the shop.")),
        CosmeticGift(ui),
        ui.loadingPanel = ServerPanels.BusyPanel("ShopLoading"));

    private static Node Confirmation(UIManager ui, ShopManager shop)
    {
        var offer = shop.offer = new ShopOffer();
        // Leaving goes through OpenPopup too, given the popup that is showing. The field is read
        // at the click, which matters because Build assigns it only after this method has
        // returned.
        void Decline() => ui.OpenPopup(ui.shopAccept);
        return Popup("ShopAccept", Dimmer().OnClick(Decline),
            Title(fa: "تأیید خرید", en: "Confirm purchase"),
            Space(400, 260).Holding(Glow(420), offer.picture = new Image().Sized(400, 250)),
            offer.amount = Text(TitleText),
            Row(SmallGap,
                Text(fa: "قیمت", en: "Price", BodyText with { Color = Mist }),
                offer.price = Text(StrongText with { Size = 38 }),
                offer.coinIcon = Icon("coin"),
                offer.ticketIcon = Icon("ticket")).On(Well, WideGap, SmallGap),
            Row(Gap,
                GoldButton(fa: "خرید", en: "Buy").Named("Accept").OnClick(shop.ByedActive),
                PlainButton(fa: "انصراف", en: "Cancel").OnClick(Decline))).With(offer);
    }

    private static Node NotEnough(UIManager ui, string name, string art, Label title, Label advice)
    {
        // Close needs the popup and the popup needs Close, so the variable comes first and is
        // filled by the return statement, before any click can happen.
        Node popup = null!;
        void Close() => ui.OpenPopup(popup);
        return popup = Popup(name, Dimmer().OnClick(Close),
            title,
            Space(200, 200).Holding(Glow(320), Picture(art, 200, 200), Icon("warning", 72).At(70, -60)),
            advice,
            GoldButton(fa: "باشه", en: "OK").OnClick(Close)).Ordered(Layer.Gift);
    }

    private static Node CosmeticGift(UIManager ui)
    {
        var popup = ui.cosmeticGiftPopUp = new CosmeticGiftPopupCtr
        {
            defultTitleFa = "هدیهٔ تازه",
            defultTitleEn = "A new gift",
            newItemColore = Color.White,
            notNewItemColore = Color.Hex(0x7F8BB0),
        };
        // The dimmer has no click handler here, so the player has to pick one of the two buttons.
        // Still fills popup.slots with the pictures that the controller is to set.
        return Popup("CosmeticGift", Dimmer(),
            Pair(popup.titleFa = Text(TitleText).Within(460), popup.titleEn = Text(TitleText).Within(460)),
            Space(560, 620).Holding(Glow(640), ThroneRoom.Still(popup.slots).Scaled(0.86f).At(0, -20), Sparkles(40, 520)),
            Row(Gap,
                GoldButton(fa: "انتخاب", en: "Use").Named("Equip").OnClick(popup.SellectCosmetics),
                PlainButton(fa: "بعداً", en: "Later").OnClick(popup.closPopUp))).Ordered(Layer.Gift).With(popup);
    }

    private static Image Glow(float size) => Picture("ui/glow", size, size).Set(glow => glow.Tint = Gold.WithAlpha(0.4f));
}
