/*
 * Ties a ticket pack to its product in the market data, so that a purchase attempt hands
 * ShopManager what InitTikketPack looked up.
 */
namespace Hokm.Scripts;

/// <summary>A pack of tickets, bought with money.</summary>
public sealed class TicketPack : CurrencyPack
{
    private ShopItemData? _itemMarketInfo;

    protected override PurchaseItemType ItemType => PurchaseItemType.Tikket;
    protected override DateTime NextFreeTime => ShopManager.Instance.NextFreeTikketTime;

    public void InitTikketPack(TicketInfo info)
    {
        // Stays null when no item carries this id; PurchaseItem then reports a failure without
        // asking.
        _itemMarketInfo = ShopManager.Instance.ShopItemMarketData.Find(ItemType, info.id);
        Show(info, info.ticket);
    }

    protected override void PurchaseAttemt() => ShopManager.Instance.PurchaseItem(ItemType, _itemMarketInfo);
}
