using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>A player's gender. It travels by name.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum GenderEnum { Male, Female, Other }

/// <summary>The player's own profile as the server keeps it.</summary>
public record struct UserProfile
{
    public int id;
    public string? accountName;
    public string? username;
    public int? playerLevel;
    public GenderEnum? gender;
    public string? achievement;
    public string? lastSeenAt;
    public int? avatar, frame, crown, table, chaire, card;

    /// <summary>The player is blocked from the chat.</summary>
    public bool isBlock;

    public ReportDataClass? reportData;
}

/// <summary>The reports against a player.</summary>
public sealed class ReportDataClass
{
    public ActiveReportClass? activeReport;
}

/// <summary>The chat block in force.</summary>
public sealed class ActiveReportClass
{
    [JsonConverter(typeof(UtcDate))] public DateTime? blockEndDate;
}

/// <summary>The reply to a read of the own profile.</summary>
public sealed class GetUserProfileResponse : DataResponse<UserProfile?>;
