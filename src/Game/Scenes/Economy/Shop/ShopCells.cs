/*
 * Makes the cells and banners of the shop, each as a component whose fields point at the parts of
 * its own node tree. Cosmetic, Coins and Tickets return the component, and its tree is reached
 * through its Node; the two special packs return the tree itself. Parts that stand for different
 * states are stacked in the same place and nothing is hidden here, so the component has to choose
 * what shows. Clicks go straight to the component's own method.
 */
namespace Hokm.Scenes;

/// <summary>The templates of what stands on the shop's shelves.</summary>
public static class ShopCells
{
    /// <summary>
    /// ShopPage lays its grids out with this size: three cells and two gaps of 16 make 740, the
    /// width of its shelves.
    /// </summary>
    public static readonly Vector2 CellSize = new(236, 312);

    /// <summary>
    /// Positions count from the cell's centre. A strip at -112 with a height of 56 runs from -140
    /// to -84, which leaves 16 to the cell's bottom edge at -156, the same as at either side: (236
    /// - 204) / 2.
    /// </summary>
    private const float StripWidth = 204, StripHeight = 56, StripY = -112;

    private static readonly BoxStyle Niche = Plate with { Arch = 44, Radius = 18, Pattern = "ui/girih", PatternAlpha = 0.05f };
    private static readonly BoxStyle LitNiche = LitPlate with { Arch = 44, Radius = 18 };
    private static readonly BoxStyle GoldStrip = GoldFace with { Radius = 18, Shadow = 4 };
    private static readonly BoxStyle TurquoiseStrip = TurquoiseFace with { Radius = 18, Shadow = 4 };
    private static readonly BoxStyle PlainStrip = PlainFace with { Radius = 18, Shadow = 4 };
    private static readonly BoxStyle PassStrip = DangerFace with { Radius = 18, Shadow = 4 };
    private static readonly BoxStyle SunkenStrip = Well with { Radius = 18 };
    private static readonly TextStyle PriceText = StrongText with { Size = 28, Color = Ink };
    private static readonly TextStyle StripText = StrongText with { Size = 25 };

    /// <summary>
    /// RoyalBanner copies this style, so it must be set first, and static fields are set in textual
    /// order.
    /// </summary>
    private static readonly BoxStyle CourtierBanner =
        LitPlate with { Rule = Gold.WithAlpha(0.4f), Pattern = "ui/girih", PatternAlpha = 0.08f };
    private static readonly BoxStyle RoyalBanner = CourtierBanner with { Top = Pomegranate, Bottom = Color.Hex(0x57101C) };

    public static CosmeticShopViwe Cosmetic(Cosmetic_Type kind)
    {
        var cell = new CosmeticShopViwe();
        var (width, height) = kind switch
        {
            Cosmetic_Type.Avatar => (168, 168),
            Cosmetic_Type.Crown => (180, 144),
            Cosmetic_Type.Table => (216, 180),
            Cosmetic_Type.Chaire => (200, 200),
            _ => (184, 184),
        };
        // Image and prefab parent have the same size and place, so a cosmetic can be shown as a
        // flat picture or as an object put under the parent.
        var look = Group("", cell.image = new Image().Sized(width, height), cell.cosmeticPrefabParent = Space(width, height)).At(0, 24);
        // Half the width as the radius makes the square picture a circle: 168 gives 84.
        if (kind == Cosmetic_Type.Avatar)
            cell.image.CornerRadius = width / 2f;
        // The clip scales look, not the whole cell, so the frame and strips stay still while the
        // art swells. A pulse of 1 gives a scale of 1.14.
        look.With(cell.anim = new ClipAnimation(new Clip("Select", 0.45f, t => look.Scale = new Vector2(1 + (0.14f * Ease.Pulse(t))))));

        // Later children are drawn over earlier ones: the lit niche covers the plain one but stays
        // behind the art. The strips for in use, owned, price, acquiring and pass share one spot,
        // so only one of them should be active at a time.
        Pressable("", CellSize.X, CellSize.Y,
            Surface(Niche, CellSize.X, CellSize.Y),
            cell.selected = Surface(LitNiche, CellSize.X, CellSize.Y,
                Strip(SunkenStrip, Icon("check", 30), Text(fa: "انتخاب‌شده", en: "In use", StripText).Within(150))),
            look,
            cell.buyed = Strip(TurquoiseStrip, Text(fa: "انتخاب", en: "Use", StripText)),
            cell.costView = Strip(GoldStrip,
                cell.price = Text(PriceText).Within(130), cell.cointFee = Icon("coin", 38), cell.ticketFee = Icon("ticket", 42)),
            cell.acquireView = Strip(PlainStrip,
                cell.acquireFa = Text(StripText).Within(184), cell.acquireEn = Text(StripText).Within(184)),
            cell.kingPassPanel = Strip(PassStrip,
                Icon("lock", 30), Text(fa: "زادور آزِو", en: "Zadur Azev", StripText).Within(146)),
            cell.locked = Icon("lock", 38).AtMirrored(90, -56),
            cell.kingPassIcon = Icon("pass", 56).AtMirrored(-84, -50),
            cell.notSeenAlert = Badge().AtMirrored(96, 104)).OnClick(cell.Select).With(cell);
        return cell;
    }

