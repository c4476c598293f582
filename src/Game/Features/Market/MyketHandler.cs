/*
 * Bridges a client that answers through events to the callback style of the base class.
 * OnInitialize subscribes to the events once and starts the client; BillingSupported then sets
 * _initialized, which the requests check first. Each request stores its callbacks in fields and
 * calls the client, and the matching event handler later reads those fields. Purchase, consume and
 * query have separate fields, so one kind of request does not replace the callbacks of another.
 */
namespace Features.Market;

/// <summary>Sells through Myket, which consumes by product identifier. Each event goes to the latest request's callbacks.</summary>
public sealed class MyketHandler(IMyketClient client) : MarketHandler, IService
{
    /// <summary>
    /// These fields are overwritten by the next request of the same kind and are not cleared after
    /// an answer.
    /// </summary>
    private Action<PurchaseResultData>? _onPurchaseSuccess;
    private Action<IReadOnlyList<PurchaseResultData>>? _onQuerySuccess;
    private Action? _onInitializeSuccess, _onInitializeFail, _onPurchaseFail, _onConsumeSuccess, _onConsumeFail, _onQueryFail;
    private bool _initialized;

    public MyketHandler() : this(QfLocator.Resolve<IMyketClient>()) { }

    private static string Key => QfLocator.Resolve<MarketSettings>().data.myketPublicKey;

    public override void TryToReValidateNonConsumedPurchases(Action<IReadOnlyList<PurchaseResultData>> onFound, Action? onFail)
    {
        if (!_initialized)
        {
            Answer("TryToReValidateNonConsumedPurchases:Not initialized", onFail);
            return;
        }
        (_onQuerySuccess, _onQueryFail) = (onFound, onFail);
        client.QueryInventory();
    }

    public void OnDestroy()
    {
        Note("OnDestroy: ");
        client.Unbind();
    }

    /// <summary>
    /// Must run once per handler: a second call would subscribe again, and each event would then
    /// invoke its callback twice.
    /// </summary>
    protected override void OnInitialize(Action? onSuccess, Action? onFail)
    {
        Note("Start OnInitialize");
        (_onInitializeSuccess, _onInitializeFail) = (onSuccess, onFail);
        // Subscribing comes before Init, so that an answer raised during Init is not missed. The
        // lambdas read the callback fields when the event fires, not now, which is why they can be
        // attached before any purchase exists.
        client.BillingSupported += () =>
        {
            _initialized = true;
            Answer("billingSupportedEvent", _onInitializeSuccess);
        };
        // _initialized stays false here, so later requests keep failing without reaching the
        // client.
        client.BillingNotSupported += error => Answer($"billingNotSupportedEvent: {error}", _onInitializeFail);
        client.PurchaseSucceeded += purchase =>
        {
            Note($"purchaseSucceededEvent: {purchase}");
            _onPurchaseSuccess?.Invoke(new PurchaseResultData(purchase.ProductId, purchase.PurchaseToken));
        };
        client.PurchaseFailed += error => Answer($"purchaseFailedEvent: {error}", _onPurchaseFail);
        client.ConsumeSucceeded += purchase => Answer($"consumePurchaseSucceededEvent: {purchase}", _onConsumeSuccess);
        client.ConsumeFailed += error => Answer($"consumePurchaseFailedEvent: {error}", _onConsumeFail);
        client.QueryInventorySucceeded += purchases =>
        {
            Note($"queryInventorySucceededEvent: {purchases.Count}");
            _onQuerySuccess?.Invoke([.. purchases.Select(purchase => new PurchaseResultData(purchase.ProductId, purchase.PurchaseToken))]);
        };
        client.QueryInventoryFailed += error => Answer($"queryInventoryFailedEvent: {error}", _onQueryFail);
        client.Init(Key);
        client.Logs = false;
        Note("Request OnInitialize");
    }

    protected override void OnPurchase(MarketRequestData request, Action<PurchaseResultData> onSuccess, Action onFail)
    {
        if (!_initialized)
        {
            // Calling onFail also lets the base class clear its purchasing flag; returning without
            // it would block later purchases.
            Answer("OnPurchase:Not initialized", onFail);
            return;
        }
        // The callbacks are stored before the client is called, because the event could fire
        // before Purchase returns.
        Note("Start OnPurchase");
        (_onPurchaseSuccess, _onPurchaseFail) = (onSuccess, onFail);
        client.Purchase(request.sku);
    }

    protected override void OnConsume(MarketRequestData request, Action? onSuccess, Action? onFail)
    {
        if (!_initialized)
        {
            Answer("OnConsume:Not initialized", onFail);
            return;
        }
        Note("Start OnConsume");
        (_onConsumeSuccess, _onConsumeFail) = (onSuccess, onFail);
        // Myket takes the product identifier, so the request's sku is sent and its purchaseId is
        // not needed.
        client.Consume(request.sku);
    }

    private static void Note(string line) => QfLog.Log("[MyketManager] " + line);

    private static void Answer(string line, Action? callback)
    {
        Note(line);
        callback?.Invoke();
    }
}
