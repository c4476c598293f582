/*
 * Turns a row of the players table into the profile that is sent as JSON, in layers: what a player
 * may edit, what everybody sees, and what only the player sees. Read fills the first two from the
 * row; OwnProfile's BlockEnd is not among them and must be set afterwards, or the player appears
 * unblocked.
 */
using System.Text.Json.Serialization;

namespace Hokm.LocalServer;

/// <summary>
/// JSON carries the member's name, while Read casts the column's number (0 is Male, 2 is Other), so
/// reordering members would change what stored rows mean.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<Gender>))]
internal enum Gender { Male, Female, Other }

/// <summary>The part of a profile that its player may change.</summary>
internal class EditableProfile
{
    public string? AccountName { get; init; }
    public int? PlayerLevel { get; init; }
    public Gender? Gender { get; init; }
    public string? Achievement { get; init; }
    public int? Avatar { get; init; }
    public int? Frame { get; init; }
    public int? Crown { get; init; }
    public int? Table { get; init; }
    public int? Chaire { get; init; }
    public int? Card { get; init; }
}

/// <summary>A player as everybody may see them.</summary>
internal class Profile : EditableProfile
{
    public int Id { get; init; }
    public string Username { get; init; } = "";
    public DateTime LastSeenAt => LastSeen.ToDate();

    /// <summary>
    /// Raw Unix milliseconds, kept out of the JSON, which shows the same moment as LastSeenAt.
    /// </summary>
    [JsonIgnore]
    public long LastSeen { get; init; }

    /// <summary>The player whose columns begin at <paramref name="start"/>, as "players.*" gives them.</summary>
    public static T Read<T>(IDataRecord row, int start = 0) where T : Profile, new() => new()
    {
        // Each name is sought from start on, so a joined row can hold another table's "id" before
        // the player's.
        Id = row.GetInt32(row.Column("id", start)),
        Username = row.GetString(row.Column("username", start)),
        LastSeen = row.GetInt64(row.Column("lastSeen", start)),
        AccountName = row.NullableText(row.Column("accountName", start)),
        PlayerLevel = row.NullableInt(row.Column("playerLevel", start)),
        Gender = (Gender?)row.NullableInt(row.Column("gender", start)),
        Achievement = row.NullableText(row.Column("achievement", start)),
        Avatar = row.NullableInt(row.Column("avatar", start)),
        Frame = row.NullableInt(row.Column("frame", start)),
        Crown = row.NullableInt(row.Column("crown", start)),
        Table = row.NullableInt(row.Column("table", start)),
        Chaire = row.NullableInt(row.Column("chaire", start)),
        Card = row.NullableInt(row.Column("card", start)),
    };
}

/// <summary>A player as they see themselves: with the state of their chat block.</summary>
internal sealed class OwnProfile : Profile
{
    /// <summary>
    /// Neither property looks at the clock, so BlockEnd must be null once a block has ended, as
    /// Reports.BlockEnd returns it.
    /// </summary>
    public bool IsBlock => BlockEnd is not null;
    public object? ReportData => BlockEnd is { } end ? new { activeReport = new { blockEndDate = end.ToDate() } } : null;

    [JsonIgnore]
    public long? BlockEnd { get; set; }
}
