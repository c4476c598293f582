namespace Hokm.LocalServer;

/// <summary>Each player's key-value store. A number is added to what the key holds; a text or a flag replaces it.</summary>
internal static partial class SavedValues
{
    private const int MaxKeyLength = 128;

    public static void Map(Routes routes)
    {
        routes.Get("awards", call => call.Query("key") is { } key ? Find(call, key) : All(call));
        routes.Post("awards", call => Write(call, call.Body<Entry>()));
        MapTogether(routes);
        routes.Delete("awards/{key}", call =>
            call.Db.Execute("DELETE FROM savedValues WHERE player = @Me AND key = @key", ("Me", call.Me), ("key", call.LastSegment)));
    }

    /// <summary>The text that a player's key holds, or null when it holds none.</summary>
    public static string? TextOf(Call call, int player, string key) =>
        call.Db.Text("SELECT json FROM savedValues WHERE player = @player AND key = @key", ("player", player), ("key", key))
            is { } json && JsonElement.Parse(json) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    private static List<Entry> All(Call call) =>
    [
        .. call.Db.Query("SELECT key, json FROM savedValues WHERE player = @Me",
            row => new Entry(row.GetString(0), JsonElement.Parse(row.GetString(1))), ("Me", call.Me)),
    ];

    private static Entry? Find(Call call, string key) =>
        call.Db.Text("SELECT json FROM savedValues WHERE player = @Me AND key = @key", ("Me", call.Me), ("key", key))
            is { } json ? new Entry(key, JsonElement.Parse(json)) : null;

    private static void Write(Call call, Entry entry)
    {
        var (key, value) = entry;
        if (key.Length is 0 or > MaxKeyLength)
            throw Refusal.Invalid("The key is empty or too long.");

        var json = value.ValueKind switch
        {
            JsonValueKind.Number => Add(call, key, value),
            JsonValueKind.String => JsonSerializer.Serialize(TextOf(value)),
            JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
            _ => throw Refusal.Invalid("The value must be a number, a text or a flag."),
        };
        call.Db.Execute("REPLACE INTO savedValues VALUES (@Me, @key, @json)", ("Me", call.Me), ("key", key), ("json", json));
    }

    private static string Add(Call call, string key, JsonElement value)
    {
        var held = NumberIn(Find(call, key));
        if (!value.TryGetDecimal(out var change) || change < int.MinValue - held || change > int.MaxValue - held)
            throw Refusal.Invalid("The number is out of range.");

        if (key == Leaderboard.ScoreKey)
        {
            // The board counts whole cups, so a part of one would set the key and the board apart.
            if (change != decimal.Truncate(change))
                throw Refusal.Invalid("Cups are counted whole.");
            Leaderboard.AddCups(call, (long)change);
        }
        return (held + change).ToString("0.#########", CultureInfo.InvariantCulture);
    }

    // The client reads a text of digits as a number and anything else as a missing one, so its changes count from there.
    private static decimal NumberIn(Entry? entry) =>
        decimal.TryParse(entry?.Value.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && number is >= int.MinValue and <= int.MaxValue ? number : 0;

    private static string TextOf(JsonElement value)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Invalid("The text is not valid Unicode.");
        }
    }

    private sealed record Entry(string Key, JsonElement Value);
}
