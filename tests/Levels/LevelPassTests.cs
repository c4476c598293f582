/*
 * Brings a player back at a chosen level with rewards unclaimed, claims them through the level
 * pass and checks what he owns. The tests that claim read the purse after Restart, so they see
 * what was saved and not what the screen still held. The last test needs no player and compares
 * the result of LevelRewards.Best with a list.
 */
using static Hokm.Scripts.LevelReward_Type;

namespace Hokm.Tests;

// Levels 2, 4 and 8 give 200, 400 and 800 coins, level 3 gives 3 tickets, and level 5 avatar 9.
public class LevelPassTests
{
    [Theory, BothLanguages]
    public void ThePassOpensOnTheWaitingRewardAndADoublePressGrantsItOnce(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.ReturnAtLevel(9, xp: 250, unclaimed: 8);
        Assert.True(player.Shows("Level rewards/Badge"));
        player.Snap("lobby-levels");

        player.Click("Level rewards");
        player.Snap("level-pass");
        Assert.Equal(ExpManager.Instance.levelPassCtr.ViwPort.WorldPosition.Y, player.Find("Level8").WorldPosition.Y, 1f);
        // Level 7 is passed and not among the unclaimed, level 10 is not reached, and a single
        // waiting reward brings no button to claim all.
        Assert.Equal((true, false, false), (player.Shows("Level7/Claimed"), player.Shows("Level10/Claimed"), player.Shows("Claim all")));

        // The place is noted before the first press, since the button may be gone by the second.
        var claim = player.Find("Level8/Claim").WorldPosition;
        player.ClickAt(claim);
        player.ClickAt(claim);
        player.Find("Level8/Claimed");
        player.Click("LevelPass/Close");
        Assert.False(player.Shows("Level rewards/Badge"));
        player.WaitUntil(() => player.Ui.coin.Text == "1,800");

        player.Restart();
        // The 1,000 coins from before and level 8's 800 make 1,800; a second grant would make
        // 2,600.
        Assert.Equal((1800, 10), player.Purse);
        Assert.Equal("""{"UnClaimedLevel":[]}""", player.Saved.StringGeter("LevelPassClaimStatus", ""));
    }

    [Theory, BothLanguages]
    public void ClaimAllGrantsWhatASingleClaimHasLeft(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.ReturnAtLevel(5, xp: 0, 2, 3, 4, 5);
        player.Click("Level rewards");
        player.Snap("level-pass-all");

        player.Click("Level2/Claim", "Claim all", "CosmeticGift/Later");
        player.Find("Level5/Claimed");
        player.Snap("level-pass-claimed", settle: 5);
        player.Click("LevelPass/Close");
        Assert.True(player.Shows("Hud"));

        player.Restart();
        // Coins are 1,000 + 200 + 400 and tickets 10 + 3, so level 2, claimed singly first, is not
        // paid again by the claim of all.
        Assert.Equal((1600, 13), player.Purse);
        Assert.Contains("\"OwnedAvatar\":[1,2,9]", player.Saved.ShopOwnedItems);
        Assert.Empty(player.Saved.LevelPassClaimStatus.UnClaimedLevel);
    }

    [Theory]
    [InlineData("Level2/Claim", 1200)]
    [InlineData("Claim all", 1600)]
    public void AClaimOutlivesAFailedSaveAndTheClosingOfThePass(string button, int coins)
    {
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(4, xp: 0, 2, 4);
        // The coins' save is the one made to fail, until Heal is called; hence Heal comes before
        // the second try.
        player.Network.Doom("\"coin\"", Fate.RequestLost);

        player.Click("Level rewards", button);
        ExpManager.Instance.levelPassCtr.CloseLevelPass();
        player.Find("RetryPanel/Try again");
        player.Network.Heal();
        player.Click("RetryPanel/Try again");
        player.Wait(8);

        Assert.False(WaiterOperationManager.Instance.BlockNavigation);
        Assert.Contains(coins.Grouped(), player.Texts("Hud"));
        player.Restart();
        Assert.Equal((coins, 10), player.Purse);
    }

    /// <summary>
    /// Cosmetics come first in their given order. Of the coins only 80 stays and not 50, of the
    /// tickets 3 and not 2, and the entry of type non is dropped.
    /// </summary>
    [Fact]
    public void TheShowcaseHasEveryCosmeticThenTheMostCoinsAndTickets() =>
        Assert.Equal([new(Avatar, 9), new(Crown, 5), new(Gold, 80), new(Ticket, 3)],
            LevelRewards.Best([new(Ticket, 3), new(Gold, 50), new(Avatar, 9), new(non), new(Gold, 80), new(Crown, 5), new(Ticket, 2)]));
}
