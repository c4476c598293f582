/*
 * Turns the server's record of a closed period into values that can be read without null checks: a
 * missing text becomes empty, a missing list an empty list. LeaderBordController looks for the
 * player's own result in WinersProfile and matches its rank against RewardConditions.
 */
namespace Hokm.Scripts;

/// <summary>A closed period of a leaderboard.</summary>
public sealed class LeaderBoardResultHistoryData(LeaderBoardResultHistoryDataClass period)
{
    public string leaderBoardName { get; } = period.leaderboardName ?? "";
    public string ScoreKey { get; } = period.awardsKey ?? "";
    public int HistoryServerId { get; } = period.id;
    public List<LeaderBoardRewardData> RewardConditions { get; } = LeaderBoardRewardData.ListOf(period.rewards);
    /// <summary>
    /// Converted once at construction, so entries added to the period's list afterwards do not
    /// appear here.
    /// </summary>
    public List<LeaderBoardResultData> WinersProfile { get; } =
        period.userClaimedRewards?.ConvertAll(result => new LeaderBoardResultData(result)) ?? [];

    public DateTime resetTime { get; } = period.resetTime;
}

/// <summary>One player's result in a closed period.</summary>
public sealed record LeaderBoardResultData(
    int UserServerId, string AccountId, int Rank, RewardType EarnedRewardType, int RewardAmount, bool DidClaimed)
{
    public LeaderBoardResultData(LeaderBoardResultDataClass result)
        : this(result.userId, result.username ?? "", result.rank, result.earnAwardsType, result.earnAwardsValue, result.getReward) { }
}
