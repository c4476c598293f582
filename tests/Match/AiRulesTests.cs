/*
 * Pins down the computer player's choices of trump and card, one position to a case. Position
 * turns short card strings into an AiPosition, the tests add what else matters to it using "with"
 * expressions, and Check compares the chosen card. The first argument of most cases gives the
 * reason in words, and many continue the sentence of the case before, so their order matters to
 * the reader.
 */
namespace Hokm.Tests;

// Spades are trumps. A trick lists the lead first, so the partner's card is the last but one.
public class AiRulesTests
{
    /// <summary>
    /// The second hand has two spades and two diamonds. Diamonds come later in the order of
    /// KhalType, so they win over the ace and king of spades.
    /// </summary>
    [Theory]
    [InlineData("2h 3h 4h Ad Kd", Card.KhalType.Del)]
    [InlineData("As Ks 2d 3d Ah", Card.KhalType.khesht)]
    public void TheTrumpIsTheLongestSuitAndOfEqualOnesTheLater(string hand, Card.KhalType trump) =>
        Assert.Equal(trump, AiRules.ChooseTrump(Cards.Parse(hand)));

    /// <summary>
    /// After the hand and the expected card come the cards already gone, the suits the partner has
    /// broken and those the opponents have broken, as suit letters. With "Ah" gone, for example,
    /// the king of hearts is the highest left and is led; once the opponents have broken hearts
    /// too, the low club goes instead.
    /// </summary>
    [Theory]
    [InlineData("an ace first, the later of two", "Ah 2c Ad As", "Ad")]
    [InlineData("only trumps", "Ks 4s", "4s")]
    [InlineData("long trumps draw trumps", "Kh 2c 9s 5s 7s", "5s", "", "", "", 6)]
    [InlineData("but not with few cards left", "9s 5s 7s Kh", "Kh", "", "", "", 6)]
    [InlineData("a king whose ace is out", "Kh 2c 5d", "Kh", "Ah")]
    [InlineData("unless the opponents would cut it", "Kh 2c 5d", "2c", "Ah", "", "h")]
    [InlineData("a guarded king waits, and the partner gets a cut", "Kh 2c 9d 5d", "9d", "", "d")]
    [InlineData("the partner asked for trumps", "Qh 2c 9s 5s", "5s", "", "h", "", 0, true)]
    [InlineData("and there are none", "Qh 2c", "2c", "", "h", "", 0, true)]
    [InlineData("a suit that only the partner broke", "9d Qh 2c 3h", "Qh", "", "dh", "d")]
    [InlineData("late, with three trumps", "2c 9s 5s 7s", "5s")]
    [InlineData("late, with fewer", "2c 4h 5s 7s", "2c", "", "", "c")]
    [InlineData("early, a suit that the opponents still hold", "2c 3c 4h 9d Td 5s", "4h", "", "", "c")]
    public void Leading(string why, string hand, string card, string gone = "", string partnerBroke = "", string opponentsBroke = "",
        int trumpsDealt = 0, bool partnerNeedsTrumps = false) =>
        Check(why, card, Position(hand, "", gone) with
        {
            PartnerBroke = [.. partnerBroke.Select(Cards.Suit)],
            OpponentsBroke = [.. opponentsBroke.Select(Cards.Suit)],
            TrumpsDealt = trumpsDealt,
            PartnerNeedsTrumps = partnerNeedsTrumps,
        });

    [Theory]
    [InlineData(5, "2c")]
    [InlineData(6, "2c 5s")]
    public void ThreeTrumpsAreLedOnTheTossOfACoinOnceSixTricksAreGone(int tricks, string leads)
    {
        using var stage = new Stage();
        // Splits the tricks between the teams: 5 becomes 3 and 2, and 6 becomes 3 and 3.
        var position = Position("2c 3c 4h 5s 6s 7s", "", "") with { Tricks = (3, tricks - 3) };

        // Forty tries make it all but impossible for one side of the coin to stay away. Distinct
        // and the sorting turn them into the set of leads that occurred.
        Assert.Equal(Cards.Parse(leads),
            Enumerable.Range(0, 40).Select(_ => AiRules.ChooseCard(position)).Distinct().OrderBy(card => card.Value));
    }

