/*
 * Checks over HTTP how the local server keeps accounts, profiles and awards, and what it refuses.
 * xUnit makes a new instance of the class for each test, so each test has a server, folder and
 * clock of its own, and Dispose ends them. Accounts come from Register and carry their token with
 * each request. Helpers such as Get, Post and Save fail the test unless the server answers 200,
 * while Status returns the code and so serves the refusals.
 */
using System.Text;

namespace Hokm.Tests;

public sealed class ServerAccountTests : IDisposable
{
    private readonly WireServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AnAccountOutlivesTheServerAndItsTokenIsNotOnDisk()
    {
        var sara = _server.Register("سارا");
        sara.Patch("user", new { gender = "Female", playerLevel = 7, table = 3, achievement = "{}" });
        sara.Save("coin", 1000);
        _server.Stop();
        // Latin-1 turns each byte into one character, so binary files can be searched for the
        // token as well as text files. The server is stopped first, so the files are as it leaves
        // them.
        Assert.All(Directory.GetFiles(_server.Folder),
            file => Assert.DoesNotContain(sara.Token, File.ReadAllText(file, Encoding.Latin1), StringComparison.Ordinal));

        _server.Restart();
        // Logging in with a token the server knows brings back its account, even after a restart.
        // The crown was never sent, so it is expected as null.
        _server.Stranger.Post("user/login-or-register", new { token = sara.Token });
        var profile = sara.Get("user/profile");
        Assert.Equal(("سارا", "Female", 7, 3, null),
            ((string?)profile["accountName"], (string?)profile["gender"], (int?)profile["playerLevel"], (int?)profile["table"],
                (int?)profile["crown"]));
        Assert.Equal("""[{"key":"coin","value":1000}]""", sara.Get("awards").ToJsonString());
    }

    [Fact]
    public void OnlyTheChatAndTheWordListAnswerWithoutAKnownToken()
    {
        var sara = _server.Register();
        string[] guarded =
        [
            "POST user/ping", "GET user/profile", "PATCH user", "GET user/suggestions", "GET awards", "POST awards",
            "DELETE awards/coin", "GET friends", "GET friends/requests", "GET friends/count/1", "GET friends/favorites/1",
            $"POST friends/request/{sara.Username}", "POST friends/respond/1", "DELETE friends/1", "DELETE friends/1/requests",
            "POST chat/send", "POST report", $"GET report/user/{sara.Username}", "GET version/3", "GET leaderboard/history",
            "GET leaderboard/active/MonthlyCup", "GET leaderboard/cron/next-reset-times",
        ];
        // Two strangers are tried: one that never registered, and one whose token is Sara's
        // without its first character, so a near match must fail too.
        foreach (var stranger in new[] { _server.Stranger, sara with { Token = sara.Token[1..] } })
        {
            Assert.All(guarded, line => Assert.Equal(401, stranger.Status(line.Split(' ')[0], line.Split(' ')[1])));
            // Register posts to this route without a body and gets a new account. A body with an
            // unknown token gets 401 and not a fresh account.
            Assert.Equal(401, stranger.Status("POST", "user/login-or-register", new { token = stranger.Token }));
            Assert.Empty(stranger.Get("chat/messages?limit=50").AsArray());
            Assert.Contains("scumbag", (string?)stranger.Get("nonsense/category/1")[0]!["data"], StringComparison.Ordinal);
        }
        // Sara's whole token opens a route that has just refused both strangers, which shows that
        // the 401s came from the token and not from the route.
        Assert.Equal(1, (int)sara.Get("version/3")["updateVersion"]!);
    }

    [Fact]
    public void AProfileUpdateLeavesTheIdentityAlone()
    {
        var (sara, reza) = (_server.Register("Sara"), _server.Register("Reza"));
        // The update mixes fields a player may not set with one he may. It still answers 200: the
        // id, username and block are ignored and only the name changes, on Sara's account and not
        // on the one whose id was sent.
        sara.Patch("user", new { id = reza.Id, username = "queen", isBlock = true, accountName = "Shirin" });

        var profile = sara.Get("user/profile");
        Assert.Equal((sara.Id, sara.Username, false, "Shirin"),
            ((int)profile["id"]!, (string?)profile["username"], (bool)profile["isBlock"]!, (string?)profile["accountName"]));
        Assert.Equal("Reza", (string?)reza.Get("user/profile")["accountName"]);
    }

    [Fact]
    public void AProfileUpdateClearsWhatItSendsAsNullAndKeepsWhatItLeavesOut()
    {
        var (sara, reza) = (_server.Register("Sara"), _server.Register("Reza"));
        sara.Patch("user", new { crown = 4, table = 3, playerLevel = 7, gender = "Female" });
        // A field sent as null is cleared and a field left out stays: crown and gender become
        // null, table goes from 3 to 5, and playerLevel is still 7.
        sara.Patch("user", """{"crown":null,"table":5,"gender":null}""");

        // A friend request carries its sender's profile, so Reza's list shows the update as
        // another player sees it.
        sara.Post($"friends/request/{reza.Username}");
        var seen = reza.Get("friends/requests")["received"]![0]!["sender"]!;
        Assert.Equal(((int?)null, 5, 7, (string?)null, "Sara"),
            ((int?)seen["crown"], (int?)seen["table"], (int?)seen["playerLevel"], (string?)seen["gender"], (string?)seen["accountName"]));
    }

