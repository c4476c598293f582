/*
 * Adapts StandInStore to the callback style of the CafeBazaar client. Connect must come first,
 * since it sets the key that purchases are verified with and the flag that Purchase and
 * GetPurchasedProducts check. Answers are put off through Run.Current.Post or the payment sheet,
 * except where Purchase can refuse at once.
 */
using Features.Market;

namespace Hokm.StandIns;

/// <summary>Stands in for CafeBazaar's billing on a desktop.</summary>
public sealed class StandInCafeBazaar : ICafeBazaarClient, IService
{
    private readonly StandInStore _store = new(new TextInfo("کافه‌بازار", "CafeBazaar"), "cafebazaar-purchases.json");
    private bool _connected;

    public async Task<BillingStatus> Connect(string publicKey)
    {
        await Time.NextFrame();
        (_store.PublicKey, _connected) = (publicKey, true);
        return BillingStatus.Success;
    }

    public void Purchase(string productId, Action<BillingStatus> onStart, Action<BillingResult<string>> onComplete)
    {
        // Without a connection, onStart is not called: the caller gets just the failed completion,
        // before Purchase returns.
        if (!_connected)
        {
            onComplete(new(BillingStatus.Failure, ""));
            return;
        }
        onStart(BillingStatus.Success);
        _store.Sell(productId, (status, receipt) => onComplete(new(status, receipt?.Token ?? "")));
    }

    /// <summary>
    /// The match is by token, and the result is true only if an unconsumed purchase held it, so
    /// consuming the same token twice gives true, then false.
    /// </summary>
    public void Consume(string purchaseToken, Action<BillingResult<bool>> onComplete) => Run.Current.Post(() =>
        onComplete(new(BillingStatus.Success, _store.Consume(receipt => receipt.Token == purchaseToken) is not null)));

    public void GetPurchasedProducts(Action<BillingResult<IReadOnlyList<BazaarPurchase>>> onComplete) => Run.Current.Post(() =>
        onComplete(_connected
            ? new(BillingStatus.Success, [.. _store.Unconsumed.Select(receipt => new BazaarPurchase(receipt.ProductId, receipt.Token))])
            : new(BillingStatus.Failure, [])));

    public void Disconnect() => _connected = false;
}
