/*
 * Changes the lobby's cosmetics, either at once or through a queue. The Set methods fill a slot
 * directly, while the Change methods store a coroutine that has not started yet.
 * CheckForCosmeticChanges starts DoAllChanges, which works through the queue from the front, one
 * change at a time. It plays a change that passes IsValidChang, and otherwise puts the equipped
 * item straight into the slot.
 */
namespace Hokm.Scripts;

// The lobby's throne room. Changes made elsewhere wait in a queue, and play once the player is back to see them.
public sealed partial class UIManager
{
    public LobyCosmeticChangeCtr MainMenuAvatar = null!, MainMenuBorder = null!, MainMenuChaire = null!;
    public LobyCosmeticChangeCtr MainMenuTable = null!, MainMenuCard = null!, MainMenuCrown = null!;

    private static readonly Wait ChangePause = Wait.Seconds(0.1);

    /// <summary>
    /// Holds at most one change per kind. Replacing one keeps its place: after Avatar, Card and
    /// Avatar again, the new avatar still plays first. The replaced iterator has not run, so it
    /// leaves no trace.
    /// </summary>
    private readonly OrderedDictionary<Cosmetic_Type, IEnumerator> IEChangs = [];
    /// <summary>
    /// The run through the whole queue, and the single change that it is playing. They are separate
    /// so that a new run can wait for a change begun by the old one.
    /// </summary>
    private Coroutine? _changeSequence, runninCoroutine;

    /// <summary>
    /// Kinds without a case of their own get the crown's slot.
    /// </summary>
    public LobyCosmeticChangeCtr LobbySlot(Cosmetic_Type kind) => kind switch
    {
        Cosmetic_Type.Avatar => MainMenuAvatar,
        Cosmetic_Type.Frame => MainMenuBorder,
        Cosmetic_Type.Chaire => MainMenuChaire,
        Cosmetic_Type.Table => MainMenuTable,
        Cosmetic_Type.Card => MainMenuCard,
        _ => MainMenuCrown,
    };

    public void LobbyCosmeticSet(CosmeticInfo info)
    {
        // A crown is a prefab and not a sprite, so it goes by its Look.
        if (info.CosmeticType == Cosmetic_Type.Crown)
            LobbyCrownSet(info.Look);
        else
            LobbySlot(info.CosmeticType).InitCosmetic(info.Sprite);
    }

    public void LobbyAvatarSet(Sprite picture) => MainMenuAvatar.InitCosmetic(picture);
    public void LobbyFramSet(Sprite picture) => MainMenuBorder.InitCosmetic(picture);
    public void LobbyChaireSet(Sprite picture) => MainMenuChaire.InitCosmetic(picture);
    public void LobbyTableSet(Sprite picture) => MainMenuTable.InitCosmetic(picture);
    public void LobbyCardSet(Sprite picture) => MainMenuCard.InitCosmetic(picture);
    public void LobbyCrownSet(CosmeticPrefabProp look) => MainMenuCrown.InitCosmetic(look);

    // Each of these takes the place of any queued change of its kind. "first" means that the player has never worn it.
    public void LobbyAvatarChange(Sprite? picture, bool first) =>
        IEChangs[Cosmetic_Type.Avatar] = C_LobbyAvatarChange(picture, first);
    public void LobbyFramChange(Sprite? picture, bool first) =>
        IEChangs[Cosmetic_Type.Frame] = C_LobbyBorderChange(picture, first);
    public void LobbyChaireChange(Sprite? picture, bool first) =>
        IEChangs[Cosmetic_Type.Chaire] = C_LobbyChaireChange(picture, first);
    public void LobbyTableChange(Sprite? picture, bool first) =>
        IEChangs[Cosmetic_Type.Table] = C_LobbyTableChange(picture, first);
    public void LobbyCardChange(Sprite? picture, bool first) => IEChangs[Cosmetic_Type.Card] = C_LobbyCardChange(picture, first);
    public void LobbyCrownChange(CosmeticPrefabProp look, bool first) =>
        IEChangs[Cosmetic_Type.Crown] = C_LobbyCrownChange(look, first);

    public void CheckForCosmeticChanges()
    {
        // Does nothing without an active panel, or when the queue is empty and no run is in
        // progress. An empty queue with a run still going starts that run afresh.
        if (activePanel is null || (IEChangs.Count == 0 && _changeSequence is not { IsDone: false }))
            return;
        // Restarting loses no queued change, since DoAllChanges removes an entry just before it
        // handles it.
        _changeSequence?.Stop();
        _changeSequence = StartCoroutine(DoAllChanges());
    }

