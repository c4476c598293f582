using Features.Market;

namespace Hokm.Scripts;

// Delivering what was paid for: exactly once, whenever the game may end on the way.
public sealed partial class ShopManager
{
    /// <summary>Gives a purchase, unless an earlier run already has, and consumes it once the server holds the goods.</summary>
    /// <remarks>
    /// The goods and the record that they were given land in one request, so a later run can tell whether they did. The
    /// market keeps the purchase until the consume, so a run that ends before it leaves the purchase to the next one.
    /// </remarks>
    private async Task Deliver(PurchaseItemType type, string itemId, MarketRequestData request, bool isGiven, Action? successful = null)
    {
        var market = _marketManager.Field;
        if (!isGiven)
        {
            await QfServer.Instance.SaveData.Together(() =>
            {
                GivePurchasedItem(type, itemId);
                successful?.Invoke();
                DataSaver.Instance.SaveGrantedPurchases([.. DataSaver.Instance.GrantedPurchases, request.purchaseId]);
            });
        }
        var consumed = new TaskCompletionSource();
        market.Consume(request, () =>
        {
            Log.Info("Consume Don Successful");
            consumed.TrySetResult();
        }, () =>
        {
            Log.Info("Consume Failed UnSuccessful");
            consumed.TrySetResult();
        });
        await consumed.Task;
    }

    /// <summary>Asks the market, once a run, for purchases that an earlier run was paid for and did not finish.</summary>
    private void DeliverUnconsumedPurchases()
    {
        var deliveries = Run.Static<Deliveries>();
        if (deliveries.Asked || LogInManager.InstanceOrNull is not { PlayerLoggedIn: true })
            return;
        deliveries.Asked = true;
        _marketManager.Field.TryToReValidateNonConsumedPurchases(
            found => DeliverAll(found).Forget(), () => Log.Info("[Shop] The market's unconsumed purchases could not be read"));
    }

    private async Task DeliverAll(IReadOnlyList<PurchaseResultData> found)
    {
        var given = DataSaver.Instance.GrantedPurchases;

        // A purchase that the market no longer holds was consumed after its goods were given, and needs no record.
        if (given.Any(id => !found.Any(purchase => purchase.purchaseId == id)))
            DataSaver.Instance.SaveGrantedPurchases([.. given.Where(id => found.Any(purchase => purchase.purchaseId == id))]);

        foreach (var purchase in found)
        {
            Log.Info($"[Shop] delivering {purchase.sku} bought earlier");
            if (ProductOf(purchase.sku) is not var (type, itemId))
            {
                Log.Error($"[Shop] No item sells {purchase.sku}; it is kept for a build that does");
                continue;
            }
            var request = new MarketRequestData { sku = purchase.sku, purchaseId = purchase.purchaseId };
            await Deliver(type, itemId, request, isGiven: given.Contains(purchase.purchaseId));
        }
    }

    private (PurchaseItemType, string)? ProductOf(string sku)
    {
        var market = _marketManager.Field.Market;
        foreach (var type in Enum.GetValues<PurchaseItemType>())
        {
            if (ShopItemMarketData.ListOf(type).Find(item =>
                item.ItemMarketsData.Exists(product => product.SKU == sku && product.DataMarketType == market)) is { } item)
                return (type, item.ItemIdentifier);
        }
        return null;
    }

    private sealed class Deliveries
    {
        public bool Asked;
    }
}
