using System.Text.Json.Serialization;

namespace Hokm.Scripts;

/// <summary>The product identifiers, in each market, of everything that is sold for money.</summary>
public sealed class ShopItemMarketData
{
    public List<ShopItemData> ShopGoldItems = [], ShopTicketItems = [], ShopSprcialPackItems = [], shopVipItems = [];

    public List<ShopItemData> ListOf(PurchaseItemType type) => type switch
    {
        PurchaseItemType.Coin => ShopGoldItems,
        PurchaseItemType.Tikket => ShopTicketItems,
        PurchaseItemType.SpecialPack => ShopSprcialPackItems,
        PurchaseItemType.VipPack => shopVipItems,
        _ => [],
    };

    public ShopItemData? Find(PurchaseItemType type, string itemId) => ListOf(type).Find(item => item.ItemIdentifier == itemId);
}

/// <summary>The products that sell one pack.</summary>
public sealed record ShopItemData(string ItemIdentifier, List<ItemMarketData> ItemMarketsData);

/// <summary>A pack's product in one market.</summary>
public sealed record ItemMarketData([property: JsonPropertyName("sKU")] string SKU, MarketType DataMarketType);