    /// <summary>
    /// The length of the trick tells the seat: one card means playing second, two third and three
    /// last. In "5h 6h Th" the partner's six is beaten by the ten, so the jack is enough and the
    /// ace is kept; in "5h Th 6h" the ten is the partner's and the lowest heart goes.
    /// </summary>
    [Theory]
    [InlineData("the trick is cut", "Ah 3h", "5h 2s", "3h")]
    [InlineData("last, just enough to win", "Ah Jh 3h", "5h 6h Th", "Jh")]
    [InlineData("last, unable to win", "9h 3h", "5h 6h Th", "3h")]
    [InlineData("last, behind the partner", "Ah 3h", "5h Th 6h", "3h")]
    [InlineData("unable to win", "9h 3h", "Th", "3h")]
    [InlineData("third hand high", "Kh Jh 3h", "5h Th", "Kh")]
    [InlineData("no ace on the partner's queen", "Ah 3h", "Qh 5h", "3h")]
    [InlineData("nor on his king", "Ah 3h", "Kh 5h", "3h")]
    [InlineData("but on his jack", "Ah 3h", "Jh 5h", "Ah")]
    [InlineData("a king fears the ace", "Kh 9h 3h", "5h", "9h")]
    [InlineData("so does a queen", "Qh 9h 3h", "5h", "9h")]
    [InlineData("until the ace is out", "Kh 9h 3h", "5h", "Kh", "Ah")]
    [InlineData("a lone king", "Kh 2c", "5h", "Kh")]
    [InlineData("a queen over the partner", "Qh 9h 3h", "8h 5h", "Qh")]
    [InlineData("third in trumps plays the middle one", "As 9s 7s 3s", "6s 2s", "9s")]
    public void Following(string why, string hand, string trick, string card, string gone = "") =>
        Check(why, card, Position(hand, trick, gone));

    /// <summary>
    /// The last two numbers are the tricks of the player's own team and of the opponents. At 2 to 6
    /// the opponents need one more for the hand, so a partner's ten is covered with the king of
    /// trumps instead of the two. His jack is still trusted at that score, but at 5 to 6 even his
    /// ace is cut.
    /// </summary>
    [Theory]
    [InlineData("last, behind the partner", "2s 9c 4d", "5h Th 6h", "4d")]
    [InlineData("with only trumps", "9s 2s", "5h Th 6h", "2s")]
    [InlineData("no trumps", "9c 4d", "Ah", "4d")]
    [InlineData("second, leaves a low lead of a fresh suit to the partner", "2s 9c", "7h", "9c", "2h 3h")]
    [InlineData("but not of a worn one", "2s 9c", "7h", "2s", "2h 3h 4h")]
    [InlineData("nor a higher lead", "Ks 2s 9c", "8h", "2s")]
    [InlineData("a weak partner is covered", "Ks 2s 9c", "Th 5h", "2s")]
    [InlineData("with the best trump when the hand is at stake", "Ks 2s 9c", "Th 5h", "Ks", "", 2, 6)]
    [InlineData("a strong partner is trusted", "Ks 2s 9c", "Jh 5h", "9c", "", 2, 6)]
    [InlineData("but not in the last tricks", "Ks 9c", "Ah 5h", "Ks", "", 5, 6)]
    [InlineData("unable to overcut", "5s 9c", "Ah 8s", "9c")]
    [InlineData("just enough to overcut", "Qs 9s 5s 9c", "Ah 8s", "9s")]
    [InlineData("late, the king of trumps fears the ace", "Ks 9s 9c", "Ah 8s", "9c", "", 3, 3)]
    [InlineData("until the ace is out", "Ks 9s 9c", "Ah 8s", "Ks", "As", 3, 3)]
    [InlineData("or nobody plays after it", "Ks 9s 9c", "Ah 2h 8s", "9s", "", 3, 3)]
    public void WithoutTheLedSuit(string why, string hand, string trick, string card, string gone = "",
        int tricksA = 0, int tricksB = 0) =>
        Check(why, card, Position(hand, trick, gone) with { Tricks = (tricksA, tricksB) });

    /// <summary>
    /// An empty trick string parses to no cards, which is how a case says that the player leads.
    /// </summary>
    private static AiPosition Position(string hand, string trick, string gone) =>
        new(Cards.Parse(hand), Card.KhalType.Pik, Cards.Parse(trick)) { Gone = Cards.Parse(gone) };

    /// <summary>
    /// The reason sits on both sides so that it appears in the message when a case fails.
    /// </summary>
    private static void Check(string why, string card, AiPosition position) =>
        Assert.Equal((why, Cards.Parse(card)[0]), (why, AiRules.ChooseCard(position)));
}
