namespace Features.Rewards;

/// <summary>The icon of each type of reward.</summary>
public sealed class RewardsModel : LocatorModel
{
    public List<RewardData> data = [];

    public Sprite? GetRewardIcon(RewardType rewardType) => data.Find(reward => reward.rewardType == rewardType)?.rewardIcon;
}

/// <summary>A type of reward and its icon.</summary>
public sealed record RewardData(Sprite rewardIcon, RewardType rewardType);
