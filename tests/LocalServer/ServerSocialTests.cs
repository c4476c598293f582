/*
 * Checks friendships, favourites, chat, passes and reports between players of one server. The
 * constructor runs before each test and registers three players, of whom only Sara holds a pass,
 * so she can post to the chat from the start. Steps that must be repeatable go through Twice,
 * whose actions fail unless the server answers 200 both times. Refusals are read through Status.
 */
namespace Hokm.Tests;

public sealed class ServerSocialTests : IDisposable
{
    private readonly WireServer _server = new();
    private readonly WireAccount _sara, _reza, _nima;

    public ServerSocialTests()
    {
        (_sara, _reza, _nima) = (_server.Register(), _server.Register(), _server.Register());
        _sara.WithPassUntil(_server.Clock.GetUtcNow().AddYears(1));
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EveryStepOfAFriendshipCanBeRepeated()
    {
        Twice(() => _sara.Post($"friends/request/{_reza.Username}"));
        var request = Assert.Single(_reza.Get("friends/requests")["received"]!.AsArray())!;
        Assert.Equal(_sara.Id, (int)request["sender"]!["id"]!);
        // Reza is no longer suggested once a request to him is waiting, which leaves Nima alone.
        Assert.Equal([_nima.Id], Ids(_sara, "user/suggestions?limit=10"));

        // Requests now cross in both directions, and Sara asks again once they are friends. The
        // result must be one friendship with no request left over.
        _reza.Post($"friends/request/{_sara.Username}");
        Twice(() => _reza.Post($"friends/respond/{request["id"]}", new { accept = true }));
        _sara.Post($"friends/request/{_reza.Username}");
        Assert.Equal("""{"received":[],"sent":[]}""", _sara.Get("friends/requests").ToJsonString());
        Assert.Equal([_reza.Id], Ids(_sara, "friends"));
        Assert.Equal(1, (int)_nima.Get($"friends/count/{_reza.Id}")["totalFriends"]!);

        Twice(() => _sara.Post($"friends/favorites/{_sara.Id}/{_reza.Username}"));
        Assert.Equal([_reza.Id], _sara.List<int>($"friends/favorites/{_sara.Id}", id => id));
        // A favourite is one-sided: Sara's mark does not appear on Reza's list.
        Assert.Empty(_reza.Get($"friends/favorites/{_reza.Id}").AsArray());

        Twice(() => _reza.Delete($"friends/{_sara.Id}"));
        // Accepting the old request again answers 200 but must not bring back the ended
        // friendship. Sara's favourite went with it.
        _reza.Post($"friends/respond/{request["id"]}", new { accept = true });
        Assert.Empty(Ids(_sara, "friends"));
        Assert.Empty(_sara.Get($"friends/favorites/{_sara.Id}").AsArray());
    }

    [Fact]
    public void RequestsAndFavouritesBelongToTheirPlayers()
    {
        _sara.Post($"friends/request/{_reza.Username}");
        var id = _sara.Get("friends/requests")["sent"]![0]!["id"];

        // Only the receiver may answer a request, so its sender is refused as well as a third
        // player. Withdrawing, below, is the reverse: only the sender may do it.
        Assert.All([_sara, _nima], other => Assert.Equal(403, other.Status("POST", $"friends/respond/{id}", new { accept = true })));
        Assert.All([_reza, _nima], other => Assert.Equal(403, other.Status("DELETE", $"friends/{id}/requests")));
        Assert.Equal(403, _nima.Status("GET", $"friends/favorites/{_sara.Id}"));
        Assert.Equal(403, _nima.Status("POST", $"friends/favorites/{_sara.Id}/{_reza.Username}"));
        Assert.Equal(400, _sara.Status("POST", $"friends/request/{_sara.Username}"));

        Twice(() => _sara.Delete($"friends/{id}/requests"));
        // Answering a withdrawn request succeeds but makes no friendship.
        _reza.Post($"friends/respond/{id}", new { accept = true });
        Assert.Empty(Ids(_reza, "friends"));
    }

    [Fact]
    public void TheChatGivesItsNewestMessagesOldestFirst()
    {
        // This letter takes two bytes in UTF-8, so the accepted message is 200 characters but 400
        // bytes. One more character is refused, so the limit counts characters.
        var longest = new string('ه', 200);
        foreach (var content in new[] { "one", "two", longest })
            _sara.Post("chat/send", new { content });
        Assert.Equal(400, _sara.Status("POST", "chat/send", new { content = longest + "!" }));

        Assert.Equal(["two", longest], _reza.List<string>("chat/messages?limit=2", message => message["content"]));
        Assert.Equal([_sara.Id], _reza.List<int>("chat/messages?limit=1", message => message["sender"]!["id"]));
    }

    [Fact]
    public void OnlyAPlayerWhosePassHasNotEndedMayPost()
    {
        int Say() => _reza.Status("POST", "chat/send", new { content = "hello" });
        Assert.Equal(403, Say());
        // The clock stands at 12:00:00, so the first pass ended one second ago. Text that is not a
        // date must not count as a pass either.
        foreach (var expiry in new[] { "12/20/2026 11:59:59", "next month", "" })
        {
            _reza.Save("VRT", expiry);
            Assert.Equal(403, Say());
        }

        _reza.WithPassUntil(_server.Clock.GetUtcNow().AddHours(1));
        Assert.Equal(200, Say());
        // The clock now stands exactly at the pass's end, and the post is refused, so the end
        // itself is no longer covered.
        _server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(403, Say());
        Assert.Equal(["hello"], _nima.List<string>("chat/messages", message => message["content"]));
    }

    [Fact]
    public void ThreeDifferentReportersBlockTheChatForADay()
    {
        var mina = _server.Register();
        void Report(WireAccount by) => by.Post("report", new { reportedUsername = _sara.Username, reason = "spam" });
        int Say() => _sara.Status("POST", "chat/send", new { content = "hello" });

        // Reports are counted by reporter: four reports from two players do not block, and the
        // first from a third player does.
        Twice(() => Report(_reza));
        Twice(() => Report(_nima));
        Assert.Equal(200, Say());

        Report(mina);
        // The update is accepted but does not lift the block.
        _sara.Patch("user", new { isBlock = false });
        Assert.Equal(403, Say());
        Assert.Equal("2026-12-21T12:00:00Z", (string?)_sara.Get("user/profile")["reportData"]!["activeReport"]!["blockEndDate"]);

        _server.Clock.Advance(TimeSpan.FromHours(24));
        // The block ends at exactly 24 hours. The same three players reporting again must not
        // start another one.
        Array.ForEach([_reza, _nima, mina], Report);
        Assert.Equal(200, Say());
        Assert.False((bool)_sara.Get("user/profile")["isBlock"]!);
    }

    private static int[] Ids(WireAccount player, string route) => player.List<int>(route, profile => profile["id"]);

    private static void Twice(Action action)
    {
        action();
        action();
    }
}
