namespace Hokm.Scripts;

/// <summary>One statistic of the player. A change leaves with the store's next registration.</summary>
public sealed class AchievementHandler<T>(string key, T defaultValue, AchievementCtr store)
{
    private T? _casheValue;

    public string Key => key;
    public T Value => _casheValue ??= store.DataGet(key, defaultValue);

    public void ChangValue(T value)
    {
        store.DataSaver(key, value);
        _casheValue = value;
    }

    public void ApplyDefaultValue() => ChangValue(defaultValue);
}
