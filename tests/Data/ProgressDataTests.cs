/*
 * Checks the data a player advances through (venues, tutorial pages, levels, leaderboard prizes)
 * against the string tables and the cosmetics catalogue. Each test opens its own Stage before it
 * loads anything. The loaded sets are then compared by key or number, so a broken link between two
 * of them fails.
 */
using Hokm.LocalServer;

namespace Hokm.Tests;

public class ProgressDataTests
{
    [Fact]
    public void VenuesAndGalleryPagesHaveTheirTexts()
    {
        using var stage = new Stage();
        var (general, tutorial) = (new StringTable("General").Load(Locale.English), new StringTable("Tutorial").Load(Locale.English));
        var venues = Resources.Load<GameOffLinMapModel>("venues").Data;

        Assert.Distinct(venues.Select(venue => venue.mapId));
        Assert.All(venues, venue => Assert.Contains(venue.NameKey, general.Keys));
        // Except leaves the keys the English table lacks, so an empty result means that both texts
        // of the page exist.
        Assert.All(Resources.Load<ToturialManager.HokmTutorialSteps[]>("tutorial"),
            page => Assert.Empty(new[] { page.disStepStringId, page.TitleKey }.Except(tutorial.Keys)));
    }

    [Fact]
    public void LevelsAreInOrderGiveEachPassCosmeticOnceAndTakeAtLeastOneWin()
    {
        using var stage = new Stage();
        var (levels, catalogue) = (Resources.Load<LevelDataSo>("levels").GameLevelInfos, GameCosmeticData.Load());

        // Each level's number must equal its place in the list, because the venue check below uses
        // lvlNeed as an index into it.
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(level => level.Level));
        // Both sides are sorted lists and not sets, so order does not matter but a repeat does.
        Assert.Equal(
            GameCosmeticData.Kinds.SelectMany(catalogue.ListOf).Where(info => info.acquireType == AcquireType.LevelPass)
                .Select(info => (info.CosmeticType, info.NumberId)).Order(),
            LevelRewards.Bundle(levels.ConvertAll(level => level.RewardInfo)).CosmeticReference
                .Select(gift => (gift.CosmeticType, gift.ReferenceNumberId)).Order());

        // A match raises the level by one at most.
        Assert.All(Resources.Load<GameOffLinMapModel>("venues").Data,
            venue => Assert.InRange(venue.expReward, 1, levels[venue.lvlNeed].NeededXp));
    }

    [Fact]
    public void TheLeaderboardsPrizesAreInTheCatalogue()
    {
        using var stage = new Stage();

        // Kinds from Avatar upwards are looked up as cosmetics, with Value as the number; lower
        // kinds are skipped.
        Assert.All(ServerSettings.Load().Rewards.Where(reward => reward.Kind >= RewardKind.Avatar), reward =>
            Assert.NotNull(GameCosmeticData.Load().GetCosmeticData(CosmeticReferenceInfo.KindOf((int)reward.Kind), reward.Value)));
    }
}
