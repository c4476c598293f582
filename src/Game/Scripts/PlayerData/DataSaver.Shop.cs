using System.Text.Json.Nodes;

namespace Hokm.Scripts;

// The record of the cosmetics and packs that the player owns.
public sealed partial class DataSaver
{
    private const string ShopKey = "shop_info";

    public ProgressStatus? shopDataProsess { get; private set; }

    public string ShopOwnedItems =>
        Cached(ShopKey, () => StringGeter(ShopKey, ShopManager.Instance.DefultShopData.ToJsonString()));

    public ProgressStatus SaveShopData(JsonObject record) =>
        shopDataProsess = StringSeter(ShopKey, Remember(ShopKey, record.ToJsonString()));
}
