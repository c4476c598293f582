/*
 * Builds one venue card and stores its changeable parts in an OfflineGameMode, which becomes a
 * component of the card's button. Portrait makes the picture with its locks, Entry the plate with
 * the price, and the small helpers the tags and amounts. Nothing is filled in for a particular
 * venue here: pictures, figures and the choice of visible views are left to the users of those
 * fields.
 */
namespace Hokm.Scenes;

/// <summary>The template of a venue's card on the carousel.</summary>
public static class VenueCard
{
    private const float Width = 540, Height = 930;

    /// <summary>Darkens the picture of a venue that is closed.</summary>
    public static readonly BoxStyle Veil = new(Night.WithAlpha(0.55f), Night.WithAlpha(0.75f)) { Radius = 20 };

    private static readonly BoxStyle Frame = ArchPanel with { Arch = 0, Radius = 34, Shadow = 18 };
    /// <summary>
    /// Must stand above PriceTag, which copies its radius and border: static fields are set in the
    /// order of the text, so PriceTag would otherwise copy an unset Tag.
    /// </summary>
    private static readonly BoxStyle Tag = new(Lapis, Night) { Radius = 22, Border = Gold };
    private static readonly TextStyle GoldText = StrongText with { Color = GoldLight };

    /// <summary>Almost black, so that a fee in red can be read on it.</summary>
    private static readonly BoxStyle PriceTag = Tag with { Top = Color.Hex(0x070D1C), Bottom = Color.Hex(0x02040A) };

    /// <summary>
    /// Returns the component and not the button. VenuePage stores this method as ui.mapOffline, so
    /// each call has to give a new card.
    /// </summary>
    public static OfflineGameMode Build(UIManager ui)
    {
        var card = new OfflineGameMode();
        // The timer's caption is a child of the timer's label, so hiding the label hides both.
        var button = Pressable("", Width, Height,
            Surface(Frame, Width, Height),
            Portrait(card).At(0, 168),
            Picture("ui/ribbon", 560, 114).Holding(card.mapName = Text(HeadingText with { Size = 36 }).Within(360).At(0, 8)).At(0, -100),
            Row(SmallGap,
                Caption(fa: "امتیاز لازم برای برد", en: "Points to win"),
                Icon("flag", 34),
                card.winCondition = Text(StrongText)).At(0, -176),
            Row(8,
                Prize(190, card.coinRewardIcon = Icon("coin", 42), card.ticketRewardIcon = Icon("ticket", 42),
                    card.mainReward = Amount(126)),
                Prize(132, Icon("cup", 42), card.cupReward = Amount(70)),
                Prize(148, Icon("xp", 42), card.xpReward = Amount(86))).At(0, -242),
            Entry(card).At(0, -348),
            card.resetTimer = Text(CaptionText with { Color = GoldLight }).Sized(150, 30).Aligned(TextAlign.Start).AtMirrored(150, -426)
                .Holding(Caption(fa: "تا تمدید ورود رایگان", en: "Free entries return in")
                .Sized(280, 30).Aligned(TextAlign.End).AtMirrored(-228, 0)));
        // The glow is larger than the card, 900 by 1200 against 540 by 930, so it reaches 180
        // beyond each side and 135 beyond top and bottom.
        button.Add(
            card.mapShine = Picture("ui/glow", 900, 1200).Set(glow => (glow.Stretches, glow.Tint) = (true, Gold.WithAlpha(0.55f))),
            card.vipSparkles = Glitter().Sized(460, 300).At(0, 270));
        // Added last, the glow would lie over the card; index 0 puts it behind the frame, while
        // the sparkles stay in front.
        card.mapShine.SetSiblingIndex(0);
        // The handler keeps hold of this card, so TapMap learns which venue was tapped.
        button.OnClick(() => ui.TapMap(card)).With(card);
        return card;
    }

    /// <summary>
    /// Both locks are as large as the picture and come after it, so they cover it fully when shown.
    /// The pass badge comes last and stays readable above them.
    /// </summary>
    private static Node Portrait(OfflineGameMode card) => Group("",
        card.mapImage = Picture((Sprite?)null, 470, 542).Set(image => image.CornerRadius = 20),
        card.vipCondtionView = Surface(Veil, 470, 542,
            Notice(Icon("pass", 48), Text(fa: "ویژهٔ زادور آزِو", en: "Zadur Azev only", StrongText)).At(0, -140)).Named("PassLock"),
        card.lvlCondition = Surface(Veil, 470, 542,
            Icon("lock", 130).At(0, 70),
            Notice(Text(fa: "ورود از سطح", en: "Opens at level", StrongText), card.lvlConditionText = Text(GoldText)).At(0, -56))
            .Named("LevelLock"),
        card.vipView = Icon("pass", 104).AtMirrored(-196, 232));

    /// <summary>
    /// Fee, Free and Video are centred in the same tag and would overlap if shown together, so one
    /// of them should be active at a time.
    /// </summary>
    private static Node Entry(OfflineGameMode card) => Surface(GoldFace, 486, 96,
        Text(fa: "ورود", en: "Enter", StrongText with { Color = Ink, Size = 40 }).Within(160).AtMirrored(-140, 0),
        Surface(PriceTag, 270, 72,
            card.costView = Row(8, card.feeCoinIcon = Icon("coin"), card.feeTicketIcon = Icon("ticket"),
                card.fee = Text(StrongText with { Size = 38 }).Within(170)).Named("Fee"),
            card.freeView = Row(16, FreeLabel(), card.remainingEntery = Amount(110)).Named("Free"),
            card.VideoView = Row(SmallGap, Icon("video"), Text(fa: "با ویدیو", en: "Video", StrongText)).Named("Video")).AtMirrored(94, 0));

    /// <summary>
    /// The label is made without words. It has to be in freeList before ChangeMapsFeeLanguage is
    /// called, so that the call can reach it too.
    /// </summary>
    private static Label FreeLabel()
    {
        var label = Text(GoldText);
        LanguageManager.Instance.freeList.Add(label);
        LanguageManager.Instance.ChangeMapsFeeLanguage();
        return label;
    }

    private static Particles Glitter() =>
        new(Sprite.Load("ui/spark")) { Rate = 5, Speed = 30, Lifetime = 1.6f, Colors = [GoldLight, Ivory] };

    /// <summary>
    /// Puts the content on a tag that stands out against the veil, with Gap and 8 as its padding.
    /// </summary>
    private static Node Notice(params Node[] content) => Row(SmallGap, content).On(Tag, Gap, 8);

    /// <summary>
    /// The widths that Build passes and two gaps of 8 match Entry's plate: 190 + 132 + 148 + 16 =
    /// 486. The first prize has room for the coin or the ticket, not both: 42 + 6 + 126 = 174 fits
    /// in 190, but a second icon would make it 222.
    /// </summary>
    private static Node Prize(float width, params Node[] content) => Surface(Well, width, 64, Row(6, content));

    private static Label Amount(float maxWidth) => Text(StrongText).Within(maxWidth);
}
