/*
 * Lays out the six cosmetics from one table, Places, in two ways. Build makes a clickable,
 * animated slot for each and hands the slots to the UIManager's main menu fields; Still makes bare
 * images and puts them in the caller's dictionary. An animated slot holds a former and a current
 * look, and its clips move and fade these through the local functions in Slot. Both ways use the
 * table's order for depth, so the order of the rows matters.
 */
namespace Hokm.Scenes;

/// <summary>The six equipped cosmetics as one small scene: alive in the lobby, and still in the gift popup.</summary>
public static class ThroneRoom
{
    // From back to front.
    private static readonly Place[] Places =
    [
        new(Cosmetic_Type.Chaire, new(470, 598), new(0, 75), Exit: default, ShopTab: 1),
        new(Cosmetic_Type.Avatar, new(170, 170), new(0, 110), Exit: new(-260, 0), ShopTab: 3),
        new(Cosmetic_Type.Frame, new(221, 221), new(0, 110), Exit: new(260, 0), ShopTab: 3),
        new(Cosmetic_Type.Crown, new(160, 128), new(0, 252), Exit: new(0, 160), ShopTab: 2),
        new(Cosmetic_Type.Table, new(540, 261), new(0, -198), Exit: new(0, -140), ShopTab: 1),
        new(Cosmetic_Type.Card, new(84, 118), new(112, -86), Exit: new(220, 60), ShopTab: 2, Tilt: -10),
    ];

    public static Node Build(UIManager ui)
    {
        // A kind may appear only once in Places, since ToDictionary throws on a duplicate key.
        var slots = Places.ToDictionary(place => place.Kind, place => Slot(place, () => ui.OpenShopOnCosmetic(place.ShopTab)));
        (ui.MainMenuAvatar, ui.MainMenuBorder) = (slots[Cosmetic_Type.Avatar], slots[Cosmetic_Type.Frame]);
        (ui.MainMenuChaire, ui.MainMenuTable) = (slots[Cosmetic_Type.Chaire], slots[Cosmetic_Type.Table]);
        (ui.MainMenuCard, ui.MainMenuCrown) = (slots[Cosmetic_Type.Card], slots[Cosmetic_Type.Crown]);
        return Group("ThroneRoom", slots.Values.Select(slot => slot.Node));
    }

    /// <summary>The scene as plain pictures, which it adds to <paramref name="images"/>.</summary>
    public static Node Still(Dictionary<Cosmetic_Type, Image> images) =>
        Group("", Places.Select(place => (images[place.Kind] = Look(place)).At(place.At.X, place.At.Y).Rotated(place.Tilt)));

    private static Image Look(Place place) => new Image().Sized(place.Size.X, place.Size.Y)
        .Set(image => image.CornerRadius = place.Kind == Cosmetic_Type.Avatar ? place.Size.X / 2 : 0);

    /// <summary>
    /// The slot's tree is not returned directly: With ties it to the slot, and Build reads it back
    /// as slot.Node.
    /// </summary>
    private static LobyCosmeticChangeCtr Slot(Place place, Action open)
    {
        var slot = new LobyCosmeticChangeCtr();
        // Starts invisible, since it holds the outgoing look and is needed only while a change
        // plays.
        var former = slot.animationImage = Look(place).Faded(0);
        var current = Group("", slot.mainImage = Look(place), slot.mainObjParent = Space(place.Size.X, place.Size.Y));
        var glow = Picture("ui/glow", 420, 420).Faded(0).Set(image => image.Tint = GoldLight);
        var sparkles = Sparkles(30, 420).Hidden();
        var mover = Group("", glow, former, current, sparkles).Rotated(place.Tilt);

        void Swap(float t)
        {
            // The old look is gone at 0.35 and the new one starts at 0.3, so they overlap briefly.
            // The new one is fully opaque at coming 0.4, which is t = 0.3 + 0.4 * 0.7 = 0.58, and
            // spends the rest settling to full size.
            var (leaving, coming) = (Ease.Between(t, 0, 0.35f), Ease.Between(t, 0.3f, 1));
            (former.Alpha, former.Scale) = (1 - leaving, new Vector2(1 - (0.25f * Ease.InCubic(leaving))));
            (current.Alpha, current.Scale) = (Ease.Between(coming, 0, 0.4f), new Vector2(float.Lerp(0.6f, 1, Ease.OutBack(coming))));
        }

        void Unveil(float t)
        {
            // The swap takes the first 0.6 of the clip, 0.78 of its 1.3 seconds, and the glow and
            // sparkles outlast it.
            Swap(Ease.Between(t, 0, 0.6f));
            (glow.Alpha, glow.Scale) = (t < 1 ? Ease.Pulse(t) : 0, new Vector2(1 + t));
            // Off again at exactly 1, as the glow is, so the last frame leaves no effect behind.
            sparkles.Active = t is > 0.2f and < 1;
        }

        // Moves the inner group, so the button keeps its place. Halfway, InCubic gives 0.125: the
        // crown has risen 20 of its 160 and is still at 0.875 opacity. The throne has no exit
        // offset and only fades.
        void StepAside(float far) => (mover.Position, mover.Alpha) = (place.Exit * Ease.InCubic(far), 1 - Ease.InCubic(far));

        slot.anim =
        [
            new(LobyCosmeticChangeCtr.FirstShow, 1.3f, Unveil),
            new(LobyCosmeticChangeCtr.NormalChange, 0.6f, Swap),
            new(LobyCosmeticChangeCtr.OutOfTheWay, 0.3f, StepAside),
            new(LobyCosmeticChangeCtr.BackInPlace, 0.3f, t => StepAside(1 - t)),
        ];
        // The click area is 85 percent of the art, which reduces the overlap between neighbouring
        // cosmetics.
        new Button(place.Kind.ToString(), mover).OnClick(open).Sized(place.Size.X * 0.85f, place.Size.Y * 0.85f)
            .At(place.At.X, place.At.Y).With(slot);
        return slot;
    }

    /// <summary>Where a cosmetic stands, which way it steps aside, and the shop tab that a click on it opens.</summary>
    private sealed record Place(Cosmetic_Type Kind, Vector2 Size, Vector2 At, Vector2 Exit, int ShopTab, float Tilt = 0);
}
