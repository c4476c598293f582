namespace Hokm.Scripts;

/// <summary>The shop's cells of one kind of cosmetic, split between what is still to be had and what is owned.</summary>
public sealed class CosmeticShelf(Func<CosmeticShopViwe> template, Node buyPanel, Node ownedPanel)
{
    public List<CosmeticShopViwe> Cells { get; } = [];

    /// <summary>The entries that get a cell: for coins, then for tickets, each from the cheapest, then those won elsewhere.</summary>
    public static IEnumerable<CosmeticInfo> InShelfOrder(IEnumerable<CosmeticInfo> entries)
    {
        var shown = entries.Where(info => !info.HideCosmetic).ToArray();
        return shown.Where(info => info is { acquireType: AcquireType.Shop, CostType: not CosmeticCost_Type.Video })
            .Reverse()
            .OrderBy(info => (info.CostType, info.CostAmount))
            .Concat(shown.Where(info => info.acquireType != AcquireType.Shop));
    }

    public void Add(CosmeticInfo info, CosmeticSaveInfo saveInfo)
    {
        var cell = template();
        cell.InitCosmeticShop(info, saveInfo);
        (saveInfo.Owned ? ownedPanel : buyPanel).Add(cell.Node);
        Cells.Add(cell);
    }

    public void MoveToOwned(CosmeticShopViwe cell) => cell.Node.SetParent(ownedPanel);
}
