using System.Runtime.CompilerServices;

namespace Hokm.Scripts;

/// <summary>One playing card on the table. It is told where to be, and gets there by itself.</summary>
public sealed partial class Card : Component
{
    private const float SelectedLift = 30, HoverLift = 10, BarredSink = 30;

    public KhalType khal;
    public int value, index, playerIndex;

    public Image image = null!, backSide = null!, ownerBackSide = null!;
    public Button cardBtn = null!;

    /// <summary>The trump glow. It lies on the face, so a card that is face down gives nothing away.</summary>
    public Node effect = null!;

    /// <summary>The bursts for a new highest trump and for the ace of trumps.</summary>
    public Node[] particle = [];

    public Vector2 target, scale = Vector2.One;
    public Tilt rot;
    public bool isMove = true;
    public float speed;

    private Vector2 vel;

    /// <summary>Hearts, spades, clubs and diamonds.</summary>
    public enum KhalType { Del, Pik, Gishniz, khesht }

    public CardValue Face => new(khal, value);
    public Player CardOwner => Game.player[playerIndex];
    public bool IsFaceUp => image.Active;
    public bool isTableSideCard => Node.Parent == CardOwner.table;

    private static GameManager Game => GameManager.Instance;

    // A card that may not be played also sinks, so that its tint is not the only sign.
    private float Lift =>
        image.Tint != Color.White ? -BarredSink
        : isSelect ? SelectedLift
        : cardBtn.State is ButtonState.Hovered or ButtonState.Pressed ? HoverLift
        : 0;

    public static CardValue[] Faces(IEnumerable<Card> cards) => [.. cards.Select(card => card.Face)];

    /// <summary>Destroys the cards and empties their list.</summary>
    public static void DestroyAll(List<Card> cards)
    {
        cards.ForEach(card => card.Node.Destroy());
        cards.Clear();
    }

    public void SetCardData(GameManager.CardInfo info)
    {
        OffEffect();
        (khal, value, image.Sprite) = ((KhalType)info.khal, (int)info.value, info.sprite);
        Node.Name = $"{khal}-{value.Digits()}";
    }

    /// <summary>A second card like this one, face up and lying exactly on it.</summary>
    public Card CopyUnder(Node parent)
    {
        var copy = Game.MakeCard(index, Node.Parent!);
        (copy.Node.Position, copy.Node.Rotation, copy.Node.Scale) = (Node.Position, Node.Rotation, Node.Scale);
        (copy.playerIndex, copy.effect.Active) = (playerIndex, effect.Active);
        copy.Node.SetParent(parent, keepWorldPlace: true);
        copy.Node.Yaw = IsFaceUp ? 0 : 90;
        copy.ShowCard();
        return copy;
    }

    public void SetAsHokmeCard()
    {
        if (khal == Game.hokm?.khal)
            OnEffect();
    }

    public void OnEffect() => effect.Active = true;
    public void OffEffect() => effect.Active = false;

    public void ShowCard() => ShowSide(image);

    public void SetOwnerBackSide(Sprite? sprite = null)
    {
        ownerBackSide.Sprite = sprite ?? CardOwner.ViewAbleData.Card.Sprite;
        ShowSide(ownerBackSide);
    }

    public void DisableCardBtn() => cardBtn.SetEnabled(false);

    public void MoveCardForEndRound(Node? parent)
    {
        MoveUnder(parent);
        particle[0].Active = false;
        ShowSide(backSide);
        (isSelect, image.Tint) = (false, Color.White);
        (target, rot, scale) = (Vector2.Zero, default, Vector2.One);
    }

    public void MoveForHakemSelection(Node? parent)
    {
        MoveUnder(parent);
        StartCoroutine(TurnOver());
    }

    /// <summary>Changes the parent without a jump: the card glides on from where it lies.</summary>
    public void MoveUnder(Node? parent)
    {
        if (parent is not null)
            Node.SetParent(parent, keepWorldPlace: true);
    }

    public void DeleteCards()
    {
        Node.Active = false;
        CardOwner.hand.ChangePos(0, false);
    }

    protected override double UpdateDue =>
        !isMove || CardMotion.IsSettled(Node, Goal, vel, rot, scale) ? double.PositiveInfinity : 0;

    private Vector2 Goal => target + pull + new Vector2(0, Lift);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Update()
    {
        if (!isMove)
            return;
        var step = Time.Delta * speed;
        CardMotion.Glide(Node, Goal, ref vel, step);
        CardMotion.Turn(Node, rot, step * 2);
        CardMotion.Grow(Node, scale, step * 2.5f);
    }

    private void ShowSide(Image side) =>
        (image.Active, backSide.Active, ownerBackSide.Active) = (side == image, side == backSide, side == ownerBackSide);

    private IEnumerator TurnOver()
    {
        image.Shadow = backSide.Shadow = 0;
        (rot, scale) = (new Tilt(0, Yaw: 90), new Vector2(1.2f));
        AudioManager.Instance.PlayRandomHokmAuio();
        yield return Wait.Seconds(0.05);
        ShowCard();
        (rot, scale) = (new Tilt(Chance.Range(-20, 20)), Vector2.One);
    }
}
