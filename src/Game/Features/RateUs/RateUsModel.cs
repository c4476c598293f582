namespace Features.RateUs;

/// <summary>The game's page in each market.</summary>
public sealed class RateUsModel : LocatorModel
{
    public required RateUsData data { get; init; }

    /// <summary>The address of the game's page in a market, if it has one.</summary>
    public string? UrlOf(MarketType market) => data.rateUsDataPerMarkets.Find(page => page.marketType == market)?.url;
}

/// <summary>The list of market pages.</summary>
public sealed record RateUsData(List<RateUsDataPerMarket> rateUsDataPerMarkets);

/// <summary>The game's page in one market.</summary>
public sealed record RateUsDataPerMarket(MarketType marketType, string url);
