namespace Hokm.Scripts;

/// <summary>The venues, in the carousel's order.</summary>
public sealed class GameOffLinMapModel : LocatorModel
{
    public List<OffLinMapModel> Data = [];

    public OffLinMapModel? MapData(string mapId) => Data.Find(venue => venue.mapId == mapId);

    public OffLinMapModel? MapDataBaseOnOldId(string oldMapId) => Data.Find(venue => venue.OldMapID == oldMapId);
}
