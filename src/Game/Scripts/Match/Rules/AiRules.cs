/*
 * Picks a trump suit and a card for a computer player from an AiPosition alone, apart from one
 * chance roll in Lead. ChooseCard sends the position to Lead, Follow or CutOrDiscard, depending on
 * whether the table is empty and the led suit is held. The rules in each are ordered, and later
 * ones rely on what earlier ones ruled out, so moving a line changes the play.
 */
using static Hokm.Scripts.CardValue;

namespace Hokm.Scripts;

/// <summary>How a computer player decides. In each list the first rule that applies gives the card.</summary>
public static class AiRules
{
    /// <summary>The longest suit, and of equally long ones the later.</summary>
    public static Card.KhalType ChooseTrump(IReadOnlyList<CardValue> hand) =>
        Enum.GetValues<Card.KhalType>().MaxBy(suit => (hand.Count(card => card.Khal == suit), suit));

    public static CardValue ChooseCard(AiPosition position)
    {
        if (position.Hand is [var only])
            return only;
        // Must come before Led is read, as Led takes the first card of the trick.
        if (position.Trick.Count == 0)
            return Lead(position);
        return position.Held(position.Led) is { Length: > 0 } suit ? Follow(position, suit) : CutOrDiscard(position);
    }

    /// <summary>
    /// Both groups are sorted lowest first. The hand is not empty, so without other suits there is
    /// at least one trump.
    /// </summary>
    private static CardValue Lead(AiPosition p)
    {
        var (trumps, others) = (p.Held(p.Trump), p.NonTrumps());
        if (others.Length == 0)
            return trumps[0];
        var (lowest, highest, isLongInTrumps) = (others[0], others[^1], trumps.Length >= 3);

        if (highest.Value == Ace)
            return highest;
        if (p.TrumpsDealt >= 6 && p.CardsCount >= 5 && isLongInTrumps)
            return trumps[0];
        if (highest.Value == King)
            return p.AceIsOut(highest.Khal) && !p.OpponentBreakCard(highest) ? highest : p.BreakCard ?? lowest;
        if (p.PartnerNeedsTrumps)
            return trumps.FirstOrDefault(lowest);
        if (p.BreakCard is { } breakCard)
            return breakCard;
        if (p.CardsCount < 6)
            return isLongInTrumps ? trumps[0] : lowest;
        // At least six cards are held here. With thirteen dealt, the trump lead is therefore
        // possible only after six or seven tricks.
        return isLongInTrumps && Chance.Range(0, 2) == 1 && p.SumRound >= 6 ? trumps[0] : p.SafeSkipCard ?? lowest;
    }

    private static CardValue Follow(AiPosition p, CardValue[] suit)
    {
        var (lowest, highest) = (suit[0], suit[^1]);

        // The trick has been cut, so no card of the led suit can win it.
        if (p.TableHighTrump > 0)
            return lowest;
        // The last seat wins as cheaply as it can: with 5, 9 and king against an 8, it plays the
        // 9.
        if (p.IsLast)
            return p.PartnerLeads ? lowest : suit.FirstOrDefault(card => card.Value > p.TableHigh, lowest);
        if (highest.Value < p.TableHigh)
            return lowest;
        if (p.IsThird && !p.PartnerLeads)
            return highest;
        // Only the third seat gets here with its partner winning, and it does not spend the ace on
        // the partner's queen or king.
        if (p.PartnerLeads && highest.Value == Ace && p.TableHigh is Queen or King)
            return lowest;
        // While the ace is still out of sight, the second-highest card goes instead: from 4, 9 and
        // king, the 9. A lone card has index 0.
        if (highest.Value == King || (highest.Value == Queen && !p.PartnerLeads))
            return p.AceIsOut(p.Led) ? highest : suit[Math.Max(0, suit.Length - 2)];
        return p.IsThird && p.Led == p.Trump ? suit[suit.Length / 2] : highest;
    }

    /// <summary>
    /// Reached without a card of the led suit. No cut means the lowest non-trump, or the lowest
    /// trump if nothing else is held.
    /// </summary>
    private static CardValue CutOrDiscard(AiPosition p)
    {
        var trumps = p.Held(p.Trump);
        var cheapest = p.NonTrumps().Concat(trumps).First();
        if (trumps.Length == 0 || (p.IsLast && p.PartnerLeads))
            return cheapest;
        return (p.TableHighTrump == 0 ? FirstCut(p, trumps) : Overcut(p, trumps)) ?? cheapest;
    }

    /// <summary>The trump with which to cut a trick that nobody has cut, or none to let it go.</summary>
    private static CardValue? FirstCut(AiPosition p, CardValue[] trumps)
    {
        // The count includes the lead itself, so at most two other cards of the suit have been
        // seen.
        if (p.IsSecond && p.SumCardsPlayed(p.Led) <= 3 && p.Trick[0].Value <= 7)
            return null;
        if (!p.PartnerLeads)
            return trumps[0];
        // From here the partner is winning and this is the third seat. A partner's 9 is cut, a
        // queen is normally left to win.
        var partnerIsWeak = p.TableHigh < Jack;
        if ((p.LastRound && partnerIsWeak) || p.SumRound > 10)
            return trumps[^1];
        return partnerIsWeak ? trumps[0] : null;
    }

    /// <summary>The trump with which to beat another, or none to let the trick go.</summary>
    private static CardValue? Overcut(AiPosition p, CardValue[] trumps)
    {
        if (trumps[^1].Value < p.TableHighTrump || p.PartnerLeads)
            return null;
        if (trumps[^1].Value == King && !p.IsLast && p.SumRound >= 6)
            return p.AceIsOut(p.Trump) ? trumps[^1] : null;
        // First always finds a card, since the highest trump beats the table's. With 3, 8 and jack
        // over a 6, it gives the 8.
        return trumps.First(card => card.Value > p.TableHighTrump);
    }
}
