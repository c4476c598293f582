/*
 * Builds the page shown while players are sought and fills two controllers: OffLineWaitpanel with
 * the slots and the cancel button, MapEnterPanel with the venue's picture. Slot makes each seat,
 * and Build places them around the picture. Both controllers are stored in the UIManager and
 * attached to nodes of this page.
 */
namespace Hokm.Scenes;

/// <summary>The search for players, with the four slots placed as the seats will be at the table.</summary>
public static class WaitPanel
{
    /// <summary>
    /// The default colour is fully transparent, so the gold border alone is seen and the picture
    /// shows through.
    /// </summary>
    private static readonly BoxStyle Rim = new(default(Color)) { Radius = 22, Border = Gold, BorderWidth = 4 };

    public static Node Build(UIManager ui)
    {
        // The index in fackePlayers decides the seat: 0 on the right, 1 at the top, 2 on the left.
        // The player sits at the bottom, so index 1 is the partner opposite and shares the
        // player's colour.
        var panel = ui.Waitpanel = new OffLineWaitpanel
        {
            mainPlayer = Slot("You", Caption(fa: "شما", en: "You"), TurquoiseFace, settles: false),
            fackePlayers =
            [
                Slot("Seat1", Caption(fa: "حریف", en: "Opponent"), DangerFace),
                Slot("Seat2", Caption(fa: "یار شما", en: "Your partner"), TurquoiseFace),
                Slot("Seat3", Caption(fa: "حریف", en: "Opponent"), DangerFace),
            ],
        };
        // The rim is a child of the picture, so the tween that scales the picture from nothing to
        // full size takes the rim along.
        var venue = ui.mapEnterPanel = new MapEnterPanel
        {
            mapImage = Picture((Sprite?)null, 208, 240).Set(image => image.CornerRadius = 20).Holding(Surface(Rim, 212, 244)),
            tweenScale = new TweenScale(Vector2.Zero, Vector2.One, 0.5f) { Curve = Ease.OutBack },
        };

        // The rays turn by a full 360 degrees in each loop, so the end meets the start without a
        // jump.
        return Page("Waiting",
            Backdrop("backdrops/menu").Blocking(),
            Title(fa: "در جست‌وجوی هم‌بازی", en: "Finding players").At(0, 620),
            Divider(360).At(0, 570),
            Picture("ui/rays", 720, 720).Set(rays => rays.Tint = Gold.WithAlpha(0.3f)).Looping(24, (rays, t) => rays.Rotation = -360 * t),
            venue.mapImage.With(venue.tweenScale).With(venue),
            panel.mainPlayer.root.At(0, -340),
            panel.fackePlayers[0].root.At(260, 20),
            panel.fackePlayers[1].root.At(0, 370),
            panel.fackePlayers[2].root.At(-260, 20),
            panel.cancelMatchBtn = PlainButton(fa: "انصراف", en: "Cancel").OnClick(panel.CancelMatch).At(0, -620))
            .Ordered(Layer.Popup).With(panel);
    }

    /// <summary>
    /// Makes one seat, with its "Found" glow hidden. With settles false, as for the player,
    /// slot.animation is left unset, so code that plays it must allow for that.
    /// </summary>
    private static OffLineWaitpanel.FackePlayer Slot(string name, Label role, BoxStyle team, bool settles = true)
    {
        var slot = new OffLineWaitpanel.FackePlayer();
        // A group of its own, so that the turn and the swell leave the name plate and the role
        // still.
        var portrait = Group("",
            slot.Avatar = Picture("ui/unknown-avatar", 160, 160).Set(avatar => avatar.CornerRadius = 80),
            slot.Border = Picture("cosmetics/frame-1", 208, 208),
            slot.Crown = Picture((Sprite?)null, 84, 67).At(0, 118));
        // On showing, the portrait turns from a yaw of 70 at t = 0 to 0 at t = 1.
        slot.root = Group(name,
            slot.Selected = Group("Found", Picture("ui/glow", 360, 360).Set(glow => glow.Tint = GoldLight), Sparkles(16, 320)).Hidden(),
            portrait.OnShow(Quick * 2, t => portrait.Yaw = 70 * (1 - Ease.OutCubic(t))),
            Surface(team, 224, 52, slot.name = Text(OverlayText).Within(196).Set(label => label.IsVerbatim = true)).At(0, -124),
            role.At(0, -176));
        // Swells to 1.2 times the size at the pulse's peak and returns to 1 within half a second.
        var swell = new Clip("Found", 0.5f, t => portrait.Scaled(1 + (0.2f * Ease.Pulse(t))));
        if (settles)
            slot.animation = portrait.AddComponent(new ClipAnimation(swell));
        return slot;
    }
}
