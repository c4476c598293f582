namespace Hokm.Scripts;

/// <summary>The saved list of the levels that were reached and whose reward still waits.</summary>
public sealed class LevelPassClaimStatus
{
    public List<int> UnClaimedLevel = [];
}
