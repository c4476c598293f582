/*
 * Stores what the server's events report and answers questions about it. The writing methods reach
 * their place through Hand and Round, which check the number and let Reach lengthen the list. The
 * getters add nothing and fall back to a default. Start must run before the first write, because
 * it creates Data from the setup in GameSetupDto. Scores are counted from the recorded winners.
 */
namespace Features.Core;

/// <summary>Keeps the record of an online match in memory, for as long as the match's scene lasts.</summary>
public sealed class MatchDataBaseManager : Component, IService, IDbWrite, IDbRead
{
    // The lists grow to whatever number an event names, so numbers beyond any real match are refused.
    private const int LastHandNumber = 100, LastRoundNumber = 13;
    private const int UsualHandCount = 7;

    private readonly LocatorField<GameSetupDto> _gameSetup = new();

    /// <summary>Null until the component starts.</summary>
    public MatchData? Data { get; private set; }

    private MatchData Started => Data ?? throw new InvalidOperationException("The match record has not started.");
    /// <summary>
    /// The highest hand opened so far, which need not have been played. After HandResult for hand 3
    /// this is hand 4, so the trump reads Unknown and the trick counts 0 until new events arrive.
    /// </summary>
    private HandDataClass? LastHand => Data?.handData.LastOrDefault();
    private UserDataClass? OwnUser => Data?.usersData.Find(user => user.IsOwner);

    public bool IsServiceGlobal() => false;

    public void SetRoomId(string roomId) => Started.roomId = roomId;

    public void DealUserCards(int handNumber, string username, IEnumerable<string> cards) =>
        Hand(handNumber).userCards[username] = [.. cards.Select(CardDataStruct.Parse)];

    public void SetHakem(int handNumber, int hakemSeat) => Hand(handNumber).hakem = UserAt(hakemSeat);

    public void SetTrump(int handNumber, CardTypeEnum trumpType) => Hand(handNumber).trumpCard = trumpType;

    public void PlayedCard(int handNumber, int roundNumber, int playerSeat, CardDataStruct playedCard)
    {
        // The seat is checked before Round is called, so a refused card does not lengthen the
        // lists.
        var user = UserAt(playerSeat) ?? throw new ArgumentOutOfRangeException(nameof(playerSeat), playerSeat, "Nobody sits there.");
        Round(handNumber, roundNumber).playedCards[user.username] = playedCard;
    }

    public void RoundResult(int handNumber, int roundNumber, int winnerSeat, int teamARoundScore, int teamBRoundScore) =>
        Round(handNumber, roundNumber).winner = UserAt(winnerSeat);

    /// <summary>The next hakem always comes from the team that won.</summary>
    public void HandResult(int handNumber, int newHakemSeat, int teamAHandScore, int teamBHandScore)
    {
        // Stricter than the check in Hand, because the next hand is written too. Hand 100 would
        // store its winner and then fail on 101.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(handNumber, LastHandNumber);
        // The winner follows from the seat: a new hakem on seat 2 means team A, on seat 3 team B.
        Hand(handNumber).winnerTeam = UserDataClass.TeamOf(newHakemSeat);
        SetHakem(handNumber + 1, newHakemSeat);
    }

    public string GetRoomId() => Data?.roomId ?? "";
    public CardTypeEnum GetCurrentTrump() => LastHand?.trumpCard ?? CardTypeEnum.Unknown;
    /// <summary>
    /// Unplayed hands, and an empty position 0, have the winner Unknown and so add nothing to A or
    /// B.
    /// </summary>
    public int GetTeamScore(TeamTypeEnum team) => Data?.handData.Count(hand => hand.winnerTeam == team) ?? 0;
    public int GetTeamScore(int userSeat) => UserAt(userSeat) is { } user ? GetTeamScore(user.Team) : 0;
    public int GetPlayerSeat() => OwnUser?.seat ?? 0;
    public string? GetHakemUsername() => LastHand?.hakem?.username;
    public int GetCurrentRoundScore(TeamTypeEnum team) => LastHand?.roundsData.Count(round => round.winner?.Team == team) ?? 0;
    public TeamTypeEnum GetPlayerTeam() => OwnUser?.Team ?? TeamTypeEnum.Unknown;
    public int GetGameMaximumHandNumber() => Data?.gameHandNumber ?? UsualHandCount;
    public List<UserDataClass> GetUsersData() => [.. Data?.usersData ?? []];

    /// <summary>
    /// The users are copied into a new list, so players later added to or removed from the setup do
    /// not change the record.
    /// </summary>
    protected override void Start() => Data = _gameSetup.Field.GetGameData() is { } setup
        ? new MatchData { roomId = setup.roomId, gameHandNumber = setup.gameHandNumber, usersData = [.. setup.users] }
        : new MatchData();

    /// <summary>
    /// Fills the gap with empty items. Index 3 in a list of one item adds three and returns the
    /// last.
    /// </summary>
    private static T Reach<T>(List<T> list, int index) where T : new()
    {
        while (list.Count <= index)
            list.Add(new T());
        return list[index];
    }

    private UserDataClass? UserAt(int seat) => Data?.usersData.Find(user => user.seat == seat);

    private HandDataClass Hand(int handNumber)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(handNumber);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(handNumber, LastHandNumber);
        return Reach(Started.handData, handNumber);
    }

    /// <summary>
    /// Tricks 1 to 13 map to positions 0 to 12. The trick number is checked before Hand runs, so a
    /// refused one opens no hand.
    /// </summary>
    private RoundDataClass Round(int handNumber, int roundNumber)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(roundNumber);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(roundNumber, LastRoundNumber);
        return Reach(Hand(handNumber).roundsData, roundNumber - 1);
    }
}
