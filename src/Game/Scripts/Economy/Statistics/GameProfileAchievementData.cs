using static Hokm.Scripts.GameProfileAchievement;

namespace Hokm.Scripts;

/// <summary>Any player's statistics, read from the text in his profile.</summary>
public sealed class GameProfileAchievementData
{
    public AchievementData<int?> KotCount { get; } = new(KotKey, 0);
    public AchievementData<bool?> HaveVip { get; } = new(VipKey, false);
    public AchievementData<Dictionary<string, int>> MapWins { get; } = new(WinsKey, []);
    public AchievementData<Dictionary<string, int>> MapLose { get; } = new(LossesKey, []);

    // Other players write these counts, so a sum may be of any size.
    public int MapsWinCount => int.CreateSaturating(MapWins.Value.Values.Sum(count => (long)count));
    public int MapsLoseCount => int.CreateSaturating(MapLose.Value.Values.Sum(count => (long)count));
    public int MapsPlayCount => int.CreateSaturating((long)MapsWinCount + MapsLoseCount);

    /// <summary>False when the text is missing or unreadable. Every statistic then has its default.</summary>
    public bool SetValues(string? text)
    {
        var members = Json.ReadOrDefault<Dictionary<string, string?>>(text);
        Take(members ?? []);
        return members is not null;
    }

    public void SetDefaultValues() => Take([]);

    private void Take(Dictionary<string, string?> members)
    {
        KotCount.SetValue(members);
        HaveVip.SetValue(members);
        MapWins.SetValue(members);
        MapLose.SetValue(members);
    }
}
