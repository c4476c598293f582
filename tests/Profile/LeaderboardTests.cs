/*
 * Tests the monthly cup leaderboard through the game's own screens: the listing, the cards of
 * other players, the turn of the month and the reward it pays. TestServer holds the scores and the
 * clock, Rival puts other accounts on the board over the wire, and WinCups raises the score of the
 * visiting player. Most reward tests then move time past the reset and check the purse after a
 * restart, because a reward must be paid exactly once whatever fails in between.
 */
using Hokm.LocalServer;

namespace Hokm.Tests;

public class LeaderboardTests
{
    /// <summary>
    /// The inner values are JSON written as text inside JSON. 97 wins in 97 + 31 = 128 matches make
    /// 75.78, shown as 75%, and HaveVip brings the pass badge.
    /// </summary>
    private const string VeteranRecord =
        """{"hakem_kot":"12","win_offline":"{\"eram\":97}","lose_offline":"{\"eram\":31}","HaveVip":"true"}""";

    /// <summary>
    /// Registers a separate account, dresses it and then saves its score. The look number serves
    /// for all six cosmetics and, raised by 10, for the level, so a look of 999 gives level 1,009.
    /// </summary>
    private static WireAccount Rival(TestServer server, string name, int cups, int look = 1, string achievement = "")
    {
        var rival = WireAccount.Register(() => server.Address, name);
        rival.Patch("user", new
        {
            accountName = name,
            playerLevel = look + 10,
            achievement,
            avatar = look,
            frame = look,
            crown = look,
            chaire = look,
            table = look,
            card = look,
        });
        rival.Save("CUP", cups);
        return rival;
    }

    /// <summary>
    /// ChangCup reports through its callback, so the score is known to be saved before the test
    /// goes on; Settle then lets what follows from it finish.
    /// </summary>
    private static void WinCups(Visitor player, int cups)
    {
        player.Run.Enter();
        var isSaved = false;
        LeaderBoardManager.Instance.ChangCup(MathOperation.Increase, cups, () => isSaved = true);
        player.WaitUntil(() => isSaved);
        player.Settle();
    }

    /// <summary>
    /// A single reward keeps the sums plain: a player starts with 1,000 coins, so a prize of 700
    /// paid once leaves 1,700, and paid twice would show 2,400.
    /// </summary>
    private static TestServer ServerPaying(RewardKind kind, int value) =>
        new(ServerSettings.Load() with { Rewards = [new(1, 1, kind, value)] });

    private static Node[] Rows(Visitor player) => [.. player.FindAll("Rows/Row")];

    [Theory, BothLanguages]
    public void TheBoardListsRanksAndRewardsAndOpensOtherPlayersCards(Language language)
    {
        // Twelve rivals fill the twelve places, which pushes the player with 5 cups to rank 13 and
        // into the separate own row.
        using var server = new TestServer(ServerSettings.Load() with { BoardSize = 12 });
        Rival(server, "Shahrzad", 12500, look: 8, VeteranRecord);
        Rival(server, "WWWWWWWWWWWWWWW", 900, look: 999, "not statistics");
        // Scores fall by 40 from 500, down to 140 for the tenth name. Behind the 12,500 and the
        // 900, Nika with 500 - 40 = 460 is therefore fourth.
        foreach (var (index, name) in "Rostam Nika Bahram Roya Kaveh Azar Dara Mina Omid Laleh".Split(' ').Index())
            Rival(server, name, 500 - (index * 40), look: index + 3);
        using var player = Visitor.AtLobby(language, server: server);
        WinCups(player, 5);

        player.Click("Leaderboard");
        player.Snap("leaderboard");
        Assert.Equal(language == Language.Persian ? "۲۱d: ۹h: ۵۴m: ۴۵" : "21d: 9h: 54m: 45", player.ShownTexts("Countdown")[0]);
        Assert.Equal(12, Rows(player).Length);
        Assert.Equal(["Shahrzad", "12,500"], player.Texts("Rows/Row"));
        Assert.Equal(["4", "Nika", "460", "20"], player.Texts("Rows").SkipWhile(text => text != "4").Take(4));
        Assert.Equal(["13", ProfileDataManager.Instance.PlayerName, "5"], player.Texts("OwnRow"));

        player.Click("OwnRow");
        // Gives a card time to appear, so that its absence means the player's own row opens none.
        player.Wait(0.2);
        Assert.False(player.Shows("ProfilePopup"));
        player.Click(Rows(player)[0]);
        player.Snap("profile-card");
        Assert.Equal("75%", player.Texts("ProfilePopup/WinRate")[0]);
        Assert.True(player.Shows("ProfilePopup/PassBadge"));

        player.Click("ProfilePopup/Close");
        player.Click(Rows(player)[1]);
        // Statistics that cannot be read leave just the level and the name on the card, and no
        // badge.
        Assert.Equal(["1,009", "WWWWWWWWWWWWWWW"], player.Texts("ProfilePopup"));
        Assert.False(player.Shows("ProfilePopup/PassBadge"));
        player.Click("ProfilePopup/Close", "LeaderboardPopup/Close");
        Assert.False(player.Shows("LeaderboardPopup"));
    }

