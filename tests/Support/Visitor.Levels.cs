namespace Hokm.Tests;

public partial class Visitor
{
    /// <summary>Comes back to the lobby as a player of some experience, with the rewards of some levels still waiting.</summary>
    public void ReturnAtLevel(int level, int xp = 0, params int[] unclaimed)
    {
        Saved.ResetPlayerXp(xp);
        Saved.ChangeUnClaimedLevels(new LevelPassClaimStatus { UnClaimedLevel = [.. unclaimed] });
        ProfileDataManager.Instance.RegisterLevelChange(level);
        ProfileDataManager.Instance.UpdateProfileData(true);
        Settle();
        Restart();
    }

    /// <summary>Opens the carousel, turns it to a venue and taps it.</summary>
    public void TapVenue(string mapId)
    {
        TurnTo(mapId);
        Click($"Venues/{mapId}");
    }

    public void TurnTo(string mapId)
    {
        if (!Shows("Venues"))
            Click("Lobby/Play");
        var (carousel, page) = (Ui.offlineGameParent, Ui.OffLinMapViews.FindIndex(card => card.MapInfo.mapId == mapId));
        for (Wait(0.6); carousel.Page != page; Wait(0.5))
            Click(carousel.Page < page ? "Venues/Next" : "Venues/Previous");
    }
}
