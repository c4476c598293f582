/*
 * Checks what a venue asks for entry and how its daily free entries are counted, saved and
 * restored. Most tests prepare the saved values first, through DataSaver or ReturnAtLevel, then
 * tap venues in the carousel and read the cards, the purse or the saved record. All of them run on
 * the server's manual clock, so midnight and the end of a pass are reached by skipping time.
 */
using Features.KingPass;

namespace Hokm.Tests;

public class VenueTests
{
    private const string EntriesKey = "offLineMapEnterUse";

    [Theory, BothLanguages]
    public void TheCarouselShowsWhatEachEntryTakesToday(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.ReturnAtLevel(8);
        // One of ten tickets is left, short of the 2 that hasht-behesht takes, so its fee must be
        // red. The 1000 coins cover the 100 of eram, whose fee stays white.
        player.Saved.DecreaseTicket(9);
        UseEntries(player, "golestan", 5);
        UseEntries(player, "ali-qapu", 1);

        foreach (var (venue, view, shown) in new[]
        {
            ("golestan", "Video", "+200"), ("eram", "Fee", "100"), ("chehel-sotoun", "Free", "1 / 1"), ("hasht-behesht", "Fee", "2"),
            ("ali-qapu", "Free", "1 / 2"), ("persepolis", "LevelLock", "5,000"),
        })
        {
            player.TurnTo(venue);
            player.Snap($"venue-{venue}");
            Assert.True(player.Shows($"{venue}/{view}"), venue);
            Assert.Contains(shown, player.Texts(venue));
        }

        var cards = player.Ui.OffLinMapViews;
        // Only the two venues with used entries count down to the refill; chehel-sotoun, still at
        // 1 / 1, shows no timer.
        Assert.Equal([0, 4], cards.Where(card => card.resetTimer.Active).Select(card => card.MapIndex));
        Assert.StartsWith("9 : 54 : ", cards[0].resetTimer.Text);
        Assert.Equal((Color.White, Color.Red), (cards[1].fee.Color, cards[3].fee.Color));
    }

    /// <summary>
    /// Each row meets the conditions before the one it tests. Eram refuses level 1 despite 1000
    /// coins, then at level 2 refuses 99 coins and accepts 100. The last two rows get in without
    /// coins: hasht-behesht takes tickets, and chehel-sotoun has a free entry.
    /// </summary>
    [Theory]
    [InlineData("ali-qapu", 1, 1000, "King'sPass")]
    [InlineData("eram", 1, 1000, "not yet ready")]
    [InlineData("eram", 2, 99, "treasury")]
    [InlineData("eram", 2, 100, null)]
    [InlineData("hasht-behesht", 6, 0, null)]
    [InlineData("chehel-sotoun", 4, 0, null)]
    public void EntryNeedsThePassThenTheLevelThenAFreeEntryOrTheFee(string venue, int level, int coins, string? refusal)
    {
        using var player = Visitor.AtLobby();
        player.Saved.DecreaseCoin(1000 - coins);
        // A new player holds a pass as a gift, so it must end here or ali-qapu would not refuse
        // him for lack of one.
        QfLocator.Resolve<KingsPassManager>().SetExpirationTime(QfServer.ServerTime);
        player.ReturnAtLevel(level);

        player.TapVenue(venue);

        Assert.Equal(refusal is null, player.Shows("Waiting"));
        Assert.Contains(refusal ?? "", player.Ui.enError.Text);
        // The purse is the same after a refusal and after an admission, because the fee is not yet
        // taken while the wait panel is up.
        Assert.Equal((coins, 10), player.Purse);
    }

