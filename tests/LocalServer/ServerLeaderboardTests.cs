/*
 * Checks the monthly cup board: how it ranks players, and how months are closed and kept. Scores
 * come from saving the CUP award, and time passes only when the server's clock is advanced. Rows
 * reduces a board to id, rank and score for comparison.
 */
using System.Text.Json.Nodes;
using Hokm.LocalServer;

namespace Hokm.Tests;

public sealed class ServerLeaderboardTests
{
    private const string Board = "leaderboard/active/MonthlyCup";

    [Fact]
    public void TheBoardRanksByCupsAndThenByWhoGotThereFirst()
    {
        using var server = new WireServer(ServerSettings.Load() with { BoardSize = 2 });
        // The late player registers before the early one, so registration order cannot produce the
        // expected ranking.
        var (late, early, best, idle) = (server.Register(), server.Register(), server.Register(), server.Register());
        early.Save("CUP", 10);
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        late.Save("CUP", 10);
        // Adding 0 must not count as a new score, or the early player would lose the tie at 10 to
        // the late one.
        early.Save("CUP", 0);
        best.Save("CUP", 8);
        best.Save("CUP", 8);
        idle.Save("CUP", 0);
        idle.Save("coin", 1000);

        Assert.Equal([(best.Id, 1, 16), (early.Id, 2, 10)], Rows(late.Get(Board)));
        // A board of two rows still tells a player his own rank beyond them, here 3. Rank 0 means
        // he has no cups this month.
        Assert.Equal([1, 3, 0], new[] { best, late, idle }.Select(player => (int)player.Get(Board)["ownInLeaderboard"]!));
    }

    [Fact]
    public void MonthsThatEndWhileTheServerIsDownCloseOnceAndKeepTheirRewards()
    {
        using var server = new WireServer();
        var sara = server.Register();
        sara.Save("CUP", 30);

        server.Stop();
        // The clock moves from 20 December to exactly midnight on 1 February, so two month ends
        // pass while the server is down.
        server.Clock.Advance(new DateTimeOffset(2027, 2, 1, 0, 0, 0, TimeSpan.Zero) - server.Clock.GetUtcNow());
        server.Restart();
        sara.Save("CUP", 5);
        var history = sara.Get("leaderboard/history");

        Assert.Equal(["2027-01-01T00:00:00Z", "2027-02-01T00:00:00Z"], history.AsArray().Select(month => (string?)month!["resetTime"]));
        // Sara's 30 cups were won in December and so count only for the first closing. January
        // closes with no results.
        var result = Assert.Single(history[0]!["userClaimedRewards"]!.AsArray())!;
        Assert.Equal((sara.Id, 1, (int)RewardType.Crown), ((int)result["userId"]!, (int)result["rank"]!, (int)result["earnAwardsType"]!));
        Assert.Empty(history[1]!["userClaimedRewards"]!.AsArray());
        Assert.Equal([(sara.Id, 1, 5)], Rows(sara.Get(Board)));
        // The board starts again at 5, but the award itself is not reset: 30 + 5 = 35.
        Assert.Equal(35, (int)sara.Get("awards?key=CUP")["value"]!);

        // Restarting without any rewards in the settings must leave the history unchanged, so a
        // closed month keeps what it gave.
        server.Restart(ServerSettings.Load() with { Rewards = [] });
        Assert.Equal(history.ToJsonString(), sara.Get("leaderboard/history").ToJsonString());
        Assert.Equal(history[1]!.ToJsonString(), sara.Get("leaderboard/history/MonthlyCup").ToJsonString());
        Assert.Equal("2027-03-01T00:00:00Z", (string?)sara.Get("leaderboard/cron/next-reset-times")[0]!["nextResetTime"]);
    }

    private static IEnumerable<(int, int, int)> Rows(JsonNode board) =>
        board["leaderboard"]!.AsArray().Select(row => ((int)row!["profile"]!["id"]!, (int)row["rank"]!, (int)row["score"]!));
}