    [Theory, BothLanguages]
    public void WhenTheMonthTurnsTheRewardArrivesOnceAndTheBoardStartsOver(Language language)
    {
        using var server = ServerPaying(RewardKind.Coins, 700);
        Rival(server, "Nika", 3);
        using var player = Visitor.AtLobby(language, server: server);
        WinCups(player, 5);
        player.Click("Leaderboard");
        Assert.Equal(2, Rows(player).Length);

        // The month has a little over 21 days left, so 22 days end it and land some hours into the
        // next one, whose countdown then starts with 29d.
        player.Skip(TimeSpan.FromDays(22));
        player.Find("Counting");
        player.Snap("leaderboard-counting");
        player.WaitUntil(() => player.Shows("PeriodResult"));
        player.Settle();
        player.Snap("leaderboard-result");
        player.Click("Continue");
        player.WaitUntil(() => player.Ui.coin.Text == "1,700");
        player.Snap("leaderboard-empty", settle: 2);

        Assert.Empty(Rows(player));
        Assert.False(player.Shows("Counting") || player.Shows("PeriodResult"));
        Assert.StartsWith("29d", player.Texts("Countdown")[0], StringComparison.Ordinal);
        // A restart loads the state afresh; a claim that had not been recorded would show its
        // result and pay again here.
        player.Restart();
        Assert.False(player.Shows("PeriodResult"));
        Assert.Equal(1700, player.Purse.Coins);
    }

    [Fact]
    public void TwoPlayersWhoWinAMatchSeeEachOthersRankRecordAndNewName()
    {
        using var server = new TestServer();
        using var first = Visitor.AtLobby(server: server);
        using var second = Visitor.AtLobby(Language.Persian, seed: 2, server: server);
        Win(first);
        first.Click("Profile", "ChangeName");
        first.Type("NameField", "Rostam");
        first.Click("Save", "Back", "Leaderboard");
        Assert.Equal(["Rostam", "5"], first.Texts("Rows"));

        // Of two equal scores the earlier ranks higher.
        Win(second);
        second.Click("Leaderboard");
        Assert.Equal(["Rostam", "5", second.Ui.myName.Text, "5"], second.Texts("Rows"));
        second.Click(Rows(second)[0]);
        Assert.Contains("Rostam", second.Texts("ProfilePopup"));
        // The rival's card is built from the record saved with the match: one match, one win,
        // 100%.
        Assert.Equal(("1", "100%"), (second.Texts("ProfilePopup/Matches")[0], second.Texts("ProfilePopup/WinRate")[0]));

        static void Win(Visitor player)
        {
            player.EndPass();
            player.StartMatch();
            player.FinishMatch(win: true);
            player.CollectRewards();
            player.Click("LevelPass/Close", "Open the gates", "VenueUnlocked/Continue");
        }
    }

    /// <summary>
    /// The first argument of Doom picks the request to fail by a piece of its text. The cases break
    /// the claim at the coins, at the mark of the latest claim and at the cosmetics, so a run can
    /// stop after any part of it.
    /// </summary>
    [Theory]
    [InlineData(RewardKind.Coins, "\"coin\"", false)]
    [InlineData(RewardKind.Coins, "\"coin\"", true)]
    [InlineData(RewardKind.Coins, "LatestClamed", false)]
    [InlineData(RewardKind.Crown, "shop_info", false)]
    public void ARunThatEndsBetweenTheSavesOfAClaimStillPaysOnce(RewardKind kind, string failingSave, bool onlyTheReplyIsLost)
    {
        using var server = ServerPaying(kind, 8);
        using var player = Visitor.AtLobby(server: server);
        WinCups(player, 5);
        // With RequestLost the server never learns of the save; with ReplyLost it has stored it
        // but the game cannot know. The next run must pay in the first case and must not pay again
        // in the second.
        player.Network.Doom(failingSave, onlyTheReplyIsLost ? Fate.ReplyLost : Fate.RequestLost);
        player.Skip(TimeSpan.FromDays(22));
        player.WaitUntil(() => player.Shows("RetryPanel"));

        // The network is still failing when the new run starts, so nothing can be put right before
        // Heal.
        player.Relaunch();
        player.Network.Heal();
        player.Find("Lobby");
        player.Settle();
        // 1,000 to start with plus the 8 of the prize. For a crown, 8 is the id of the cosmetic
        // and the coins stay as they are.
        var coins = kind == RewardKind.Coins ? 1008 : 1000;
        Assert.Equal(coins.Grouped(), player.Ui.coin.Text);
        player.Restart();

        Assert.False(player.Shows("PeriodResult"));
        Assert.Equal((coins, kind == RewardKind.Crown), (player.Purse.Coins, ShopManager.Instance.Owns(Cosmetic_Type.Crown, 8)));
    }

