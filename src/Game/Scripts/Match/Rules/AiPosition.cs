namespace Hokm.Scripts;

/// <summary>All that a computer player knows when it must play.</summary>
/// <param name="Hand">In the order the cards were dealt.</param>
/// <param name="Trick">The cards on the table, the lead first.</param>
public sealed record AiPosition(IReadOnlyList<CardValue> Hand, Card.KhalType Trump, IReadOnlyList<CardValue> Trick)
{
    /// <summary>The cards of this hand's earlier tricks.</summary>
    public IReadOnlyList<CardValue> Gone { get; init; } = [];

    /// <summary>The tricks each team has taken in this hand.</summary>
    public (int A, int B) Tricks { get; init; }

    public int TrumpsDealt { get; init; }

    /// <summary>The partner led a trump early in the hand.</summary>
    public bool PartnerNeedsTrumps { get; init; }

    public IReadOnlyList<Card.KhalType> PartnerBroke { get; init; } = [];
    public IReadOnlyList<Card.KhalType> OpponentsBroke { get; init; } = [];

    public int CardsCount => Hand.Count;
    public int SumRound => Tricks.A + Tricks.B;
    public bool LastRound => Tricks.A == 6 || Tricks.B == 6;

    public bool IsSecond => Trick.Count == 1;
    public bool IsThird => Trick.Count == 2;
    public bool IsLast => Trick.Count == 3;
    public bool PartnerLeads => HokmRules.Winner(Trick, Trump) == Trick.Count - 2;

    public Card.KhalType Led => Trick[0].Khal;

    /// <summary>The highest value of the led suit on the table.</summary>
    public int TableHigh => Trick.Where(card => card.Khal == Led).Max(card => card.Value);

    /// <summary>The highest trump that cut this trick, or 0.</summary>
    public int TableHighTrump => Led == Trump ? 0 : Trick.Max(card => card.Khal == Trump ? card.Value : 0);

    /// <summary>The first card of a suit that the partner broke and the opponents did not.</summary>
    public CardValue? BreakCard => First(Hand, card => PartnerBroke.Contains(card.Khal) && !OpponentBreakCard(card));

    /// <summary>The lowest non-trump of a suit that the opponents did not break.</summary>
    public CardValue? SafeSkipCard => First(NonTrumps(), card => !OpponentBreakCard(card));

    public bool OpponentBreakCard(CardValue card) => OpponentsBroke.Contains(card.Khal);

    /// <summary>How many cards are held of each suit but the trump.</summary>
    public Dictionary<Card.KhalType, int> LowestKhal() => NonTrumps().CountBy(card => card.Khal).ToDictionary();

    /// <summary>The held cards of a suit, lowest first.</summary>
    public CardValue[] Held(Card.KhalType suit) => [.. Hand.Where(card => card.Khal == suit).OrderBy(card => card.Value)];

    /// <summary>Lowest first. Equal values keep the order of the hand.</summary>
    public CardValue[] NonTrumps() => [.. Hand.Where(card => card.Khal != Trump).OrderBy(card => card.Value)];

    public int SumCardsPlayed(Card.KhalType suit) => Gone.Concat(Trick).Count(card => card.Khal == suit);

    public bool AceIsOut(Card.KhalType suit) => Gone.Concat(Trick).Contains(new CardValue(suit, CardValue.Ace));

    private static CardValue? First(IEnumerable<CardValue> cards, Func<CardValue, bool> test) =>
        cards.Where(test).Cast<CardValue?>().FirstOrDefault();
}
