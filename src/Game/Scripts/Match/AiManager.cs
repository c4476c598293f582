namespace Hokm.Scripts;

/// <summary>Takes the computer seats' turns, and chooses the trump when the human does not.</summary>
public sealed class AiManager : Singleton<AiManager>
{
    public static AiManager instance => Instance;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Mostly brisk and now and then slow, like a person.</summary>
    public static float DelayTime() => Chance.Range(1, 101) switch
    {
        < 40 => Chance.Range(0.5f, 1.3f),
        < 65 => Chance.Range(0.8f, 2f),
        < 90 => Chance.Range(1.5f, 5f),
        < 95 => Chance.Range(3f, 6f),
        _ => Chance.Range(5f, 11f),
    };

    /// <summary>One decision: the trump while there is none, otherwise a card for the active seat.</summary>
    public static IEnumerator AiPlayCard(bool dontDely)
    {
        if (!Game.IsUserPlaying)
            yield break;
        if (!Game.isHokmed)
        {
            var trump = AiRules.ChooseTrump(Card.Faces(Game.Hakem.hand.Cards));
            yield return Wait.Seconds(1);
            UIManager.Instance.hokmChoiceCards[(int)trump].ChoiceHokm();
            yield break;
        }
        yield return Wait.Seconds(dontDely ? 0.1f : DelayTime());
        if (Game.activePlayer is { cards.Count: > 0 } seat)
            CommadPlayCard(CardFor(seat));
    }

    public static void CommadPlayCard(Card card)
    {
        if (card.playerIndex == 0)
            Log.Info($"NotHandelingPlay becusOf CardOnerIndex {card.playerIndex.Digits()}");
        else
            Game.PlayCard(card);
    }

    /// <summary>The card that a computer player would play from this seat now.</summary>
    public static Card CardFor(Player seat)
    {
        var trick = Game.CurrentTrick;
        var choice = AiRules.ChooseCard(new AiPosition(Card.Faces(seat.cards), Game.Trump, Card.Faces(trick))
        {
            Gone = Card.Faces(Game.playedCards.SkipLast(trick.Count)),
            Tricks = (Game.ATeam.RoandScore, Game.BTeam.RoandScore),
            TrumpsDealt = seat.hokmCount,
            PartnerNeedsTrumps = FindFriend(seat).needHokm,
            PartnerBroke = seat.friendBreakKhal.ConvertAll(card => card.khal),
            OpponentsBroke = seat.opponentBreakKhal.ConvertAll(card => card.khal),
        });
        return seat.cards.First(card => card.Face == choice);
    }

    private static Player FindFriend(Player seat) => Game.player[HokmRules.PartnerOf(seat.index)];
}
