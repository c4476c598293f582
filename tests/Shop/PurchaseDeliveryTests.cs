/*
 * Checks that a paid product arrives exactly once even if the game is killed between payment,
 * delivery and consumption. The network is set to hold or lose the delivery request, the game is
 * killed, and after the restart the purse, pass, ownership and the market's own purchase file are
 * compared with the state before.
 */
using Features.KingPass;

namespace Hokm.Tests;

public class PurchaseDeliveryTests
{
    private static KingsPassManager Pass => QfLocator.Resolve<KingsPassManager>();

    // Killed once paid (the goods never sent), once given (their reply lost, so never consumed), or once consumed.
    [Theory]
    [InlineData("Cafe", "tickets_20", "paid")]
    [InlineData("Myket", "tickets_20", "given")]
    [InlineData("Cafe", "pack_courtier", "given")]
    [InlineData("Myket", "pack_courtier", "paid")]
    [InlineData("Myket", "pass_30", "given")]
    [InlineData("Cafe", "pass_30", "paid")]
    [InlineData("Cafe", "pack_courtier", "consumed")]
    [InlineData("Myket", "tickets_20", "consumed")]
    public void APurchaseKilledAtAnyStepIsDeliveredOnce(string market, string product, string killedOnce)
    {
        using var player = Visitor.AtLobby(data: new() { ["market.json"] = $$"""{ "data": { "marketType": "{{market}}" } }""" });
        var (purse, expiry) = (player.Purse, Pass.VipExpirationTime);
        // The long delay keeps the request from reaching the server before the kill. With a lost
        // reply the server has given the goods, but the game does not know and will ask again.
        var fate = killedOnce switch { "paid" => new Fate(RequestDelay: 600), "given" => Fate.ReplyLost, _ => Fate.Delivered };
        player.Network.Decide = call => call.Method == HttpMethod.Post && call.Url.Contains("/awards", StringComparison.Ordinal)
            ? fate : Fate.Delivered;

        // The first four letters tell which page sells the product.
        player.Click(product[..4] switch { "pass" => "Zadur Azev", "tick" => "Hud/Tickets/More", _ => "Shop" });
        player.Click(product, "Yes", "PaymentSheet/Pay");
        if (killedOnce == "consumed")
            player.Settle();
        else
            player.Step(30);
        player.Kill();
        player.Settle();
        player.Restart();

        // What one delivery adds. A second one would double these amounts, and a missing one would
        // leave the purse or expiry unchanged.
        var (coins, tickets, days) = product switch
        {
            "tickets_20" => (0, 20, 0),
            "pack_courtier" => (2000, 30, 3),
            _ => (0, 0, 30),
        };
        Assert.Equal((purse.Coins + coins, purse.Tickets + tickets), player.Purse);
        Assert.Equal(expiry.AddDays(days), Pass.VipExpirationTime, TimeSpan.FromSeconds(2));
        Assert.Equal(product == "pack_courtier", ShopManager.Instance.Owns(Cosmetic_Type.Avatar, 13));
        // An empty object means that no purchase is left waiting to be consumed.
        Assert.Equal("{}", File.ReadAllText(Path.Combine(player.DataFolder, market == "Cafe" ? "cafebazaar-purchases.json" : "myket-purchases.json")));
    }
}
