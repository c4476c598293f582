namespace Hokm.Scripts;

/// <summary>One statistic of another player. When it is missing or unreadable it has its default.</summary>
public sealed class AchievementData<T>(string key, T defaultValue)
{
    private readonly T _defaulValue = defaultValue;

    public string Key => key;
    public T Value { get; private set; } = defaultValue;

    public void SetValue(Dictionary<string, string?> members) =>
        Value = Json.ReadOrDefault<T>(members.GetValueOrDefault(key)) ?? _defaulValue;
}
