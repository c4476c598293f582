/*
 * Reads and writes the player's own statistics through one store, which the four handlers share. A
 * handler asks the store on first read and then keeps the value, while a change goes to both.
 */
namespace Hokm.Scripts;

/// <summary>The player's own statistics.</summary>
public sealed class GameProfileAchievement(AchievementCtr store)
{
    /// <summary>
    /// GameProfileAchievementData looks up the same keys, so both classes must agree on them.
    /// </summary>
    public const string KotKey = "hakem_kot", VipKey = "HaveVip", WinsKey = "win_offline", LossesKey = "lose_offline";

    public AchievementHandler<int?> KotCount { get; } = new(KotKey, 0, store);
    public AchievementHandler<bool?> HaveVip { get; } = new(VipKey, false, store);
    public AchievementHandler<Dictionary<string, int>> MapWins { get; } = new(WinsKey, [], store);
    public AchievementHandler<Dictionary<string, int>> MapLose { get; } = new(LossesKey, [], store);

    public int MapsWinCount => MapWins.Value.Values.Sum();
    public int MapsLoseCount => MapLose.Value.Values.Sum();
    public int MapsPlayCount => MapsWinCount + MapsLoseCount;

    public void SetDefault()
    {
        KotCount.ApplyDefaultValue();
        MapWins.ApplyDefaultValue();
        MapLose.ApplyDefaultValue();
        HaveVip.ApplyDefaultValue();
    }
}
