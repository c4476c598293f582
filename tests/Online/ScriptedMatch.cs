/*
 * Joins a real online client to a scripted socket server and walks them through a match. The
 * constructor subscribes to the client's events and notes each as a short text in told. TakeASeat
 * must come first; PlayHand then emits the events of one hand. After each group of events, Expect
 * compares the notes with those wanted and empties the list.
 */
using Features.Core;

namespace Hokm.Tests;

/// <summary>The online client facing a scripted server. Each step checks the notifications that it must raise.</summary>
internal sealed class ScriptedMatch : IDisposable
{
    /// <summary>
    /// The position is the seat, so "me" sits at 1 and belongs to team B together with "dara" at 3.
    /// </summary>
    public static readonly string[] Players = ["ava", "me", "bot", "dara"];

    private readonly List<string> told = [];

    public ScriptedMatch()
    {
        // Server is set by its initializer, which runs before this body, so its address is ready
        // here.
        Stage = OnlineStage.WithAccount(Server.Address);
        var manager = Stage.Manager;
        manager.OnEventSocketConnected += () => Note("connected");
        manager.OnEventSocketDisconnected += () => Note("disconnected");
        manager.OnEventNewUserJoinToRoom += name => Note("joined", name);
        manager.OnEventAUserLeftRoom += name => Note("left", name);
        manager.OnEventMatchStarted += () => Note("started");
        manager.OnEventMatchCanceled += () => Note("canceled");
        manager.OnEventHakemSelected += seat => Note("hakem", seat);
        manager.OnEventRequestFromPlayerToChooseTrump += () => Note("choose");
        manager.OnEventTrumpSelected += suit => Note("trump", suit);
        manager.OnEventPlayerTurnToThrowCard += seat => Note("turn", seat);
        manager.OnEventPlayedCard += (seat, card) => Note("played", seat, card);
        manager.OnEventRoundEnded += () => Note("trick");
        manager.OnEventHandEnded += points => Note("hand", points);
    }

    public ScriptedSocketServer Server { get; } = new();
    public OnlineStage Stage { get; }
    public MatchDataBaseManager Record => QfLocator.Resolve<MatchDataBaseManager>();

    public void Dispose()
    {
        Stage.Dispose();
        Server.Dispose();
    }

    /// <summary>
    /// Waits until enough notes have come, then demands the exact list. A surplus note fails here
    /// or, if it comes later, in the next call.
    /// </summary>
    public void Expect(params string[] notifications)
    {
        Stage.Until(() => told.Count >= notifications.Length);
        Assert.Equal(notifications, told);
        told.Clear();
    }

    public void TakeASeat()
    {
        Stage.StartMatchMaking();
        Expect("connected");
        ListRoom("r1", "ava", "me", "sam");
        // Moving to another room announces all four players again, even the two already known, but
        // only "sam" as having left.
        ListRoom("r2", Players);
        Server.Emit("match_start", new { });
        Expect(["joined ava", "joined me", "joined sam", .. Players.Select(name => "joined " + name), "left sam", "started"]);
        // The handlers were attached once, in the constructor, so they must go on working after
        // the scene is loaded again.
        SceneManager.Load(SceneIndex.OnlineMatch);
        Stage.Step();
    }

    public void PlayHand(int currentHandNumber, int winner)
    {
        var score = new { team1 = 0, team2 = 0 };
        Server.Emit("hakem_selected", new { currentHandNumber, hakemSeat = 3 });
        // The last card cannot be read, which must not stop the deal. Dealing raises no
        // notification.
        Server.Emit("cards_dealt", new { currentHandNumber, cards = new[] { "S1", "H12", "??" } });
        Server.Emit("choose_trump", new { currentHandNumber });
        // The server may name the suit by letter or by number. Both forms must be announced as S.
        Server.Emit("trump_selected", new { currentHandNumber, suit = winner == 1 ? "S" : (object)4 });
        Server.Emit("game_start", new { currentHandNumber, turnSeat = 3 });
        Expect("hakem 3", "choose", "trump S", "turn 3");

        for (var currentRoundNumber = 1; currentRoundNumber <= 7; currentRoundNumber++)
        {
            // In round 3 the seats play H3, D3, C3 and S3. They go in seat order whoever has the
            // turn, as the client does not check that.
            var cards = "HDCS".Select(suit => suit + currentRoundNumber.Digits()).ToArray();
            for (var seat = 0; seat < 4; seat++)
                Server.Emit("card_played", new { currentHandNumber, currentRoundNumber, seat, card = cards[seat] });
            Server.Emit("round_winner", new { currentHandNumber, currentRoundNumber, winner, score });
            Server.Emit("next_turn", new { turnSeat = winner });
            Expect([.. cards.Select((card, seat) => $"played {seat} {card}"), "trick", $"turn {winner}"]);
        }
        Assert.Equal((CardTypeEnum.S, "dara"), (Record.GetCurrentTrump(), Record.GetHakemUsername()));
        // The score sent with each round is zero, so the 7 must come from counting the rounds won
        // by seat 1.
        Assert.Equal(winner == 1 ? 7 : 0, Record.GetCurrentRoundScore(TeamTypeEnum.B));

        Server.Emit("hand_end", new { currentHandNumber, pointsAwarded = 2, newHakemSeat = winner, turnScore = score });
        Expect("hand 2");
        // The end of a hand clears the trump and already names the next hakem, here the winner's
        // seat.
        Assert.Equal((CardTypeEnum.Unknown, Players[winner]), (Record.GetCurrentTrump(), Record.GetHakemUsername()));
    }

    /// <summary>
    /// Joins the words with spaces, so seat 0 playing H7 becomes "played 0 H7".
    /// </summary>
    private void Note(params object[] words) => told.Add(string.Join(' ', words));

    private void ListRoom(string roomId, params string[] names) =>
        Server.Emit("room_update", new { roomId, players = names.Select((username, seat) => new { username, seat }) });
}