    public bool IsValidChang(Cosmetic_Type changedType) =>
        ProfileDataManager.Instance.SelectedCosmeticIndexId(changedType) != ShopManager.Instance.TempActiveCosmeticId(changedType);

    private IEnumerator DoAllChanges()
    {
        ProfileDataManager.Instance.UpdateProfileData(false);
        Log.Info($"IEChangs Count     {IEChangs.Count.Digits()}");
        yield return Wait.Seconds(1);
        Log.Info($"IEChangs     Count     {IEChangs.Count.Digits()}");
        // The profile must be up to date before IsValidChang compares against it. A change left
        // over from a stopped run must also finish, or two changes could move the same slots at
        // once.
        yield return Wait.While(() => ProfileDataManager.Instance.UpdateProfileProses || runninCoroutine is { IsDone: false });
        while (IEChangs.Count > 0)
        {
            var (kind, change) = IEChangs.GetAt(0);
            // Removed before it plays, so that a change of the same kind requested meanwhile gets
            // an entry of its own. The loop looks at the count again and plays that one too.
            IEChangs.RemoveAt(0);
            if (IsValidChang(kind))
            {
                yield return runninCoroutine = StartCoroutine(change);
                Log.Info($"IEnumerator don?     {kind}");
            }
            else
            {
                // Usually the slot shows it already, but not when it was equipped from a gift before the shop opened.
                LobbyCosmeticSet(ShopManager.Instance.Equipped(kind));
            }
        }
    }

    private IEnumerator C_LobbyAvatarChange(Sprite? picture, bool first) => ChangePicture(MainMenuAvatar, picture, first);
    private IEnumerator C_LobbyBorderChange(Sprite? picture, bool first) => ChangePicture(MainMenuBorder, picture, first);

    private IEnumerator C_LobbyTableChange(Sprite? picture, bool first) =>
        MakingWay(ChangePicture(MainMenuTable, picture, first), MainMenuCrown, MainMenuCard);

    /// <summary>
    /// The chair's change sends the five other slots away, where the table's moves just the crown
    /// and the card.
    /// </summary>
    private IEnumerator C_LobbyChaireChange(Sprite? picture, bool first) => MakingWay(
        ChangePicture(MainMenuChaire, picture, first), MainMenuTable, MainMenuCrown, MainMenuAvatar, MainMenuBorder, MainMenuCard);

    private IEnumerator C_LobbyCardChange(Sprite? picture, bool first)
    {
        MainMenuCard.ChangeCosmetic(picture, first);
        // Waits for the animation as well as for DonChange, so that the next change does not start
        // while the card is still moving.
        yield return Wait.Until(() => MainMenuCard.DonChange && !MainMenuCard.PlayingAnim);
    }

    private IEnumerator C_LobbyCrownChange(CosmeticPrefabProp look, bool first)
    {
        MainMenuCrown.ChangeCosmetic(look, first);
        yield return Wait.Until(() => MainMenuCrown.DonChange);
    }

    private static IEnumerator ChangePicture(LobyCosmeticChangeCtr slot, Sprite? picture, bool first)
    {
        slot.ChangeCosmetic(picture, first);
        yield return Wait.Until(() => slot.DonChange);
        yield return ChangePause;
    }

    /// <summary>
    /// The change arrives as an iterator that has not begun. Its first step runs at its own yield,
    /// when the slots in the way have left, and they return after it has ended.
    /// </summary>
    private static IEnumerator MakingWay(IEnumerator change, params LobyCosmeticChangeCtr[] inTheWay)
    {
        yield return MoveSlots(inTheWay, exit: true);
        yield return ChangePause;
        yield return change;
        yield return MoveSlots(inTheWay, exit: false);
    }

    /// <summary>
    /// Not an iterator, so the moves start together as soon as it is called. The wait it returns
    /// lasts until the slowest slot is done.
    /// </summary>
    private static Wait MoveSlots(LobyCosmeticChangeCtr[] slots, bool exit)
    {
        foreach (var slot in slots)
            slot.PlayMove(exit);
        return Wait.While(() => Array.Exists(slots, slot => slot.PlayingAnim));
    }
}
