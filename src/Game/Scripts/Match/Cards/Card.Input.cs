namespace Hokm.Scripts;

// What the player does with a card: two taps play it, a drag lays it on the table to be confirmed, and four choose the trump.
public sealed partial class Card
{
    /// <summary>How far a card must be pulled towards the table before it leaves the hand.</summary>
    private const float SwipeReach = 70;

    /// <summary>The animator's parameter for a dragged card that waits on the table.</summary>
    public const string Conferming = nameof(Conferming);

    public static readonly Vector2 SelectedScale = new(1.1f, 1.2f);

    public Animator animator = null!;
    public bool SWIPEDON;

    public bool isSelect, IsSwipeTarget;

    /// <summary>On every card of the hand, while a dragged card waits on the table.</summary>
    public bool OwnerHaveCardOnTheGround;

    /// <summary>Books the play of this dragged card.</summary>
    public Action? ConfirmAct;

    private Action? _cancelAct;
    private bool cardCountedAsPlayed;
    private Vector2 pull;

    private static Player Human => Game.player[0];
    private static bool IsHumanActive => Game.activePlayer == Human;

    private bool CanBeDragged => Game.GameOn && IsFaceUp && !isTableSideCard && !OwnerHaveCardOnTheGround;

    public static void ResetScale()
    {
        foreach (var card in Human.cards)
            (card.isSelect, card.scale) = (false, Vector2.One);
    }

    public static void SetOwnerGroundCardHaveness(bool isWaiting) =>
        Human.cards.ForEach(card => card.OwnerHaveCardOnTheGround = isWaiting);

    public void PlayCard() => Game.PlayCard(this);

    public void ChoiseCard()
    {
        if (!Game.GameOn || !IsFaceUp || IsSwipeTarget)
            return;
        if (isSelect && IsHumanActive && !OwnerHaveCardOnTheGround)
        {
            PlayCard();
            ResetScale();
        }
        else if (isTableSideCard)
        {
            if (Human.PlayIsPermitted)
                CancelPlay();
        }
        else if (!OwnerHaveCardOnTheGround)
        {
            ResetScale();
            (isSelect, scale) = (true, SelectedScale);
        }
    }

    public void BeginDrag()
    {
        if (!SWIPEDON || !CanBeDragged)
            return;
        ResetScale();
        (IsSwipeTarget, scale) = (true, new Vector2(1.2f, 1.5f));
    }

    public void OnDrag(Vector2 travel)
    {
        if (!IsSwipeTarget || !CanBeDragged)
            return;
        pull = Vector2.Clamp(travel, new Vector2(-SwipeReach, 0), new Vector2(SwipeReach));
        if (travel.Y < SwipeReach || !Human.isMyTurn || !Human.PlayIsPermitted)
            return;
        PlaySwipeCard();
        EndDrag();
    }

    public void EndDrag()
    {
        if (IsSwipeTarget)
            ResetScale();
        (IsSwipeTarget, pull) = (false, Vector2.Zero);
    }

    public void ConfirmPlay()
    {
        if (cardCountedAsPlayed || ConfirmAct is not { } confirm || !Game.GameOn)
            return;
        (cardCountedAsPlayed, ConfirmAct, _cancelAct) = (true, null, null);
        SetOwnerGroundCardHaveness(false);
        DisableCardBtn();
        animator.SetBool(Conferming, false);
        confirm();
    }

    public void CancelPlay()
    {
        if (_cancelAct is not { } cancel)
            return;
        (ConfirmAct, _cancelAct) = (null, null);
        SetOwnerGroundCardHaveness(false);
        cancel();
    }

    /// <summary>Makes this card's suit the trump. It is one of the four on the trump panel.</summary>
    public void ChoiceHokm()
    {
        (Game.hokm, Game.isHokmed) = (this, true);
        UIManager.Instance.ShowChosenHokm(khal, Game.Hakem.teamName);
    }

    private void PlaySwipeCard()
    {
        if (!Game.IsValidCard(this, CardOwner))
        {
            GameManager.RefuseCard();
            return;
        }
        Game.PlaySwipeCard(this, out var copy);
        if (copy is null)
            return;
        copy.SetupPlayedCard(this);
        SetOwnerGroundCardHaveness(true);
    }

    private void SetupPlayedCard(Card handCard)
    {
        _cancelAct = () =>
        {
            handCard.Node.Active = true;
            handCard.Node.WorldPosition = Node.WorldPosition;
            Human.hand.ChangePos(0);
            Node.Destroy();
        };
        cardBtn.SetEnabled(true);
        Human.table.BringToFront();
        animator.SetBool(Conferming, true);
    }
}
