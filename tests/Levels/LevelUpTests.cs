/*
 * Drives a game visitor through level-ups and checks the XP bar, the reward page and the venue
 * announcements that follow them. Each test places the player at a level with ReturnAtLevel, then
 * adds XP, either by finishing a match or through Gain, which saves the XP before the bar is told.
 * The lobby counts as busy while haveLocalProgress is true, so the tests read that flag to learn
 * whether a celebration is still running.
 */
namespace Hokm.Tests;

public class LevelUpTests
{
    [Theory, BothLanguages]
    public void ANewLevelOffersItsRewardAndThenAnnouncesItsVenue(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.ReturnAtLevel(1, xp: 80);

        Gain(player, 19);
        player.Wait(2);
        Assert.Equal(["99 / 100", "1"], player.Texts("Xp"));

        player.StartMatch();
        player.FinishMatch(win: true);
        player.Click("Result/Continue", "Play");
        // Play is pressed while the level-up is due, and it must not open the venue list over the
        // reward.
        Assert.False(player.Shows("Venues"));
        player.Find("LevelPass/Level2/Claim");
        player.Snap("level-up", settle: 1.5);
        // The win brings 100 XP: 99 + 100 = 199, less the 100 that level 1 needs, leaves 99
        // towards the 140 of level 2.
        Assert.Equal(["99 / 140", "2"], player.Texts("Xp"));
        Assert.False(player.Ui.haveLocalProgress || player.Shows("VenueUnlocked"));

        player.Click("LevelPass/Close");
        player.Snap("venue-unlocked");
        player.Click("Open the gates");
        player.Snap("venue-opened");
        player.Click("VenueUnlocked/Continue", "Play");
        player.Wait(1);
        player.Click("eram");
        Assert.True(player.Shows("Waiting"));
    }

    [Fact]
    public void ACosmeticChangeThatEndsFirstLeavesTheLobbyLockedForTheLevelUp()
    {
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(1, xp: 99);
        player.StartMatch();
        player.FinishMatch(win: true);
        // Selecting a cosmetic before leaving the result starts a second piece of progress beside
        // the level-up. When the flag clears, the reward page must already be showing.
        ShopManager.Instance.CellOf(Cosmetic_Type.Avatar, 2)!.Select();

        player.Click("Result/Continue");
        player.Find("Lobby");
        player.WaitUntil(() => !player.Ui.haveLocalProgress);
        Assert.True(player.Shows("LevelPass"));
    }

    [Fact]
    public void ALevelWithoutRewardGoesStraightToEachOfItsVenues()
    {
        // Two venues that open at levels 12 and 18 are moved to 11, so that one level-up has to
        // announce both, one after the other.
        var venues = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data/venues.json"))
            .Replace("\"lvlNeed\": 12", "\"lvlNeed\": 11").Replace("\"lvlNeed\": 18", "\"lvlNeed\": 11");
        using var player = Visitor.AtLobby(data: new() { ["venues.json"] = venues });
        player.ReturnAtLevel(10, xp: 459);

        Gain(player, 1);

        foreach (var name in new[] { "Shazdeh Garden", "Karim Khan Citadel" })
        {
            Assert.Contains(name, player.Texts("VenueUnlocked"));
            player.Click("Open the gates", "VenueUnlocked/Continue");
        }
        Assert.False(player.Shows("VenueUnlocked") || player.Shows("LevelPass"));
    }

    [Fact]
    public void ABarLeftFullDoesNotCelebrateTheSameLevelAgain()
    {
        using var player = Visitor.AtLobby();
        // 500 is far above the 180 this level needs, as if a level-up had never been completed.
        // Adding 0 must only fill the bar.
        player.ReturnAtLevel(3, xp: 500);

        ExpManager.Instance.IncreaseExp(0);
        player.Wait(3);

        Assert.Equal(["180 / 180", "3"], player.Texts("Xp"));
        Assert.False(player.Shows("LevelPass"));
    }

    [Fact]
    public void XpStopsAtTheTopLevelsNeed()
    {
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(50, xp: 2000);
        Assert.Null(ExpManager.Instance.NextLevelInfo);

        // 2,000 + 900 would be 2,900, but the top level has no next one, so both the saved XP and
        // the bar stop at its need of 2,060.
        player.Saved.AddPlayerXp(900);
        ExpManager.Instance.IncreaseExp(900);

        Assert.Equal(["2,060 / 2,060", "50"], player.Texts("Xp"));
        Assert.Equal((2060, false), (player.Saved.PlayerXp, player.Ui.haveLocalProgress));
    }

    /// <summary>Saves XP as the end of a match does, and has the bar show it.</summary>
    private static void Gain(Visitor player, int xp)
    {
        var (levels, total) = (ExpManager.Instance, player.Saved.PlayerXp + xp);
        // Reaching the need exactly counts as a level-up: 459 + 1 saves the next level with the
        // remainder of 0. This branch needs a next level to exist.
        if (total >= levels.CurrentLvl.NeededXp)
            levels.StartCoroutine(ExpManager.ComanndSaveLevelUpData(levels.NextLevelInfo!, total - levels.CurrentLvl.NeededXp));
        else
            player.Saved.ResetPlayerXp(total);
        // The level-up is saved by a coroutine, so the game has to run on before the bar is told
        // of the gain.
        player.Settle();
        levels.IncreaseExp(xp);
    }
}
