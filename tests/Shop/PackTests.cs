/*
 * Covers what is bought with money, tickets or a watched video: ticket and coin packs, special
 * packs and free videos. Each test picks a market through a data file where it matters, clicks
 * through the payment and compares the purse before and after. A restart in most of them proves
 * that the result was saved and not just displayed.
 */
using Features.KingPass;

namespace Hokm.Tests;

public class PackTests
{
    [Theory, InlineData("Cafe"), InlineData("Myket")]
    public void TicketsComeOnlyWithAPaymentAndBuyCoins(string market)
    {
        using var player = Visitor.AtLobby(data: InMarket(market));
        player.Click("Hud/Coins/More", "coins_3000", "NotEnoughTickets/OK");
        // Declines once at the question and once at the payment sheet. Neither may give tickets.
        player.Click("tickets_20", "No", "tickets_20", "Yes", "PaymentSheet/Cancel");
        Assert.Contains("Un Successful purchase", player.Texts("Gift"));
        Assert.Equal((1000, 10), player.Purse);

        player.Click("Gift/OK", "tickets_20", "Yes", "Pay");
        Assert.Contains("Successful purchase", player.Texts("Gift"));
        // The payment makes 30 tickets. The 500 coins take 5 and the 3000 coins the other 25,
        // which ends at 4500 coins and none left.
        player.Click("Gift/OK", "coins_3000", "ShopAccept/Cancel", "coins_500", "Accept");
        player.Settle();

        // Exactly enough tickets are left, and leaving the shop at once loses nothing.
        player.Click("coins_3000", "Accept", "Back");
        player.Wait(6);
        Assert.Equal(["4,500", "0"], [player.Ui.coin.Text, player.Ui.ticket.Text]);
        player.Restart();
        Assert.Equal((4500, 0), player.Purse);
    }

    [Theory, BothLanguages]
    public void ASpecialPackGivesAllItHoldsAndIsSoldOnce(Language language)
    {
        using var player = Visitor.AtLobby(language, data: InMarket(language == Language.Persian ? "Myket" : "Cafe"));
        // Taken before the purchases, because the packs extend the pass the player already has.
        var expiry = QfLocator.Resolve<KingsPassManager>().VipExpirationTime;
        player.Click("Shop");
        player.Snap("shop-offers");

        player.Click("pack_royal", "Yes", "Pay", "Thanks");
        player.Snap("cosmetic-gift", settle: 1.5);
        // The second pack's cosmetics are kept for later, so the first pack's stay on, while
        // avatar 13 must still be found among the owned ones.
        player.Click("Equip", "pack_courtier", "Yes", "Pay", "Thanks", "Later", "Back");
        player.Settle();
        player.Snap("throne-room-royal", settle: 3);

        player.Restart();
        // Both packs add up: the second gives 2000 coins, 30 tickets and 3 days, the first the
        // remaining 10000, 120 and 14.
        Assert.Equal((13000, 160), player.Purse);
        Assert.Equal(expiry.AddDays(17), QfLocator.Resolve<KingsPassManager>().VipExpirationTime, TimeSpan.FromSeconds(1));
        Assert.Equal([1, 1, 7, 7, 1, 7], GameCosmeticData.Kinds.Select(kind => ShopManager.Instance.Equipped(kind).NumberId));
        player.Click("Shop");
        Assert.False(player.Shows("Offers"));
        player.Click("Owned", "Mine/Avatar13");
    }

    [Theory, BothLanguages]
    public void AFreeVideoPaysOnlyWhenWatchedAndReturnsAfterADay(Language language)
    {
        using var player = Visitor.AtLobby(language);
        // Closing the video early pays nothing and leaves it on offer, so it can be watched right
        // after.
        player.Click("Hud/Tickets/More", "TicketPacks/VideoItem", "TestVideo/Close", "Gift/OK");
        Assert.Equal((1000, 10), player.Purse);

        player.Click("TicketPacks/VideoItem", "Gift/OK");
        player.Snap("shop-packs", settle: 3);
        player.Click("CoinPacks/VideoItem", "Gift/OK");
        player.Restart();
        // One hour short of a day, the click must not start a video, and the item counts down from
        // just under an hour. The hour added below brings it back for another 150 coins.
        player.Skip(TimeSpan.FromHours(23));
        player.Click("Shop", "CoinPacks/VideoItem");
        player.Wait(1.1);
        Assert.False(player.Shows("TestVideo") || player.Shows("Packs/Badge"));
        Assert.Contains(player.Texts("CoinPacks/VideoItem"), text => text.StartsWith("0 : 59 : ", StringComparison.Ordinal));
        Assert.Equal((1150, 12), player.Purse);

        player.Skip(TimeSpan.FromHours(1));
        player.Find("Packs/Badge");
        player.Click("CoinPacks/VideoItem", "Gift/OK");
        Assert.Equal((1300, 12), player.Purse);
    }

    [Fact]
    public void AnExchangeWhoseSaveFailsIsMadeOnceAfterTheRetry()
    {
        using var player = Visitor.AtLobby();
        // Loses the requests that mention the coin balance, so the exchange is made but cannot be
        // saved. Until the retry gets through, a second click must not open another offer.
        player.Network.Doom("\"coin\"", Fate.RequestLost);
        player.Click("Shop", "coins_500", "Accept", "RetryPanel/Close", "coins_500");
        Assert.False(player.Shows("ShopAccept"));

        player.Network.Heal();
        player.Click("RetryReminder");
        player.Wait(6);
        player.Click("coins_500", "ShopAccept/Cancel");
        player.Restart();
        // One exchange gives 1500 coins and 5 tickets. Making it again on the retry would give
        // 2000 and 0.
        Assert.Equal((1500, 5), player.Purse);
    }

    [Fact]
    public void AMarketWithoutTheProductFailsThePurchaseAndLeavesTheShopUsable()
    {
        using var player = Visitor.AtLobby(data: InMarket("PlayStore"));
        player.Click("Shop", "pack_royal", "Yes");
        Assert.Contains("Un Successful purchase", player.Texts("Gift"));
        player.Click("Gift/OK", "Back");
        Assert.Equal((1000, 10), player.Purse);
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only the doubled ones insert the
    /// market.
    /// </summary>
    private static Dictionary<string, string> InMarket(string market) =>
        new() { ["market.json"] = $$"""{ "data": { "marketType": "{{market}}" } }""" };
}
