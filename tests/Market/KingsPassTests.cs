/*
 * Follows the Zadur Azev pass from a new player's first week through purchases to its end, at a
 * simulated lobby whose clock can be skipped forward. The Visitor clicks and reads the screen,
 * while Pass gives the manager's own expiry, so the two can be held against each other. Restarting
 * the player shows what was really saved.
 */
using Features.KingPass;
using CultureInfo = System.Globalization.CultureInfo;

namespace Hokm.Tests;

public class KingsPassTests
{
    /// <summary>
    /// Resolved on each read, so that a test does not keep hold of a manager from before a restart.
    /// </summary>
    private static KingsPassManager Pass => QfLocator.Resolve<KingsPassManager>();

    [Theory, BothLanguages]
    public void TheNewPlayersWeekRunsOutAndIsNotGivenAgain(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var expiries = 0;
        KingsPassManager.OnExpiredVip += () => expiries++;
        var leaf = new Label(Scenes.Theme.BodyText);
        SceneManager.Add(leaf.With(new KingsPassItemShowRemainingTimePresenter { txtShowRemainingTime = leaf }));
        Assert.Equal(["6"], player.Texts("DaysLeft"));
        player.Click("Zadur Azev");
        player.Snap("pass");
        Assert.Equal((false, true), (player.Shows("Pass/Locked"), player.Shows("Pass/Enjoyed")));

        // Leaves five and a half minutes. After one more second the texts still say 5, so part of
        // a minute is dropped, and the half keeps the check away from the turn of a minute.
        player.Skip(Pass.GetRemainingExpirationTime() - TimeSpan.FromMinutes(5.5));
        player.Wait(1);
        Assert.Equal([new TextInfo("5 دقیقه", "5 minutes").Current], player.Texts("TimeLeft"));
        Assert.Equal((0, new TextInfo("دقیقه\n5", "Minute\n5").Current), (expiries, leaf.Text));

        // Goes past the end by about half a minute while the pass is still open, so the open
        // screen has to lock itself and the event has to come exactly once.
        player.Skip(TimeSpan.FromMinutes(6));
        player.Snap("pass-expired", settle: 3);
        Assert.Equal((1, true, false), (expiries, player.Shows("Pass/Locked"), player.Shows("Pass/Enjoyed")));
        Assert.Equal(["0"], player.Texts("DaysLeft"));
        Assert.Equal([new TextInfo("شما زادور آزِو ندارید", "You do not have Zadur Azev").Current], player.Texts("TimeLeft"));

        player.Restart();
        Assert.False(Pass.HasPlayerVip);
    }

    [Theory]
    [InlineData(MarketType.Cafe, Language.Persian)]
    [InlineData(MarketType.Myket, Language.English)]
    public void BoughtDaysAreAddedToThoseThatAreLeft(MarketType market, Language language)
    {
        using var player = Visitor.AtLobby(language, data: new() { ["market.json"] = $$"""{ "data": { "marketType": "{{market}}" } }""" });
        var expiry = Pass.VipExpirationTime;

        // The pass_90 purchase is cancelled and must leave no trace: the days and the single
        // business event below come from pass_30 alone.
        player.Click("Zadur Azev", "pass_90", "Yes", "PaymentSheet/Cancel", "Gift/OK");
        player.Click("pass_30", "Yes", "PaymentSheet/Pay");
        player.Snap("pass-gift");
        Assert.Equal(["30"], player.Texts("PassGift/Amount"));
        player.Click("Thanks", "Pass/Close");

        // The 6 days left plus the 30 bought.
        Assert.Equal(["36"], player.Texts("DaysLeft"));
        Assert.Equal(["Toman 89000 MarketPurchase pass_30 Vip"], AnalyticsTests.Take(player, "business"));
        player.Restart();
        Assert.Equal(expiry.AddDays(30), Pass.VipExpirationTime);
    }

    [Fact]
    public void DaysAddedAfterTheEndCountFromNowAndWaitAtTheRetryPanel()
    {
        using var player = Visitor.AtLobby();
        // Well past the first week. Adding a day to the old expiry would still leave the pass
        // expired.
        player.Skip(TimeSpan.FromDays(20));
        player.Wait(2);
        player.Network.Doom("VRT", Fate.RequestLost);

        Pass.ActiveVip(1);
        // The day shows at once, although the lost request has brought up the retry panel.
        Assert.Equal(["1"], player.Texts("DaysLeft"));
        player.Find("RetryPanel");
        player.Network.Heal();
        player.Click("Try again");
        player.Settle();
        player.Restart();

        Assert.InRange(Pass.GetRemainingExpirationTime().TotalHours, 23.9, 24);
        player.Skip(TimeSpan.FromDays(1));
        player.Wait(2);
        Assert.Equal(["0"], player.Texts("DaysLeft"));
    }

    /// <summary>
    /// The second case is the first one's date in the Persian calendar: 5 Farvardin 1405 is 25
    /// March 2026.
    /// </summary>
    [Theory]
    [InlineData("03/25/2026 10:00:00", true)]
    [InlineData("1405/1/5 10:00:00", true)]
    [InlineData("next spring", false)]
    public void TheSavedExpiryReadsInTheInvariantFormAndTheDevicesOwn(string saved, bool isActive)
    {
        using var player = Visitor.AtLobby();
        var culture = CultureInfo.CurrentCulture;
        // Set before the restart, because the saved text is read again by the run that follows it.
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        try
        {
            player.Saved.StringSeter(KingsPassManager.VipRemainingDayKey, saved);
            player.Settle();
            player.Restart();

            Assert.Equal(isActive ? new DateTime(2026, 3, 25, 10, 0, 0) : DateTime.MinValue, Pass.VipExpirationTime);
        }
        finally
        {
            // The culture belongs to the thread and would otherwise leak into later tests.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
