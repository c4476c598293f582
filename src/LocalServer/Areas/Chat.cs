namespace Hokm.LocalServer;

/// <summary>The one chat room that all players share.</summary>
internal static class Chat
{
    private const int MaxLength = 200;
    private const int MaxMessagesPerRead = 200;

    /// <summary>The saved value that holds when the player's Zadur Azev ends, on a clock that runs in UTC.</summary>
    private const string PassKey = "VRT";

    private const string PassDateFormat = "MM/dd/yyyy HH:mm:ss";
    private const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static void Map(Routes routes)
    {
        // Every player asks each second, so the answer is kept, as written, until anything in the database changes.
        var kept = (Question: (Changes: -1L, Limit: 0L), Answer: default(Routes.Written));
        routes.GetWithoutLogin("chat/messages", call =>
        {
            var question = (call.Db.Number("SELECT total_changes()")!.Value, call.Limit(MaxMessagesPerRead));
            if (kept.Question != question)
                kept = (question, Routes.Write(Latest(call)));
            return kept.Answer;
        });
        routes.Post("chat/send", Send);
    }

    /// <summary>The newest messages, oldest first.</summary>
    private static List<object> Latest(Call call) => call.Db.Query<object>("""
        SELECT latest.id, content, sent, players.*
        FROM (SELECT * FROM messages ORDER BY id DESC LIMIT @limit) AS latest JOIN players ON players.id = sender
        ORDER BY latest.id
        """,
        row => new { Id = row.GetInt64(0), Content = row.GetString(1), createdAt = row.GetInt64(2).ToDate(), sender = Profile.Read<Profile>(row, 3) },
        ("limit", call.Limit(MaxMessagesPerRead)));

    private static void Send(Call call)
    {
        var content = call.Body<Post>().Content;
        if (content.Length is 0 or > MaxLength)
            throw Refusal.Invalid("The message is empty or too long.");
        if (Reports.BlockEnd(call, call.Me) is not null)
            throw Refusal.Forbidden("The player is blocked from the chat.");
        if (!HasPass(call))
            throw Refusal.Forbidden("Only holders of the Zadur Azev may post.");

        call.Db.Execute("INSERT INTO messages (sender, content, sent) VALUES (@Me, @content, @Now)",
            ("Me", call.Me), ("content", content), ("Now", call.Now));
    }

    /// <remarks>An expiry that does not read as a date is no pass, as it is for the game itself.</remarks>
    private static bool HasPass(Call call) =>
        SavedValues.TextOf(call, call.Me, PassKey) is { } text
        && (DateTime.TryParseExact(text, PassDateFormat, CultureInfo.InvariantCulture, Utc, out var expiry)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, Utc, out expiry))
        && new DateTimeOffset(expiry).ToUnixTimeMilliseconds() > call.Now;

    private sealed record Post(string Content);
}
