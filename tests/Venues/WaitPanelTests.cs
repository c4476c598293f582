/*
 * Follows the wait panel from the tap on a venue to the start of a match, or to a cancelled
 * search. The tests watch the slots fill through Found, and compare the purse and entries before
 * and after, since a search must cost nothing until the match begins.
 */
namespace Hokm.Tests;

public class WaitPanelTests
{
    [Theory, BothLanguages]
    public void TheSlotsSettleOnThePlayersAtTheTableAndOnlyThenIsTheEntryTaken(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.ReturnAtLevel(2);
        player.Click("Play", "Luck");
        player.Find("Luck/Chosen");
        player.TapVenue("eram");
        var (panel, start) = (player.Ui.Waitpanel, Time.Now);
        player.Snap("waiting-start");

        player.WaitUntil(() => Found(player) == 3);
        player.Snap("waiting", settle: 0.9);
        // Once all three other players are found, the search can no longer be cancelled.
        Assert.False(panel.cancelMatchBtn.Interactable);
        // The player's own slot goes first because his seat is the first in GameManager's list;
        // the others must follow in seat order.
        Assert.Equal(
            GameManager.Instance.player.Select(seat => (seat.ViewAbleData.name, (Sprite?)seat.ViewAbleData.Avatar.Sprite)),
            panel.fackePlayers.Prepend(panel.mainPlayer).Select(slot => (slot.name.Text, slot.Avatar.Sprite)));
        Assert.Equal((1000, 10), player.Purse);

        player.WaitUntil(() => GameManager.Instance.IsUserPlaying);
        Assert.InRange(Time.Now - start, 7, 13.1);
        Assert.Equal((false, 900, 4), (player.Shows("Waiting"), player.Saved.Coin, player.Saved.Lucky));
    }

    [Fact]
    public void CancellingCostsNothingAndTheNextSearchStartsEmpty()
    {
        using var player = Visitor.AtLobby();
        player.TapVenue("golestan");
        player.WaitUntil(() => Found(player) == 2);

        player.Click("Waiting/Cancel");
        // Longer than the 13.1 seconds a search may take, so a match that had survived the
        // cancelling would have begun by now.
        player.Wait(15);

        Assert.True(player.Shows("Lobby"));
        Assert.False(GameManager.Instance.IsUserPlaying);
        player.TapVenue("golestan");
        Assert.Contains("5 / 5", player.Texts("golestan"));
        Assert.Equal(0, Found(player));
        Assert.All(player.Ui.Waitpanel.fackePlayers,
            slot => Assert.Equal(("", "ui/unknown-avatar"), (slot.name.Text, slot.Avatar.Sprite!.Name)));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void ALongPauseCancelsTheSearch(int seconds, bool goesOn)
    {
        using var player = Visitor.AtLobby();
        player.TapVenue("golestan");

        player.Run.SetPaused(true);
        // Only the clock moves and no frame runs, as in a real pause. The search outlasts 9
        // seconds but not 11.
        player.Clock.Advance(TimeSpan.FromSeconds(seconds));
        player.Run.SetPaused(false);

        Assert.Equal(goesOn, player.Shows("Waiting"));
    }

    private static int Found(Visitor player) => player.Ui.Waitpanel.fackePlayers.Count(slot => slot.Selected.Active);
}
