namespace Hokm.LocalServer;

/// <summary>Players' reports on each other, and the chat blocks that they lead to.</summary>
internal static class Reports
{
    private const int ReportersPerBlock = 3;
    private const int MaxReasonLength = 64;
    private const long BlockLength = TimeSpan.MillisecondsPerDay;

    public static void Map(Routes routes)
    {
        routes.Post("report", Add);
        routes.Get("report/user/{username}", call =>
            new { isBlock = BlockEnd(call, Accounts.IdOf(call, call.LastSegment)) is not null });
    }

    /// <summary>When the player's block ends, or null while they may chat.</summary>
    public static long? BlockEnd(Call call, int player) => call.Db.Number(
        "SELECT blockedUntil FROM players WHERE id = @player AND blockedUntil > @Now", ("player", player), ("Now", call.Now));

    private static void Add(Call call)
    {
        var (username, reason) = call.Body<Report>();
        var reported = Accounts.IdOf(call, username);
        if (reported == call.Me)
            throw Refusal.Invalid("Players cannot report themselves.");
        if (reason.Length > MaxReasonLength)
            throw Refusal.Invalid("The reason is too long.");

        var reporters = call.Db.Int("""
            INSERT OR IGNORE INTO reports (reported, reporter, reason) VALUES (@reported, @Me, @reason);
            SELECT count(*) FROM reports WHERE reported = @reported AND NOT spent
            """, ("reported", reported), ("Me", call.Me), ("reason", reason))!.Value;
        if (reporters < ReportersPerBlock)
            return;

        // Spent reports are kept, so that the same three players cannot renew the block.
        call.Db.Execute("""
            UPDATE reports SET spent = 1 WHERE reported = @reported;
            UPDATE players SET blockedUntil = @end WHERE id = @reported
            """, ("reported", reported), ("end", call.Now + BlockLength));
    }

    private sealed record Report(string ReportedUsername, string Reason);
}
