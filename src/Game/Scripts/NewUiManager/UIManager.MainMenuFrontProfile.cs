namespace Hokm.Scripts;

// The lobby's throne room. Changes made elsewhere wait in a queue, and play once the player is back to see them.
public sealed partial class UIManager
{
    public LobyCosmeticChangeCtr MainMenuAvatar = null!, MainMenuBorder = null!, MainMenuChaire = null!;
    public LobyCosmeticChangeCtr MainMenuTable = null!, MainMenuCard = null!, MainMenuCrown = null!;

    private readonly OrderedDictionary<Cosmetic_Type, (CosmeticInfo Info, bool First)> IEChangs = [];
    private Coroutine? _changeSequence, runninCoroutine;

    public LobyCosmeticChangeCtr LobbySlot(Cosmetic_Type kind) => kind switch
    {
        Cosmetic_Type.Avatar => MainMenuAvatar,
        Cosmetic_Type.Frame => MainMenuBorder,
        Cosmetic_Type.Chaire => MainMenuChaire,
        Cosmetic_Type.Table => MainMenuTable,
        Cosmetic_Type.Card => MainMenuCard,
        _ => MainMenuCrown,
    };

    public void LobbyCosmeticSet(CosmeticInfo info) => LobbySlot(info.CosmeticType).InitCosmetic(info);

    /// <summary>Queues a change, in place of any of its kind. <paramref name="first"/>: the player has never worn it.</summary>
    public void LobbyCosmeticChange(CosmeticInfo info, bool first) => IEChangs[info.CosmeticType] = (info, first);

    public void CheckForCosmeticChanges()
    {
        if (activePanel is null || (IEChangs.Count == 0 && _changeSequence is not { IsDone: false }))
            return;
        _changeSequence?.Stop();
        _changeSequence = StartCoroutine(DoAllChanges());
    }

    public bool IsValidChang(Cosmetic_Type changedType) =>
        ProfileDataManager.Instance.SelectedCosmeticIndexId(changedType) != ShopManager.Instance.TempActiveCosmeticId(changedType);

    private IEnumerator DoAllChanges()
    {
        haveLocalProgress = true;
        ProfileDataManager.Instance.UpdateProfileData(false);
        Log.Info($"IEChangs Count     {IEChangs.Count.Digits()}");
        yield return Wait.Seconds(1);
        Log.Info($"IEChangs     Count     {IEChangs.Count.Digits()}");
        yield return Wait.While(() => ProfileDataManager.Instance.UpdateProfileProses || runninCoroutine is { IsDone: false });
        while (IEChangs.Count > 0)
        {
            var (kind, (info, first)) = IEChangs.GetAt(0);
            IEChangs.RemoveAt(0);
            if (IsValidChang(kind))
            {
                yield return runninCoroutine = StartCoroutine(PlayLobbyChange(info, first));
                Log.Info($"IEnumerator don?     {kind}");
            }
            else
            {
                // Usually the slot shows it already, but not when it was equipped from a gift before the shop opened.
                LobbyCosmeticSet(info);
            }
        }
        haveLocalProgress = false;
    }

    private IEnumerator PlayLobbyChange(CosmeticInfo info, bool first)
    {
        var slot = LobbySlot(info.CosmeticType);
        LobyCosmeticChangeCtr[] inTheWay = info.CosmeticType switch
        {
            Cosmetic_Type.Table => [MainMenuCrown, MainMenuCard],
            Cosmetic_Type.Chaire => [MainMenuTable, MainMenuCrown, MainMenuAvatar, MainMenuBorder, MainMenuCard],
            _ => [],
        };
        if (inTheWay.Length > 0)
        {
            yield return MoveSlots(inTheWay, exit: true);
            yield return Wait.Seconds(0.1);
        }
        slot.ChangeCosmetic(info, first);
        yield return Wait.Until(() => slot.DonChange);
        if (info.CosmeticType is not (Cosmetic_Type.Card or Cosmetic_Type.Crown))
            yield return Wait.Seconds(0.1);
        yield return MoveSlots(inTheWay, exit: false);
    }

    private static Wait MoveSlots(LobyCosmeticChangeCtr[] slots, bool exit)
    {
        foreach (var slot in slots)
            slot.PlayMove(exit);
        return Wait.While(() => Array.Exists(slots, slot => slot.PlayingAnim));
    }
}
