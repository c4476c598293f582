/*
 * Runs the deal as coroutines that share the deck, the seats and the trump state held by
 * GameManager. DistributeCard deals five cards to each seat, opens the choice of the trump, and
 * deals eight more without waiting for that choice unless the kot switch is on. Cards dealt before
 * the trump is known are held apart from the hand. OpenPlay runs only once there is a trump, takes
 * up the held cards and switches the game on.
 */
namespace Hokm.Scripts;

/// <summary>Deals one hand: five cards to each seat, the choice of the trump, and eight more.</summary>
public sealed class Dealer : Singleton<Dealer>
{
    public const float ChoiceSeconds = 9;

    /// <summary>
    /// A fan is about as wide as its cards times the spacing: 5 * 60 = 300 for the first batch, 13
    /// * 45 = 585 for the full hand.
    /// </summary>
    private const float FirstFiveSpacing = 60, FullHandSpacing = 45;

    /// <summary>Debug switches: deal the last eight cards for a kot, made by team A or against it.</summary>
    public bool kotCheatActive, kotWin;

    public static Dealer instance => Instance;

    private static GameManager Game => GameManager.Instance;
    private static UIManager UI => UIManager.Instance;
    private static Player Human => Game.player[0];

    public static void ClearLists() => Array.ForEach(Game.player, seat => seat.ClearLists());
    public static void CalculateHokmNum() => Array.ForEach(Game.player, seat => seat.CountHokmKards(Game.Trump));
    public static void ClearPlayerHokmNum() => Array.ForEach(Game.player, seat => seat.hokmCount = 0);

    public static void FixingCardAlinmentBug()
    {
        Card.ResetScale();
        Human.hand.x = FullHandSpacing;
    }

    /// <summary>Gathers the human's hand and orders it. With the flip it then fans out again.</summary>
    public static IEnumerator Sort(bool flip)
    {
        Human.cards = [.. Human.cards.OrderBy(card => card.index)];
        Human.hand.ResetPos(0);
        yield return Wait.Seconds(0.1);
        // Each card in turn goes to the front, so the order is reversed: indexes 3, 8, 20 end as
        // 20, 8, 3 among the children, and the fan lays them out in that order.
        Human.cards.ForEach(card => card.Node.SetSiblingIndex(0));
        if (!flip)
            yield break;
        yield return Wait.Seconds(1);
        Human.hand.ChangePos(50);
        AudioManager.Instance.PlayBoooor();
    }

    public static IEnumerator CheckForChoosingHokmInsteadOfPlayer()
    {
        UI.hokmChoice.Active = true;
        var deadline = Time.Now + ChoiceSeconds;
        yield return Wait.Until(() => Game.isHokmed || Time.Now > deadline);
        // The wait ends on a choice or on the deadline, so the flag is tested again to tell which
        // it was.
        if (Game.isHokmed)
            yield break;
        UI.hokmChoice.Active = false;
        yield return Wait.Seconds(0.5);
        Game.StartComputerTask(dontDely: true);
    }

    public IEnumerator DistributeCard(int hakemNum)
    {
        var (hakem, venue) = (Game.player[hakemNum], Game.CurrentGameInfo);
        var rules = new DealRules(venue.chanceToDef, venue.randomDef, venue.randomAi, Game.isLucky);
        ClearPlayerHokmNum();
        UI.ChangeKingImage(hakem);
        yield return Wait.Seconds(2);

        UI.mainDeckTableUI.Active = true;
        yield return FirstBatch(rules, hakem);
        StartCoroutine(Sort(false));
        // Sort reorders the human's cards after 0.1 seconds. This longer wait lets it finish
        // before the fans read the order of the children.
        yield return Wait.Seconds(0.5);
        Array.ForEach(Game.player, seat => seat.hand.ChangePos(0, false));

        if (hakem.isBot)
            Game.StartComputerTask(dontDely: false);
        else
            StartCoroutine(CheckForChoosingHokmInsteadOfPlayer());
        // DrawForKot needs the trump, so this deal must wait for it. The normal deal goes on while
        // the choice is open.
        if (kotCheatActive)
            yield return Wait.Until(() => Game.isHokmed);
        yield return SecondBatch(rules, kotCheatActive ? Human : hakem);
        yield return Wait.Until(() => Game.isHokmed);
        OpenPlay(hakem);
    }

