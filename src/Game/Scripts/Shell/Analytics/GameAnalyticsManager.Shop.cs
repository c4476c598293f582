/*
 * Turns completed shop transactions into analytics events. What the player receives goes out as
 * Source, in-game currency paid as Sink, and real money as Business. Each method relies on its
 * caller to report a transaction once, since nothing here remembers earlier ones.
 */
using static Hokm.Scripts.GaItemType;
using static Hokm.Scripts.GaRecurseType;

namespace Hokm.Scripts;

// What the shop gives and takes.
public sealed partial class GameAnalyticsManager
{
    public void ShopCosmeticPurchase(CosmeticInfo info)
    {
        // Cosmetics from outside the shop, those paid for by video and kinds without an item type
        // are dropped before either event, so a gain is not sent without its price.
        if (info.acquireType != AcquireType.Shop || info.CostType == CosmeticCost_Type.Video
            || GaCosmeticItemType(info.CosmeticType) is not { } itemType)
            return;
        // The gain's id names the single piece, the price's id only its kind. A chair is gained
        // under ChairWithId and its number, but paid for under Chaire, the spelling of the other
        // enum.
        Source(Cosmetic, 1, itemType, $"{itemType}WithId{info.NumberId.Digits()}");
        Sink(Currency(gold: info.CostType == CosmeticCost_Type.Gold), info.CostAmount, itemType, info.CosmeticType.ToString());
    }

    public void ShopCurrencyAdTaken(bool gold, int amount)
    {
        var itemId = gold ? "DailyAdGold" : "DailyAdToken";
        Source(AdSuccess, 1, DailyRight, itemId);
        Source(Currency(gold), amount, DailyRight, itemId);
    }

    public void ShopCoinPackTaken(CoinPackInfo pack)
    {
        Source(GaRecurseType.Gold, pack.coin, InGamePurchase, pack.id);
        Sink(Token, pack.price, InGamePurchase, pack.id);
    }

    public void ShopTokenPackPurchased(TicketInfo pack)
    {
        Business(pack.price, pack.id, GaBusinessCartType.Shop);
        Source(Token, pack.ticket, MarketPurchase, pack.id);
    }

    public void KingPassPurchased(VipInfo pack) => Business(pack.price, pack.id, GaBusinessCartType.Vip);

    public void ShopSpecialPackPurchased(SpecialPackInfo pack)
    {
        Business(pack.Price, pack.PuchaseId, GaBusinessCartType.Shop);
        // Cosmetics count by pieces. A pack of two cosmetics, no gold and 50 tokens sends two
        // Source events after the money event.
        var contents = new[] { (Cosmetic, pack.CosmeticReference.Count), (GaRecurseType.Gold, pack.Gold), (Token, pack.Tikket) };
        foreach (var (currency, amount) in contents)
        {
            if (amount > 0)
                Source(currency, amount, MarketPurchase, pack.PuchaseId);
        }
    }

    private static GaItemType? GaCosmeticItemType(Cosmetic_Type kind) => kind switch
    {
        Cosmetic_Type.Avatar => Avatar,
        Cosmetic_Type.Frame => Frame,
        Cosmetic_Type.Chaire => Chair,
        Cosmetic_Type.Table => Table,
        Cosmetic_Type.Card => GaItemType.Card,
        Cosmetic_Type.Crown => Crown,
        _ => null,
    };
}
