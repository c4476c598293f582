using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>A board in its running period.</summary>
public sealed class LeaderBoardDataClass
{
    public string? name;
    public List<LeaderBoardRewardDataClass>? rewardsCondition;
    [JsonConverter(typeof(UtcDate))] public DateTime resetTime;

    /// <summary>The player's own rank.</summary>
    public int ownInLeaderboard;

    public List<LeaderBoardRowDataClass>? leaderboard;
}

/// <summary>One player's place on a board.</summary>
public sealed class LeaderBoardRowDataClass
{
    public ProfileDataClass? profile;
    public int rank;
    public int score;
}

/// <summary>A reward, as an amount or a cosmetic's id, and the ranks that earn it.</summary>
public sealed class LeaderBoardRewardDataClass
{
    [JsonConverter(typeof(JsonStringEnumConverter))] public RewardType earnAwardsType;
    public int earnAwardsValue;
    public List<int>? successUsersRank;
}

/// <summary>A finished period.</summary>
public sealed class LeaderBoardResultHistoryDataClass
{
    public string? leaderboardName;
    public string? awardsKey;
    public int id;
    public List<LeaderBoardRewardDataClass>? rewards;
    public List<LeaderBoardResultDataClass>? userClaimedRewards;
    [JsonConverter(typeof(UtcDate))] public DateTime resetTime;
}

/// <summary>What one player earned in a finished period.</summary>
public sealed class LeaderBoardResultDataClass
{
    public int userId;
    public string? username;
    public int rank;
    [JsonConverter(typeof(JsonStringEnumConverter))] public RewardType earnAwardsType;
    public int earnAwardsValue;
    public bool getReward;
}

/// <summary>When a board's period ends.</summary>
public sealed class LeaderBoardResetDataClass
{
    public string? name;
    [JsonConverter(typeof(UtcDate))] public DateTime nextResetTime;
    public string? timeUntilReset;
}

/// <summary>The running period of a board.</summary>
public sealed class GetLeaderBoardResponse : DataResponse<LeaderBoardDataClass>;

/// <summary>Every finished period.</summary>
public sealed class GetAllLeaderBoardResultHistoryResponse : DataResponse<List<LeaderBoardResultHistoryDataClass>>;

/// <summary>One board's finished period.</summary>
public sealed class GetSpecificLeaderBoardResultHistoryResponse : DataResponse<LeaderBoardResultHistoryDataClass>;

/// <summary>The end of every board's period.</summary>
public sealed class GetLeaderBoardAllResetTime : DataResponse<List<LeaderBoardResetDataClass>>;

/// <summary>The rewards of a claim.</summary>
public sealed class ClaimLeaderBoardRewardResponse : BasicResponse
{
    public List<LeaderBoardRewardDataClass>? userRewards;
}
