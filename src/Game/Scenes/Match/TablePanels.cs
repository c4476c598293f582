/*
 * Builds the panels and overlays that cover the table or lobby. A typical method creates the
 * controller or view object, fills its fields with the nodes it will drive, attaches it to the
 * tree with With, and leaves a reference on UIManager or GameManager so that play can open it.
 * Doors and Cups instead carry a clip that computes positions, scale and alpha from t, which runs
 * from 0 to 1.
 */
namespace Hokm.Scenes;

/// <summary>What opens over the card table.</summary>
public static class TablePanels
{
    private static readonly BoxStyle Dial = new(Night) { Radius = 60 };
    private static readonly BoxStyle DialRim = new(Color.Hex(0x5FE0D6), Turquoise) { Radius = 60 };
    private static readonly BoxStyle Band = new(Night.WithAlpha(0.85f)) { Border = Gold, BorderWidth = 3, Shadow = 30 };
    private static readonly BoxStyle Door = Wall with { BorderWidth = 6, PatternAlpha = 0.3f, Shadow = 30 };

    public static Node Settings(UIManager ui, AudioManager audio)
    {
        // Created before the tree because its methods serve as click handlers. The table's gear
        // button reads ui.inGameSettingPopup when clicked, so this must have run by then, not
        // before the table page is built.
        var settings = ui.inGameSettingPopup = new InGameSettings();
        return ClosablePopup("TableSettingsPopup", settings.Toggle,
            Title(fa: "تنظیمات", en: "Settings"),
            Divider(360),
            Row(WideGap,
                MuteButton("music", fa: "موسیقی", en: "Music", out audio.musicRedLineIngame).OnClick(audio.OffOnMusic),
                MuteButton("effects", fa: "صداها", en: "Effects", out audio.redLineIngame).OnClick(audio.OffOnEffects)),
            GoldButton(fa: "ادامهٔ بازی", en: "Resume", width: 420).OnClick(settings.Toggle),
            DangerButton(fa: "ترک بازی", en: "Leave", width: 420).OnClick(settings.AskToLeave)).With(settings);
    }

    /// <summary>Says why a match was lost by leaving it: the window was away too long, or the server was.</summary>
    public static Node Disconnected(GameManager game) => game.fakeDisconnectPanel =
        Popup("Disconnected", Dimmer(),
            Icon("warning", 110),
            game.awayNotice = Notice("Away", Title(fa: "بازی واگذار شد", en: "Match forfeited"),
                Paragraph(fa: "مدتی از میز دور ماندید و بازی به سود حریف تمام شد.",
                    en: "You were away from the table too long, and the match went to your opponents.")),
            game.connectionLostNotice = Notice("ConnectionLost", Title(fa: "ارتباط قطع شد", en: "Connection lost"),
                Paragraph(fa: "ارتباط شما با سرور مدتی قطع بود و بازی به سود حریف تمام شد.",
                    en: "Your connection to the server was down too long, and the match went to your opponents.")),
            GoldButton(fa: "باشه", en: "OK").OnClick(() => game.fakeDisconnectPanel.Active = false));

