/*
 * Tests the service that holds the player's profile and sends changes to the server as PATCH
 * requests. Register calls alter the profile in memory at once, and an update call sends what has
 * gathered. Updates reads the PATCH requests recorded by the visitor's network, so the tests can
 * count them and look at their content. Doom and Heal break and mend the network, while Restart
 * and Relaunch show what survives into the next run.
 */
using Features.KingPass;

namespace Hokm.Tests;

public class ProfileServiceTests
{
    private static ProfileDataManager Profile => ProfileDataManager.Instance;
    private static GameProfileAchievement Statistics => Profile.ProfileAchievement.Achievements;

    /// <summary>
    /// Lists the requests in the order they were sent, including those that were lost on the way.
    /// </summary>
    private static List<UserProfile> Updates(Visitor player) =>
        [.. player.Network.Sent.Where(call => $"{call}".StartsWith("PATCH", StringComparison.Ordinal))
            .Select(call => Json.Read<UserProfile>(call.JsonBody!))];

    [Fact]
    public void ANewPlayerIsSavedOnceAsAGuest()
    {
        using var player = Visitor.AtLobby();

        var sent = Assert.Single(Updates(player));

        // Guest and four digits from 0000 to 4999.
        Assert.Matches(@"^Guest[0-4]\d{3}$", sent.accountName);
        Assert.Equal(GenderEnum.Male, sent.gender);
        Assert.All([sent.playerLevel, sent.avatar, sent.frame, sent.chaire, sent.table, sent.card, sent.crown],
            value => Assert.Equal(1, value));
        Assert.Equal("""{"hakem_kot":"0","win_offline":"{}","lose_offline":"{}","HaveVip":"true"}""", sent.achievement);
    }

    [Fact]
    public void ChangesShowAtOnceAndLeaveTogetherWhenThereIsSomethingNew()
    {
        using var player = Visitor.AtLobby();
        player.Network.Sent.Clear();
        var calledBack = 0;
        // Neither this call nor the cosmetic below, which is already in use, counts as a change,
        // so there is nothing to send.
        Profile.RegisterNameChange("Ignored", null);
        Profile.RegisterCosmeticChange(Cosmetic_Type.Table, 1);
        // With nothing sent the callback is not run; it stays waiting and fires once with the real
        // update further down.
        Profile.SubmitActionOnUpdateProfile(() => calledBack++, true);
        player.Settle();
        Assert.Equal((0, 0), (Updates(player).Count, calledBack));

        Profile.RegisterLevelChange(2);
        Profile.RegisterCosmeticChange(Cosmetic_Type.Card, 3);
        // The new values can be read before any update has been sent.
        Assert.Equal((2, 3), (Profile.PlayerLevel, Profile.SelectedCosmeticIndexId(Cosmetic_Type.Card)));
        Profile.UpdateProfileData(false);
        player.Settle();

        var sent = Assert.Single(Updates(player));
        // The request carries the whole profile: the table goes along with its old value of 1.
        Assert.Equal((2, 3, 1, 1), (sent.playerLevel, sent.card, sent.table, calledBack));
        Assert.Contains("win_offline", sent.achievement, StringComparison.Ordinal);
    }

    [Fact]
    public void WhatIsAskedForDuringAnUpdateWaitsForItsRetry()
    {
        using var player = Visitor.AtLobby();
        player.Network.Sent.Clear();
        player.Network.Doom("PATCH", Fate.RequestLost);
        Profile.RegisterLevelChange(2);
        Profile.UpdateProfileData(false);
        // Comes after the first request has left, so this and the level below must wait for a
        // later one.
        Profile.RegisterGenderChange(false);
        Profile.RegisterLevelChange(3);
        Profile.UpdateProfileData(false);
        player.Find("RetryPanel");
        Assert.Single(Updates(player));

        player.Network.Heal();
        player.Click("Try again");
        player.Settle();

        // The retry repeats the first request unchanged, still level 2 and male. A third request
        // then brings both later changes together.
        Assert.Equal([(2, GenderEnum.Male), (2, GenderEnum.Male), (3, GenderEnum.Female)],
            Updates(player).Select(sent => (sent.playerLevel!.Value, sent.gender!.Value)));
    }