    public static CoinPack Coins() => Currency(new CoinPack(), Icon("ticket", 42));

    public static TicketPack Tickets() => Currency(new TicketPack(), Toman());

    public static Node CourtierPack() => Special(CourtierBanner, "بستهٔ درباری", "Courtier's pack");

    public static Node RoyalPack() => Special(RoyalBanner, "بستهٔ شاهانه", "Royal pack");

    /// <summary>
    /// The type parameter lets the caller get its own pack type back, while the cell is filled
    /// through the fields of CurrencyPack. The unit is what the player pays in: tickets for coins,
    /// toman for tickets.
    /// </summary>
    private static T Currency<T>(T pack, Node unit) where T : CurrencyPack
    {
        var nameText = CaptionText with { Size = 23 };
        // The Persian and English names share one place, as do the price strip and the video
        // strip. Inside the video view, the free label and the timer overlap in the same way, so
        // the pack has to keep one of each pair hidden.
        Pressable("", CellSize.X, CellSize.Y,
            Surface(Niche, CellSize.X, CellSize.Y),
            pack.rewardImage = new Image().Sized(128, 128).At(0, 66),
            pack.amount = Text(HeadingText).Within(200).At(0, -18),
            pack.faPackName = Text(nameText).Within(200).At(0, -58),
            pack.enPackName = Text(nameText).Within(200).At(0, -58),
            pack.purchaseView = Strip(GoldStrip, pack.price = Text(PriceText).Within(110), unit),
            pack.videoView = Group("",
                pack.videoIcon = Strip(TurquoiseStrip, Icon("video", 38), Text(fa: "رایگان", en: "Free", StripText)),
                pack.timerView = Strip(SunkenStrip, Icon("clock", 30), pack.timer = Text(StripText).Sized(146, StripHeight)),
                pack.alertVideoAvalable = Badge().AtMirrored(96, 104))).OnClick(pack.OnsSelect).With(pack);
        return pack;
    }

    private static Node Special(BoxStyle banner, string fa, string en)
    {
        var pack = new SpecialPack { fa = [new Label(HeadingText, fa)], en = [new Label(HeadingText, en)] };
        // The query is lazy: cosmeticItems is filled only when the row below takes its children.
        // Going through it again would make new images and replace the entries, leaving the pack
        // with pictures that are not in the banner, so use it once.
        var cosmetics = GameCosmeticData.Kinds.Select(kind => pack.cosmeticItems[kind] = kind switch
        {
            Cosmetic_Type.Avatar => new Image { CornerRadius = 70 }.Sized(140, 140),
            Cosmetic_Type.Table => new Image().Sized(190, 160),
            Cosmetic_Type.Card or Cosmetic_Type.Chaire => new Image().Sized(124, 160),
            _ => new Image().Sized(146, 160),
        });
        // The pack keeps the whole line as well as its amount label, so a reward that is not in
        // the pack can be hidden together with its icon.
        static Node Line(string icon, params Node[] texts) => Row(SmallGap, [Icon(icon, 44), .. texts]);

        return Pressable("", 740, 300,
            Surface(banner, 740, 300),
            Picture("ui/glow", 500, 280).AtMirrored(-112, -30)
                .Set(glow => (glow.Stretches, glow.Tint) = (true, GoldLight.WithAlpha(0.35f))),
            Row(0, [.. pack.fa, .. pack.en]).AtMirrored(-112, 104),
            Divider(300).AtMirrored(-112, 68),
            Row(4, cosmetics).AtMirrored(-112, -38),
            Column(8,
                pack.CoinItem = Line("coin", pack.CoinAamount = Text(StrongText)),
                pack.TikketItem = Line("ticket", pack.TikketAmount = Text(StrongText)),
                pack.kingPassItem = Line("pass", pack.txtKingPassDuration = Text(StrongText), Text(fa: "روز", en: "days", StrongText)))
                .Aligned(Alignment.Start).AtMirrored(240, 42),
            Strip(GoldStrip, pack.Price = Text(PriceText).Within(110), Toman()).AtMirrored(244, -94)).OnClick(pack.PurchaseMe).With(pack);
    }

    private static Label Toman() => Text(fa: "تومان", en: "Toman", PriceText with { Size = 22, Bold = false });

    private static Box Strip(BoxStyle face, params Node[] content) =>
        Surface(face, StripWidth, StripHeight, Row(6, content)).At(0, StripY);
}
