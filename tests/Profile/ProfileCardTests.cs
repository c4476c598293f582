/*
 * Tests what a profile card shows about a player: the win rate, statistics that may be unreadable,
 * the last-seen text and the compact card that opens the full one. The first three call the
 * calculating code directly with edge values. The last places two compact cards on a scene, one
 * for a seat at the table and one for the player, and follows each to its popup.
 */
using Hokm.Scenes;

namespace Hokm.Tests;

public class ProfileCardTests
{
    /// <summary>
    /// 3 of 7 is 42.86 and gives 42; no plays at all give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 42)]
    [InlineData(97, 97, 100)]
    [InlineData(0, 0, 0)]
    public void TheWinRateIsRoundedDownInWholeNumbers(int wins, int plays, int rate) =>
        Assert.Equal(rate, MatchRecord.WinRate(wins, plays));

    /// <summary>
    /// Text that is no JSON object is refused as a whole. Inside an object a bad value falls back
    /// alone: "oops" counts as no wins while the 2 losses still count. Totals stop at int.MaxValue
    /// instead of wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0)]
    [InlineData("[1]", false, 0)]
    [InlineData("""{"win_offline":"oops","lose_offline":"{\"a\":2}","hakem_kot":"null"}""", true, 2)]
    [InlineData("""{"win_offline":"{\"a\":2147483647,\"b\":9}","lose_offline":"{\"a\":1}"}""", true, int.MaxValue)]
    public void UnreadableStatisticsOfOthersFallBackToTheirDefaults(string? text, bool isReadable, int plays)
    {
        var statistics = new GameProfileAchievementData();
        // Filled beforehand, so the zeros and the false below show that a later call clears old
        // values, even when it returns false.
        statistics.SetValues("""{"hakem_kot":"9","HaveVip":"true"}""");

        Assert.Equal(isReadable, statistics.SetValues(text));

        Assert.Equal((plays, 0, false), (statistics.MapsPlayCount, statistics.KotCount.Value, statistics.HaveVip.Value));
    }

    [Fact]
    public void LastSeenTakesTheLargestWholeUnit()
    {
        using var player = Visitor.AtLobby();
        // Parts of a unit are cut off, so 59.5 minutes read as 59. Half a minute, and a time in
        // the future from a clock that disagrees, both read as 1.
        double[] minutesAgo = [(3 * 24 * 60) + 70, 130, 59.5, 0.5, -5000];

        var texts = minutesAgo.Select(minutes => new ProfileCell().LastSeenString(QfServer.ServerTime.AddMinutes(-minutes)));

        Assert.Equal(["3 d ago", "2 h ago", "59 min ago", "1 min ago", "1 min ago"], texts);
    }

    [Theory, BothLanguages]
    public void ACompactCardOpensASeatWithoutARecordAndThePlayerWithOne(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var seat = player.Ui.aiPlayers[0].DressedFrom(ShopManager.Instance.GameCosmeticData);
        var (rival, own) = (ProfileCards.Mini("Rival"), ProfileCards.Mini("Own"));
        SceneManager.Add(Kit.Row(Theme.Gap, rival.Node, own.Node).On(Theme.Plate).Ordered(Layer.Popup));
        rival.ViewProfile(seat);
        own.ViewProfile(seat with { IsOwnPlayer = true });
        player.Snap("profile-compact");
        // The same seat data is shown twice; marking it as the player's own is what brings in the
        // record and its badge.
        Assert.Equal((false, true), (player.Shows("Rival/PassBadge"), player.Shows("Own/PassBadge")));

        player.Click("Own");
        Assert.Contains(ProfileDataManager.Instance.PlayerName, player.Texts("ProfilePopup"));
        Assert.True(player.Shows("ProfilePopup/Statistics"));

        player.Click("ProfilePopup/Close", "Rival");
        Assert.Equal([seat.name], player.Texts("ProfilePopup"));
        player.Snap("profile-seat");
    }
}
