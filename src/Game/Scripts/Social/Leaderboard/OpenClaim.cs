namespace Hokm.Scripts;

/// <summary>The device's note of a period's claim while its two saves are on their way.</summary>
/// <remarks>If the run ended with only one of them made, the reward would be lost or paid twice. The next run finishes the claim.</remarks>
internal sealed record OpenClaim(string AccountId, int PeriodId, RewardType RewardType, int RewardAmount, int BalanceBefore)
{
    private const string Key = "OpenLeaderboardClaim";

    public static OpenClaim? Unfinished =>
        Json.ReadOrDefault<OpenClaim>(Preferences.GetString(Key)) is { } claim && claim.AccountId == QfServer.AccountId ? claim : null;

    public static OpenClaim Begin(int periodId, LeaderBoardRewardData? reward)
    {
        var type = reward?.RewardType ?? RewardType.None;
        var claim = new OpenClaim(QfServer.AccountId, periodId, type, reward?.RewardAmount ?? 0, BalanceOf(type));
        Preferences.SetString(Key, Json.Write(claim));
        return claim;
    }

    public static void End() => Preferences.SetString(Key, "");

    /// <summary>A claim blocks navigation, so only its reward can have raised the balance. A cosmetic may be granted twice.</summary>
    public LeaderBoardRewardData? UnpaidReward() =>
        BalanceOf(RewardType) > BalanceBefore ? null : new(RewardType, RewardAmount, []);

    private static int BalanceOf(RewardType type) => type switch
    {
        RewardType.Gold => DataSaver.Instance.Coin,
        RewardType.gem => DataSaver.Instance.Ticket,
        _ => 0,
    };
}
