namespace Features.Market;

/// <summary>Myket's billing, which answers through events. Those of failures carry the error's text.</summary>
public interface IMyketClient
{
    event Action? BillingSupported;
    event Action<string>? BillingNotSupported;
    event Action<MyketPurchase>? PurchaseSucceeded;
    event Action<string>? PurchaseFailed;
    event Action<MyketPurchase>? ConsumeSucceeded;
    event Action<string>? ConsumeFailed;
    event Action<IReadOnlyList<MyketPurchase>>? QueryInventorySucceeded;
    event Action<string>? QueryInventoryFailed;

    bool Logs { set; }

    /// <summary>From then on, a purchase whose signature does not verify with the key is refused.</summary>
    void Init(string publicKey);

    void Purchase(string productId);
    void Consume(string productId);

    /// <summary>Answers with the products bought and not yet consumed.</summary>
    void QueryInventory();

    void Unbind();
}

/// <summary>A product bought through Myket.</summary>
public sealed record MyketPurchase(string ProductId, string PurchaseToken);
