namespace Hokm.Scripts;

/// <summary>The rules of Hokm. A trick lists its cards in the order they were played, and seats 0 and 2 are team A.</summary>
public static class HokmRules
{
    public const int Seats = 4;
    public const string TeamA = "A", TeamB = "B";

    public static int NextSeat(int seat) => (seat + 1) % Seats;

    public static int PartnerOf(int seat) => (seat + 2) % Seats;

    /// <summary>Whoever holds the led suit must follow it.</summary>
    public static bool MayPlay(CardValue card, IEnumerable<CardValue> hand, Card.KhalType? led) =>
        led is null || card.Khal == led || hand.All(held => held.Khal != led);

    /// <summary>The place in the trick of the highest trump or, without one, of the highest card of the led suit.</summary>
    public static int Winner(IReadOnlyList<CardValue> trick, Card.KhalType trump) =>
        Enumerable.Range(0, trick.Count).MaxBy(i => (trick[i].Khal == trump, trick[i].Khal == trick[0].Khal, trick[i].Value));

    /// <summary>A hand scores 1, a kot 2, and a kot against the hakem's team 3.</summary>
    public static int HandPoints(int loserTricks, bool loserIsHakem) => loserTricks > 0 ? 1 : loserIsHakem ? 3 : 2;

    /// <summary>The rank of each seat: the winning team first, and within a team whoever took more tricks.</summary>
    public static PlayerRank[] Ranks(bool teamAWon, IReadOnlyList<int> tricks)
    {
        // Each team is listed in the order that settles a tie.
        int[] winners = teamAWon ? [2, 0] : [1, 3], losers = teamAWon ? [1, 3] : [0, 2];
        var order = new[] { winners, losers }.SelectMany(team => team.OrderByDescending(seat => tricks[seat])).ToList();
        return [.. Enumerable.Range(0, Seats).Select(seat => (PlayerRank)order.IndexOf(seat))];
    }
}
