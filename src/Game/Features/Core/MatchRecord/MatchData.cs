namespace Features.Core;

/// <summary>All that the server has reported of an online match.</summary>
public sealed class MatchData
{
    public string? roomId;
    public int gameHandNumber;
    public List<UserDataClass> usersData = [];

    /// <summary>By the server's hand number, so position 0 stays empty when it counts from 1.</summary>
    public readonly List<HandDataClass> handData = [];
}

/// <summary>One hand of an online match.</summary>
public sealed class HandDataClass
{
    public CardTypeEnum trumpCard;
    public UserDataClass? hakem;
    public TeamTypeEnum winnerTeam;
    public readonly Dictionary<string, List<CardDataStruct>> userCards = [];

    /// <summary>Trick 1 is at position 0.</summary>
    public readonly List<RoundDataClass> roundsData = [];
}

/// <summary>One trick of an online match.</summary>
public sealed class RoundDataClass
{
    public readonly Dictionary<string, CardDataStruct> playedCards = [];
    public UserDataClass? winner;
}
