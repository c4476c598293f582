namespace Features.Market;

/// <summary>The app market that this build sells through.</summary>
public sealed class MarketSettings : LocatorModel
{
    public required Data data { get; init; }

    /// <summary>Each public key is the Base64 text of a DER record. With none, the billing client's own is used.</summary>
    public sealed record Data(MarketType marketType, string cafeBazaarPublicKey = "", string myketPublicKey = "", bool testMode = false);
}
