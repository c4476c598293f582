namespace Hokm.Scripts;

/// <summary>What a range of ranks earns: an amount of coins or tickets, or the cosmetic of that number.</summary>
public sealed record LeaderBoardRewardData(RewardType RewardType, int RewardAmount, List<int> RewardRanks)
{
    public LeaderBoardRewardData(LeaderBoardRewardDataClass reward)
        : this(reward.earnAwardsType, reward.earnAwardsValue, [.. reward.successUsersRank?.Distinct() ?? []]) { }

    public bool IsCurrency => RewardType is RewardType.Gold or RewardType.gem;
    public bool IsCosmetic => RewardType is >= RewardType.Avatar and <= RewardType.Crown;

    public static List<LeaderBoardRewardData> ListOf(List<LeaderBoardRewardDataClass>? rewards) =>
        rewards?.ConvertAll(reward => new LeaderBoardRewardData(reward)) ?? [];

    /// <summary>The first and the last of the ranks are the ends of a range.</summary>
    public bool Covers(int rank) => RewardRanks.Count > 0 && RewardRanks[0] <= rank && rank <= RewardRanks[^1];
}
