namespace Hokm.Scripts;

/// <summary>One player on the board. The score is in cups.</summary>
public sealed record LeaderBoardRowData(ProfileData Profile, int Rank, int Score, bool IsAccountOwner = false)
{
    public LeaderBoardRowData(LeaderBoardRowDataClass row) : this(new ProfileData(row.profile ?? new()), row.rank, row.score) { }

    /// <summary>The player's place in a closed period, of which the server keeps no score.</summary>
    public LeaderBoardRowData(LeaderBoardResultData result) : this(ProfileDataManager.Instance.PlayerProfile, result.Rank, 0) { }
}
