namespace Hokm.Scripts;

/// <summary>A card as the rules see it: a suit and a value from 2 to 14.</summary>
public readonly record struct CardValue(Card.KhalType Khal, int Value)
{
    public const int Jack = 11, Queen = 12, King = 13, Ace = 14;
}
