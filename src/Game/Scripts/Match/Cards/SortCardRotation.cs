namespace Hokm.Scripts;

/// <summary>Fans out the cards that are its node's children.</summary>
public sealed class SortCardRotation : Component
{
    /// <summary>The spacing of the cards, and the step in height of their arc.</summary>
    public float x, y;

    /// <summary>The turn from one card to the next, and the first card's turn for each card in the fan.</summary>
    public float rot, rotDefualt;

    public float speed;

    /// <summary>The seconds between placing two cards.</summary>
    public float delay;

    /// <summary>Hidden ones too: a played card keeps its place until the hand ends.</summary>
    public Card[] Cards => [.. Node.Children.Select(child => child.GetComponent<Card>()!)];

    /// <param name="angle">How far each card is turned over as it starts, when <paramref name="flip"/> is on.</param>
    public void ChangePos(float angle, bool flip = true)
    {
        StopAllCoroutines();
        StartCoroutine(SortRotation(angle, flip));
    }

    /// <summary>Gathers the cards in the middle.</summary>
    public void ResetPos(int angle)
    {
        StopAllCoroutines();
        foreach (var card in Cards)
            Send(card, Vector2.Zero, angle);
    }

    private IEnumerator SortRotation(float angle, bool flip)
    {
        var shown = Array.FindAll(Cards, card => card.Node.Active);
        var (half, spacing, pause) = (Node.Children.Count / 2, x, Wait.Seconds(delay));
        var (place, roll, flattening) = (new Vector2(-0.5f * shown.Length * spacing, 0), shown.Length * rotDefualt, 0f);
        for (var placed = 1; placed <= shown.Length; placed++)
        {
            var card = shown[placed - 1];
            Send(card, place, roll);
            if (placed > half)
            {
                place.Y -= y - flattening;
                flattening -= y / 5;
            }
            else if (placed < half)
            {
                flattening += y / 5;
                place.Y += y - flattening;
            }
            place.X += spacing;
            roll += rot;
            if (flip)
                (card.Node.Rotation, card.Node.Yaw) = (roll, angle);
            yield return pause;
        }
    }

    private void Send(Card card, Vector2 place, float roll) =>
        (card.isMove, card.target, card.rot, card.speed) = (true, place, new Tilt(roll), speed);
}
