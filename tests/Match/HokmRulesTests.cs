/*
 * Checks the fixed rules of play and scoring: who takes a trick, which cards may be played, how
 * the seats rank and how experience turns into levels. The rules under test are called directly
 * with plain values, so no stage is needed.
 */
namespace Hokm.Tests;

// Spades are trumps.
public class HokmRulesTests
{
    /// <summary>
    /// The winner is a position in the trick, counted from the lead. The aces in the second case
    /// lose to the two because they are neither trumps nor hearts.
    /// </summary>
    [Theory]
    [InlineData("5h Kh 9h Th", 1)]
    [InlineData("2h Ac Ad Kc", 0)]
    [InlineData("Ah Kh 2s Qh", 2)]
    [InlineData("Ah 9s 2s Js", 3)]
    [InlineData("3s Ah 4s 2s", 2)]
    public void TheHighestTrumpOrElseTheHighestOfTheLedSuitTakesTheTrick(string trick, int winner) =>
        Assert.Equal(winner, HokmRules.Winner(Cards.Parse(trick), Card.KhalType.Pik));

    [Theory]
    [InlineData("2h As 9c", null, "2h As 9c")]
    [InlineData("2h As 9c Kh", Card.KhalType.Del, "2h Kh")]
    [InlineData("As 9c", Card.KhalType.Del, "As 9c")]
    public void TheLedSuitMustBeFollowed(string hand, Card.KhalType? led, string legal) =>
        Assert.Equal(Cards.Parse(legal), Cards.Parse(hand).Where(card => HokmRules.MayPlay(card, Cards.Parse(hand), led)));

    /// <summary>
    /// One rank for each seat, 0 being the best. Seats 0 and 2 form team A, and on winning they
    /// rank first even with 4 tricks against 8.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 9, 2, 5, 3 }, new[] { 0, 3, 1, 2 })]
    [InlineData(true, new[] { 4, 8, 4, 8 }, new[] { 1, 2, 0, 3 })]
    [InlineData(false, new[] { 0, 0, 0, 0 }, new[] { 2, 0, 3, 1 })]
    [InlineData(false, new[] { 9, 1, 12, 2 }, new[] { 3, 1, 2, 0 })]
    public void SeatsRankByTeamAndThenByTricks(bool teamAWon, int[] tricks, int[] ranks) =>
        Assert.Equal(ranks, HokmRules.Ranks(teamAWon, tricks).Select(rank => (int)rank));

    /// <summary>
    /// The level takes 120: 100 + 50 moves up and carries 30, but at the top it stays at 120.
    /// </summary>
    [Theory]
    [InlineData(100, 19, false, 119, false)]
    [InlineData(100, 20, false, 0, true)]
    [InlineData(100, 50, false, 30, true)]
    [InlineData(100, 50, true, 120, false)]
    public void XpCarriesIntoTheNextLevelAndStopsAtTheTop(int saved, int award, bool isTop, int xp, bool levelsUp)
    {
        var level = new LevelInfo(3, 120, new(LevelReward_Type.non));
        var next = isTop ? null : level with { Level = 4 };

        Assert.Equal((xp, levelsUp ? next : null), new MatchReward(award, 0, 0, 0).AddTo(saved, level, next));
    }
}
