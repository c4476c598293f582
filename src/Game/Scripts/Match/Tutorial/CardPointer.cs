/*
 * Picks seat 0's leftmost playable card when enabled, then keeps this node on top of it. An update
 * is due only while the two positions differ and the card's node still exists.
 */
namespace Hokm.Scripts;

/// <summary>Keeps the first-card hint on a card that the player may play.</summary>
public sealed class CardPointer : Component
{
    private Card? _card;

    /// <summary>
    /// With no playable card MinBy gives null, and the hint stays where it is.
    /// </summary>
    protected override void OnEnable()
    {
        var (game, seat) = (GameManager.Instance, GameManager.Instance.player[0]);
        _card = seat.cards.Where(card => game.IsValidCard(card, seat)).MinBy(card => card.Node.WorldPosition.X);
    }

    protected override double UpdateDue =>
        _card is { Node.IsDestroyed: false } card && card.Node.WorldPosition != Node.WorldPosition ? 0 : double.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (_card is { Node.IsDestroyed: false })
            Node.WorldPosition = _card.Node.WorldPosition;
    }
}
