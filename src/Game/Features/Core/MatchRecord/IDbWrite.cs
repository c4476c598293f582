namespace Features.Core;

/// <summary>The write side of an online match's record. A write that cannot be placed throws and stores nothing.</summary>
public interface IDbWrite
{
    void SetRoomId(string roomId);
    void DealUserCards(int handNumber, string username, IEnumerable<string> cards);
    void SetHakem(int handNumber, int hakemSeat);
    void SetTrump(int handNumber, CardTypeEnum trumpType);
    void PlayedCard(int handNumber, int roundNumber, int playerSeat, CardDataStruct playedCard);
    void RoundResult(int handNumber, int roundNumber, int winnerSeat, int teamARoundScore, int teamBRoundScore);
    void HandResult(int handNumber, int newHakemSeat, int teamAHandScore, int teamBHandScore);
}