    [Fact]
    public void AMonthThatTurnsOnTheServerFirstIsPaidToo()
    {
        using var server = ServerPaying(RewardKind.Coins, 700);
        using var player = Visitor.AtLobby(server: server);
        WinCups(player, 5);
        var board = LeaderBoardManager.Instance.MainLeaderBoard!;

        // A device whose clock is an hour slow counts down to a moment an hour late.
        LeaderBordController.Instance.InitializeLeaderBoardView(new(new() { resetTime = board.ResetTime.AddHours(1) }));
        player.Settle();

        // Moves exactly to the real reset, when the view set up above still has an hour to count.
        player.Skip(board.ResetTime - QfServer.ServerTime);
        // Saving a score is what brings the game and the server together again, and the result
        // appears without waiting for the countdown.
        WinCups(player, 1);
        player.Click("PeriodResult/Continue");
        Assert.Equal(1700, player.Purse.Coins);
    }

    [Fact]
    public void AnEarlierMonthWithoutThePlayerNeverBringsALaterRewardBack()
    {
        using var server = ServerPaying(RewardKind.Tickets, 20);
        using var player = Visitor.AtLobby(server: server);
        // Three months pass: one without a score and two with 5 cups. Advancing 31 days is enough
        // to end any month.
        foreach (var cups in new[] { 0, 5, 5 })
        {
            // Saves straight over the wire with the player's own token, so the running game takes
            // no part and finds all the months at its next start.
            new WireAccount(() => server.Address, 0, "", QfServer.BearerToken).Save("CUP", cups);
            server.Clock.Advance(TimeSpan.FromDays(31));
        }

        player.Restart();
        // One result for each of the two months with a score.
        player.Click("Continue", "Continue");
        player.Wait(5);
        player.Restart();

        Assert.False(player.Shows("PeriodResult"));
        // 10 tickets to start with plus 2 × 20 make 50. The claim mark stands at 3, so it counts
        // the empty month as well.
        Assert.Equal((50, 3), (player.Purse.Tickets, player.Saved.LatestClaimedLeaderBord));

        // A month without a score pays nothing and shows nothing, yet it moves the mark on to 4;
        // otherwise the months before it could be found again.
        server.Clock.Advance(TimeSpan.FromDays(31));
        player.Restart();
        Assert.False(player.Shows("PeriodResult"));
        Assert.Equal((50, 4), (player.Purse.Tickets, player.Saved.LatestClaimedLeaderBord));
    }

    [Theory, BothLanguages]
    public void ACosmeticRewardWaitsForTheLobbyAndSurvivesAFailedSave(Language language)
    {
        using var server = ServerPaying(RewardKind.Crown, 8);
        using var player = Visitor.AtLobby(language, server: server);
        WinCups(player, 5);
        player.Click("Profile");
        player.Skip(TimeSpan.FromDays(22));
        // Long enough for the month's result to arrive, which must not open over the profile page.
        player.Wait(35);
        Assert.False(player.Shows("PeriodResult"));

        // Set before going back, because the return to the lobby is what starts the claim and its
        // save.
        player.Network.Doom("shop_info", Fate.RequestLost);
        player.Click("Back");
        player.Find("RetryPanel");
        player.Network.Heal();
        player.Click("Try again");
        player.Settle();
        player.Snap("leaderboard-result-cosmetic");
        player.Click("Continue");
        player.WaitUntil(() => player.Ui.cosmeticGiftPopUp.Node.Active);
        player.Snap("leaderboard-gift");
        player.Restart();

        Assert.True(ShopManager.Instance.Owns(Cosmetic_Type.Crown, 8));
        Assert.False(player.Shows("PeriodResult"));
    }

    /// <summary>
    /// Rank 2 lies in both 1–3 and 1–10 and takes the earlier entry, 100. Rank 4 fits just the
    /// second range and gets 200, and rank 11 fits none and gets null. The entry with an empty
    /// range matches nobody, so 5 never comes back.
    /// </summary>
    [Theory]
    [InlineData(2, 100)]
    [InlineData(4, 200)]
    [InlineData(11, null)]
    public void ARankEarnsTheFirstRewardWhoseRangeHoldsIt(int rank, int? coins)
    {
        List<LeaderBoardRewardData> rewards =
            [new(RewardType.Gold, 5, []), new(RewardType.Gold, 100, [1, 3]), new(RewardType.Gold, 200, [1, 10])];

        Assert.Equal(coins, LeaderBordController.RankRewardData(rank, rewards)?.RewardAmount);
    }
}
