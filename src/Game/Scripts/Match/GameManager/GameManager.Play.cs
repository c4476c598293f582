/*
 * Moves a chosen card from a hand to the table and hands the turn on. PlayCard does it in one go,
 * while PlaySwipeCard lays the copy down and leaves the rest to the copy's ConfirmAct. Both go
 * through LayOnTable, which makes the visible copy, then Book, which takes the card out of the
 * hand and files the copy. LayOnTable and Follows judge the table as it was before the card, so
 * they must run before Book. The hand card goes into playedCards and its copy into one of three
 * table lists, and the two records must grow together.
 */
namespace Hokm.Scripts;

// Playing one card.
public sealed partial class GameManager
{
    /// <summary>
    /// The first two are indexes into the copy's particle array. NoEffect is tested before the
    /// array is read and must not be used as an index.
    /// </summary>
    private const int HighestTrumpEffect = 0, AceOfTrumpsEffect = 1, NoEffect = 3;

    /// <summary>The copies on the table: cards of the led suit, trumps that cut it, and discards.</summary>
    public readonly List<Card> tableCards = [], tableHokmCards = [], tableSkipCards = [];

    /// <summary>The hand cards played in this hand, in order.</summary>
    public readonly List<Card> playedCards = [];

    /// <summary>The card that led the latest trick.</summary>
    public Card? khalOfTable;

    /// <summary>How many cards of this trick have been played.</summary>
    public int TurnNum;

    /// <summary>The tint of the human's cards that he may not play.</summary>
    public Color grayColor;

    /// <summary>
    /// Looking at one list is enough, because Book files the lead in tableCards before anything
    /// else can reach the other two.
    /// </summary>
    public bool TableEmpty => tableCards.Count == 0;

    /// <summary>The hand cards whose copies lie on the table, the lead first.</summary>
    public List<Card> CurrentTrick => [.. playedCards.TakeLast(TableCopies.Count())];

    /// <summary>
    /// Grouped by list, not in the order of play, and read afresh at each use. Take the order from
    /// CurrentTrick.
    /// </summary>
    private IEnumerable<Card> TableCopies => tableCards.Concat(tableHokmCards).Concat(tableSkipCards);

    /// <summary>
    /// Needs at least one card on the table. The winner's position counts from the lead, which is
    /// why it can index CurrentTrick.
    /// </summary>
    private Player LeadingSeat => CurrentTrick[HokmRules.Winner(Card.Faces(CurrentTrick), Trump)].CardOwner;

    public static void RefuseCard()
    {
        UI.OpenErrorPanel("You Dont Play This Card", "کارت اشتباهی را انتخاب کرده اید");
        Audio.PlayAudioEffect(Audio.dontPlay);
    }

    public static void CheckToturialStep()
    {
        if (ToturialManager.Instance.steps[ToturialManager.CardHint].Active)
            ToturialManager.Instance.NextStep(ToturialManager.CardHint);
    }

    /// <summary>Pops the card to a scale and back.</summary>
    public static IEnumerator CardScale(Card card, Vector2 scale)
    {
        card.scale = scale;
        yield return Wait.Seconds(0.1);
        card.scale = Vector2.One;
    }

    /// <summary>
    /// After a trick is cleared, khalOfTable still holds the old lead, so an empty table passes
    /// null instead of that stale suit.
    /// </summary>
    public bool IsValidCard(Card card, Player seat) =>
        HokmRules.MayPlay(card.Face, Card.Faces(seat.cards), TableEmpty ? null : khalOfTable!.khal);

    public string TableCardsLeadingTeam() => LeadingSeat.teamName;

    public void PlayCard(Card card)
    {
        if (!MayAct(card))
            return;
        CheckToturialStep();
        if (!IsValidCard(card, card.CardOwner))
        {
            RefuseCard();
            return;
        }
        // Asked before Book, since afterwards a lead would seem to follow itself.
        var follows = Follows(card);
        Book(card, LayOnTable(card));
        if (follows)
            NoteWastedHonour(card);
        PassTurn();
    }

    /// <summary>Lays a dragged card on the table. It counts once the copy is confirmed.</summary>
    public void PlaySwipeCard(Card card, out Card? copy)
    {
        copy = null;
        if (!MayAct(card))
            return;
        CheckToturialStep();
        if (Follows(card))
            NoteWastedHonour(card);
        // A lambda cannot capture an out parameter, so the local variable carries the copy into
        // ConfirmAct.
        var pending = copy = LayOnTable(card);
        // Until this runs, the card stays in the seat's hand list, the copy is in no table list
        // and the turn does not move.
        pending.ConfirmAct = () =>
        {
            Book(card, pending);
            PassTurn();
        };
    }

    /// <summary>
    /// Needs an active player. The old seat's cards are moved back before activePlayer changes, and
    /// the new seat is returned for the turn display.
    /// </summary>
    public Player NextPlayer()
    {
        activePlayer!.HandCardsMove(false);
        return activePlayer = player[HokmRules.NextSeat(activePlayer.index)];
    }

    public void RejisterBreakedKhal(Player by, Card suit) =>
        Remember(by, suit, seat => (seat.friendBreakKhal, seat.opponentBreakKhal));

    public void RejisterSkipKhal(Player by, Card suit) =>
        Remember(by, suit, seat => (seat.friendSkipKhal, seat.opponentSkipKhal));

