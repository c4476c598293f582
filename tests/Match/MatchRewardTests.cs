/*
 * Plays single matches from the lobby to their end and checks what they pay in coins, tickets, XP,
 * cups and levels. The tests open a Visitor, set his level, XP or pass before the match, finish
 * it, and compare the saved values with the result panel and the HUD. Where Restart comes before
 * the assertions, the values must have been stored and not just shown.
 */
namespace Hokm.Tests;

public class MatchRewardTests
{
    // Eram costs 100 coins and pays 250. Hasht Behesht costs 2 tickets and pays 5. A new player has 1000, 10 and the pass.
    [Theory]
    [InlineData("golestan", false, true, 1200, 10, 200, "coins")]
    [InlineData("eram", false, false, 900, 10, 0, "coins")]
    [InlineData("eram", true, true, 1162, 10, 262, "coins")]
    [InlineData("hasht-behesht", true, true, 1001, 14, 6, "tickets")]
    [InlineData("hasht-behesht", true, false, 1001, 8, 1, "coins")]
    public void TheResultShowsWhatIsPaidAndTheHudEndsOnTheSavedBalances(
        string venue, bool hasPass, bool win, int coins, int tickets, int shown, string currency)
    {
        // With the pass an eram win gives 250 plus 12, so 1000 - 100 + 262 = 1162. A hasht-behesht
        // win gives 5 plus 1 tickets, so 10 - 2 + 6 = 14, and one coin besides. A loss there still
        // brings that coin, which the result then shows instead of tickets.
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(20);
        if (!hasPass)
            player.EndPass();

        player.StartMatch(venue);
        player.FinishMatch(win);
        Assert.Contains(shown.Grouped(), player.Texts("Result/Currency"));
        Assert.Contains(currency, player.Game.gameResult.currencyField.rewardIcon.Sprite!.Name);
        player.CollectRewards();

        Assert.Equal((coins, tickets), player.Purse);
        Assert.Equal((coins.Grouped(), tickets.Grouped()), (player.Ui.coin.Text, player.Ui.ticket.Text));
        Assert.Equal(player.Saved.PlayerXp, ExpManager.Instance.level_XpView.XpBarShowingValue);
    }

    [Theory, BothLanguages]
    public void AMatchPlayedByClicksPaysItsWinnerForGood(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.EndPass();
        player.StartMatch();
        player.WatchUntil(() => player.Game.player.Any(seat => seat.hokmChoiceCards.Any(card => card.value == CardValue.Ace)));
        player.Snap("table-hakem-draw", settle: 0.4);

        var won = player.PlayToResult();
        player.Snap("result-won", settle: 3);
        player.Click("Result/Continue");
        player.Snap("lobby-cups", settle: 1);
        player.Restart();

        Assert.Equal((true, 1200, 5, 2), (won, player.Saved.Coin, player.Saved.PlayerCup, ProfileDataManager.Instance.PlayerLevel));
    }

    [Fact]
    public void TheResultWaitsForAFailedSaveWhichIsThenPaidOnce()
    {
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(1, xp: 30);
        player.EndPass();
        player.StartMatch();
        // When the reply is lost, the server may hold the new coins although the client counts a
        // failure, so the repeated save could pay again. One payment gives 1000 + 200 = 1200, two
        // would give 1400.
        player.Network.Doom("\"coin\"", Fate.ReplyLost);

        player.RigLastTrick(win: true);
        player.PlayUntil(() => WaiterOperationManager.Instance.FailedCount > 0);
        player.Wait(3);
        Assert.False(player.Shows("Result"));
        player.Network.Heal();
        player.Click("Try again");
        player.Find("Result/Won");
        player.Restart();

        // XP is 30 before and after while the level goes from 1 to 2, so one level has used up the
        // match's XP.
        Assert.Equal((1200, 30, 5), (player.Saved.Coin, player.Saved.PlayerXp, player.Saved.PlayerCup));
        Assert.Equal(2, ProfileDataManager.Instance.PlayerLevel);
        Assert.Equal([2], player.Saved.LevelPassClaimStatus.UnClaimedLevel);
        Assert.Equal(4, player.Saved.OffLineGameModeSaveInfo.EntryOf("golestan")!.RemainEntry);
    }

    [Fact]
    public void AWinThatPaysNothingStillRaisesTheLevelAndFreesTheLobby()
    {
        using var player = Visitor.AtLobby();
        player.EndPass();
        player.StartMatch();
        // Set once the match runs, so its win has no coins to pay in. The level must still rise
        // and haveLocalProgress must still be cleared.
        player.Game.CurrentGameInfo.rewardAmount = 0;

        player.FinishMatch(win: true);
        player.CollectRewards();

        Assert.False(player.Ui.haveLocalProgress);
        Assert.Equal("2", ExpManager.Instance.level_XpView.level.Text);
    }

    [Fact]
    public void AtTheTopLevelXpStopsAtItsNeed()
    {
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(50, xp: 2000);

        player.StartMatch();
        player.FinishMatch(win: true);
        player.CollectRewards();

        // The level cannot pass 50, so the saved XP is held at exactly what that level needs.
        Assert.Equal((50, ExpManager.Instance.CurrentLvl.NeededXp), (ProfileDataManager.Instance.PlayerLevel, player.Saved.PlayerXp));
    }

    [Fact]
    public void ALuckyItemIsSpentOnceEvenWhenTheFirstSearchIsCancelled()
    {
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(20);
        player.Click("Lobby/Play", "Luck");
        player.TapVenue("eram");
        player.Click("Cancel");

        player.StartMatch("eram");

        // 900 is 1000 less one fee of 100, so the cancelled search cost nothing. Luck was chosen
        // before that search, yet it still holds for the next one.
        Assert.Equal((4, 900, true), (player.Saved.Lucky, player.Saved.Coin, player.Game.isLucky));
    }
}
