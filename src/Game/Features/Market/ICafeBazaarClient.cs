namespace Features.Market;

/// <summary>CafeBazaar's billing, which answers through callbacks.</summary>
public interface ICafeBazaarClient
{
    /// <summary>From then on, a purchase whose signature does not verify with the key is refused.</summary>
    Task<BillingStatus> Connect(string publicKey);

    /// <summary>Buys a consumable product. The result's data is the purchase token.</summary>
    void Purchase(string productId, Action<BillingStatus> onStart, Action<BillingResult<string>> onComplete);

    void Consume(string purchaseToken, Action<BillingResult<bool>> onComplete);

    /// <summary>The products bought and not yet consumed.</summary>
    void GetPurchasedProducts(Action<BillingResult<IReadOnlyList<BazaarPurchase>>> onComplete);

    void Disconnect();
}

/// <summary>How a billing call went.</summary>
public enum BillingStatus { Success, Canceled, Failure }

/// <summary>A product bought through CafeBazaar.</summary>
public sealed record BazaarPurchase(string ProductId, string PurchaseToken);

/// <summary>The answer to a billing call.</summary>
public sealed record BillingResult<T>(BillingStatus Status, T Data);
