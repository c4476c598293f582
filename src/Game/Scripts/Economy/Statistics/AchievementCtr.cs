namespace Hokm.Scripts;

/// <summary>The store of the player's statistics, which travel with the profile as one JSON object of JSON texts.</summary>
public sealed class AchievementCtr
{
    private readonly OrderedDictionary<string, string> _dataJasonString = [];
    private readonly LocatorField<GameOffLinMapModel> _gameOfflinMapData = new();
    private bool _olderKeysChecked;

    public AchievementCtr() => Achievements = new GameProfileAchievement(this);

    public GameProfileAchievement Achievements { get; }

    public string AchievementJasonString => Json.Write(_dataJasonString);

    /// <summary>
    /// Fills the store from the profile's text. What it holds already is newer and stays, so a second login loses nothing.
    /// True when statistics were moved over from their older saved keys, and wait for a profile update.
    /// </summary>
    public bool InitializeAchievementController(string? text)
    {
        var movedKeys = _olderKeysChecked ? [] : ReadOlderKeys();
        _olderKeysChecked = true;
        if (!string.IsNullOrEmpty(text))
            Join(text);
        MoveToCurrentVenueIds(Achievements.MapWins);
        MoveToCurrentVenueIds(Achievements.MapLose);
        if (movedKeys.Count == 0)
            return false;

        // Until the profile holds the counts, the older keys are their only copy.
        RegisterAchievementChanges(false);
        ProfileDataManager.Instance.SubmitActionOnUpdateProfile(() => movedKeys.ForEach(key => Saved.DeleteAwardKey(key)), false);
        return true;
    }

    public void RegisterAchievementChanges(bool qTheServerUpdate) =>
        ProfileDataManager.Instance.RegisterAchievementChange(AchievementJasonString, qTheServerUpdate);

    public void AddMapResult(bool forWin, string mapID, string oldMapId = "")
    {
        var statistic = forWin ? Achievements.MapWins : Achievements.MapLose;
        statistic.ChangValue(new(statistic.Value) { [mapID] = statistic.Value.GetValueOrDefault(mapID) + 1 });
        RegisterAchievementChanges(false);
    }

    public T DataGet<T>(string key, T defaultValue)
    {
        if (_dataJasonString.TryGetValue(key, out var text))
            return Json.ReadOrDefault<T>(text) ?? defaultValue;
        DataSaver(key, defaultValue);
        return defaultValue;
    }

    public void DataSaver<T>(string key, T value) => _dataJasonString[key] = Json.Write(value);

    private static DataSaver Saved => Scripts.DataSaver.Instance;

    private List<string> ReadOlderKeys()
    {
        List<string> found = [];
        Read(Achievements.MapWins, () => Saved.MapsWinCount);
        Read(Achievements.MapLose, () => Saved.MapsLossCount);
        Read(Achievements.KotCount, () => Saved.Hkot);
        return found;

        void Read<T>(AchievementHandler<T> statistic, Func<T> older)
        {
            if (!Saved.ExistCheck(statistic.Key))
                return;
            statistic.ChangValue(older());
            found.Add(statistic.Key);
        }
    }

    private void Join(string text)
    {
        var members = Json.ReadOrDefault<OrderedDictionary<string, string?>>(text);
        if (members is null)
            Log.Error($"[SaveData] unreadable statistics: {text}");
        foreach (var (name, value) in members ?? [])
        {
            if (name != "" && value is not null && !_dataJasonString.TryAdd(name, value))
                QfLog.Log("[SaveData] duplicate value with key " + name);
        }
    }

    private void MoveToCurrentVenueIds(AchievementHandler<Dictionary<string, int>> statistic)
    {
        if (!_dataJasonString.ContainsKey(statistic.Key))
            return;
        Dictionary<string, int> counts = [];
        foreach (var (id, count) in statistic.Value)
            counts[_gameOfflinMapData.Field.MapDataBaseOnOldId(id)?.mapId ?? id] = count;
        statistic.ChangValue(counts);
    }
}
