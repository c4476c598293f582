namespace Features.Core;

/// <summary>The read side of an online match's record. Reads never fail: what is missing reads as empty, zero or unknown.</summary>
public interface IDbRead
{
    string GetRoomId();
    CardTypeEnum GetCurrentTrump();

    /// <summary>The hands that the team has won.</summary>
    int GetTeamScore(TeamTypeEnum team);

    int GetTeamScore(int userSeat);
    int GetPlayerSeat();
    string? GetHakemUsername();

    /// <summary>The tricks that the team has taken in the latest hand.</summary>
    int GetCurrentRoundScore(TeamTypeEnum team);

    TeamTypeEnum GetPlayerTeam();
    int GetGameMaximumHandNumber();
    List<UserDataClass> GetUsersData();
}
