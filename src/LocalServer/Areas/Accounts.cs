/*
 * Registers guests, recognises them by token, and reads and edits their profiles in the players
 * table. One route serves both registration and login, and the presence of a body decides which.
 * Registration hands out a random token and stores its hash; Identify later hashes a presented
 * token to find its player. IdOf and ProfileOf turn a username or an id into a player for the
 * other areas, and refuse when there is none.
 */
using System.Security.Cryptography;
using System.Text;

namespace Hokm.LocalServer;

/// <summary>Guest accounts, their tokens and their profiles.</summary>
internal static class Accounts
{
    private const int MaxNameLength = 64;

    // A profile travels with each of its player's chat messages, so a huge one would make the chat unreadable for all.
    private const int MaxStatisticsLength = 8192;

    // Players see "last seen" in minutes, so most pings need not touch the disk.
    private const long SeenPrecision = TimeSpan.MillisecondsPerMinute;

    /// <summary>Each field that a player may change: its name on the wire and in the database, and its parameter.</summary>
    private static readonly (string Name, string Parameter)[] EditableFields =
    [
        ("accountName", nameof(EditableProfile.AccountName)), ("playerLevel", nameof(EditableProfile.PlayerLevel)),
        ("gender", nameof(EditableProfile.Gender)), ("achievement", nameof(EditableProfile.Achievement)),
        ("avatar", nameof(EditableProfile.Avatar)), ("frame", nameof(EditableProfile.Frame)),
        ("crown", nameof(EditableProfile.Crown)), ("table", nameof(EditableProfile.Table)),
        ("chaire", nameof(EditableProfile.Chaire)), ("card", nameof(EditableProfile.Card)),
    ];

    public static void Map(Routes routes)
    {
        // This route runs before any login, so call.Me is not known yet: LogIn sets it from the
        // token.
        routes.PostWithoutLogin("user/login-or-register", call => call.HasBody ? LogIn(call) : Register(call));
        routes.Post("user/ping", MarkSeen);
        routes.Get("user/profile", ReadProfile);
        routes.Patch("user", UpdateProfile);
    }

    /// <summary>The id of the player who holds the token, or null.</summary>
    public static int? Identify(IDbConnection db, string token) =>
        db.Int("SELECT id FROM players WHERE tokenHash = @hash", ("hash", Hash(token)));

    public static int IdOf(Call call, string username) =>
        call.Db.Int("SELECT id FROM players WHERE username = @username", ("username", username))
        ?? throw Refusal.NotFound("player");

    /// <summary>
    /// The pattern accepts exactly one row, so an unknown id ends in a refusal and not in a null
    /// profile.
    /// </summary>
    public static Profile ProfileOf(Call call, int id) =>
        call.Db.Query("SELECT * FROM players WHERE id = @id", row => Profile.Read<Profile>(row), ("id", id)) is [var profile]
            ? profile
            : throw Refusal.NotFound("player");

    /// <summary>
    /// The hash has no salt, so one token gives the same 32 bytes each time and the SQL can look it
    /// up by equality. Changing this method would lock out every registered player.
    /// </summary>
    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    private static object Register(Call call)
    {
        // The id is worked out here, not left to the insert, because the username is built from
        // it. In an empty table coalesce gives 0, so the first player gets id 1 and the name
        // player1001.
        var id = call.Db.Int("SELECT coalesce(max(id), 0) + 1 FROM players")!.Value;
        var username = FormattableString.Invariant($"player{1000 + id}");
        // 64 hexadecimal digits carry 32 random bytes. The plain token leaves in this answer
        // alone, as the table receives only its hash.
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        call.Db.Execute("INSERT INTO players (id, username, tokenHash, lastSeen) VALUES (@id, @username, @hash, @Now)",
            ("id", id), ("username", username), ("hash", Hash(token)), ("Now", call.Now));
        return new { id = id.ToString(CultureInfo.InvariantCulture), username, token };
    }

    private static object? LogIn(Call call)
    {
        // MarkSeen reads call.Me, so it must be set before the call below.
        call.Me = Identify(call.Db, call.Body<Login>().Token) ?? throw Refusal.Unauthorized();
        MarkSeen(call);
        return null;
    }

    /// <summary>
    /// Writes only if the saved time is at least 60,000 ms away: after 59,999 ms the row stays as
    /// it is. Because of abs, a clock set back by a minute or more also leads to a write, so a time
    /// in the future does not stick.
    /// </summary>
    private static void MarkSeen(Call call) =>
        call.Db.Execute("UPDATE players SET lastSeen = @Now WHERE id = @Me AND abs(@Now - lastSeen) >= @SeenPrecision",
            ("Now", call.Now), ("Me", call.Me), ("SeenPrecision", SeenPrecision));

    /// <summary>
    /// BlockEnd is worked out by Reports, not read from the player's row, so it is filled in
    /// afterwards.
    /// </summary>
    private static OwnProfile ReadProfile(Call call)
    {
        var profile = call.Db.Query("SELECT * FROM players WHERE id = @Me", row => Profile.Read<OwnProfile>(row), ("Me", call.Me)).Single();
        profile.BlockEnd = Reports.BlockEnd(call, call.Me);
        return profile;
    }

    private static void UpdateProfile(Call call)
    {
        var profile = call.Body<EditableProfile>();
        // A null name has a null length, and comparing that gives false, so clearing a field
        // passes these checks.
        if (profile.AccountName?.Length > MaxNameLength)
            throw Refusal.Invalid("The name is too long.");
        if (profile.Achievement?.Length > MaxStatisticsLength)
            throw Refusal.Invalid("The statistics are too long.");
        if (profile.Gender is { } gender && !Enum.IsDefined(gender))
            throw Refusal.Invalid("The gender is unknown.");

        // The game sends its whole profile, so a field sent as null is cleared. One left out keeps its value.
        var sent = call.Body<Dictionary<string, JsonElement>>();
        var changes = string.Join(", ", EditableFields.Where(field => sent.ContainsKey(field.Name))
            .Select(field => $"\"{field.Name}\" = @{field.Parameter}"));
        // With no known field sent, the statement would have an empty SET list, which is not valid
        // SQL.
        if (changes.Length == 0)
            return;
        // The list holds every parameter, even those the SET clause leaves out this time. A new
        // editable field therefore needs an entry both here and in EditableFields, under the same
        // parameter name.
        call.Db.Execute($"UPDATE players SET {changes} WHERE id = @Me",
        [
            ("Me", call.Me), (nameof(profile.AccountName), profile.AccountName), (nameof(profile.PlayerLevel), profile.PlayerLevel),
            (nameof(profile.Gender), (int?)profile.Gender), (nameof(profile.Achievement), profile.Achievement),
            (nameof(profile.Avatar), profile.Avatar), (nameof(profile.Frame), profile.Frame), (nameof(profile.Crown), profile.Crown),
            (nameof(profile.Table), profile.Table), (nameof(profile.Chaire), profile.Chaire), (nameof(profile.Card), profile.Card),
        ]);
    }

    private sealed record Login(string Token);
}
