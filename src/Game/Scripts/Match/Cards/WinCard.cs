/*
 * Glides a small card with the motion code the playing cards use, but only while isMove is on.
 * MoveCardForEndRound switches it on, and the card heads for whatever target then holds.
 * ResetWinCard switches it off, hides the card and lays it back at home.
 */
namespace Hokm.Scripts;

/// <summary>The small face-down card that marks a won trick beside a seat.</summary>
public sealed class WinCard : Component
{
    public Image cardImage = null!;

    /// <summary>Its place in the row of won tricks.</summary>
    public Vector2 home;

    public Vector2 target, scale = Vector2.One;
    public Tilt rot;
    public bool isMove;
    public float speed;

    public void ActivateWinCard(Sprite sprite) => (cardImage.Sprite, Node.Active) = (sprite, true);

    public void MoveCardForEndRound(Node? parent)
    {
        if (parent is not null)
            Node.SetParent(parent, keepWorldPlace: true);
        (rot, isMove) = (default, true);
    }

    public void ResetWinCard(Node? parent)
    {
        // The zero target has no pull while isMove is off, so the card stays at home.
        if (parent is not null)
            Node.SetParent(parent);
        (Node.Active, isMove, target) = (false, false, Vector2.Zero);
        (Node.Position, Node.Scale) = (home, Vector2.One);
        SetRotation();
    }

    public void SetRotation() => Node.Rotation = Chance.Range(-20, 20);

    protected override double UpdateDue =>
        !isMove || CardMotion.IsSettled(Node, target, default, rot, scale) ? double.PositiveInfinity : 0;

    protected override void Update()
    {
        if (!isMove)
            return;
        // No velocity is kept between frames: each starts the spring from rest, which is why
        // UpdateDue passes a default one.
        var (step, velocity) = (Time.Delta * speed, Vector2.Zero);
        CardMotion.Glide(Node, target, ref velocity, step);
        CardMotion.Turn(Node, rot, (step * 2) + 0.001f);
        CardMotion.Grow(Node, scale, step);
    }
}