    /// <summary>Two tiled doors that close over one page and open on the next.</summary>
    public static Node Doors(UIManager ui)
    {
        // The height is 40 more than the canvas, which leaves 20 spare above and below the doors.
        var (half, height) = (Run.CanvasSize.X / 2, Run.CanvasSize.Y + 40);
        var left = Surface(Door, half + 20, height);
        // The icon is offset by exactly the door's shut position, so it lands on x = 0, across the
        // seam. It belongs to the right door and travels with it.
        var right = Surface(Door, half + 20, height, Icon("hakem", 200).At(-(half / 2) - 10, 0));
        var doors = Group("Doors", left.Blocking(), right.Blocking()).Ordered(Layer.Gift).Hidden();
        // The event at the clip's end switches the group off, since the doors block input for as
        // long as they are active.
        ui.swapPanel = doors.AddComponent(new ClipAnimation(new Clip("Swap", 1.4f, t =>
        {
            // One ramp up minus a later ramp up: shut climbs to 1 by t = 0.32, holds, and falls
            // from 0.58 back to 0. Over 1.4 seconds the doors are closed from about 0.45 to 0.81,
            // and a page change they are to hide must fall in that span.
            var shut = Ease.InOut(Ease.Between(t, 0, 0.32f)) - Ease.InOut(Ease.Between(t, 0.58f, 1));
            // A door is half + 20 wide. Shut, its centre is half / 2 + 10, which puts the inner
            // edge on 0. Open, it moves out by half + 110, so the inner edge lies 110 beyond the
            // canvas. The left door is the exact negative.
            right.Position = new Vector2((half / 2) + 10 + ((half + 110) * (1 - shut)), 0);
            left.Position = -right.Position;
        })
        { Events = [(1, () => doors.Active = false)] }));
        return doors;
    }

    /// <summary>The cups of a won match, which rise over the lobby.</summary>
    public static Node Cups(UIManager ui)
    {
        var shade = Surface(Shade, Run.CanvasSize.X, Run.CanvasSize.Y);
        var prize = Group("",
            Celebration(560),
            Icon("cup", 260).At(0, 20),
            Surface(TablePage.Pill, 190, 76, ui.cupRewardTextPanel = Text(TitleText).Sized(170, 76)).At(0, -160));
        var panel = Group("CupReward", shade, prize).Ordered(Layer.Gift).Hidden();
        // Plays whenever the panel is enabled, so showing the reward takes no separate call to
        // start the clip.
        ui.cupRewardPanel = panel.AddComponent(new ClipAnimation(new Clip("Rise", 2, t =>
        {
            // Stays 0 until t = 0.75, then grows slowly at first. At t = 0.875 the eased value is
            // 0.5 cubed, or 0.125: the prize has shrunk to 0.9, risen from 60 to 112.5, and the
            // panel's alpha is 0.875.
            var leaving = Ease.InCubic(Ease.Between(t, 0.75f, 1));
            prize.Scale = new Vector2(Ease.OutBack(Ease.Between(t, 0.1f, 0.3f)) * (1 - (0.8f * leaving)));
            prize.Position = new Vector2(0, 60 + (420 * leaving));
            (shade.Alpha, panel.Alpha) = (Ease.Between(t, 0, 0.12f), 1 - leaving);
        }), playOnEnable: true));
        return panel;
    }

    /// <summary>
    /// Sizes follow from size: at 76 the rim is 72 across and the inner disc about 55, which leaves
    /// a visible ring of nearly 9 that empties or fills radially. The view is filled here but not
    /// attached; the caller has to do that with With.
    /// </summary>
    internal static Node Clock(TimerTurnView view, float size) =>
        Surface(Dial, size, size,
            view.clocBack = Surface(DialRim, size - 4, size - 4).Set(rim => rim.FillMethod = FillMethod.Radial),
            Surface(Dial, size * 0.72f, size * 0.72f),
            view.timeCounter = Text(StrongText with { Size = size * 0.46f }).Sized(size * 0.6f, size * 0.6f));

    /// <summary>It has no dimmer: the hakem must see his five cards.</summary>
    internal static Node TrumpChoice(UIManager ui)
    {
        var clock = new TimerTurnView();
        // Enum.GetValues sorts by value, and the buttons below look cards up with (int)suit. That
        // holds as long as KhalType's values run from 0 without gaps.
        ui.hokmChoiceCards = [.. Enum.GetValues<Card.KhalType>().Select(suit => new Card { khal = suit, isMove = false })];
        // The same TimerTurnView is attached to the clock's node and given to the panel's handler,
        // so both work on one countdown. The row shows the suits in reverse, but the lookup by
        // suit still gives a button its own card.
        return Group("TrumpChoice",
            ArchedPanel(
                ui.hockmChoiceCrownParent = Space(120, 96),
                Title(fa: "حکم را انتخاب کنید", en: "Choose the trump"),
                Row(SmallGap, CardTemplate.Suits.Reverse().Select(suit => SuitCard(ui.hokmChoiceCards[(int)suit])))
                    .Set(row => row.KeepsDirection = true),
                Space(76, 64).Holding(Clock(clock, 76).With(clock))).At(0, 70).PoppingIn())
            .Hidden().With(new HandelHokmeChosePanel { hokmeChoseTurnView = clock });
    }

