/*
 * Runs whole matches and forces rare moments in them: leaving early, a kot, a cut suit, a lost
 * connection. A Visitor drives the table with simulated time, and tests write scores or hakem
 * straight into the game where waiting for chance would take too long. The seeded test also
 * attaches a Referee, which checks the rules in every frame and keeps the points that the test
 * compares at the end.
 */
namespace Hokm.Tests;

public class MatchTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 6)];

    private static GameProfileAchievement Statistics => ProfileDataManager.Instance.ProfileAchievement.Achievements;

    [Theory, MemberData(nameof(Seeds))]
    public void MatchesLeftAtAnyMomentArePaidOnceAndTheNextIsPlayedByTheRules(int seed)
    {
        using var player = Visitor.AtLobby(seed: seed);
        player.ReturnAtLevel(20);
        player.EndPass();
        var (referee, moments) = (Referee.Watching(player), new Random(seed));

        // The draw for the hakem and the deal take the first twenty seconds or so.
        foreach (var (from, to) in new[] { (0, 8), (8, 20), (20, 60), (60, 180) })
        {
            player.StartMatch("eram");
            // A match normally ends at 3 points, which might come before the latest leaving time
            // of 180 seconds. Asking for 7 keeps it open longer.
            player.Game.CurrentGameInfo.winCondition = 7;
            // A draw of 0.5 in the window from 20 to 60 means leaving 40 seconds after the start.
            // The seed makes the moments repeatable.
            var leavingTime = Time.Now + from + (moments.NextDouble() * (to - from));
            player.PlayUntil(() => Time.Now >= leavingTime);
            player.LeaveMatch();
            // The match has already been left, so this must not count again: the four rounds have
            // to give exactly four losses.
            player.Game.KickPlayerOut();
            player.Step(150, 0.1f);
            Assert.False(player.Game.GameOn || player.Shows("TrumpChoice") || player.Game.playedCards.Count > 0);
            player.CollectRewards();
        }
        // Four fees of 100 leave 600 of the 1000 coins, and leaving early brings no XP.
        Assert.Equal((600, 0, 4), (player.Saved.Coin, player.Saved.PlayerXp, Statistics.MapsLoseCount));

        player.StartMatch("eram");
        var won = player.PlayToResult();
        Assert.True(referee.Points[won ? 0 : 1] >= 3 && referee.Points[won ? 1 : 0] < 3);
        player.CollectRewards();
        Assert.Contains(won ? "750" : "500", player.Texts("Hud"));
        player.Restart();

        // The fifth fee leaves 500, and a win adds 250. A match played to its end brings XP even
        // when lost.
        Assert.Equal(won ? (750, 120, 8, 1) : (500, 12, 0, 0),
            (player.Saved.Coin, player.Saved.PlayerXp, player.Saved.PlayerCup, Statistics.MapsWinCount));
        Assert.Equal(5, Statistics.MapsPlayCount);
    }

    [Theory]
    [InlineData(true, 0, 2, "KotMade/×2", Language.Persian)]
    [InlineData(true, 1, 3, "KotMade/×3", Language.English)]
    [InlineData(false, 1, 2, "KotSuffered/×2", Language.English)]
    [InlineData(false, 2, 3, "KotSuffered/×3", Language.Persian)]
    public void AKotScoresTwoOrThreeAgainstTheHakem(bool teamAWins, int hakem, int points, string banner, Language language)
    {
        using var player = Visitor.AtLobby(language);
        var game = player.Game;
        player.StartMatch();
        player.PlayUntil(() => game.TurnNum == 3);
        // Waiting for 3 first makes sure that this 0 is a reset and not the starting value. Seats
        // 0 and 2 are team A, so a 7 to 0 win by A is worth 2 points with hakem 0 and 3 with hakem
        // 1.
        player.PlayUntil(() => game.TurnNum == 0);

        (game.hakemNum, game.ATeam.RoandScore, game.BTeam.RoandScore) = (hakem, teamAWins ? 7 : 0, teamAWins ? 0 : 7);
        player.Find(banner);

        Assert.Equal(teamAWins ? (points, 0) : (0, points), (game.ATeam.GameScore, game.BTeam.GameScore));
        Assert.Equal(points, player.FindAll(teamAWins ? "TeamA/Flag" : "TeamB/Flag").Count());
        Assert.Equal(teamAWins ? (1, 0) : (0, 1), (Statistics.KotCount.Value, player.Saved.LoseNum));
        player.Snap(teamAWins ? "kot-made" : "kot-suffered", settle: 0.7);
        player.Wait(1.4);
        Assert.False(player.Shows("Kot"));
    }

    [Fact]
    public void TheOtherSeatsRememberWhoCutASuit()
    {
        using var player = Visitor.AtLobby();
        var game = player.Game;
        player.StartMatch();
        player.PlayUntil(() => game.tableHokmCards.Count > 0);

        var (cutter, led) = (game.tableHokmCards[0].playerIndex, game.khalOfTable!.khal);
        // Partners sit two seats apart. If seat 3 cuts, seat 1 files the led suit under its
        // friend's and seat 0 under its opponent's.
        Assert.Contains(game.player[(cutter + 2) % 4].friendBreakKhal, card => card.khal == led);
        Assert.Contains(game.player[(cutter + 1) % 4].opponentBreakKhal, card => card.khal == led);
    }

    [Theory]
    [InlineData(true, Language.Persian, "بازی واگذار شد", "مدتی از میز دور ماندید")]
    [InlineData(true, Language.English, "Match forfeited", "You were away")]
    [InlineData(false, Language.Persian, "ارتباط قطع شد", "ارتباط شما با سرور")]
    [InlineData(false, Language.English, "Connection lost", "Your connection to the server")]
    public void TenSecondsAwayOrWithoutAConnectionLoseTheMatch(bool inBackground, Language language, string title, string account)
    {
        using var player = Visitor.AtLobby(language);
        player.StartMatch();
        player.AwaitTurn();

        BeAway(7);
        Assert.True(player.Game.IsUserPlaying);
        // Leaves the question open, so that the loss has to close it.
        player.Click("TableSettings", "Leave");
        BeAway(13);
        Assert.False(player.Shows("Question"));
        // The table must stay still for the next 200 steps, which are 20 seconds.
        var played = player.Game.playedCards.Count;
        player.Step(200, 0.1f);
        Assert.Equal(played, player.Game.playedCards.Count);
        player.Snap(inBackground ? "table-away" : "table-disconnected");
        Assert.Equal(title, player.Texts("Disconnected")[0]);
        Assert.StartsWith(account, player.Texts("Disconnected")[1], StringComparison.Ordinal);

        player.Click("Disconnected/OK");
        player.Find("Result/Lost");
        Assert.Equal(1, Statistics.MapsLoseCount);

        // In the background no frames run: the clock jumps while the run is paused. Without a
        // connection the frames go on, 13 seconds being 130 steps of 0.1, and 8 more seconds
        // follow after the network heals so that the game can notice it.
        void BeAway(int seconds)
        {
            if (inBackground)
            {
                player.Run.SetPaused(true);
                player.Clock.Advance(TimeSpan.FromSeconds(seconds));
                player.Run.SetPaused(false);
                return;
            }
            player.Network.Doom("user/ping", Fate.RequestLost);
            player.Step(seconds * 10, 0.1f);
            player.Network.Heal();
            player.Step(80, 0.1f);
        }
    }
}
