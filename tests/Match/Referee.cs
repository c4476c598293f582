/*
 * Referees a running match from outside the game's own logic. In LateUpdate it opens a hand with
 * BeginHand, feeds each newly played card to See, and closes the hand with EndHand, comparing its
 * own tricks and points with the game's on the way. Teams follow from seat numbers: even seats are
 * team A, odd ones team B.
 */
namespace Hokm.Tests;

/// <summary>Watches the table every frame, keeps its own score, and fails the test on anything against the rules.</summary>
public sealed class Referee : Component
{
    private readonly List<(int Seat, CardValue Card)> trick = [];
    private readonly HashSet<int> askedForTrumps = [];
    /// <summary>
    /// Null between hands. Otherwise the cards that each seat still holds by the referee's own
    /// count.
    /// </summary>
    private List<CardValue>[]? hands;
    private int[] tricks = [0, 0];
    /// <summary>
    /// The index of the next card to check in playedCards, and the seat that must play it.
    /// </summary>
    private int seen, due;
    private int? nextHakem;

    /// <summary>The points of teams A and B in the latest match.</summary>
    public int[] Points { get; private set; } = [0, 0];

    public int HandsPlayed { get; private set; }

    private static GameManager Game => GameManager.Instance;

    public static Referee Watching(Visitor player) => player.Game.Node.AddComponent(new Referee());

    protected override void LateUpdate()
    {
        // Forgetting the hakem makes the next hand count as the first of a new match. Points stay,
        // so a test can read them after the end.
        if (!Game.IsUserPlaying)
        {
            (hands, nextHakem) = (null, null);
            Assert.DoesNotContain(Game.player, seat => seat.isMyTurn);
            return;
        }
        if (hands is null && Game.GameOn)
            BeginHand();
        // Several cards may have come since the last frame, and the last of a hand must be counted
        // before EndHand runs.
        while (hands is not null && seen < Game.playedCards.Count)
            See(Game.playedCards[seen++]);
        if (hands is not null && !Game.GameOn)
            EndHand();

        var playIsOpen = hands is not null && tricks.Max() < 7;
        Assert.All(Game.player.Where(seat => seat.isMyTurn), seat => Assert.True(playIsOpen && seat.index == due));
    }

    private void BeginHand()
    {
        hands = Array.ConvertAll(Game.player, seat => Card.Faces(seat.cards).ToList());
        Assert.All(hands, hand => Assert.Equal(13, hand.Count));
        Assert.Equal(52, hands.SelectMany(hand => hand).Distinct().Count());
        Assert.Equal(52,
            UIManager.Instance.table.FindComponents<Card>().Count(card => card is { value: > 0, Node.ActiveInHierarchy: true }));
        // In the first hand the hakem is the one seat that drew an ace.
        Assert.Equal(nextHakem ?? Game.player.Single(seat => seat.hokmChoiceCards.Exists(card => card.value == 14)).index, Game.hakemNum);
        if (nextHakem is null)
            Points = [0, 0];
        (tricks, seen, due) = ([0, 0], 0, Game.hakemNum);
        trick.Clear();
        askedForTrumps.Clear();
    }

    private void See(Card card)
    {
        var (hand, led) = (hands![due], trick.Count == 0 ? card.khal : trick[0].Card.Khal);
        Assert.True(hand.Remove(card.Face), "A card was played out of turn.");
        Assert.True(card.khal == led || hand.TrueForAll(held => held.Khal != led), "The led suit was not followed.");
        // Leading trumps counts as asking for them only in the first four tricks.
        if (trick.Count == 0 && led == Game.Trump && tricks.Sum() <= 3)
            askedForTrumps.Add(due);
        Assert.Equal(askedForTrumps.Contains(due), Game.player[due].needHokm);
        trick.Add((due, card.Face));
        due = (due + 1) % 4;
        if (trick.Count < 4)
            return;
        // With these offsets a trump 2 scores 102 and beats the led ace at 14, while an ace of
        // another suit falls to -86. The winner leads next.
        due = trick.MaxBy(play => play.Card.Value + (play.Card.Khal == Game.Trump ? 100 : play.Card.Khal == led ? 0 : -100)).Seat;
        tricks[due % 2]++;
        trick.Clear();
    }

    private void EndHand()
    {
        // The last trick's winner is still in due. A beaten hakem passes the role to the next
        // seat, from 3 round to 0.
        var (winner, hakemLost) = (due % 2, due % 2 != Game.hakemNum % 2);
        Assert.Equal(7, tricks[winner]);
        Points[winner] += tricks[1 - winner] > 0 ? 1 : hakemLost ? 3 : 2;
        Assert.Equal(tricks, new[] { Game.ATeam.RoandScore, Game.BTeam.RoandScore });
        Assert.Equal(Points, new[] { Game.ATeam.GameScore, Game.BTeam.GameScore });
        Assert.Equal(Points,
            new[] { UIManager.Instance.AScoreFlags, UIManager.Instance.BScoreFlags }.Select(flags => flags.Count(flag => flag.Active)));
        (hands, nextHakem) = (null, (Game.hakemNum + (hakemLost ? 1 : 0)) % 4);
        HandsPlayed++;
    }
}