    /// <summary>
    /// Both banners lie in one group over a shared band and are not hidden one by one here, so
    /// which of them is seen is up to the controller that holds them.
    /// </summary>
    internal static Node Kot(UIManager ui)
    {
        var controller = ui.kotPanelController = new KotPanelController();
        controller.kotKard = KotBanner("KotMade",
            Text(fa: "کوت کردید!", en: "You scored a kot!", TitleText with { Size = 58 }), GoldFace, Ink, Sparkles(60, 760));
        controller.kotShod = KotBanner("KotSuffered",
            Text(fa: "کوت شدید!", en: "Kot against you!", TitleText with { Size = 58, Color = Ivory }), DangerFace, Ivory);
        return Group("Kot", Surface(Band, 860, 300), controller.kotKard.Node, controller.kotShod.Node)
            .At(0, 40).PoppingIn(0.4f).Hidden().With(controller);
    }

    /// <summary>Small enough to stay open beside the trick. A click puts it away.</summary>
    internal static Node SeatInfo(Player seat)
    {
        var view = new SeatInfoView { seat = seat, tricks = Text(HeadingText with { Font = FontRole.Body }).Sized(170, 40) };
        var caption = Paragraph(fa: "دست‌های شما در این بازی", en: "Your tricks in this match", 156, CaptionText with { Size = 22 });
        return FaceButton("SeatInfo", Plate, 192, 124, caption.At(0, 20), view.tricks.At(0, -34))
            .OnClick(UIManager.ResetPlayerPanel).PoppingIn().Hidden().With(view);
    }

    /// <summary>
    /// Returns the named column so that Disconnected can keep the two explanations apart and have
    /// one popup serve both causes.
    /// </summary>
    private static Node Notice(string name, Label title, Label account) => Column(Gap, title, account).Named(name);

    /// <summary>
    /// The Card is both the click target and the component on the button, so pressing it calls
    /// ChoiceHokm on the very object listed in ui.hokmChoiceCards.
    /// </summary>
    private static Button SuitCard(Card card) =>
        Pressable(card.khal.ToString(), CardTemplate.Width, CardTemplate.Height,
                Picture("cards/blank", CardTemplate.Width, CardTemplate.Height),
                CardTemplate.Suit(card.khal, 92).At(0, 20),
                CardTemplate.SuitName(card.khal, StrongText with { Size = 24, Color = Ink }).Sized(116, 34).At(0, -56))
            .OnClick(card.ChoiceHokm).With(card);

    private static KotPanel KotBanner(string name, Label title, BoxStyle seal, Color ink, params Node[] behind)
    {
        var panel = new KotPanel { x2 = Seal("×2"), x3 = Seal("×3") };
        // The group is not returned: With ties it to the panel, and Kot fetches it through
        // panel.Node. Nodes in behind come first, so they lie under the title.
        Group(name, [.. behind, title.Sized(700, 90).At(0, 70), panel.x2, panel.x3]).With(panel);
        return panel;

        // The two seals have one and the same position, so they would cover each other if both
        // were visible. The points text also becomes the node's name.
        Node Seal(string points) =>
            Surface(seal with { Radius = 60, Rule = ink.WithAlpha(0.4f) }, 120, 120,
                new Label(TitleText with { Size = 52, Color = ink, Halo = default }, points)).Named(points).At(0, -58);
    }
}
