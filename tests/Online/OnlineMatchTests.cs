/*
 * Checks the online client against a scripted server: what it sends, what it announces and what it
 * records. ScriptedMatch supplies both ends and the list of notifications, and Expect fails on any
 * that are missing, extra or out of order. Between them the tests cover a full match, events that
 * make no sense, repeated starts and dropped links, and the reading of card texts.
 */
using Features.Core;
using static Hokm.Tests.ScriptedSocketServer;

namespace Hokm.Tests;

public class OnlineMatchTests
{
    [Fact]
    public void AWholeMatchLeavesItsNotificationsAndItsRecord()
    {
        using var match = new ScriptedMatch();
        var (stage, server) = (match.Stage, match.Server);
        match.TakeASeat();
        for (var hand = 1; hand <= 3; hand++)
            match.PlayHand(hand, winner: hand == 2 ? 2 : 1);
        // Neither this event nor the error below may raise a notification, or the Expect that
        // follows would find more than its two.
        server.Emit("game_end", new { pointsAwarded = 3 });
        server.Emit("error", new { message = "Too late" });
        stage.Manager.UserChooseTrump(CardTypeEnum.S).Forget();
        stage.Manager.UserPlayCardTrump(new CardDataStruct(CardTypeEnum.H, 12)).Forget();
        stage.Manager.CancelMatchRequest().Forget();
        // The three requests are not awaited, so the test waits until the server has them, with
        // the joining packet as the first of four.
        stage.Until(() => server.Heard.Count == 4);
        server.Emit("cancel_match_response", new { });
        match.Expect("canceled", "disconnected");

        Assert.Equal(
            [
                Packet("create_or_join_room"), Packet("trump_chosen", """{"roomId":"r1","suit":"S"}"""),
                Packet("play_card", """{"roomId":"r1","card":"H12"}"""), Packet("cancel_match", """{"roomId":"r1"}"""),
            ], server.Heard);
        Assert.DoesNotContain(stage.Log, line => line.Contains("Dropped"));
        var record = match.Record;
        // Seat 1 wins hands 1 and 3 for team B and seat 2 wins hand 2 for team A. Seat 3 belongs
        // to team B and so gets its score.
        Assert.Equal((1, 2), (record.GetTeamScore(TeamTypeEnum.A), record.GetTeamScore(userSeat: 3)));
        Assert.Equal((1, TeamTypeEnum.B, 2), (record.GetPlayerSeat(), record.GetPlayerTeam(), record.GetGameMaximumHandNumber()));
        Assert.Equal(ScriptedMatch.Players, record.GetUsersData().Select(user => user.username));
        // Hands are numbered from 1, so index 0 stays empty. The end of hand 3 leaves an empty
        // place for a fourth.
        Assert.Equal([0, 7, 7, 7, 0], record.Data!.handData.Select(hand => hand.roundsData.Count));
        var second = record.Data.handData[2];
        // S1 is an ace and counts 14, and the unreadable card is kept with value 0.
        Assert.Equal([14, 12, 0], second.userCards["me"].Select(card => card.value));
        // Rounds are stored from index 0, so 6 is the seventh.
        Assert.Equal(["ava H7", "me D7", "bot C7", "dara S7"], second.roundsData[6].playedCards.Select(p => $"{p.Key} {p.Value}"));
    }

    [Fact]
    public void EventsThatFitNoMatchStoreAndRaiseNothing()
    {
        using var match = new ScriptedMatch();
        var (stage, server) = (match.Stage, match.Server);
        match.TakeASeat();
        (string Name, object Payload)[] unfit =
        [
            ("hakem_selected", new { currentHandNumber = -1 }),
            ("trump_selected", new { currentHandNumber = int.MaxValue, suit = "H" }),
            ("hand_end", new { currentHandNumber = 100, turnScore = new { } }),
            ("hand_end", new { currentHandNumber = 1 }),
            ("cards_dealt", new { currentHandNumber = 1 }),
            ("card_played", new { currentHandNumber = 1, currentRoundNumber = 1, seat = 9, card = "H2" }),
            ("card_played", new { currentHandNumber = 1, currentRoundNumber = 0, seat = 1, card = "H2" }),
            ("round_winner", new { currentHandNumber = 1, currentRoundNumber = 14, score = new { } }),
            ("room_update", new { roomId = "r1" }),
        ];

        // The events carry hand numbers out of range, a seat 9 among four, rounds 0 and 14, or
        // lack fields they need. Each must be dropped on its own without disturbing the next.
        Array.ForEach(unfit, sent => server.Emit(sent.Name, sent.Payload));
        // A valid event sent last: once its notification arrives alone, the ones before it have
        // been handled in silence.
        server.Emit("next_turn", new { turnSeat = 2 });
        match.Expect("turn 2");

        Assert.Empty(match.Record.Data!.handData);
        Assert.Equal(unfit.Length, stage.Log.Count(line => line.Contains("Dropped")));
    }

    [Fact]
    public void ANewStartEndsTheOneBeforeAndWorksAfterADrop()
    {
        using var match = new ScriptedMatch();
        var (stage, server) = (match.Stage, match.Server);
        match.TakeASeat();
        // The second start overtakes the first, so only one new link opens and only one more
        // joining packet is sent.
        stage.StartMatchMaking();
        stage.StartMatchMaking();
        match.Expect("disconnected", "connected");
        stage.Until(() => server.OpenLinks == 1 && server.Heard.Count == 2);

        server.Drop();
        match.Expect("disconnected");
        stage.StartMatchMaking();
        match.Expect("connected");
        // Waiting for at least three lets a surplus packet reach the final comparison and fail
        // there.
        stage.Until(() => server.Heard.Count >= 3);
        server.Emit("cancel_match_response", new { });
        match.Expect("canceled", "disconnected");

        Assert.Equal(Enumerable.Repeat(Packet("create_or_join_room"), 3), server.Heard);
    }

    /// <summary>
    /// The suit may be a letter or a digit, so 112 reads as H12. A text that cannot be read gives
    /// value 0, and such a card does not even equal its own text.
    /// </summary>
    [Theory]
    [InlineData("H12", "H12", 12), InlineData("S1", "S1", 14), InlineData("112", "H12", 12)]
    [InlineData("H", "Unknown0", 0), InlineData("h5", "Unknown0", 0), InlineData("Hx", "Unknown0", 0), InlineData(null, "Unknown0", 0)]
    public void CardsAreReadFromTheirTexts(string? text, string written, float value)
    {
        var card = CardDataStruct.Parse(text);
        Assert.Equal((written, value, value > 0), (card.ToString(), card.value, card.IsEqual(text)));
    }
}
