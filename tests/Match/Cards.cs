namespace Hokm.Tests;

/// <summary>Cards in short: "Ah Ts 2c 9d" is the ace of hearts, the ten of spades, the two of clubs and the nine of diamonds.</summary>
public static class Cards
{
    public static CardValue[] Parse(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(card => new CardValue(Suit(card[1]), "23456789TJQKA".IndexOf(card[0]) + 2))];

    public static Card.KhalType Suit(char letter) => (Card.KhalType)"hscd".IndexOf(letter);

    public static List<CardValue> Deck() =>
        [.. Enum.GetValues<Card.KhalType>().SelectMany(suit => Enumerable.Range(2, 13).Select(value => new CardValue(suit, value)))];
}
