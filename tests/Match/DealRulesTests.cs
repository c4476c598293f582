/*
 * Samples DealRules to show which card values a seat can be dealt, depending on the batch, the
 * seat, luck and the redraws. The draws give an index into the deck, which Sample turns into a
 * value. A stage is made for each case and disposed of after it.
 */
namespace Hokm.Tests;

public sealed class DealRulesTests : IDisposable
{
    /// <summary>
    /// HeldBack lacks the 10, jack, king and ace, but keeps the queen (12).
    /// </summary>
    private const string Any = "2 3 4 5 6 7 8 9 10 11 12 13 14", HeldBack = "2 3 4 5 6 7 8 9 12";

    private readonly Stage stage = new();
    private readonly List<CardValue> deck = Cards.Deck();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// With 99 redraws a held-back value as good as never gets through; with 0 the first card
    /// stands, whatever it is.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 99, false, HeldBack)]
    [InlineData(true, 2, 0, false, Any)]
    [InlineData(true, 0, 99, false, Any)]
    [InlineData(true, 0, 99, true, "11 12 13 14")]
    [InlineData(true, 2, 99, true, "11 12 13 14")]
    [InlineData(false, 0, 99, false, HeldBack)]
    [InlineData(false, 0, 99, true, Any)]
    [InlineData(false, 1, 99, false, Any)]
    [InlineData(false, 2, 99, false, Any)]
    public void TheVenueAndLuckDecideWhatTeamACanDraw(bool isFirstBatch, int seat, int redraws, bool isLucky, string values)
    {
        var drawn = Sample(() =>
        {
            // New rules for each draw, because a deal's lucky draws run out after two.
            var rules = new DealRules(redraws, randomDef: 1, randomAi: 1, isLucky);
            return isFirstBatch ? rules.DrawFirstBatch(deck, seat) : rules.DrawSecondBatch(deck, seat);
        });

        Assert.Equal(values, string.Join(' ', drawn.Distinct().Order()));
    }

    [Fact]
    public void TheOpponentsFirstFiveAreLowAndSeatThreesOnlyWhenTheRollSaysSo()
    {
        var (always, seldom) = (new DealRules(0, 1, randomAi: 1, false), new DealRules(0, 1, randomAi: 1000, false));

        foreach (var drawn in new[] { Sample(() => seldom.DrawFirstBatch(deck, 1)), Sample(() => always.DrawFirstBatch(deck, 3)) })
        {
            Assert.DoesNotContain(drawn, value => value is 11 or 13 or 14);
            // A ten is not ruled out, just rare: at most 5 in 1000.
            Assert.InRange(drawn.Count(value => value == 10), 0, 5);
            Assert.Contains(12, drawn);
        }
        Assert.Contains(14, Sample(() => seldom.DrawFirstBatch(deck, 3)));
    }

    [Fact]
    public void ADealHasTwoLuckyDraws()
    {
        // The three draws of a deal share one DealRules, so they use up its luck together.
        var deals = Enumerable.Range(0, 50).Select(_ => new DealRules(0, 1, 1, isLucky: true))
            .Select(rules => Enumerable.Range(0, 3).Select(_ => deck[rules.DrawFirstBatch(deck, 0)].Value >= 11).ToArray()).ToArray();

        Assert.All(deals, isHigh => Assert.True(isHigh[0] && isHigh[1]));
        Assert.Contains(deals, isHigh => !isHigh[2]);
    }

    /// <summary>
    /// Seat 0 is in team A, so it gets a trump when that team is to win and another suit when it is
    /// to lose.
    /// </summary>
    [Theory]
    [InlineData("2h 3s 4c", true, "3s")]
    [InlineData("2s 3s 4c", false, "4c")]
    [InlineData("2h", true, "2h")]
    [InlineData("2s", false, "2s")]
    public void AKotDealEndsEvenWhenNoWantedCardIsLeft(string left, bool teamAWins, string card)
    {
        var rest = Cards.Parse(left);

        Assert.Equal(Cards.Parse(card)[0], rest[new DealRules(0, 1, 1, false).DrawForKot(rest, 0, Card.KhalType.Pik, teamAWins)]);
    }

    private int[] Sample(Func<int> draw) => [.. Enumerable.Range(0, 1000).Select(_ => deck[draw()].Value)];
}
