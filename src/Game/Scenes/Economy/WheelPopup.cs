/*
 * Builds the wheel popup and its lobby button around one SpinManager, which Build and LobbyIcon
 * must both be given. Build creates the UISpin view, shares it with the manager and fills its
 * fields with the disc, slots, fee icons and timer. The view turns the disc, while the Pose
 * function in Wheel only reads the disc's rotation and sets the lamps and pointer to match. The
 * clip named spin drives Pose for the length of a turn and then gives way to rest.
 */
namespace Hokm.Scenes;

/// <summary>The daily wheel, and its button in the lobby.</summary>
public static class WheelPopup
{
    /// <summary>
    /// Shared by the rim and both lamp rings, which must stay the same size to lie on each other.
    /// </summary>
    private const float Diameter = 680;

    private static readonly TextStyle OnGold = StrongText with { Color = Ink, Size = 36 };
    private static readonly BoxStyle FeeWell = new(Ink.WithAlpha(0.85f)) { Radius = 28 };

    public static Node Build(SpinManager manager)
    {
        var view = manager.uiSpin = new UISpin();
        // Manager and view are attached to the outer group, not to the popup inside it, so hiding
        // view.popup does not hide the node that carries them. The close button hangs in a space
        // of zero height and so adds no height of its own to the column.
        return Group("", view.popup = Popup("WheelPopup", Dimmer().OnClick(view.CloseSpin),
            Space(640, 0).Holding(view.SpinBackBtn = CloseButton().OnClick(view.CloseSpin).AtMirrored(320, 0)),
            Title(fa: "گردونهٔ روزانه", en: "Daily wheel"),
            Space(640, 770).Holding(Wheel(view).At(0, 26)),
            Space(640, 100).Holding(view.DoSpinBtn = SpinButton(view)),
            Space(640, 40).Holding(view.TimerObject = Row(SmallGap,
                Icon("clock", 36),
                Caption(fa: "تا چرخش رایگان بعدی", en: "Next free spin in"),
                view.TimerText = Countdown(StrongText with { Size = 26 }).Sized(180, 40).Aligned(TextAlign.Start)))))
            .With(manager).With(view);
    }

    public static Node LobbyIcon(SpinManager manager) => Space(128, 164).Holding(
        manager.SpinBtn = LobbyButton("wheel", fa: "گردونه", en: "Wheel").At(0, 16)
            .Holding(manager.freeSpinView = Badge().At(44, 48)),
        manager.timerView = Surface(Well with { Radius = 15 }, 130, 30,
            manager.SpinBtnTimer = Countdown(BodyText with { Size = 22 }).Within(120)).At(0, -68));

    private static Label Countdown(TextStyle style) => Text(style).Named("Countdown");

    private static Node Wheel(UISpin view)
    {
        // The slots are made first because the disc takes their nodes as children; that is what
        // makes them turn with it.
        view.spin = [.. Enumerable.Range(0, SpinRules.SlotCount).Select(Slot)];
        view.wheel = Group("Disc", [Picture("wheel/disc", 572, 572), .. view.spin.Select(slot => slot.Node)]);
        // The same picture twice, the second turned by 22.5 degrees, so fading between them makes
        // the lights seem to move.
        Image[] lamps = [Picture("wheel/lamps", Diameter, Diameter), Picture("wheel/lamps", Diameter, Diameter).Rotated(22.5f)];
        var pointer = Picture("wheel/pointer", 100, 150).At(0, 312);
        // The rest clip has no length and poses at 1, which lights both lamp rings.
        view.animator = new Animator(new Clip("rest", 0, _ => Pose(1)), new Clip("spin", UISpin.TurnSeconds, Pose))
            .Then("spin", "rest");
        return Group("",
            Picture("wheel/stand", 480, 140).At(0, -344),
            view.wheel,
            Picture("wheel/rim", Diameter, Diameter),
            Group("", lamps),
            Picture("wheel/hub", 160, 160),
            pointer).With(view.animator);

        // The lamps chase each other with the wheel, and each peg flicks the pointer aside as it passes.
        void Pose(float t)
        {
            // The share of the current slot that has gone by: a quarter of SlotAngle gives 0.25.
            // The % operator keeps the sign, so the range 0 to 1 holds for rotations that are not
            // negative.
            var phase = view.wheel.Rotation % SpinRules.SlotAngle / SpinRules.SlotAngle;
            var chase = Ease.Pulse(view.wheel.Rotation / 120);
            (lamps[0].Alpha, lamps[1].Alpha) = t < 1 ? (chase, 1 - chase) : (1, 1);
            // The pointer swings from 0 at phase 0.4 to -24 degrees at 0.62 and is back at 0.8; at
            // 0.51 it stands at -12. With the disc resting on a whole slot, phase is 0 and the
            // pointer is upright.
            pointer.Rotation = -24 * (Ease.Between(phase, 0.4f, 0.62f) - Ease.Between(phase, 0.62f, 0.8f));
        }
    }

    private static SpinSlot Slot(int index)
    {
        var slot = new SpinSlot { scaler = new TweenScale(Vector2.One, Vector2.Zero, Smooth) };
        // The inner group sits 176 above the centre and the outer one is turned by the slot's
        // index, which spreads the gifts in a ring. The scaler is on the inner group, so a gift
        // shrinks in its own place and not towards the hub. Face and icon share a spot for the
        // view to choose from, and the cast picks the Picture overload that takes a sprite.
        Group("Slot",
            Group("",
                slot.framedFace = new Image { CornerRadius = 39 }.Sized(78, 78).At(0, 24),
                slot.giftIcon = Picture((Sprite?)null, 112, 100).At(0, 24),
                slot.giftAmount = Text(OverlayText with { Size = 32 }).Within(88).At(0, -56)).At(0, 176).With(slot.scaler))
            .Rotated(index * SpinRules.SlotAngle).With(slot);
        return slot;
    }

    /// <summary>
    /// The free tag and the fee are both in the row from the start, as are the three fee icons. The
    /// view holds a reference to each, so it can leave only the ones that apply.
    /// </summary>
    private static Button SpinButton(UISpin view) => FaceButton("Spin", GoldFace, 400, 96, Row(Gap,
        Text(fa: "بچرخان", en: "Spin", OnGold),
        view.freeTag = Row(0, Text(fa: "رایگان", en: "Free", StrongText with { Size = 26 })).On(FeeWell, 22, 6),
        view.fee = Row(8,
            view.CoinFeeIcon = Icon("coin", 46).Named("CoinFee"),
            view.TiketFeeIcon = Icon("ticket", 46).Named("TicketFee"),
            view.VideoFeeIcon = Icon("video", 46).Named("VideoFee"),
            view.AmountFee = Text(StrongText)).On(FeeWell, 20, 6).Named("Fee"))).OnClick(view.DoSpin);
}
