/*
 * Drives MarketManager through purchases on a bare stage, from the simulated payment sheet to
 * consuming, and checks the order of the outcomes. Open makes a stage, and Reopen gives it the
 * market settings and resolves the manager, which a test repeats after a restart. Buy starts a
 * purchase whose callbacks write to the shared heard list, so one comparison at the end shows
 * which callbacks ran, how often and in what order.
 */
using System.Security.Cryptography;
using Features.Market;
using Features.RateUs;
using Hokm.Scenes;

namespace Hokm.Tests;

public class BillingTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty without being cleared.
    /// </summary>
    private readonly List<string> heard = [];

    [Theory]
    [InlineData(MarketType.Cafe, Language.Persian)]
    [InlineData(MarketType.Myket, Language.English)]
    public void OnePurchaseRunsAtATimeAndIsConsumedOnce(MarketType type, Language language)
    {
        using var stage = Open(type, "", out var market);
        stage.Run.Locale = language == Language.Persian ? Locale.Persian : Locale.English;
        // Bought before the stage has taken a step, so it fails at once and no sheet has to be
        // dismissed.
        Buy(market, "early");
        stage.Step(3);

        Buy(market, "cancelled");
        stage.Snap("payment-sheet");
        stage.Click("PaymentSheet/Cancel");
        var paid = Buy(market, "paid");
        // The sheet for "paid" is still open. The expected list has no entry for "dropped", so a
        // second purchase meanwhile calls neither callback.
        Buy(market, "dropped");
        stage.Click("PaymentSheet/Pay");
        // Both calls use one purchase id, which the success callback filled in after Pay. The
        // first consumes it and the second has to report failure.
        for (var i = 0; i < 2; i++)
            market.Consume(paid, () => heard.Add("consumed"), () => heard.Add("not consumed"));
        stage.Step(2);

        Assert.Equal(["early failed", "cancelled failed", "paid bought", "consumed", "not consumed"], heard);
        Assert.False(stage.Shows("PaymentSheet"));
    }

    [Theory]
    [InlineData(MarketType.Cafe)]
    [InlineData(MarketType.Myket)]
    public void APaidPurchaseIsKeptAcrossRestartsUntilItIsConsumedAndCannotBeBoughtAgainMeanwhile(MarketType type)
    {
        using var stage = Open(type, "", out var market);
        stage.Step(3);
        var paid = Buy(market, "kept");
        stage.Click("PaymentSheet/Pay");

        stage.Restart();
        Reopen(stage, type, out market);
        stage.Step(3);
        // No sheet is clicked here: the unconsumed purchase makes a second one of the same sku
        // fail by itself.
        Buy(market, "kept");
        var found = new List<string>();
        // Comparing with the id from before the restart shows that the same purchase was kept, not
        // just one with the same sku.
        market.TryToReValidateNonConsumedPurchases(
            purchases => found.AddRange(purchases.Select(purchase => $"{purchase.sku} {purchase.purchaseId == paid.purchaseId}")),
            () => found.Add("failed"));
        stage.Step(2);
        market.Consume(paid, () => heard.Add("consumed"), () => heard.Add("not consumed"));
        stage.Step(2);
        market.TryToReValidateNonConsumedPurchases(purchases => found.Add($"{purchases.Count} left"), () => found.Add("failed"));
        stage.Step(2);

        Assert.Equal(["kept bought", "kept failed", "consumed"], heard);
        Assert.Equal(["kept True", "0 left"], found);
    }

    [Theory]
    [InlineData(MarketType.Cafe, "another market's")]
    [InlineData(MarketType.Myket, "another market's")]
    [InlineData(MarketType.Cafe, "not a key")]
    public void APurchaseThatDoesNotVerifyIsRefused(MarketType type, string key)
    {
        using var other = RSA.Create(2048);
        // The other pair's public key is well formed but does not belong to the signer, while "not
        // a key" goes in as it stands. Both still let the sheet open and refuse after Pay.
        using var stage = Open(type, key == "not a key" ? key : Convert.ToBase64String(other.ExportSubjectPublicKeyInfo()), out var market);
        stage.Step(3);

        Buy(market, "forged");
        stage.Click("PaymentSheet/Pay");

        Assert.Equal(["forged failed"], heard);
    }

    [Theory]
    [InlineData(MarketType.PlayStore, "")]
    [InlineData(MarketType.Myket, "not a key!")]
    public void WithoutBillingEveryPurchaseFails(MarketType type, string key)
    {
        using var stage = Open(type, key, out var market);
        stage.Step(3);

        Buy(market, "first");
        // The second failure shows that the first did not leave the manager waiting for a result.
        Buy(market, "second");

        Assert.Equal(["first failed", "second failed"], heard);
    }

    [Theory]
    [InlineData(MarketType.Myket, "https://example.com/myket")]
    [InlineData(MarketType.Cafe, null)]
    [InlineData(MarketType.PlayStore, null)]
    public void TheRateButtonOpensTheBuildsMarketPageIfItHasOne(MarketType type, string? opened)
    {
        using var stage = Open(type, "", out _);
        var rate = new RateUsController { rateUsButton = Kit.GoldButton(fa: "امتیاز", en: "Rate") };
        SceneManager.Add(rate.rateUsButton.With(rate));
        stage.Step();

        stage.Click("Rate");

        // SingleOrDefault gives null when nothing was opened and throws when more than one page
        // was.
        Assert.Equal(opened, stage.Device.Opened.SingleOrDefault()?.AbsoluteUri);
    }

    private static Stage Open(MarketType type, string publicKey, out MarketManager market)
    {
        var stage = new Stage();
        Reopen(stage, type, out market, publicKey);
        return stage;
    }

    private static void Reopen(Stage stage, MarketType type, out MarketManager market, string publicKey = "")
    {
        stage.StartLocator(
            new MarketSettings { data = new(type, publicKey, publicKey) },
            new RateUsModel { data = new([new(MarketType.Cafe, ""), new(MarketType.Myket, "https://example.com/myket")]) });
        market = QfLocator.Resolve<MarketManager>();
    }

    /// <summary>
    /// Returns the request before the purchase has ended; purchaseId is filled in when the success
    /// callback runs, so consume it after paying.
    /// </summary>
    private MarketRequestData Buy(MarketManager market, string sku)
    {
        var request = new MarketRequestData { sku = sku };
        market.Purchase(request, result =>
        {
            request.purchaseId = result.purchaseId;
            heard.Add($"{result.sku} bought");
        }, () => heard.Add($"{sku} failed"));
        return request;
    }
}
