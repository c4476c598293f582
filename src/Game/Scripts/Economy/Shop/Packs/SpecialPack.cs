/*
 * Shows the contents of one special pack and passes a press on to the shop as a purchase.
 * InitSpecialPack looks up the market entry by the pack's id and keeps it for PurchaseMe, so it
 * has to run first. Marks for things the pack lacks are hidden.
 */
namespace Hokm.Scripts;

/// <summary>The shop's view of a special pack, with a mark for each thing in it.</summary>
public sealed class SpecialPack : Component
{
    public Node[] fa = [], en = [];
    public Label Price = null!, CoinAamount = null!, TikketAmount = null!, txtKingPassDuration = null!;
    public Node CoinItem = null!, TikketItem = null!, kingPassItem = null!;
    public Dictionary<Cosmetic_Type, Image> cosmeticItems = [];

    private ShopItemData? _itemMarketInfo;

    public string PackId { get; private set; } = "";

    public void InitSpecialPack(SpecialPackInfo info)
    {
        Node.Name = PackId = info.PuchaseId;
        _itemMarketInfo = ShopManager.Instance.ShopItemMarketData.Find(PurchaseItemType.SpecialPack, PackId);
        Price.Text = info.Price.Grouped();
        (CoinItem.Active, CoinAamount.Text) = (info.Gold > 0, info.Gold.Grouped());
        (TikketItem.Active, TikketAmount.Text) = (info.Tikket > 0, info.Tikket.Grouped());
        (kingPassItem.Active, txtKingPassDuration.Text) = (info.kingsPackDuration > 0, info.kingsPackDuration.Grouped());
        // Walks the marks, not the pack's contents, so a kind without a mark is not shown. A pack
        // that lists avatars 3 and then 8 shows 8.
        foreach (var (kind, item) in cosmeticItems)
        {
            var cosmetic = info.LastOf(kind);
            item.Active = cosmetic is not null;
            item.Sprite = cosmetic is null ? null : ShopManager.Instance.CosmeticProps(kind, cosmetic.ReferenceNumberId).Sprite;
        }
    }

    /// <summary>
    /// The market entry may be null here if the lookup found none; it is passed on as it is.
    /// </summary>
    public void PurchaseMe() => ShopManager.Instance.PurchaseItem(PurchaseItemType.SpecialPack, _itemMarketInfo);
}
