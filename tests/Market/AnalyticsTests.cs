using System.Text.Json.Nodes;
using Hokm.StandIns;
using static Hokm.Scripts.HokmTutorialProgress;

namespace Hokm.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// Looked up at each use, so after a restart the tests reach the current manager.
    /// </summary>
    private static GameAnalyticsManager Analytics => GameAnalyticsManager.Instance;

    [Fact]
    public void ThePlayerIsIdentifiedOnceAndDescribedAtEveryStart()
    {
        using var player = Visitor.AtLobby();
        var profile = ProfileDataManager.Instance.PlayerProfile;
        // Take also empties the file, so the second call sees only what was written after this
        // one.
        var first = Take(player);
        Assert.Single(first, $"customId {profile.AccountId}SID{profile.ServerId}");
        Assert.Contains("progression Complete SuccessfulRegister", first);

        ProfileDataManager.Instance.RegisterGenderChange(isMale: false);
        ProfileDataManager.Instance.RegisterLevelChange(17);
        ProfileDataManager.Instance.UpdateProfileData(false);
        player.Settle();
        player.Restart();

        // No customId may appear after the restart, as the player was already identified. Distinct
        // is needed because a dimension may be written more than once.
        Assert.Equal(["dimension01 Female_Cafe_VIP", "dimension02 level17_24"],
            Take(player).Where(line => line.Split(' ')[0] is "customId" or "dimension01" or "dimension02").Distinct());
    }

    [Fact]
    public void TheFunnelReportsEachPageOnceAndEndsWithTheFirstMatch()
    {
        using var player = Visitor.AtLobby();
        Take(player);

        Analytics.TutorialProgress(Gallery, null, ProgressionStatus.Start);
        // Pages count from 0 and steps from 1, so page 0 is GalleryStep1. The repeated 1 and 0
        // must add nothing.
        foreach (var page in new[] { 0, 1, 1, 0, 2 })
            Analytics.TutorialProgress(Gallery, page);
        Analytics.TutorialProgress(PlayFinished, null, ProgressionStatus.Fail);
        player.Restart();
        // The failed PlayFinished closed the funnel. That must be remembered across the restart,
        // so this call writes no event.
        Analytics.TutorialProgress(PlayStart);

        Assert.Equal(
            ["Start Gallery", "Complete Gallery GalleryStep1", "Complete Gallery GalleryStep2", "Complete Gallery GalleryStep3", "Fail PlayFinished"],
            Take(player, "progression"));
    }

    [Fact]
    public void APlayerOfSeveralMatchesIsLeftOutOfTheFunnel()
    {
        using var player = Visitor.AtLobby();
        // Two recorded wins mark someone who played before the funnel was measured. The two calls
        // below then write a single event between them instead of funnel steps.
        ProfileDataManager.Instance.ProfileAchievement.Achievements.MapWins.ChangValue(new() { ["eram"] = 2 });
        Take(player);

        Analytics.TutorialProgress(PlayStart);
        Analytics.TutorialProgress(PlayFinished);

        Assert.Equal(["progression Complete RegisteredBeforeAnalytics"], Take(player));
    }

    [Theory]
    [InlineData("won", 1, false, "Xp 95 OfflineWin v, Cup 8 OfflineWin v, Token 3 OfflineWin v, PlayCount 1 DailyRight v")]
    [InlineData("won", 0, true, "Xp 95 OfflineWin v, Cup 8 OfflineWin v, Token 3 OfflineWin v, PlayCount 1 Ad v, AdSuccess 1 OfflineWin v")]
    [InlineData("lost", 0, true, "Xp 9 OfflineLose v, AdSuccess 1 OfflineLose v, PlayCount 1 Ad v")]
    [InlineData("left", 0, false, "Sink Token 2 OfflineLose v_left, PlayCount 1 OfflineLose v_left")]
    public void AMatchIsReportedByHowItWasEnteredAndEnded(string end, int freeEntries, bool byVideo, string events)
    {
        using var player = Visitor.AtLobby();
        var venue = new OffLinMapModel
        {
            mapId = "v",
            mainRewardIsTicket = true,
            pay = 2,
            rewardAmount = 5,
            expReward = 95,
            cupReward = 8,
            FreeEntryCount = 3,
            CanPayVideo = byVideo,
        };
        // The tokens won are net: a reward of 5 less the entry of 2 gives 3. A player who leaves
        // is shown to lose the 2 he paid.
        var entry = new SingleOffLineGameModeSaveInfo { MapId = "v", RemainEntry = freeEntries };
        player.Saved.OffLineGameModeSaveInfo.SavedInfos.Add(entry);

        // The way of entry must be settled before the entry is used up: with 1 left it is the
        // daily right, and after the decrement it would look like none was left.
        Analytics.DetermenOffLinePlayStatus(venue);
        entry.RemainEntry--;
        if (end == "won")
            Analytics.WinOffLinPlayResourceFlow(venue);
        else
            Analytics.LoseOffLinPlayResourceFlow(venue, byLeave: end == "left");

        // Source is cut out to keep the expected lines short, while Sink stays and marks what was
        // spent.
        Assert.Equal(events, string.Join(", ", Take(player, "resource")).Replace("Source ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void LeavingAFreeMatchCostsNothing()
    {
        using var player = Visitor.AtLobby();

        player.StartMatch("golestan");
        player.LeaveMatch();
        player.CollectRewards();

        // A free entry shows only its play count. No token may appear as spent, although leaving a
        // paid match does report that.
        Assert.Equal(["Source PlayCount 1 DailyRight golestan_left"], Take(player, "resource"));
    }

    [Fact]
    public void ShopEventsLeaveOutWhatWasNotPaidOrGiven()
    {
        using var player = Visitor.AtLobby();
        Take(player);

        // Both purchases carry a cost of 30, but a video is not paid in tokens, so only one sink
        // of 30 may appear.
        foreach (var cost in new[] { CosmeticCost_Type.Video, CosmeticCost_Type.Ticket })
            Analytics.ShopCosmeticPurchase(new() { Sprite = null!, CosmeticType = Cosmetic_Type.Chaire, NumberId = 12, CostType = cost, CostAmount = 30 });
        Analytics.ShopSpecialPackPurchased(new() { PuchaseId = "pack", Price = 9000, Tikket = 20 });

        Assert.Equal(
        [
            "resource Source Cosmetic 1 Chair ChairWithId12",
            "resource Sink Token 30 Chair Chaire",
            "business Toman 9000 MarketPurchase pack Shop",
            "resource Source Token 20 MarketPurchase pack",
        ], Take(player));
    }

    [Fact]
    public void TheFileStaysSmallAndKeepsTheNewestEvents()
    {
        using var stage = new Stage();
        var client = new StandInAnalytics(maxBytes: 1000);

        for (var i = 1; i <= 100; i++)
            client.SetCustomId($"{i}");

        // The lower bound shows that trimming keeps a good part of the file and does not simply
        // empty it. The last two events must survive.
        Assert.InRange(new FileInfo(Path.Combine(stage.DataFolder, StandInAnalytics.FileName)).Length, 400, 1000);
        Assert.Equal(["99", "100"], Take(stage, "customId")[^2..]);
    }

    /// <summary>Empties the file, and answers its events as words. Asked for one kind, it leaves the kind's name out.</summary>
    internal static string[] Take(Stage stage, string? kind = null)
    {
        var path = Path.Combine(stage.DataFolder, StandInAnalytics.FileName);
        // The query runs only at the return, after the file is emptied. That works because
        // ReadAllLines has already read every line into memory. Asking for one kind still discards
        // the events of the others.
        var events = File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!).Where(e => kind is null || (string?)e["kind"] == kind);
        File.WriteAllText(path, "");
        return [.. events.Select(e => kind is null ? $"{e["kind"]} {Words(e)}" : Words(e))];

        // Joins the values of the event's data in their order in the file and leaves out nulls, so
        // an absent value makes no double space.
        static string Words(JsonNode e) => string.Join(' ', e["data"]!.AsObject().Select(member => member.Value).OfType<JsonNode>());
    }
}
