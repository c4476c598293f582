using Features.KingPass;

namespace Hokm.Tests;

// Playing a match by clicks.
public partial class Visitor
{
    // A match is mostly waiting, so its frames are long ones.
    private const float LongFrame = 0.1f;
    private const double LongestMatch = 3600;

    public GameManager Game => Entered(() => GameManager.Instance);

    /// <summary>The player's own seat.</summary>
    public Player Seat => Game.player[0];

    /// <summary>Ends a new player's gift of the Zadur Azev, and with it the bonus on his matches.</summary>
    public void EndPass() =>
        Entered(() => QfLocator.Resolve<KingsPassManager>()).SetExpirationTime(QfServer.ServerTime.AddDays(-1));

    /// <summary>From the lobby to the table of a venue that needs no video.</summary>
    public void StartMatch(string mapId = "golestan")
    {
        TapVenue(mapId);
        WatchUntil(() => Game.IsUserPlaying);
    }

    /// <summary>Lets the match run without touching anything.</summary>
    public void WatchUntil(Func<bool> condition) => RunMatch(condition, () => { });

    /// <summary>Chooses trumps and plays cards, as well as a computer player would, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition) => RunMatch(condition, () =>
    {
        if (Ui.hokmChoice.Active)
            Click($"TrumpChoice/{AiRules.ChooseTrump(Card.Faces(Seat.hand.Cards))}");
        else if (Seat.isMyTurn)
            Play(AiManager.CardFor(Seat));
    });

    /// <summary>Plays up to the player's next turn, and lets his cards settle.</summary>
    public void AwaitTurn()
    {
        PlayUntil(() => Seat.isMyTurn);
        Wait(2);
    }

    /// <summary>Selects a card with one click and plays it with another.</summary>
    public void Play(Card card)
    {
        if (!card.isSelect)
            Click(card.Node);
        Click(card.Node);
    }

    /// <summary>Plays the match to its result panel, and answers whether it was won.</summary>
    public bool PlayToResult()
    {
        PlayUntil(() => Game.gameResult.Node.Active);
        return Game.gameResult.winHeader.Active;
    }

    /// <summary>Sets the score so that the match ends after the next trick, won or lost.</summary>
    public void RigLastTrick(bool win)
    {
        PlayUntil(() => Game.GameOn);
        var (winner, loser) = win ? (Game.ATeam, Game.BTeam) : (Game.BTeam, Game.ATeam);
        (winner.GameScore, winner.RoandScore, loser.RoandScore) = (Game.CurrentGameInfo.winCondition - 1, Game.winRoundConditionNum, 1);
    }

    /// <summary>The short way to the result panel.</summary>
    public void FinishMatch(bool win)
    {
        RigLastTrick(win);
        Assert.Equal(win, PlayToResult());
    }

    public void LeaveMatch() => Click("TableSettings", "Leave", "Question/Yes");

    /// <summary>Continues from the result panel, and waits until the rewards have flown into the lobby.</summary>
    public void CollectRewards()
    {
        Click("Result/Continue");
        Find("Lobby");
        Wait(7);
        Settle();
    }

    private void RunMatch(Func<bool> condition, Action act)
    {
        for (var deadline = Entered(() => Time.Now) + LongestMatch; !condition(); Step(1, LongFrame))
        {
            Assert.True(Time.Now < deadline, "The match never got there.");
            act();
            if (condition())
                return;
        }
    }
}
