/*
 * Checks the wheel's rules without its screen: how the eight slots are filled, which cosmetic
 * comes next, how a draw picks a slot and which settings are refused on loading. The tests that
 * fill or draw run many times, since one result would prove little about a random choice.
 */
using static Hokm.Scripts.GiftType;

namespace Hokm.Tests;

public class SpinRulesTests
{
    /// <summary>
    /// The three changing slots hold the rotating cosmetic, a gold gift and a ticket gift. A
    /// claimed gift gives way to its Special kind: with gold claimed and tickets not, they are
    /// SpecialGold and ReplaceTiket.
    /// </summary>
    [Theory]
    [InlineData(Avatar, false, false, new[] { Avatar, ReplaceGold, ReplaceTiket })]
    [InlineData(Crown, true, false, new[] { Crown, SpecialGold, ReplaceTiket })]
    [InlineData(TikketCosmeticReplace, false, true, new[] { TikketCosmeticReplace, ReplaceGold, SpecialTiket })]
    public void TheWheelHoldsEachGiftThatAppliesOnce(GiftType rotating, bool goldClaimed, bool tiketClaimed, GiftType[] changing)
    {
        using var stage = new Stage();
        var gifts = SpinSettings.Load().giftInfo;

        for (var build = 0; build < 20; build++)
        {
            var slots = SpinRules.FillSlots(gifts, rotating, goldClaimed, tiketClaimed);
            // Sorting both sides leaves the position of a gift on the wheel out of the check.
            Assert.Equal(changing.Concat([Gold, Gold, Gold, ticket, Spin]).Order(), slots.Select(slot => slot.giftType).Order());
        }
    }

    /// <summary>
    /// From Crown the search reaches Border before Table. It can come round to the current kind,
    /// and with no cosmetic left it gives TikketCosmeticReplace.
    /// </summary>
    [Theory]
    [InlineData(new[] { Avatar, Crown, Border }, Avatar, Crown)]
    [InlineData(new[] { Table, Border }, Crown, Border)]
    [InlineData(new[] { Table }, Table, Table)]
    [InlineData(new[] { Crown }, TikketCosmeticReplace, Crown)]
    [InlineData(new GiftType[0], Border, TikketCosmeticReplace)]
    public void TheCosmeticMovesOnToTheNextKindThatIsLeft(GiftType[] left, GiftType current, GiftType next)
    {
        List<SpinGiftInfo> gifts = [new(SpecialGold), new(TikketCosmeticReplace), .. left.Select(type => new SpinGiftInfo(type))];

        Assert.Equal(next, SpinRules.NextCosmetic(gifts, current).giftType);
    }

    [Fact]
    public void TheDrawTriesTheSlotsInOrder()
    {
        using var stage = new Stage();
        List<SpinGiftInfo> slots = [new(Gold, chance: 0), new(Gold, chance: 49), new(Gold, chance: 100), new(Gold, chance: 100)];

        // Draw gives a slot's index. A lookup returns an empty sequence for an index that never
        // came up, as for the last slot, which the certain third one shields.
        var wins = Enumerable.Range(0, 10_000).Select(_ => SpinRules.Draw(slots)).ToLookup(slot => slot);

        // A chance of 0 still wins about one draw in a hundred.
        Assert.InRange(wins[0].Count(), 60, 140);
        Assert.InRange(wins[1].Count(), 4700, 5100);
        Assert.Empty(wins[3]);
    }

    [Theory]
    [InlineData("", "eight slots")]
    [InlineData("""{ "giftType": "SpecialGold" }""", "eight slots")]
    [InlineData("""{ "giftType": "ReplaceTiket" }""", "SpecialTiket")]
    [InlineData("""{ "giftType": "Gold", "chance": -1 }""", "chance")]
    [InlineData("""{ "giftType": "Gold" }, { "giftType": "Border" }""", "Frame")]
    public void AListThatCouldHangTheWheelIsRefused(string gifts, string complaint)
    {
        using var stage = new Stage(data: new() { ["wheel.json"] = $$"""{ "SpinGoldCost": 1, "SpinTikketCost": 1, "giftInfo": [{{gifts}}] }""" });

        Assert.Contains(complaint, Assert.Throws<ResourceException>(SpinSettings.Load).Message, StringComparison.Ordinal);
    }
}