    /// <summary>
    /// Lowest first, so the last entry is the highest. The trick's winner does not depend on this
    /// order, because CurrentTrick reads playedCards.
    /// </summary>
    public void SortTableCards()
    {
        tableCards.Sort((a, b) => a.value - b.value);
        tableHokmCards.Sort((a, b) => a.value - b.value);
    }

    public void SetPlayAbleCardColor(Card led)
    {
        var hand = Card.Faces(player[0].cards);
        player[0].cards.ForEach(card => card.image.Tint = HokmRules.MayPlay(card.Face, hand, led.khal) ? Color.White : grayColor);
    }

    public void SetCardsColor() => player[0].cards.ForEach(card => card.image.Tint = Color.White);

    /// <summary>
    /// The new copy is not in a table list yet, so with an effect the loop tosses the earlier cards
    /// and does not toss this one twice.
    /// </summary>
    public void HandlePlayedCardMovment(Card copy, int effect)
    {
        Toss(copy);
        if (effect == NoEffect)
            return;
        copy.particle[effect].Active = true;
        UI.TabelShake();
        foreach (var other in TableCopies)
            Toss(other);
    }

    /// <summary>
    /// Leaves playedCards alone, so the hand's earlier tricks stay known. CurrentTrick becomes
    /// empty because no copies are left to count.
    /// </summary>
    public void ClearTable()
    {
        // A dragged card that still waits is on its spot, but in no list.
        Array.ForEach(player, seat => seat.table.DestroyChildrens());
        Array.ForEach([tableCards, tableHokmCards, tableSkipCards], Card.DestroyAll);
        TurnNum = 0;
    }

    private static void Toss(Card copy)
    {
        (copy.target, copy.rot) = (Vector2.Zero, new Tilt(Chance.Range(-35, 36)));
        copy.StartCoroutine(CardScale(copy, new Vector2(1.45f)));
    }

    /// <summary>
    /// The hand check refuses a card that Book has already removed.
    /// </summary>
    private bool MayAct(Card card) => GameOn && card.CardOwner.isMyTurn && card.CardOwner.cards.Contains(card);

    private bool Follows(Card card) => !TableEmpty && card.khal == khalOfTable!.khal;

    /// <summary>
    /// When trumps are led, a trump follows suit and is not a cut.
    /// </summary>
    private bool Cuts(Card card) => !TableEmpty && !Follows(card) && card.khal == Trump;

    private Card LayOnTable(Card card)
    {
        var seat = card.CardOwner;
        var copy = card.CopyUnder(seat.table);
        card.Node.Active = false;
        // A cut gets the highest-trump effect if it beats each trump that cut before it: over a 9,
        // a jack gets it and a 5 does not. The first cut gets it too, as TrueForAll is true for an
        // empty list. The ace of trumps has its own effect when it leads or follows.
        HandlePlayedCardMovment(copy,
            Cuts(card) ? tableHokmCards.TrueForAll(trump => trump.value < card.value) ? HighestTrumpEffect : NoEffect
            : card.Face == new CardValue(Trump, CardValue.Ace) ? AceOfTrumpsEffect : NoEffect);
        seat.hand.ChangePos(0, flip: seat.index == 0);
        Audio.PlayCard();
        return copy;
    }

    /// <summary>
    /// Makes the play count. The card leaves the hand before the tints are set, so only the cards
    /// still held are judged.
    /// </summary>
    private void Book(Card card, Card copy)
    {
        var seat = card.CardOwner;
        seat.cards.Remove(card);
        playedCards.Add(card);
        if (TableEmpty)
        {
            khalOfTable = card;
            // At most three tricks taken means this is one of the hand's first four. Once set
            // here, a later lead does not unset the flag.
            seat.needHokm |= card.khal == Trump && ATeam.RoandScore + BTeam.RoandScore <= 3;
            SetPlayAbleCardColor(card);
        }
        else if (Cuts(card))
        {
            // A cut shows that the seat has no card of the led suit, so the other seats remember
            // that suit.
            RejisterBreakedKhal(seat, khalOfTable!);
        }
        (card.khal == khalOfTable!.khal ? tableCards : card.khal == Trump ? tableHokmCards : tableSkipCards).Add(copy);
        SortTableCards();
        if (seat.index == 0)
            SetCardsColor();
    }

    private void PassTurn() => UI.ChangeTrun(NextPlayer());

    // Whoever throws a high card under a lost trick has probably run out of its suit.
    private void NoteWastedHonour(Card card)
    {
        // High means jack or better, from 11 up. A queen under an opponent's ace is noted, a 10 is
        // not.
        if (card.value > 10 && TableCardsLeadingTeam() != card.CardOwner.teamName)
            RejisterBreakedKhal(card.CardOwner, khalOfTable!);
    }

    /// <summary>
    /// The partner files the suit under its friend's list and the other team under its opponents'
    /// list. Each list keeps one card per suit, which stands for the whole suit.
    /// </summary>
    private void Remember(Player by, Card suit, Func<Player, (List<Card> OfFriend, List<Card> OfOpponent)> memoryOf)
    {
        foreach (var seat in player.Where(seat => seat != by))
        {
            var memory = seat.teamName == by.teamName ? memoryOf(seat).OfFriend : memoryOf(seat).OfOpponent;
            if (!memory.Exists(card => card.khal == suit.khal))
                memory.Add(suit);
        }
    }
}