    [Fact]
    public void PingsKeepLastSeenFresh()
    {
        var sara = _server.Register();
        _server.Clock.Advance(TimeSpan.FromMinutes(5));
        sara.Post("user/ping");
        // The server's clock starts at 12:00 and only moves when advanced, so five minutes later
        // the ping must give exactly 12:05.
        Assert.Equal("2026-12-20T12:05:00Z", (string?)sara.Get("user/profile")["lastSeenAt"]);
    }

    [Fact]
    public void NumbersAddUpAndOtherValuesReplace()
    {
        var (sara, reza) = (_server.Register(), _server.Register());
        // Twenty saves of 50 at the same time must add up to 1,000. A lost update would show in
        // the final 950, which is 1,000 less the 50 written below.
        Parallel.For(0, 20, _ => sara.Save("coin", 50));
        (string, object)[] writes =
        [
            ("coin", -50), ("music", true), ("music", false), ("note", "a"), ("note", "{\"b\":1}"),
            ("digits", "40"), ("digits", 2), ("broken", "x"), ("broken", 5), ("half", 1.5), ("half", 0.5), ("a b/c+d", 1),
        ];
        // These go in order, because each pair tests what the second write does to the first. Text
        // made of digits counts as a number, so "40" and 2 give 42, whereas "x" cannot be added to
        // and is replaced by 5.
        foreach (var (key, value) in writes)
            sara.Save(key, value);
        // Reza has no coin award. Deleting it still answers 200 and must not touch Sara's.
        reza.Delete("awards/coin");
        // The plus decodes to a space, %2f to a slash and %2b to a plus, which names the key "a
        // b/c+d". Its absence from the list below proves the decoding.
        sara.Delete("awards/a+b%2fc%2bd");

        Assert.Equal(["broken=5", "coin=950", "digits=42", "half=2", "music=false", "note={\"b\":1}"],
            sara.Get("awards").AsArray().Select(entry => $"{entry!["key"]}={entry["value"]}").Order());
        Assert.Equal(950, (int)sara.Get("awards?key=coin")["value"]!);
        Assert.Null(reza.Get("awards?key=coin"));
    }

    [Fact]
    public void BadInputIsRefusedAndChangesNothing()
    {
        var sara = _server.Register("Sara");
        sara.Save("CUP", 10);
        // Takes the awards, the board and the chat as one text, so that a change to any of them by
        // a refused request shows up.
        string State() => $"{sara.Get("awards")}{sara.Get("leaderboard/active/MonthlyCup")}{sara.Get("chat/messages")}";
        // Every request below must be refused with a 4xx code, so a server error fails the test
        // too. CUP already stands at 10, so adding 2147483640 would pass the largest 32-bit
        // integer, 2147483647. Several bodies pair a valid accountName with one bad field, and the
        // request must be refused as a whole. A string body is sent as it stands, which lets
        // broken JSON through, and null sends no body.
        var before = State();

        (string Method, string Route, string? Body)[] requests =
        [
            ("POST", "awards", "{\"key\":\"CUP\","),
            ("POST", "awards", "null"),
            ("POST", "awards", null),
            ("POST", "awards", """{"key":"CUP"}"""),
            ("POST", "awards", """{"key":null,"value":1}"""),
            ("POST", "awards", """{"key":"CUP","value":[1]}"""),
            ("POST", "awards", """{"key":"CUP","value":2147483640}"""),
            ("POST", "awards", """{"key":"CUP","value":1e400}"""),
            ("POST", "awards", """{"key":"CUP","value":0.5}"""),
            ("POST", "awards", """{"key":"CUP","value":"\ud800"}"""),
            ("POST", "awards", $$"""{"key":"CUP","value":"{{new string('x', 70_000)}}"}"""),
            ("POST", "user/login-or-register", "{}"),
            ("PATCH", "user", """{"accountName":"Shirin","playerLevel":"7"}"""),
            ("PATCH", "user", """{"accountName":"Shirin","avatar":99999999999}"""),
            ("PATCH", "user", """{"accountName":"Shirin","gender":9}"""),
            ("PATCH", "user", $$"""{"achievement":"{{new string('x', 9000)}}"}"""),
            ("POST", "chat/send", """{"content":5}"""),
            ("GET", "chat/messages?limit=-1", null),
            ("GET", "friends/count/99999999999", null),
            ("POST", "friends/request/'%20OR%201=1--", null),
            ("POST", "friends/respond/7", """{"accept":true}"""),
            ("GET", "leaderboard/active/Weekly", null),
        ];
        Assert.All(requests, request => Assert.InRange(sara.Status(request.Method, request.Route, request.Body), 400, 499));
        Assert.Equal(before, State());
    }
}
