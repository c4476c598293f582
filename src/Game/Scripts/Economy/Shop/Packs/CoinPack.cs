/*
 * Exchanges tickets for coins in the player's saved balance. A press checks the balance, shows the
 * offer and hands QtheConvert to the shop's purchase question. The conversion then saves both
 * balances before the counters on screen move.
 */
namespace Hokm.Scripts;

/// <summary>A pack of coins, bought with tickets.</summary>
public sealed class CoinPack : CurrencyPack
{
    private CoinPackInfo _info = null!;
    private bool _attemting;

    protected override PurchaseItemType ItemType => PurchaseItemType.Coin;
    protected override DateTime NextFreeTime => ShopManager.Instance.NextFreeCoinTime;

    public void InitCoinPack(CoinPackInfo info) => Show(_info = info, info.coin);

    // The tasks run on the shop: on the pack they would end when the player leaves the tab.
    protected override void PurchaseAttemt()
    {
        // Ignores a press while a conversion is still being saved.
        if (_attemting || !_info.Cost.CheckBalance())
            return;
        var shop = ShopManager.Instance;
        shop.offer.Show(_info);
        shop.StartCoroutine(shop.AskeForMarketPurchasProgress(QtheConvert));
    }

    private void QtheConvert() => ShopManager.Instance.StartCoroutine(ConvertTicketToGold());

    private IEnumerator ConvertTicketToGold()
    {
        _attemting = true;
        var coins = DataSaver.Instance.IncreaseCoin(_info.coin);
        var tickets = DataSaver.Instance.DecreaseTicket(_info.price);
        // Both saves are already under way here, so this waits for the slower one.
        yield return Wait.Until(() => coins.ProgressIsDon && tickets.ProgressIsDon);
        // The ticket counter is updated from the coin counter's callback, not alongside it.
        UIManager.Instance.SetCoin(true, _info.coin, () => UIManager.Instance.SetTicket(false, _info.price));
        GameAnalyticsManager.Instance.ShopCoinPackTaken(_info);
        _attemting = false;
    }
}
