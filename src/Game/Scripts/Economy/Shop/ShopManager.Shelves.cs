/*
 * Fills one shelf of cells per cosmetic kind, and lets the player buy and equip from them.
 * CosmeticsInit builds the cells while the shop loads, and the lookups depend on it. BuyeCosmetic
 * asks through the shared offer panel, takes the price, marks the item owned and passes it to
 * SelectCosmetic, which registers the choice with the profile and queues the lobby's change.
 */
namespace Hokm.Scripts;

// The shelves, and buying and equipping from them.
public sealed partial class ShopManager
{
    public Dictionary<Cosmetic_Type, CosmeticShelf> shelves = [];
    public InShopActivityCtr inShopActivityCtr = null!;
    public PanelLanguageCtr ShopPanelLanguageCtr = null!;

    public List<CosmeticShopViwe> InstantiatedAvatars => shelves[Cosmetic_Type.Avatar].Cells;
    public List<CosmeticShopViwe> InstantiatedFrames => shelves[Cosmetic_Type.Frame].Cells;
    public List<CosmeticShopViwe> InstantiatedChairs => shelves[Cosmetic_Type.Chaire].Cells;
    public List<CosmeticShopViwe> InstantiatedTables => shelves[Cosmetic_Type.Table].Cells;
    public List<CosmeticShopViwe> InstantiatedCards => shelves[Cosmetic_Type.Card].Cells;
    public List<CosmeticShopViwe> InstantiatedCrowns => shelves[Cosmetic_Type.Crown].Cells;

    /// <summary>
    /// Gives null when no cell has the id, but throws for a kind that has no shelf.
    /// </summary>
    public CosmeticShopViwe? CellOf(Cosmetic_Type kind, int numberId) =>
        shelves[kind].Cells.Find(cell => cell.NumberId == numberId);

    public int TempActiveCosmeticId(Cosmetic_Type type) => inShopActivityCtr.TempActiveCosmeticId(type);

    public void SelectCosmetic(CosmeticReferenceInfo reference)
    {
        if (CellOf(reference.CosmeticType, reference.ReferenceNumberId) is { } cell)
            SelectCosmetic(cell);
    }

    public void SelectCosmetic(CosmeticShopViwe cell)
    {
        // Read before the new choice is registered, because EquippedId asks the profile for the
        // current one.
        var previous = CellOf(cell.CosmeticType, EquippedId(cell.CosmeticType));
        var isNew = !cell.SaveInfo.Seen;
        cell.SaveInfo.Seen = true;
        ProfileDataManager.Instance.RegisterCosmeticChange(cell.CosmeticType, cell.NumberId);
        QueueLobbyChange(cell.Info, isNew);
        cell.UpdatePackView();
        // Equipping an item seen before changes nothing in the shop's record, so only a first look
        // is saved.
        if (isNew)
            SaveShopData();
        if (previous != cell)
            previous?.UpdatePackView();
    }

    public void BuyeCosmetic(CosmeticShopViwe cosmeticViwe, Action TakeResource)
    {
        offer.Show(cosmeticViwe.Info);
        StartCoroutine(AskeForMarketPurchasProgress(() =>
        {
            TakeResource();
            (cosmeticViwe.SaveInfo.Owned, cosmeticViwe.SaveInfo.Seen) = (true, false);
            // Seen was just reset, so this counts as a first look: it plays the first-show change
            // and saves, which also stores the new ownership.
            SelectCosmetic(cosmeticViwe);
            StartCoroutine(MoveOnceOutOfSight(cosmeticViwe));

            // A quick player is back in the lobby by now, where nothing else would show or save what he wears.
            UIManager.Instance.CheckForCosmeticChanges();
        }));
    }

    private static void QueueLobbyChange(CosmeticInfo info, bool first)
    {
        var ui = UIManager.Instance;
        // The crown takes the default arm because it passes its Look instead of the sprite, so the
        // lambda ignores its arguments.
        Action<Sprite, bool> queue = info.CosmeticType switch
        {
            Cosmetic_Type.Avatar => ui.LobbyAvatarChange,
            Cosmetic_Type.Frame => ui.LobbyFramChange,
            Cosmetic_Type.Chaire => ui.LobbyChaireChange,
            Cosmetic_Type.Table => ui.LobbyTableChange,
            Cosmetic_Type.Card => ui.LobbyCardChange,
            _ => (_, _) => ui.LobbyCrownChange(info.Look, first),
        };
        queue(info.Sprite, first);
    }

    /// <summary>
    /// Waits until the cell is hidden, so that it does not jump to another place under the player's
    /// eyes.
    /// </summary>
    private IEnumerator MoveOnceOutOfSight(CosmeticShopViwe cell)
    {
        yield return Wait.While(() => cell.Node.ActiveInHierarchy);
        shelves[cell.CosmeticType].MoveToOwned(cell);
    }

    private void CosmeticsInit()
    {
        foreach (var (kind, shelf) in shelves)
        {
            // The ownership entry is taken to exist, as LoadShopData builds _ownership from this
            // same catalogue just before.
            foreach (var info in CosmeticShelf.InShelfOrder(GameCosmeticData.ListOf(kind)))
                shelf.Add(info, _ownership.Find(kind, info.NumberId)!);
            UIManager.Instance.LobbyCosmeticSet(Equipped(kind));
        }
    }
}
