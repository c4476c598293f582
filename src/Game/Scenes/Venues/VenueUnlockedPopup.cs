/*
 * Fills the existing ui.unlockMapPanel with the parts of the popup and returns its panel. The
 * first button opens the gates and plays a sound, and the second asks the UIManager for the next
 * unlocked venue.
 */
namespace Hokm.Scenes;

/// <summary>Announces the venue that a new level has opened.</summary>
public static class VenueUnlockedPopup
{
    public static Node Build(UIManager ui)
    {
        var parts = ui.unlockMapPanel;
        parts.image = Picture((Sprite?)null, 416, 480).Set(image => image.CornerRadius = 20);
        // As large as the picture and its child, so it covers the picture fully and moves with it.
        parts.closedView = Surface(VenueCard.Veil, 416, 480, Icon("lock", 170));
        parts.openView = Sparkles(48, 520);
        // Stored before the popup is made, since its last row takes the buttons from here.
        parts.buttons =
        [
            GoldButton(fa: "دروازه را بگشایید", en: "Open the gates", 380).OnClick(() =>
            {
                parts.ShowGates(open: true);
                AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.magic);
            }),
            GoldButton(fa: "ادامه", en: "Continue", 380).OnClick(ui.ShowNextUnlockedMap),
        ];
        return parts.panel = Popup("VenueUnlocked", Dimmer(),
            Title(fa: "کاخ تازه!", en: "A new palace!"),
            Space(560, 510).Holding(
                parts.image.Holding(parts.closedView, parts.openView).At(0, 15),
                Picture("ui/ribbon", 560, 114).Holding(parts.nameText = Text(HeadingText).Within(360).At(0, 8)).At(0, -216)),
            Row(0, parts.buttons));
    }
}
