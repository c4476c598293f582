using System.Text.Json.Serialization;

namespace Hokm.LocalServer;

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

    [JsonIgnore]
    public long LastSeen { get; init; }
}

/// <summary>A player as they see themselves: with the state of their chat block.</summary>
internal sealed class OwnProfile : Profile
{
    public bool IsBlock => BlockEnd is not null;
    public object? ReportData => BlockEnd is { } end ? new { activeReport = new { blockEndDate = end.ToDate() } } : null;

    [JsonIgnore]
    public long? BlockEnd { get; set; }
}
