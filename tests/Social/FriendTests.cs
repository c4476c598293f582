/*
 * Covers the friends and requests tabs from both ends: what a player's game shows, and what the
 * server holds for the accounts involved. Befriend and direct posts set up relations on the
 * server, and clicks in the game then act on them. Lists are fetched when the page opens, so a
 * test that needs a fresh one goes back and opens it again. FriendsOf asks the server, which tells
 * a real change from one that is only drawn.
 */
namespace Hokm.Tests;

public class FriendTests
{
    [Theory, BothLanguages]
    public void TwoPlayersBefriendFavourAndRemoveEachOther(Language language)
    {
        using var server = new TestServer();
        using var sara = Visitor.AtLobby(language, seed: 1, server);
        using var reza = Visitor.AtLobby(language, seed: 2, server);

        sara.Click("Social", "FriendsTab");
        sara.Find("Friends/Empty");
        sara.Snap("friends-empty");
        sara.Click("RequestsTab", "Suggestions/Add");
        sara.Find("Sent/Row");
        Assert.False(sara.Shows("Suggestions/Row"));

        reza.Click("Social", "RequestsTab", "Accept", "FriendsTab", "Favourite");
        reza.Find("Star");
        reza.Click("RequestsTab");
        reza.Snap("requests-empty");
        Assert.False(reza.Shows("Row"));
        // A new run on the same folder and server shows that the star outlives the run that set
        // it.
        reza.Restart();
        reza.Click("Social", "FriendsTab");
        reza.Find("Star");
        reza.Click("Favourite");
        reza.Settle();
        Assert.False(reza.Shows("Star"));

        sara.Click("SocialPage/Back", "Social", "FriendsTab", "Remove");
        sara.Find("Friends/Empty");
        reza.Click("SocialPage/Back", "Social", "FriendsTab");
        reza.Find("Friends/Empty");
    }

    [Theory, BothLanguages]
    public void EveryListShowsEachPlayerOnceWithTheirLevel(Language language)
    {
        using var player = Visitor.AtLobby(language);
        string[] names = ["Shirin", "WWWWWWWWWWWWWWW", "Kourosh", "Mina", "Nima", "Parisa", "Babak", "Leyla", "Omid"];
        var others = names.Select(player.Server.Join).ToArray();
        // The levels tell the players apart in the lists: 20 to 22 become friends, 23 and 24 ask,
        // 25 is asked, and 26 to 28 are left as suggestions.
        foreach (var (i, other) in others.Index())
            other.Patch("user", new { playerLevel = 20 + i, avatar = i + 2, frame = i + 1 });
        Array.ForEach(others[..3], other => Befriend(other, player.Account));
        Array.ForEach(others[3..5], other => other.Post($"friends/request/{player.Account.Username}"));
        player.Account.Post($"friends/request/{others[5].Username}");
        player.Skip(TimeSpan.FromMinutes(42));

        // Opens the page twice, because rows left over from the first time would show a player
        // double.
        player.Click("Social", "SocialPage/Back", "Social", "FriendsTab", "Favourite", "Invite");
        player.Settle();
        player.Snap("friends");
        Assert.Equal(["22", "21", "20"], Levels("Friends"));
        Assert.False(((Button)player.Find("Invite")).Interactable);

        player.Click("RequestsTab");
        player.Snap("requests");
        Assert.Equal(["24", "23"], Levels("Received"));
        Assert.Equal(["25"], Levels("Sent"));
        Assert.Equal(["26", "27", "28"], Levels("Suggestions").Order());

        // Declines the first row, level 24, and withdraws the request to level 25.
        player.Click("Decline", "Cancel");
        player.Settle();
        Assert.Equal(["23"], Levels("Received"));
        Assert.False(player.Shows("Sent"));
        Assert.Empty(others[5].Get("friends/requests")["received"]!.AsArray());
        Assert.Empty(others[4].Get("friends").AsArray());

        player.Click("FriendsTab");
        player.Wait(60);
        Assert.All(player.FindAll("Invite").Cast<Button>(), invite => Assert.True(invite.Interactable));

        // Reads Text and not Shown, so the digits compare alike in both languages. Two characters
        // suffice, as the levels here have two digits.
        IEnumerable<string> Levels(string list) =>
            player.FindAll(list + "/Row").Select(row => row.GetComponent<ProfileCell>()!.level.Text[^2..]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFullListOnEitherSideRefusesWithAToast(bool ownListIsFull)
    {
        using var player = Visitor.AtLobby();
        var mina = player.Server.Join("Mina");
        var full = ownListIsFull ? player.Account : mina;
        // Made into a list at once, or each pass over it would register fifty new guests.
        var crowd = Enumerable.Range(0, 50).Select(_ => player.Server.Join("Guest")).ToList();
        crowd.ForEach(friend => Befriend(friend, full));
        mina.Post($"friends/request/{player.Account.Username}");

        player.Click("Social", "RequestsTab", "Accept");
        Assert.Contains("50 friends", player.Texts("Toast")[0], StringComparison.Ordinal);
        player.Settle();
        Assert.False(player.Shows("RetryPanel"));
        Assert.DoesNotContain(mina.Id, FriendsOf(player.Account));

        // Brings the full list from 50 to 49. The request must have survived the refusal to be
        // accepted now.
        full.Delete($"friends/{crowd[0].Id}");
        player.Click("Accept");
        player.Settle();
        Assert.Contains(mina.Id, FriendsOf(player.Account));
    }

    [Fact]
    public void ALostReplyIsRetriedAndALateListDoesNotUndoTheChange()
    {
        using var player = Visitor.AtLobby();
        Befriend(player.Server.Join("Mina"), player.Account);
        player.Click("Social", "FriendsTab");
        player.Find("Friends/Row");

        // The server carries out the removal, but the game hears of a failure. The list is
        // answered by the server first and then held for 5 seconds.
        player.Network.Decide = call => call.Method == HttpMethod.Delete ? Fate.ReplyLost
            : call.Url.EndsWith("/friends", StringComparison.Ordinal) ? new Fate(ReplyDelay: 5) : Fate.Delivered;
        player.Click("SocialPage/Back", "Social", "FriendsTab");
        // Lets the list request reach the server before the removal, so that its late reply still
        // names the friend.
        player.Wait(0.5);
        player.Click("Remove");
        player.Find("RetryPanel");
        Assert.True(player.Shows("Friends/Row"));

        // A fate is chosen when a request is sent, so the held list stays late, and the 8 seconds
        // below let it arrive after the second try.
        player.Network.Heal();
        player.Click("Try again");
        player.Wait(8);
        Assert.False(player.Shows("Friends/Row"));
    }

    private static int[] FriendsOf(WireAccount account) => account.List<int>("friends", friend => friend["id"]);

    /// <summary>
    /// The sender must have no other request pending, as the first entry in its sent list is taken
    /// for this one.
    /// </summary>
    private static void Befriend(WireAccount sender, WireAccount receiver)
    {
        sender.Post($"friends/request/{receiver.Username}");
        receiver.Post($"friends/respond/{sender.Get("friends/requests")["sent"]![0]!["id"]}", new { accept = true });
    }
}
