namespace Hokm.Scripts;

// The start of a hand: a fresh deck, and in the first hand the draw for the hakem.
public sealed partial class GameManager
{
    /// <summary>The 52 cards. A card's place here is its index, by which the human's hand is sorted.</summary>
    public CardInfo[] cardsInfo = [];

    /// <summary>The cards not yet dealt. They are hidden: the deck on the table is only a picture.</summary>
    public List<Card> mainDeck = [];

    public Node mainDeckTable = null!;

    /// <summary>Shown while the first hakem is drawn, with the place of each seat's cards under it.</summary>
    public Node hakemPlace = null!;

    public Node[] hakemPlaces = [];

    private bool IsFirstHand => ATeam.GameScore == 0 && BTeam.GameScore == 0;

    public Card MakeCard(int index, Node parent)
    {
        var card = UI.InGameCardPrefab();
        card.SetCardData(cardsInfo[index]);
        (card.index, card.backSide.Sprite) = (index, UI.CardBack);
        card.DisableCardBtn();
        parent.Add(card.Node);
        return card;
    }

    public void StartGameRound()
    {
        ResetForStartRoundPropertis();
        UI.SetMainScore();
        StartCoroutine(OpenHand());
    }

    public void CommandDesterbiotCard()
    {
        Dealer.instance.StartCoroutine(Dealer.instance.DistributeCard(hakemNum));
        UI.HandleOwnerAvatarPos(false);
    }

    private void ResetForStartRoundPropertis()
    {
        (ATeam.RoandScore, BTeam.RoandScore, skipPanel, isHokmed) = (0, 0, false, false);
        (activePlayer, hokm, khalOfTable) = (null, null, null);
        ClearTable();
        PutDeckAway();
        Array.ForEach(player, seat => seat.DestroyHand());
        UI.OffHokmFrames();
    }

    private void PutDeckAway()
    {
        Card.DestroyAll(mainDeck);
        Array.ForEach(player, seat => Card.DestroyAll(seat.hokmChoiceCards));
        hakemPlace.Active = UI.mainDeckTableUI.Active = false;
        UI.mainCardDist.Active = true;
    }

    private IEnumerator OpenHand()
    {
        yield return Wait.Seconds(IsFirstHand ? 4 : 1);
        mainDeck = [.. Enumerable.Range(0, cardsInfo.Length).Select(index => MakeCard(index, mainDeckTable))];
        mainDeck.ForEach(card => card.Node.Active = false);
        if (IsFirstHand)
            yield return ChoiceHakem();
        CommandDesterbiotCard();
    }

    private IEnumerator ChoiceHakem()
    {
        var hakemCardsChoice = Enumerable.Range(0, mainDeck.Count).ToList();
        hakemPlace.Active = UI.mainDeckTableUI.Active = true;
        for (var seat = 0; ; seat = HokmRules.NextSeat(seat))
        {
            var card = MakeCard(Chance.Pick(hakemCardsChoice), mainDeckTable);
            hakemCardsChoice.Remove(card.index);
            player[seat].hokmChoiceCards.Add(card);
            yield return null;
            card.MoveForHakemSelection(hakemPlaces[seat]);
            if (card.value == CardValue.Ace)
            {
                hakemNum = seat;
                break;
            }
            yield return Wait.Seconds(0.2);
        }
        yield return Wait.Seconds(0.5);
        hakemPlace.Active = false;
    }

    /// <summary>One entry of the deck's table.</summary>
    public sealed record CardInfo(CardInfo.KhalType khal, CardInfo.ValueType value, Sprite sprite)
    {
        /// <summary>The suits, numbered as a card's.</summary>
        public enum KhalType { Del, Pik, Gishniz, khesht }

        /// <summary>The values, from the two to the ace.</summary>
        public enum ValueType { Num2 = 2, Num3, Num4, Num5, Num6, Num7, Num8, Num9, Num10, Jack, Queen, King, A }
    }
}