    [Fact]
    public void LoggingInAgainKeepsPendingChangesAndFollowsThePassOnce()
    {
        using var player = Visitor.AtLobby();
        // Changed without asking for an update, so these values are still pending when the login
        // is repeated.
        Profile.RegisterGenderChange(false);
        Profile.ProfileAchievement.AddMapResult(true, "eram");
        Profile.ProfileAchievement.AddMapResult(true, "eram");
        Profile.ProfileAchievement.AddMapResult(false, "eram");
        Statistics.KotCount.ChangValue(1);
        player.Click("Settings", "Language");
        player.Wait(3);
        player.Network.Sent.Clear();

        // Goes to the moment the pass runs out, which must cause exactly one update.
        player.Skip(QfLocator.Resolve<KingsPassManager>().GetRemainingExpirationTime());
        player.Wait(3);
        player.Settle();
        Assert.Single(Updates(player));
        player.Restart();

        Assert.False(Profile.PlayerProfile.IsMale);
        // HaveVip is false because the pass has ended, while the matches played before it are all
        // kept.
        Assert.Equal((2, 1, 1, false),
            (Statistics.MapsWinCount, Statistics.MapsLoseCount, Statistics.KotCount.Value, Statistics.HaveVip.Value));
    }

    [Fact]
    public void OlderKeysJoinTheProfileAndGoOnlyOnceItIsSaved()
    {
        using var player = Visitor.AtLobby();
        // The profile on the server already has wins, losses under an older map key and a field
        // the game does not know, which must outlive the merge.
        Profile.RegisterAchievementChange("""{"win_offline":"{\"eram\":1}","lose_offline":"{\"2\":4}","future":"7"}""", true);
        // Puts values under the older local keys, as a device with earlier saves would have them;
        // the next launch takes them in.
        player.Saved.StringSeter("win_offline", """{"0":3,"razed":2}""");
        player.Saved.IntSeter("hakem_kot", 5);
        player.Settle();
        player.Relaunch();
        player.Network.Doom("PATCH", Fate.RequestLost);
        player.Find("RetryPanel");
        player.Wait(2);
        // While the profile is not saved these keys are the one lasting copy, so a failed request
        // must leave them in place.
        Assert.True(player.Saved.ExistCheck("win_offline") && player.Saved.ExistCheck("hakem_kot"));

        player.Network.Heal();
        player.Click("Try again");
        player.Settle();
        player.Restart();

        Assert.False(player.Saved.ExistCheck("win_offline") || player.Saved.ExistCheck("hakem_kot"));
        // The older wins replace those in the profile rather than add to them, so eram is gone,
        // and key 0 has become golestan.
        Assert.Equal(new() { ["golestan"] = 3, ["razed"] = 2 }, Statistics.MapWins.Value);
        // There was no older key for losses, so the profile's own stay, with key 2 read as
        // chehel-sotoun.
        Assert.Equal(new() { ["chehel-sotoun"] = 4 }, Statistics.MapLose.Value);
        Assert.Equal(5, Statistics.KotCount.Value);
        Assert.Contains("\"future\":\"7\"", Profile.PlayerProfile.AchievementJasonString, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingFieldsReadDifferentlyForOneselfAndForOthers()
    {
        using var stage = new Stage();
        // A date that cannot be read, and no gender or level.
        var sparse = new ProfileDataClass { lastSeenAt = "lately", crown = 4 };

        var (own, other) = (new ProfileData(new UserProfile()), new ProfileData(sparse));

        // For oneself missing fields get starting values, male and level 1; for others they stay
        // at false and 0, and an unreadable date counts as now.
        Assert.Equal((true, 1, 0), (own.IsMale, own.PlayerLevel, own.CosmeticId(Cosmetic_Type.Crown)));
        Assert.Equal((false, 0, 4), (other.IsMale, other.PlayerLevel, other.CosmeticId(Cosmetic_Type.Crown)));
        Assert.Equal(Time.UtcNow, other.LastSeenAt);
    }
}