    [Fact]
    public void WithNoEntriesAndNoCoinsTheFirstVenueOpensForAWholeVideo()
    {
        using var player = Visitor.AtLobby();
        player.Saved.DecreaseCoin(1000);
        UseEntries(player, "golestan", 5);

        player.TapVenue("golestan");
        player.Click("TestVideo/Close", "Gift/OK");
        // The video earns an entry but does not start the search; the venue has to be tapped
        // again.
        Assert.False(player.Shows("Waiting"));

        player.Wait(2);
        player.TapVenue("golestan");
        player.WaitUntil(() => GameManager.Instance.IsUserPlaying);
        // Five uses had emptied the venue, and one more takes the count to -1: it is not held at
        // zero.
        player.Saved.ChangeOfflineGameModeSaveInfos("golestan");
        Assert.Equal(-1, Remaining(player, "golestan"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FreeEntriesSurviveARestartAndComeBackAtMidnight(bool whileAway)
    {
        using var player = Visitor.AtLobby();
        UseEntries(player, "golestan", 2);
        player.Restart();
        player.Click("Play");
        Assert.Contains("3 / 5", player.Texts("golestan"));

        // Relaunch does not wait for the lobby, so here midnight passes before the lobby is
        // reached. In the other case it passes with the carousel open, which must refill in place.
        if (whileAway)
            player.Relaunch();
        player.Skip(TimeSpan.FromHours(10));
        player.Find(whileAway ? "Lobby" : "Venues");
        player.Settle();

        Assert.Equal("5 / 5", player.Ui.OffLinMapViews[0].remainingEntery.Text);
        var saved = player.Saved.StringGeter(EntriesKey, "");
        Assert.StartsWith("""{"SavedInfos":[{"MapId":"golestan","RemainEntry":5},""", saved);
        Assert.EndsWith("""],"resetTime":"2026-03-12T00:00:00"}""", saved);
    }

    /// <summary>
    /// A venue missing from the list, a null list and unreadable text all give full entries, 5 at
    /// golestan and 2 at ali-qapu. The count of 2 in the first record must survive, since its
    /// resetTime is not yet out of date.
    /// </summary>
    [Theory]
    [InlineData("""{"SavedInfos":[{"MapId":"golestan","RemainEntry":2}],"resetTime":"2026-03-11T00:00:00"}""", 2)]
    [InlineData("""{"SavedInfos":null}""", 5)]
    [InlineData("not a record", 5)]
    public void AVenueThatTheSavedRecordLacksHasAllItsEntries(string record, int atGolestan)
    {
        using var player = Visitor.AtLobby();
        player.Saved.StringSeter(EntriesKey, record);
        player.Restart();

        Assert.Equal((atGolestan, 2), (Remaining(player, "golestan"), Remaining(player, "ali-qapu")));
    }

    [Fact]
    public void TheCarouselGoesToTheLatestVenueOnceAndAlwaysBackFromLockedOnes()
    {
        using var player = Visitor.AtLobby();
        player.ReturnAtLevel(4);
        player.Click("Play");
        player.Wait(1);
        Assert.Equal(2, player.Ui.offlineGameParent.Page);

        // At level 4 the latest open venue is chehel-sotoun, page 2. Leaving at the locked shazdeh
        // leads back there, while leaving at the open golestan is remembered as page 0.
        foreach (var (leftAt, reopensAt) in new[] { ("shazdeh", 2), ("golestan", 0) })
        {
            player.TurnTo(leftAt);
            player.Click("Venues/Back", "Play");
            player.Wait(1);
            Assert.Equal(reopensAt, player.Ui.offlineGameParent.Page);
        }

        // Eram lies beside the current page, so the click only turns the carousel to it and starts
        // no search.
        player.Click("Venues/eram");
        player.Wait(1);
        Assert.Equal((1, false), (player.Ui.offlineGameParent.Page, player.Shows("Waiting")));
    }

    [Theory, BothLanguages]
    public void ThePassVenueFollowsThePassWhileTheCarouselIsOpen(Language language)
    {
        using var player = Visitor.AtLobby(language);
        player.ReturnAtLevel(8);
        player.TurnTo("ali-qapu");
        Assert.False(player.Shows("PassLock"));

        player.Skip(TimeSpan.FromDays(8));
        player.Find("ali-qapu/PassLock");
        player.Snap("venue-pass-lock");

        QfLocator.Resolve<KingsPassManager>().ActiveVip(1);
        Assert.False(player.Shows("PassLock"));
    }

    private static int Remaining(Visitor player, string mapId) =>
        player.Saved.OffLineGameModeSaveInfo.EntryOf(mapId)!.RemainEntry;

    /// <summary>
    /// Spends entries directly in the saved data, without playing. Golestan starts with 5, so a
    /// count of 5 empties it.
    /// </summary>
    private static void UseEntries(Visitor player, string mapId, int count)
    {
        for (var i = 0; i < count; i++)
            player.Saved.ChangeOfflineGameModeSaveInfos(mapId);
    }
}