    /// <summary>
    /// Goes once round the table: with four seats, a first index of 2 gives 2, 3, 0, 1.
    /// </summary>
    private static IEnumerable<Player> SeatsFrom(Player first) =>
        Enumerable.Range(first.index, HokmRules.Seats).Select(i => Game.player[i % HokmRules.Seats]);

    private static IEnumerator FirstBatch(DealRules rules, Player hakem)
    {
        Human.hand.x = FirstFiveSpacing;
        foreach (var seat in SeatsFrom(hakem))
        {
            for (var i = 0; i < 5; i++)
            {
                // The drawn place counts in the deck as it is now, so the faces are read afresh
                // for each card, and Take removes the card before the next draw.
                var card = Take(rules.DrawFirstBatch(Card.Faces(Game.mainDeck), seat.index), seat);
                IntoHand(card);
                // Must follow IntoHand, which sets the scale back to one.
                if (seat == Human)
                    card.scale = Card.SelectedScale;
                yield return Wait.Seconds(Game.cardMoveSpeed);
            }
            if (seat == hakem)
                UI.ChangeTrun(hakem);
            yield return Wait.Seconds(Game.cardMoveTonextPlayer);
        }
    }

    private static Card Take(int place, Player seat)
    {
        var card = Game.mainDeck[place];
        Game.mainDeck.RemoveAt(place);
        seat.cards.Add(card);
        (card.playerIndex, card.Node.Active) = (seat.index, true);
        // Reads the back from the card's owner, so playerIndex has to be set first.
        card.SetOwnerBackSide();
        AudioManager.Instance.PlayRandomDistAuio();
        return card;
    }

    private static void IntoHand(Card card)
    {
        card.MoveUnder(card.CardOwner.hand.Node);
        card.scale = Vector2.One;
        if (card.CardOwner != Human)
            return;
        card.ShowCard();
        card.cardBtn.SetEnabled(true);
    }

    /// <summary>
    /// Does nothing when no cards are held, so a second call is harmless. Otherwise every card of
    /// the seat goes through IntoHand, the first five included, which leaves the holding place
    /// empty.
    /// </summary>
    private static void TakeUpHeldCards(Player seat)
    {
        if (seat.beforHokmParent.Children.Count == 0)
            return;
        if (seat != Human)
            seat.hand.ResetPos(0);
        seat.cards.ForEach(IntoHand);
    }

    private IEnumerator SecondBatch(DealRules rules, Player first)
    {
        foreach (var seat in SeatsFrom(first))
        {
            for (var i = 0; i < 8; i++)
            {
                var deck = Card.Faces(Game.mainDeck);
                var place = kotCheatActive
                    ? rules.DrawForKot(deck, seat.index, Game.Trump, kotWin)
                    : rules.DrawSecondBatch(deck, seat.index);
                var card = Take(place, seat);
                // If the trump comes after three of a seat's eight cards, the fourth brings the
                // three along. A seat that was already finished keeps its cards held until
                // OpenPlay.
                if (Game.isHokmed)
                {
                    TakeUpHeldCards(seat);
                    IntoHand(card);
                }
                else
                {
                    card.MoveUnder(seat.beforHokmParent);
                }
                UI.mainCardDist.Active = Game.mainDeck.Count > 0;
                yield return Wait.Seconds(Game.cardMoveSpeed);
            }
            if (Game.mainDeck.Count > 0)
                yield return Wait.Seconds(Game.cardMoveTonextPlayer);
        }
    }

    private void OpenPlay(Player hakem)
    {
        Array.ForEach(Game.player, TakeUpHeldCards);
        CalculateHokmNum();
        ClearLists();
        Game.SetGameOn(true);
        UI.mainDeckTableUI.Active = false;
        UI.ChangeTrun(hakem);

        StartCoroutine(Sort(true));
        foreach (var seat in Game.player)
        {
            if (seat != Human)
                seat.hand.ChangePos(0, false);
            seat.cards.ForEach(card => card.SetAsHokmeCard());
        }
        // Sort fans the hand out only after its waits, so the narrower spacing set here is in
        // place by then.
        FixingCardAlinmentBug();
    }
}
