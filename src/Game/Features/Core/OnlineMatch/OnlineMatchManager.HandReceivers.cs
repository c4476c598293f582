/*
 * Turns the server's messages about a hand into writes to the match record and events of
 * OnlineMatchManager. Each receiver listens for one event name and gets the payload as its own
 * Response, whose hand number decides where the write goes. OnlineMatchManager creates and
 * registers a new set for every connection. A write that throws also keeps the event from being
 * raised.
 */
using System.Text.Json;

namespace Features.Core;

// The events that open and close a hand. The record is written first, so that subscribers can read it.
public sealed partial class OnlineMatchManager
{
    /// <summary>Names the hand's hakem.</summary>
    private sealed class HakemSelectedReceiver(OnlineMatchManager manager) : Receiver<HakemSelectedReceiver.Response>("hakem_selected")
    {
        protected override void OnReceivedEvent(Response data)
        {
            manager._dbWrite.Field.SetHakem(data.currentHandNumber, data.hakemSeat);
            manager.OnEventHakemSelected?.Invoke(data.hakemSeat);
        }

        public sealed class Response : OnlineMatchResponse
        {
            public int hakemSeat { get; init; }
        }
    }

    /// <summary>The player's own cards.</summary>
    private sealed class CardsDealtReceiver(OnlineMatchManager manager) : Receiver<CardsDealtReceiver.Response>("cards_dealt")
    {
        protected override void OnReceivedEvent(Response data)
        {
            // An absent list is refused before anything is written, while an empty one is stored
            // as it is.
            var cards = data.cards ?? throw new JsonException("The cards are missing.");
            // The message names no player, so the cards are filed under the account ID, the same
            // name by which UserDataClass.IsOwner knows the player.
            manager._dbWrite.Field.DealUserCards(data.currentHandNumber, QfServer.AccountId, cards);
        }

        public sealed class Response : OnlineMatchResponse
        {
            public List<string>? cards { get; init; }
            public int hakemSeat { get; init; }
            public List<string>? hakemDraws { get; init; }
        }
    }

    /// <summary>Asks the player, as hakem, for the trump.</summary>
    private sealed class ChooseTrumpReceiver(OnlineMatchManager manager) : Receiver<ChooseTrumpReceiver.Response>("choose_trump")
    {
        /// <summary>
        /// Nothing is recorded yet. The answer goes out through UserChooseTrump, and the record
        /// changes only when trump_selected arrives.
        /// </summary>
        protected override void OnReceivedEvent(Response data) =>
            manager.OnEventRequestFromPlayerToChooseTrump?.Invoke();

        public sealed class Response : OnlineMatchResponse;
    }

    /// <summary>Names the hand's trump.</summary>
    private sealed class TrumpSelectedReceiver(OnlineMatchManager manager) : Receiver<TrumpSelectedReceiver.Response>("trump_selected")
    {
        protected override void OnReceivedEvent(Response data)
        {
            manager._dbWrite.Field.SetTrump(data.currentHandNumber, data.suit);
            manager.OnEventTrumpSelected?.Invoke(data.suit);
        }

        public sealed class Response : OnlineMatchResponse
        {
            public CardTypeEnum suit { get; init; }
        }
    }

    /// <summary>Scores the hand and names the next hakem.</summary>
    private sealed class HandEndedReceiver(OnlineMatchManager manager) : Receiver<HandEndedReceiver.Response>("hand_end")
    {
        protected override void OnReceivedEvent(Response data)
        {
            var score = data.turnScore ?? throw new JsonException("The turnScore is missing.");
            // This also opens the next hand with its hakem. Subscribers to OnEventHandEnded
            // therefore find this hand in GetTeamScore, but GetCurrentTrump and
            // GetCurrentRoundScore already speak of the next one.
            manager._dbWrite.Field.HandResult(data.currentHandNumber, data.newHakemSeat, score.team1, score.team2);
            manager.OnEventHandEnded?.Invoke(data.pointsAwarded);
        }

        public sealed record TeamScoreClass(int team1, int team2);

        public sealed class Response : OnlineMatchResponse
        {
            public int pointsAwarded { get; init; }
            public int newHakemSeat { get; init; }
            public TeamScoreClass? turnScore { get; init; }
        }
    }
}
