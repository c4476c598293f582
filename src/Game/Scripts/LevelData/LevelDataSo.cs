namespace Hokm.Scripts;

/// <summary>The level table of <c>data/levels.json</c>. The entry at an index describes the level of that number.</summary>
public sealed record LevelDataSo(List<LevelInfo> GameLevelInfos)
{
    public List<LevelInfo> RewardingLevels() => GameLevelInfos.FindAll(level => level.HasReward);
}
