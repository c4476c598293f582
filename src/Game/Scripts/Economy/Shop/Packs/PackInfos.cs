namespace Hokm.Scripts;

/// <summary>What a purchase with money gives. It picks the product list and the grant.</summary>
public enum PurchaseItemType { Coin, Tikket, SpecialPack, VipPack }

/// <summary>What the packs of coins, tickets and pass days share.</summary>
public abstract class PackInfo
{
    /// <summary>The id of the pack that is taken for a video, once a day.</summary>
    public const string VideoItem = "VideoItem";

    public string id = "", FaName = "", EnName = "";
    public int price;
    public Sprite? rewardImage;
}

/// <summary>A pack of coins. Its price is in tickets.</summary>
public sealed class CoinPackInfo : PackInfo
{
    public int coin;

    public Cost Cost => new(price, InCoins: false);
}

/// <summary>A pack of tickets. Its price is in money.</summary>
public sealed class TicketInfo : PackInfo
{
    public int ticket;
}

/// <summary>A pack of Zadur Azev days, as analytics is told of it.</summary>
public sealed class VipInfo : PackInfo
{
    public int amount;
}
