/*
 * Gives the rest of the game one entry point for buying, whatever the market. Initialize picks a
 * handler from the configured market type, and the other methods forward to it. Without a handler,
 * requests answer through onFail at once and prices fall back to plain grouped digits.
 */
namespace Features.Market;

/// <summary>Sells through the build's market. A build whose market has no adapter starts, and every purchase fails.</summary>
public sealed class MarketManager : IGlobalAutoStartService
{
    private MarketHandler? _handler;

    public MarketType Market { get; private set; }
    public bool IsReady => _handler?.IsReady ?? false;
    public float AnalyticCoefficient => _handler?.AnalyticCoefficient ?? 0;

    /// <summary>
    /// The locator calls this right after registering the service. It needs MarketSettings among
    /// the locator's models, or the Resolve throws.
    /// </summary>
    public void Initialize()
    {
        QfLog.Log("[MarketManager] initialized");
        Market = QfLocator.Resolve<MarketSettings>().data.marketType;
        QfLog.Log($"[MarketManager] Market {Market}");
        // Resolving inside the arms creates just the chosen handler, and so just that market's
        // client.
        _handler = Market switch
        {
            MarketType.Cafe => QfLocator.Resolve<CafeBazaarHandler>(),
            MarketType.Myket => QfLocator.Resolve<MyketHandler>(),
            _ => null,
        };
        // No callbacks are passed, and a handler may still be connecting when this returns. Until
        // it is done, its requests fail.
        _handler?.InitializeMarket(null, null);
    }

    public void Purchase(MarketRequestData request, Action<PurchaseResultData>? onSuccess, Action? onFail)
    {
        if (_handler is null)
            onFail?.Invoke();
        else
            _handler.Purchase(request, onSuccess, onFail);
    }

    public void Consume(MarketRequestData request, Action? onSuccess, Action? onFail)
    {
        if (_handler is null)
            onFail?.Invoke();
        else
            _handler.Consume(request, onSuccess, onFail);
    }

    public void TryToReValidateNonConsumedPurchases(Action<IReadOnlyList<PurchaseResultData>> onFound, Action? onFail)
    {
        if (_handler is null)
            onFail?.Invoke();
        else
            _handler.TryToReValidateNonConsumedPurchases(onFound, onFail);
    }

    public string GetStringPrice(string sku, int price) => _handler?.GetStringPrice(sku, price) ?? price.Grouped();
}
