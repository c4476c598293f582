/*
 * Turns a list of level rewards into one gift, into a short showcase list, or into saved property.
 * Bundle and Best read the rewards through the filters at the end, which split currency from
 * cosmetics. Grant takes a finished bundle and the save of the claim itself, and returns a routine
 * that waits for all the saves together.
 */
namespace Hokm.Scripts;

/// <summary>Sums, picks and grants level rewards.</summary>
public static class LevelRewards
{
    public static SpecialPackInfo Bundle(IReadOnlyList<LevelRewardData> rewards) => new()
    {
        Gold = rewards.Of(LevelReward_Type.Gold).Sum(reward => reward.RewatdValueIdentifier),
        Tikket = rewards.Of(LevelReward_Type.Ticket).Sum(reward => reward.RewatdValueIdentifier),
        CosmeticReference = [.. rewards.Cosmetics().Select(reward =>
            new CosmeticReferenceInfo(LevelInfo.CosmeticTypeOf(reward.RewardType), reward.RewatdValueIdentifier))],
    };

    /// <summary>What the showcase cycles through: every cosmetic, then the most coins and the most tickets.</summary>
    public static List<LevelRewardData> Best(IReadOnlyList<LevelRewardData> rewards) =>
        [.. rewards.Cosmetics(), .. rewards.Largest(LevelReward_Type.Gold), .. rewards.Largest(LevelReward_Type.Ticket)];

    /// <summary>Hands a bundle over at once. The routine waits behind the loading panel for its saves and the claim's.</summary>
    public static IEnumerator Grant(SpecialPackInfo gift, ProgressStatus claimSave)
    {
        // No yield appears in this method, so the gifts are handed over during the call itself,
        // and only the wait is left to the returned routine.
        List<ProgressStatus> saves = [claimSave];
        if (gift.Gold > 0)
            saves.Add(DataSaver.Instance.IncreaseCoin(gift.Gold));
        if (gift.Tikket > 0)
            saves.Add(DataSaver.Instance.IncreaseTicket(gift.Tikket));
        foreach (var cosmetic in gift.CosmeticReference)
            ShopManager.Instance.AcquireCosmetic(cosmetic.ReferenceNumberId, cosmetic.CosmeticType);
        // One save after the loop covers all the cosmetics.
        if (gift.CosmeticReference.Count > 0)
            saves.Add(ShopManager.Instance.SaveShopData());
        return WaiterOperationManager.Instance.BlockUntilDone([.. saves]);
    }

    /// <summary>
    /// Drops amounts of zero or less, for the sums as well as for the showcase.
    /// </summary>
    private static IEnumerable<LevelRewardData> Of(this IEnumerable<LevelRewardData> rewards, LevelReward_Type type) =>
        rewards.Where(reward => reward.RewardType == type && reward.RewatdValueIdentifier > 0);

    /// <summary>
    /// Yields nothing, rather than failing, when no reward of the type is left: 50, 200 and 120
    /// give 200.
    /// </summary>
    private static IEnumerable<LevelRewardData> Largest(this IEnumerable<LevelRewardData> rewards, LevelReward_Type type) =>
        rewards.Of(type).OrderByDescending(reward => reward.RewatdValueIdentifier).Take(1);

    private static IEnumerable<LevelRewardData> Cosmetics(this IEnumerable<LevelRewardData> rewards) =>
        rewards.Where(reward => LevelInfo.IsCosmeticType(reward.RewardType));
}
