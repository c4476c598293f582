namespace Hokm.Scripts;

/// <summary>One playing card on the table.</summary>
public sealed partial class Card : Component
{
    /// <summary>Hearts, spades, clubs and diamonds.</summary>
    public enum KhalType { Del, Pik, Gishniz, khesht }
}
