namespace Features.Market;

/// <summary>An adapter over one market's billing client. It runs one purchase at a time.</summary>
public abstract class MarketHandler
{
    private bool _isPurchasing;

    public bool IsReady { get; }
    public virtual float AnalyticCoefficient => 10000;

    public void InitializeMarket(Action? onSuccess, Action? onFail)
    {
        Log.Info("[MarketManager]  Initialize");
        OnInitialize(onSuccess, onFail);
    }

    /// <summary>Ends in one of the two callbacks. A request made while another runs is dropped, and gets neither.</summary>
    public void Purchase(MarketRequestData request, Action<PurchaseResultData>? onSuccess, Action? onFail)
    {
        if (_isPurchasing)
            return;
        _isPurchasing = true;
        OnPurchase(request, result => Finish(() => onSuccess?.Invoke(result)), () => Finish(onFail));
    }

    public void Consume(MarketRequestData request, Action? onSuccess, Action? onFail) => OnConsume(request, onSuccess, onFail);

    /// <summary>Answers with the purchases that were paid for and never consumed, so that they can be delivered now.</summary>
    public abstract void TryToReValidateNonConsumedPurchases(Action<IReadOnlyList<PurchaseResultData>> onFound, Action? onFail);

    public virtual string GetStringPrice(string sku, int price) => price.Grouped();

    protected abstract void OnInitialize(Action? onSuccess, Action? onFail);
    protected abstract void OnPurchase(MarketRequestData request, Action<PurchaseResultData> onSuccess, Action onFail);
    protected abstract void OnConsume(MarketRequestData request, Action? onSuccess, Action? onFail);

    private void Finish(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        finally
        {
            _isPurchasing = false;
        }
    }
}
