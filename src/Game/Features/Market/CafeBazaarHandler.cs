/*
 * Translates the market operations into callback calls on the billing client. InitializeMarket in
 * the base class leads to Connect, which runs in the background and sets _initialized on success.
 * Purchases, consumes and queries check that flag first and go straight to their failure callback
 * while it is false. A purchase yields a token, which the caller hands back as purchaseId to
 * consume the product.
 */
namespace Features.Market;

/// <summary>Sells through CafeBazaar, which consumes by purchase token.</summary>
public sealed class CafeBazaarHandler(ICafeBazaarClient _payment) : MarketHandler, IService
{
    private bool _initialized;

    public CafeBazaarHandler() : this(QfLocator.Resolve<ICafeBazaarClient>()) { }

    private static string Rsa => QfLocator.Resolve<MarketSettings>().data.cafeBazaarPublicKey;

    public override void TryToReValidateNonConsumedPurchases(Action<IReadOnlyList<PurchaseResultData>> onFound, Action? onFail)
    {
        if (!_initialized)
        {
            onFail?.Invoke();
            return;
        }
        _payment.GetPurchasedProducts(result =>
        {
            Log.Info($"[Cafe]: purchased products: {result.Status} {result.Data.Count}");
            if (result.Status == BillingStatus.Success)
                onFound([.. result.Data.Select(purchase => new PurchaseResultData(purchase.ProductId, purchase.PurchaseToken))]);
            else
                onFail?.Invoke();
        });
    }

    public void OnApplicationQuit() => _payment.Disconnect();

    /// <summary>
    /// Returns before the connection is settled, so a request made straight afterwards can still
    /// fail as not initialized.
    /// </summary>
    protected override void OnInitialize(Action? onSuccess, Action? onFail) => Connect(onSuccess, onFail).Forget();

    protected override void OnPurchase(MarketRequestData request, Action<PurchaseResultData> onSuccess, Action onFail)
    {
        if (!_initialized)
        {
            // The failure has to go through the callback: the base class clears its purchasing
            // flag there, and a bare return would leave later purchases dropped.
            onFail();
            return;
        }
        _payment.Purchase(request.sku, status => Log.Info($"[Cafe]: purchase onStart: {status}"), result =>
        {
            Log.Info($"[Cafe]: purchase onComplete: {result}");
            if (result.Status == BillingStatus.Success)
                onSuccess(new PurchaseResultData(request.sku, result.Data));
            else
                onFail();
        });
    }

    protected override void OnConsume(MarketRequestData request, Action? onSuccess, Action? onFail)
    {
        if (!_initialized)
        {
            onFail?.Invoke();
            return;
        }
        Log.Info($"[Cafe]: Consuming: {request.purchaseId}");
        _payment.Consume(request.purchaseId, result =>
        {
            Log.Info($"[BazaarMarketManager]: consume result: {result}");
            (result.Data ? onSuccess : onFail)?.Invoke();
        });
    }

    private async Task Connect(Action? onSuccess, Action? onFail)
    {
        // An exception here is logged and leaves _initialized as it was, false on a first attempt,
        // so the failure callback is chosen below. The callbacks run outside the try, so their own
        // exceptions are not logged as connection errors.
        try
        {
            var status = await _payment.Connect(Rsa);
            Log.Info($"[Cafe]  Connect Status ${status}");
            _initialized = status == BillingStatus.Success;
        }
        catch (Exception error)
        {
            Log.Info($"[Cafe]  ${error.Message}");
        }
        (_initialized ? onSuccess : onFail)?.Invoke();
    }
}
