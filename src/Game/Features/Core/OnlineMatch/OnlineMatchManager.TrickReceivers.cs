/*
 * Reports the course of a trick: whose turn it is, which card was played and who won. The two turn
 * receivers raise the same event, so subscribers treat the first lead and later turns alike. The
 * other two write to the match record before they raise theirs. Hand and trick numbers come from
 * each message, so the receivers keep no count of their own.
 */
using System.Text.Json;

namespace Features.Core;

// The events of a trick, which the server calls a round.
public sealed partial class OnlineMatchManager
{
    /// <summary>Names the seat that leads the first trick.</summary>
    private sealed class GameStartedReceiver(OnlineMatchManager manager) : Receiver<GameStartedReceiver.Response>("game_start")
    {
        protected override void OnReceivedEvent(Response data) => manager.OnEventPlayerTurnToThrowCard?.Invoke(data.turnSeat);

        public sealed class Response : OnlineMatchResponse
        {
            public int turnSeat { get; init; }
        }
    }

    /// <summary>Names the seat that plays next.</summary>
    private sealed class NextTurnReceiver(OnlineMatchManager manager) : Receiver<NextTurnReceiver.Response>("next_turn")
    {
        protected override void OnReceivedEvent(Response data) => manager.OnEventPlayerTurnToThrowCard?.Invoke(data.turnSeat);

        public sealed class Response : OnlineMatchResponse
        {
            public int turnSeat { get; init; }
        }
    }

    /// <summary>A card that the server has accepted from a seat.</summary>
    private sealed class CardPlayedReceiver(OnlineMatchManager manager) : Receiver<CardPlayedReceiver.Response>("card_played")
    {
        protected override void OnReceivedEvent(Response data)
        {
            // The text H12 gives suit H and number 12. A missing or unreadable text gives the
            // default card, Unknown with number 0.
            var card = CardDataStruct.Parse(data.card);
            // A seat without a user throws here, and then OnEventPlayedCard is not raised.
            manager._dbWrite.Field.PlayedCard(data.currentHandNumber, data.currentRoundNumber, data.seat, card);
            manager.OnEventPlayedCard?.Invoke(data.seat, card);
        }

        public sealed class Response : OnlineMatchResponse
        {
            public int seat { get; init; }
            public string? card { get; init; }
        }
    }

    /// <summary>Names the seat that took the trick.</summary>
    private sealed class RoundWInnerReceiver(OnlineMatchManager manager) : Receiver<RoundWInnerReceiver.Response>("round_winner")
    {
        protected override void OnReceivedEvent(Response data)
        {
            // Taken apart by position, so team1 becomes team A and team2 team B. A missing score
            // stops the message before the record changes.
            var (teamA, teamB) = data.score ?? throw new JsonException("The score is missing.");
            manager._dbWrite.Field.RoundResult(data.currentHandNumber, data.currentRoundNumber, data.winner, teamA, teamB);
            // The event carries no winner. Subscribers can ask GetCurrentRoundScore, which already
            // counts this trick.
            manager.OnEventRoundEnded?.Invoke();
        }

        public sealed record scoreClass(int team1, int team2);

        public sealed class Response : OnlineMatchResponse
        {
            public int winner { get; init; }
            public scoreClass? score { get; init; }
        }
    }
}
