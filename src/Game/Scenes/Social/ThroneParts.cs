/*
 * Stacks the throne scene from back to front, so the order of the children matters: the glows, the
 * chair, the face, the crown, then the table and the card before him. The chair, table and card
 * start as sized images without a picture, to be filled through the properties.
 */
namespace Hokm.Scenes;

/// <summary>A player's six cosmetics put together: he sits crowned on his throne, with his cards on the table before him.</summary>
internal sealed class ThroneParts
{
    public ThroneParts()
    {
        // The node goes into the scene, while its avatar and frame are exposed so that their
        // pictures can be set later.
        var face = ProfileCards.Avatar(196);
        (Avatar, Frame) = (face.avatar, face.frame);
        Root = Space(520, 548).Holding(
            Picture("ui/glow", 600, 600).Set(glow => glow.Tint = Turquoise.WithAlpha(0.45f)),
            PassGlow.At(0, 30),
            Chair.At(0, 34),
            face.Node.At(0, 62),
            Crown.At(0, 190),
            PassBadge.At(76, -6),
            Table.At(0, -162),
            Card.At(128, -86).Rotated(-10));
    }

    public Node Root { get; }
    public Image Avatar { get; }
    public Image Frame { get; }
    public Image Chair { get; } = new Image().Sized(374, 476);
    public Image Table { get; } = new Image().Sized(460, 223);
    public Image Card { get; } = new Image().Sized(75, 105);
    public Node Crown { get; } = Space(130, 104);
    public Node PassGlow { get; } = ProfileCards.PassGlow(560);
    public Node PassBadge { get; } = ProfileCards.PassBadge(64);
}
