namespace Features.Market;

/// <summary>A product to buy or to consume.</summary>
public sealed class MarketRequestData
{
    /// <summary>The market's product identifier.</summary>
    public string sku = "";

    /// <summary>The market's purchase token, filled in after the purchase for the consume.</summary>
    public string purchaseId = "";
}

/// <summary>A purchase that the market has confirmed.</summary>
public sealed record PurchaseResultData(string sku, string purchaseId, string? purchaseReceipt = null);
