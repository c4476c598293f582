namespace Hokm.Scripts;

/// <summary>The venues, in the carousel's order.</summary>
public sealed class GameOffLinMapModel : LocatorModel
{
    public List<OffLinMapModel> Data = [];

    public OffLinMapModel? MapData(string mapId) => Data.Find(venue => venue.mapId == mapId);

    public OffLinMapModel? MapDataBaseOnOldId(string oldMapId) => Data.Find(venue => venue.OldMapID == oldMapId);

    /// <summary>All free entries, good until the next midnight of the login clock.</summary>
    public OfflineGameModeSaveInfo DefaultOffLineGameModeSaveInfo() => new()
    {
        SavedInfos = Data.ConvertAll(venue =>
            new SingleOffLineGameModeSaveInfo { MapId = venue.mapId, RemainEntry = venue.FreeEntryCount }),
        resetTime = DateTime.SpecifyKind(QfServer.ServerTime.Date.AddDays(1), DateTimeKind.Unspecified),
    };
}
