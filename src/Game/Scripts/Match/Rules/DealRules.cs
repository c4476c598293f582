using static Hokm.Scripts.CardValue;

namespace Hokm.Scripts;

/// <summary>Picks the cards of one deal. A draw is random, but a venue's difficulty and the player's luck cause redraws.</summary>
/// <param name="chanceToDef">The most redraws that keep one high card from team A.</param>
/// <param name="randomDef">One card in this many of team A's is held back so.</param>
/// <param name="randomAi">One card in this many of seat 3's first five is kept low.</param>
public sealed class DealRules(int chanceToDef, int randomDef, int randomAi, bool isLucky)
{
    private const int LuckyDraws = 2, RedrawsOfATen = 5;

    private int tryChance, tryLuck;

    /// <summary>The place in the deck of one of a seat's first five cards.</summary>
    public int DrawFirstBatch(IReadOnlyList<CardValue> deck, int seat)
    {
        var (holdsBack, keepsLow) = (Chance.Range(0, randomDef) == 0, Chance.Range(0, randomAi) == 0);
        if (seat == 2 && holdsBack && !isLucky)
            return Draw(deck, IsHeldBack);
        if (seat == 1 || (seat == 3 && keepsLow))
            return Draw(deck, card => card.Value is Jack or King or Ace || (card.Value == 10 && tryChance < RedrawsOfATen));
        if (seat is 0 or 2 && isLucky && tryLuck < LuckyDraws)
        {
            tryLuck++;
            return Draw(deck, card => card.Value < Jack);
        }
        return Chance.Range(0, deck.Count);
    }

    /// <summary>The place in the deck of one of a seat's last eight cards.</summary>
    public int DrawSecondBatch(IReadOnlyList<CardValue> deck, int seat) =>
        Chance.Range(0, randomDef) == 0 && seat == 0 && !isLucky ? Draw(deck, IsHeldBack) : Chance.Range(0, deck.Count);

    /// <summary>For trying out a kot: team A gets every trump that is left, or none that can be avoided.</summary>
    public int DrawForKot(IReadOnlyList<CardValue> deck, int seat, Card.KhalType trump, bool teamAWins) =>
        Draw(deck, card => seat is 0 or 2 && (card.Khal == trump) != teamAWins);

    private bool IsHeldBack(CardValue card) => card.Value is 10 or Jack or King or Ace && tryChance < chanceToDef;

    private int Draw(IReadOnlyList<CardValue> deck, Func<CardValue, bool> isUnwanted)
    {
        for (tryChance = 0; ; tryChance++)
        {
            var drawn = Chance.Range(0, deck.Count);
            if (!isUnwanted(deck[drawn]) || deck.All(isUnwanted))
                return drawn;
        }
    }
}
