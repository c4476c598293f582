namespace Hokm.Scripts;

/// <summary>One of the four seats. Seat 0 is the human's.</summary>
public sealed partial class Player : Component
{
    public int index;
    public string teamName = "";
    public PlayerRank Rank;
    public bool isKing, isBot;

    /// <summary>It led a trump early in the hand, which asks its partner to do the same.</summary>
    public bool needHokm;

    /// <summary>The trumps it was dealt, and the tricks it has taken in the match.</summary>
    public int hokmCount, takenCardPlay;

    /// <summary>The hand, and the cards it was shown while the first hakem was drawn.</summary>
    public List<Card> cards = [], hokmChoiceCards = [];

    /// <summary>One card of each suit that the partner, or an opponent, has broken or discarded in this hand.</summary>
    public List<Card> friendBreakKhal = [], opponentBreakKhal = [], friendSkipKhal = [], opponentSkipKhal = [];

    public SortCardRotation hand = null!;
    public TweenPosition? HandPos;

    /// <summary>Where its cards wait until the trump is known, and where it plays them.</summary>
    public Node beforHokmParent = null!, table = null!;

    public WinCard[] winCards = [];
    public Node? winCardsParent;

    public Image playerAvatar = null!, border = null!;
    public Label PlayerNameTxt = null!;
    public Node kingImage = null!, inGameCrownParent = null!;
    public Node? panel;

    public UIManager.AiPlayerUI ViewAbleData { get; private set; } = null!;

    public void SetViewAbleData(UIManager.AiPlayerUI look)
    {
        ViewAbleData = look;
        (playerAvatar.Sprite, border.Sprite, PlayerNameTxt.Text) = (look.Avatar.Sprite, look.Frame.Sprite, look.name);
        look.ShowCrownIn(inGameCrownParent);
    }

    public void ClearLists()
    {
        (friendBreakKhal, opponentBreakKhal, friendSkipKhal, opponentSkipKhal) = ([], [], [], []);
        needHokm = false;
    }

    public void CountHokmKards(Card.KhalType trump) => hokmCount = cards.Count(card => card.khal == trump);

    public void HandCardsMove(bool forward) => _ = forward ? HandPos?.PlayForward() : HandPos?.PlayReverse();

    public void ViweColectedCard(Sprite back) => Array.Find(winCards, card => !card.Node.Active)?.ActivateWinCard(back);

    public void ResetWinCards() => Array.ForEach(winCards, card => card.ResetWinCard(winCardsParent));

    /// <summary>Destroys its cards wherever they lie, the played ones too.</summary>
    public void DestroyHand()
    {
        hand.Node.DestroyChildrens();
        Card.DestroyAll(cards);
    }
}
