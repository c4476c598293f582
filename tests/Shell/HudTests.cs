/*
 * Tests the parts of the interface that stay on top of the pages: the coin and ticket counters,
 * the toast and the lock on navigation. The saved balance changes at once, while a counter runs
 * towards it over time, so these tests look at the shown text in the middle of a count and after
 * it. Wait and WaitUntil move the game on between the steps.
 */
namespace Hokm.Tests;

public class HudTests
{
    [Theory, BothLanguages]
    public void AGiftFliesIntoTheCounterAndEndsWhenItsScreenIsClosed(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var ended = false;
        // The purse already holds 1,000 + 1,500 = 2,500 before the gift is shown; the popup just
        // animates the difference.
        player.Saved.IncreaseCoin(1500);

        player.Ui.ResourceGiftPopup(1500, isGold: true, onSkip: () => ended = true);
        player.Snap("gift", settle: 1.5);
        player.Wait(0.95);
        // The counter is 50 into its 1,500 here, so the click below closes the gift in mid-flight.
        Assert.Equal(("1,050", false), (player.Ui.coin.Text, ended));
        player.Click("Gift/OK");
        player.Wait(1);

        Assert.Equal(("2,500", true), (player.Ui.coin.Text, ended));
        Assert.False(player.Shows("Flyer"));
    }

    [Fact]
    public void ACountUpThatMeetsACountDownEndsOnTheBalance()
    {
        using var player = Visitor.AtLobby();
        var ended = 0;
        player.Saved.IncreaseTicket(7);
        player.Ui.SetTicket(true, 7, () => ended++);
        // Waits for the first step away from 10, so the count down starts while the count up is
        // running.
        player.WaitUntil(() => player.Ui.ticket.Text != "10");
        player.Saved.DecreaseTicket(5);
        player.Ui.SetTicket(false, 5, () => ended++);

        // Both callbacks have to run, even though one count cuts into the other: 10 + 7 - 5 = 12.
        player.WaitUntil(() => ended == 2);
        Assert.Equal("12", player.Ui.ticket.Text);
    }

    [Fact]
    public void CountsThatOverlapEndOnTheSavedBalance()
    {
        using var player = Visitor.AtLobby();

        player.Saved.IncreaseTicket(73);
        player.Ui.SetTicket(isAdd: true, 73);
        player.Wait(1.7);
        player.Saved.DecreaseTicket(80);
        player.Ui.SetTicket(isAdd: false, 80);
        player.Wait(2);

        // 10 + 73 - 80 = 3; the end follows the balance, not whatever number was on show when the
        // second count began.
        Assert.Equal("3", player.Ui.ticket.Text);
    }

    [Theory, BothLanguages]
    public void TheToastSpeaksThePlayersLanguageAndFades(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var message = new TextInfo("قربان، خزانه منابع لازم برای این سفر را ندارد.",
            "Your Majesty, the treasury cannot pay for this journey.");

        // Takes the English text first, whereas TextInfo is built with the Persian one first.
        player.Ui.OpenErrorPanel(message.En, message.Fa);
        player.Snap("toast");
        Assert.Equal([message.Current], player.Texts("Toast"));

        player.Wait(4);
        Assert.False(player.Shows("Toast"));
    }

    [Fact]
    public void TheNavigationLockRefusesPagesAndPopupsButLetsThemClose()
    {
        using var player = Visitor.AtLobby();
        player.Click("Settings");
        // Set while the popup is open: closing it must still work, and opening it again must not.
        player.Ui.haveLocalProgress = true;

        player.Click("SettingsPopup/Close", "Settings");
        player.Ui.OpenPanel(MainPage.Onboarding);

        Assert.Equal((false, false, true), (player.Shows("SettingsPopup"), player.Shows("Onboarding"), player.Shows("Lobby")));
    }
}
