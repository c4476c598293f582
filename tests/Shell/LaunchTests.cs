/*
 * Drives the start of the game against a local test server: first launch, unreachable server,
 * outdated build, damaged preferences, quitting midway and a login that fails halfway. Each test
 * holds a Visitor that plays the client, and calls such as Find and Click carry the start forward,
 * so faults and handlers must be set before the call that would run past them. Restart or Relaunch
 * then shows what outlived the session.
 */
using Hokm.LocalServer;

namespace Hokm.Tests;

public class LaunchTests
{
    /// <summary>
    /// The server is given this zone and no language, so the saved language has to come out of the
    /// zone: Tehran leads to Persian and Paris to English.
    /// </summary>
    private static TimeZoneInfo ZoneOf(Language language) =>
        TimeZoneInfo.FindSystemTimeZoneById(language == Language.Persian ? "Asia/Tehran" : "Europe/Paris");

    [Theory, BothLanguages]
    public void ANewPlayerStartsInHisTimeZonesLanguageAndIsGreetedOnce(Language language)
    {
        using var server = new TestServer(zone: ZoneOf(language));
        using var player = new Visitor(server: server);
        player.Snap("loading", settle: 2);
        player.Find("Hud");
        // Must directly follow the search for the HUD. A wait in between would hide the single
        // frame in which the HUD is still uncovered.
        Assert.True(player.Shows("Onboarding"), "The HUD takes clicks for a frame before the onboarding covers it.");
        player.Snap("onboarding");
        Assert.Equal(language, player.Saved.CurrentLanguage);

        player.Click("Female");
        // Read before the restart, so that the comparison below proves the same account came back
        // and not a second one.
        var account = QfServer.AccountId;
        player.Restart();

        Assert.False(player.Shows("Onboarding"));
        Assert.Equal(account, QfServer.AccountId);
        Assert.Equal(["1,000", "10"], new[] { player.Ui.coin.Text, player.Ui.ticket.Text });
        Assert.False(ProfileDataManager.Instance.PlayerProfile.IsMale);
    }

    [Theory, BothLanguages]
    public void AnUnreachableServerIsOfferedAgainUntilItAnswers(Language language)
    {
        using var server = new TestServer(zone: ZoneOf(language));
        using var player = new Visitor(server: server);
        // Loses each request until Heal is called, which holds the splash at 95%.
        player.Network.Decide = _ => Fate.RequestLost;
        player.Click("Try again");
        player.Find("RetryPanel");
        player.Snap("retry", settle: 4);
        Assert.Contains("95%", player.Texts("Splash"));

        // Closing the panel leaves a reminder behind as the way to retry. The network heals before
        // it is clicked, so that this attempt gets through.
        player.Click("RetryPanel/Close");
        player.Network.Heal();
        player.Click("RetryReminder");

        player.Find("Onboarding");
        Assert.False(player.Shows("RetryReminder"));
    }

    [Theory, BothLanguages]
    public void AnOutdatedBuildStopsAtTheUpdatePanel(Language language)
    {
        using var server = new TestServer(ServerSettings.Load() with { LatestVersion = 2 }, ZoneOf(language));
        using var player = new Visitor(server: server);
        player.Find("UpdatePanel");
        player.Snap("update", settle: 5);
        Assert.True(player.Shows("Splash"));

        player.Click("Update");

        // Assert.Single also demands that one click opened exactly one address.
        Assert.Equal("example.com", Assert.Single(player.Device.Opened).Host);
        Assert.True(player.Run.QuitRequested);
    }

    [Fact]
    public void DamagedPreferencesDoNotCostThePlayerHisAccount()
    {
        using var player = Visitor.AtLobby();
        player.Saved.IncreaseCoin(234);
        var identity = (QfServer.AccountId, QfServer.UserId);

        // The file is spoilt between Relaunch and the search for the lobby, so the new start meets
        // broken JSON. The 1000 starting coins plus 234 must still be there, under the same
        // account and user.
        player.Relaunch();
        File.WriteAllText(Path.Combine(player.DataFolder, "preferences.json"), "{ cut of");
        player.Find("Lobby");

        Assert.Equal((1234, identity), (player.Saved.Coin, (QfServer.AccountId, QfServer.UserId)));
    }

    [Fact]
    public void QuittingInAScenesFirstFrameRaisesNoFault()
    {
        using var player = new Visitor();
        foreach (var scene in new[] { "Boot", "Loading", "Main" })
        {
            // Each pass stops as soon as the named scene is loaded and starts over from there.
            // Checking faults inside the loop ties a fault to the scene that was left.
            player.WaitUntil(() => SceneManager.FindLoaded(scene) is not null);
            player.Relaunch();
            Assert.Empty(player.TakeFaults());
        }
    }

    [Theory]
    [InlineData("/awards")]
    [InlineData("/user/profile")]
    public void ALoginThatCannotLoadThePlayerNeverTakesHimForNew(string route)
    {
        using var player = Visitor.AtLobby();
        player.Saved.IncreaseCoin(234);
        var name = ProfileDataManager.Instance.PlayerName;
        player.Relaunch();
        // One of the two player requests loses its reply while the rest of the login works.
        // Treating the missing answer as a new player would show up below as 1000 coins in place
        // of 1234.
        player.Network.Doom(route, Fate.ReplyLost);
        player.Find("RetryPanel");
        player.Wait(5);
        Assert.False(QfServer.Instance.IsConnected);

        player.Network.Heal();
        player.Click("Try again");
        player.Find("Lobby");

        Assert.Equal((1234, name), (player.Saved.Coin, ProfileDataManager.Instance.PlayerName));
    }

    [Fact]
    public void ThePlayerIsLoadedOnceTheLoginIsGrantedAndBeforeItIsAnnounced()
    {
        using var player = Visitor.AtLobby();
        var seen = new List<string>();
        // Only watches, since each call is delivered. It notes the first two GETs ending in awards
        // or profile, with whether the server counted as connected and whether its clock was
        // within five seconds of the real one.
        player.Network.Decide = call =>
        {
            if (call.Method == HttpMethod.Get && call.Url.Split('/')[^1] is "awards" or "profile" && seen.Count < 2)
                seen.Add($"{call.Url.Split('/')[^1]} {QfServer.Instance.IsConnected} {(QfServer.ServerTime - Time.UtcNow).Duration().TotalSeconds < 5}");
            return Fate.Delivered;
        };
        string? announced = null;
        player.Relaunch();
        // Joins the list at the moment of the event, so a load that came after the announcement
        // would be missing from the text. The ??= keeps the first announcement.
        QfServer.Instance.OnLoggedIn += () => announced ??= string.Join(", ", seen);
        player.Find("Lobby");

        Assert.Equal("awards True True, profile True True", announced);
    }
}
