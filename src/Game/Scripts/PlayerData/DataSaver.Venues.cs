namespace Hokm.Scripts;

// The venues' free entries.
public sealed partial class DataSaver
{
    private const string EntriesKey = "offLineMapEnterUse";

    private readonly LocatorField<GameOffLinMapModel> gameOfflinMapData = new();
    private OfflineGameModeSaveInfo? _entries;

    public ProgressStatus? GameModeEnterUseChangStatus { get; private set; }

    public OfflineGameModeSaveInfo OffLineGameModeSaveInfo => _entries ??= ReadEntries();

    /// <summary>Uses one entry of a venue. The count stops at -1.</summary>
    public ProgressStatus? ChangeOfflineGameModeSaveInfos(string mapId)
    {
        if (OffLineGameModeSaveInfo.EntryOf(mapId) is not { RemainEntry: >= 0 } entry)
            return GameModeEnterUseChangStatus;
        entry.RemainEntry--;
        return ChangeOfflineGameModeSaveInfos(OffLineGameModeSaveInfo);
    }

    public ProgressStatus ChangeOfflineGameModeSaveInfos(OfflineGameModeSaveInfo record) =>
        GameModeEnterUseChangStatus = DataClassSeter(_entries = record, EntriesKey);

    private OfflineGameModeSaveInfo ReadEntries()
    {
        var fresh = gameOfflinMapData.Field.DefaultOffLineGameModeSaveInfo();
        if (DataClassGeter(EntriesKey, fresh) is not { SavedInfos: not null } saved)
            return fresh;

        // A venue that is newer than the record starts with all its free entries.
        saved.SavedInfos.AddRange(fresh.SavedInfos.FindAll(entry => saved.EntryOf(entry.MapId) is null));
        return saved;
    }
}
