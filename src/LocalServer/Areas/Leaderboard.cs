namespace Hokm.LocalServer;

/// <summary>The board of cups gained in each calendar month. Clients grant themselves the rewards that its history lists.</summary>
internal static class Leaderboard
{
    public const string ScoreKey = "CUP";
    private const string Name = "MonthlyCup";

    /// <summary>The name by which the developers' server tester asks for the board.</summary>
    private const string TesterName = "WeeklyTrophy";

    public static void Map(Routes routes)
    {
        routes.Get("leaderboard/active/{name}", call => Active(Named(call)));
        routes.Get("leaderboard/history", call => Closed(call).Select(period => Results(call, period)).ToList());
        routes.Get("leaderboard/history/{name}", call => Closed(Named(call)) is [.., var last] ? Results(call, last) : null);
        routes.Get("leaderboard/cron/next-reset-times", NextResets);
    }

    public static void AddCups(Call call, long cups)
    {
        if (cups == 0)
            return;

        call.Db.Execute("""
            INSERT INTO scores VALUES (@Id, @Me, @cups, @Now)
            ON CONFLICT DO UPDATE SET score = score + @cups, reached = @Now
            """, ("Id", Current(call).Id), ("Me", call.Me), ("cups", cups), ("Now", call.Now));
    }

    /// <summary>
    /// The open month, after closing those that have ended. Every use of the board comes through here, so it needs no timer,
    /// and a month that ended while the server was down is closed like any other.
    /// </summary>
    private static Period Current(Call call)
    {
        var period = call.Db.Query("SELECT * FROM periods ORDER BY id DESC LIMIT 1", Period.Read) is [var last] ? last : Open(call, call.Now);
        while (period.Ends <= call.Now)
        {
            // The rewards are kept with the month, so later settings cannot change what it paid.
            call.Db.Execute("UPDATE periods SET rewards = @rewards WHERE id = @Id",
                ("Id", period.Id), ("rewards", JsonSerializer.Serialize(call.Settings.Rewards)));
            period = Open(call, period.Ends);
        }
        return period;
    }

    private static Period Open(Call call, long time)
    {
        var date = time.ToDate();
        var ends = new DateTimeOffset(date.Year, date.Month, 1, 0, 0, 0, TimeSpan.Zero).AddMonths(1).ToUnixTimeMilliseconds();
        var id = call.Db.Int("INSERT INTO periods (ends) VALUES (@ends) RETURNING id", ("ends", ends))!.Value;
        return new Period { Id = id, Ends = ends };
    }

    private static List<Period> Closed(Call call) =>
        call.Db.Query("SELECT * FROM periods WHERE id < @Id ORDER BY id", Period.Read, ("Id", Current(call).Id));

    private static Call Named(Call call) => call.LastSegment is Name or TesterName ? call : throw Refusal.NotFound("leaderboard");

    /// <summary>The listed rows, and the caller's own wherever it stands. Of two equal scores the earlier ranks higher.</summary>
    private static List<(int Player, int Rank, int Score)> Standings(Call call, Period period) =>
        call.Db.Query("""
            SELECT * FROM (
                SELECT player, row_number() OVER (ORDER BY score DESC, reached, player) AS rank, min(score, 2147483647)
                FROM scores WHERE period = @Id AND score > 0)
            WHERE rank <= @BoardSize OR player = @Me ORDER BY rank
            """, row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
            ("Id", period.Id), ("BoardSize", call.Settings.BoardSize), ("Me", call.Me));

    private static object Active(Call call)
    {
        var period = Current(call);
        var standings = Standings(call, period);
        return new
        {
            name = Name,
            rewardsCondition = Conditions(call.Settings.Rewards),
            resetTime = period.Ends.ToDate(),
            ownInLeaderboard = standings.FirstOrDefault(row => row.Player == call.Me).Rank,
            leaderboard = standings.Take(call.Settings.BoardSize)
                .Select(row => new { profile = Accounts.ProfileOf(call, row.Player), row.Rank, row.Score }).ToList(),
        };
    }

    private static object Results(Call call, Period period)
    {
        var rewards = JsonSerializer.Deserialize<RankReward[]>(period.Rewards!)!;
        var results =
            from row in Standings(call, period)
            let reward = rewards.FirstOrDefault(reward => reward.FirstRank <= row.Rank && row.Rank <= reward.LastRank)
            select new
            {
                userId = row.Player,
                Accounts.ProfileOf(call, row.Player).Username,
                row.Rank,
                earnAwardsType = reward?.Kind ?? RewardKind.None,
                earnAwardsValue = reward?.Value ?? 0,
            };
        return new
        {
            leaderboardName = Name,
            awardsKey = ScoreKey,
            period.Id,
            rewards = Conditions(rewards),
            userClaimedRewards = results.ToList(),
            resetTime = period.Ends.ToDate(),
        };
    }

    private static IEnumerable<object> Conditions(IEnumerable<RankReward> rewards) => rewards.Select(reward => new
    {
        earnAwardsType = reward.Kind,
        earnAwardsValue = reward.Value,
        successUsersRank = new[] { reward.FirstRank, reward.LastRank },
    });

    private static object[] NextResets(Call call)
    {
        var ends = Current(call).Ends;
        return [new { name = Name, nextResetTime = ends.ToDate(), timeUntilReset = TimeSpan.FromMilliseconds(ends - call.Now) }];
    }

    private sealed class Period
    {
        public int Id { get; init; }
        public long Ends { get; init; }

        /// <summary>The JSON of the rewards that the month closed with; null while it is open.</summary>
        public string? Rewards { get; init; }

        public static Period Read(IDataRecord row) => new()
        {
            Id = row.GetInt32(row.Column("id")),
            Ends = row.GetInt64(row.Column("ends")),
            Rewards = row.NullableText(row.Column("rewards")),
        };
    }
}
