namespace Features.KingPass;

/// <summary>The Zadur Azev packs on sale, and the gift for a new player.</summary>
public sealed class KingsPassModel : LocatorModel
{
    public required List<KingPassPackData> packs { get; init; }
    public required KingPassPackData kingPassGiftData { get; init; }
}

/// <summary>A number of days of the Zadur Azev, with its product and its price in money.</summary>
public sealed record KingPassPackData(int activationDuration, string sku = "", int price = 0);
