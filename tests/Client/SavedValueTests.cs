/*
 * Checks that the values a player saves end up the same on the client and the server when requests
 * or replies are lost, delayed or retried, or the game is closed. Each test starts a simulated
 * player in the lobby, sets the fate of network calls, changes values and lets the traffic settle
 * before it compares. The expected numbers build on a starting purse of 1000 coins and 10 tickets.
 * Coin writes carry differences, so a repeated or forgotten one shows in the final sum.
 */
using System.Globalization;

namespace Hokm.Tests;

public class SavedValueTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AStormOfWritesLossesRetriesAndLoginsEndsWithTheServerEqualToTheClient(int seed)
    {
        using var player = Visitor.AtLobby(seed: seed);
        var (random, saved) = (new Random(seed), player.Saved);
        // One seeded generator draws the fates, the moves, their amounts and the pauses. A seed
        // repeats its run only while the order of the draws stays the same: one extra draw shifts
        // all that follow.
        player.Network.Decide = _ => new Fate(random.Next(6) == 0, random.Next(5) == 0, random.NextDouble(), random.NextDouble() * 1.5);
        Action[] moves =
        [
            () => saved.IncreaseCoin(random.Next(500)),
            () => saved.DecreaseCoin(random.Next(300)),
            () => saved.IncreaseTicket(random.Next(9)),
            () => saved.SetSoundMusic(!saved.SoundMusic),
            saved.SaveFreeCoinTime,
            () => ProfileDataManager.Instance.RegisterLevelChange(random.Next(1, 30), null),
            () => ProfileDataManager.Instance.UpdateProfileData(false),
            LogInManager.Instance.HandleLogIn,
            FailedServerOptionsManager.Instance.RetryConfirm,
        ];

        // Runs each of the nine moves once, so that no seed can miss one, and then 300 random
        // picks. The picks are drawn before the first move runs.
        foreach (var move in moves.Concat(random.GetItems(moves, 300)))
        {
            move();
            player.Step(random.Next(30));
        }
        // Values are compared only after the network has recovered and the traffic has settled, as
        // a write still under way would look like a difference.
        player.Recover();
        ProfileDataManager.Instance.UpdateProfileData(false);
        player.Settle();

        // The server holds texts under its own keys, so the client's values are formatted first:
        // tickets are kept as "gem" and the free coin time as "CoinFreeTime".
        var held = player.ValuesOnServer();
        Assert.Equal(
            [saved.Coin.Digits(), saved.Ticket.Digits(), saved.SoundMusic.ToString(), DataSaver.FormatDate(saved.FreeCoinTimer)],
            new[] { held["coin"], held["gem"], held["music"], held["CoinFreeTime"] });
        Assert.Equal(saved.Coin, QfServer.Instance.SaveData.GetInt("coin", -1));
        Assert.Equal(ProfileDataManager.Instance.PlayerLevel, player.ProfileOnServer().playerLevel);
    }

    /// <summary>
    /// The server applies the -50 although its reply is lost. Sending it again would leave 1000 -
    /// 50 - 50 + 7 = 907 coins instead of 957.
    /// </summary>
    [Fact]
    public void AChangeWhoseReplyWasLostIsNotAddedTwiceAndARetrySendsTheNewestValue()
    {
        using var player = Visitor.AtLobby();
        player.Network.Doom("\"coin\"", Fate.ReplyLost);
        player.Saved.DecreaseCoin(50);
        // Closing the panel without a retry keeps the operation among the failed ones, so the
        // reminder button remains for the click below.
        player.Click("RetryPanel/Close");
        player.Network.Heal();

        player.Saved.IncreaseCoin(7);
        player.Click("RetryReminder");
        player.Settle();

        // The prefix is 22 characters long and the last character is the closing brace, so the
        // slice keeps just the value, such as -50. Skip(1) passes over a coin write that comes
        // before these three.
        Assert.Equal(["-50", "7", "0"], player.Network.Sent.Select(call => call.JsonBody ?? "")
            .Where(body => body.StartsWith("""{"key":"coin","value":""", StringComparison.Ordinal)).Skip(1).Select(body => body[22..^1]));
        Assert.Equal("957", player.ValuesOnServer()["coin"]);
    }

    [Fact]
    public void ASlowReloadUndoesNeitherAWriteNorAProfileUpdate()
    {
        using var player = Visitor.AtLobby();
        // Only GET replies are held back, so the writes below finish while the login still waits
        // for data that was read before them.
        player.Network.Decide = call => call.Method == HttpMethod.Get ? new Fate(ReplyDelay: 3) : Fate.Delivered;
        var login = QfServer.Instance.Authentication.Login();
        player.Wait(1);

        player.Saved.IncreaseCoin(100);
        QfServer.Instance.UserProfile.ChangeAccountName("Rostam").Forget();
        player.Await(login);
        // One more coin after the login shows which balance the client counts from: 1000 + 100 + 1
        // = 1101. Had the late reply won, the 100 would be missing.
        player.Saved.IncreaseCoin(1);
        player.Settle();

        Assert.Equal(("1101", "Rostam"), (player.ValuesOnServer()["coin"], QfServer.Instance.UserProfile.UserProfileData.accountName));
    }

    [Fact]
    public void ValuesWrittenTogetherLandTogetherAndALaterWriteOfOneOfThemWaitsForTheOthers()
    {
        // The first group request reaches the server and only its reply is lost, so the later
        // retry must not add the 100 coins twice: 1000 + 100 + 7 = 1107.
        using var player = Visitor.AtLobby();
        var saved = player.Saved;
        player.Network.Sent.Clear();
        player.Network.Doom("/awards/together", Fate.ReplyLost);
        var landed = QfServer.Instance.SaveData.Together(() =>
        {
            saved.IncreaseCoin(100);
            saved.IncreaseTicket(5);
            saved.SaveGrantedPurchases(["bought"]);
        });
        player.Click("RetryPanel/Close");
        player.Network.Doom("/awards/together", Fate.RequestLost);
        saved.IncreaseCoin(7);
        saved.SetSoundMusic(true);
        player.Step(30);

        Assert.False(landed.IsCompleted);
        // Splitting {"key":"music",... at the quotes puts the key at index 3. Coin is absent
        // because its newer value waits for the group, while music belongs to no group and goes
        // out alone.
        Assert.Equal(["music"], player.Network.Sent.Where(call => !call.Url.EndsWith("/together", StringComparison.Ordinal))
            .Select(call => call.JsonBody ?? "").Where(body => body.StartsWith("""{"key":""", StringComparison.Ordinal))
            .Select(body => body.Split('"')[3]));
        player.Network.Heal();
        player.Click("Try again");
        player.Settle();

        Assert.True(landed.IsCompleted);
        var held = player.ValuesOnServer();
        Assert.Equal(["1107", "15", """["bought"]"""], new[] { held["coin"], held["gem"], held["GrantedPurchases"] });
    }

    [Fact]
    public void QuittingSendsWhatStillWaitsAtTheRetryPanel()
    {
        using var player = Visitor.AtLobby();
        player.Network.Doom("/awards", Fate.RequestLost);
        player.Saved.IncreaseTicket(5);
        player.Saved.SetSoundSfx(true);
        player.Find("RetryPanel");
        player.Saved.IncreaseCoin(1);
        player.Step(3);
        player.Network.Decide = _ => new Fate(RequestDelay: 0.5);

        // Quitting restarts the operations in the failed list and also those that aborted since
        // the watcher's last look, which comes every half second. The coin written just before may
        // be of either kind.
        player.Relaunch();
        player.Find("Lobby");

        Assert.Equal(((1001, 15), true), (player.Purse, player.Saved.SoundSfx));
    }

    [Fact]
    public void WhatIsSentReadsTheSameUnderThePersianCulture()
    {
        // Set before the player starts, so that startup runs under it too. This culture has its
        // own calendar, in which the year 2026 below would be written as 1405.
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        using var player = Visitor.AtLobby();

        player.Saved.ChangeCup(MathOperation.Decrease, 30);
        player.Saved.DecreaseCoin(1500);
        player.Saved.SaveFirstSpinTime(new DateTime(2026, 12, 26, 8, 30, 0, DateTimeKind.Utc));
        player.Restart();

        var held = player.ValuesOnServer();
        // Coins stop at zero, 1000 - 1500 giving "0", whereas the cup may fall below it.
        Assert.Equal(("-30", "0", "12/26/2026 08:30:00"), (held["CUP"], held["coin"], held["FirstSpinTime"]));
        Assert.Equal(-30, player.Saved.PlayerCup);
    }

    [Fact]
    public void SavedRecordsThatCannotBeReadCountAsTheirDefaults()
    {
        using var player = Visitor.AtLobby();
        foreach (var key in new[] { "offLineMapEnterUse", "LevelPassClaimStatus", "shop_info", "CoinFreeTime", "VRT", "Lan", "win_offline" })
            player.Saved.StringSeter(key, "{ not what it should be");

        player.Restart();

        // A default need not be empty: the claim status falls back to no levels, the offline modes
        // to a filled list.
        Assert.Empty(player.Saved.LevelPassClaimStatus.UnClaimedLevel);
        Assert.NotEmpty(player.Saved.OffLineGameModeSaveInfo.SavedInfos);
        Assert.Contains(player.Log, line => line.Contains("\"offLineMapEnterUse\" cannot be read"));
    }
}
