namespace Hokm.Scripts;

/// <summary>The saved free entries of all venues, and when they come back.</summary>
public sealed class OfflineGameModeSaveInfo
{
    public List<SingleOffLineGameModeSaveInfo> SavedInfos = [];
    public DateTime resetTime;

    public SingleOffLineGameModeSaveInfo? EntryOf(string mapId) => SavedInfos.Find(entry => entry.MapId == mapId);
}

/// <summary>One venue's free entries for today.</summary>
public sealed class SingleOffLineGameModeSaveInfo
{
    public string MapId = "";

    /// <summary>-1 once they are used up and a video has been watched for another.</summary>
    public int RemainEntry;
}
