/*
 * Checks what goes over the wire and how replies are read, from the escaping of routes to the
 * retry of failed operations. Tests of a single request use a canned transport that gives a fixed
 * reply and remembers the call. Those that need a login, a ping or the retry panel run a simulated
 * player in the lobby instead.
 */
using System.Text;

namespace Hokm.Tests;

public class TransportTests
{
    /// <summary>
    /// For ".." the route puts a percent sign in front and then escapes it, which gives "%25..", a
    /// plain name instead of a step upwards. The Persian letter is two bytes in UTF-8 and so
    /// becomes two escapes.
    /// </summary>
    [Theory]
    [InlineData("a b", "a+b")]
    [InlineData("../user?x=1#", "..%2fuser%3fx%3d1%23")]
    [InlineData("..", "%25..")]
    [InlineData("آ", "%d8%a2")]
    public void TextFromOutsideCannotChangeARoute(string username, string segment)
    {
        using var stage = new Stage();
        var server = Canned.Answer("""{"success":true}""");

        stage.Await(QfServer.Instance.Friends.SendFriendsRequest(username));

        // Nobody has logged in, so nothing follows "Bearer ", and a POST without content carries
        // an empty body, not null.
        Assert.Equal(new HttpCall(HttpMethod.Post, "http://hokm.test/friends/request/" + segment, "Bearer ", ""), server.Last);
    }

    /// <summary>
    /// The last case is valid JSON that claims success, but 7 does not fit the data expected.
    /// GetFriends then gives null, while Register and Login still give an object, with success
    /// false.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("""{"success":true,"data":7}""")]
    public void AReplyThatCannotBeReadIsAFailure(string reply)
    {
        using var stage = new Stage();
        Canned.Answer(reply);

        Assert.Null(stage.Await(QfServer.Instance.Friends.GetFriends()));
        Assert.False(stage.Await(QfServer.Instance.Authentication.Register()).success);
        Assert.False(stage.Await(QfServer.Instance.Authentication.Login()).success);
    }

    [Fact]
    public void OnePlayersBadFieldsDoNotSpoilAList()
    {
        using var stage = new Stage();
        Canned.Answer("""
            {"Success":true,"data":[
              {"id":1,"createdAt":"2026-03-10T17:30:00+03:30","sender":{"gender":"Female","avatar":3}},
              {"id":2,"createdAt":"soon","sender":{"gender":1,"avatar":"many","playerLevel":1e99,"achievement":{}}}]}
            """);

        var messages = stage.Await(QfServer.Instance.GlobalChat.GetGlobalChats())!.data!;

        // 17:30 at +03:30 is 14:00 in UTC. "soon" becomes the minimum date, whose hour is 0, and
        // "many" becomes a null avatar, yet the second message stays in the list.
        Assert.Equal([(14, GenderEnum.Female, 3), (0, GenderEnum.Female, null)],
            messages.Select(m => (m.createdAt.Hour, m.sender!.gender, m.sender.avatar)));
    }

    [Fact]
    public void TheTokenGoesOnlyToItsOwnServerAndIntoNoLogOrFile()
    {
        using var player = Visitor.AtLobby();
        var token = QfServer.BearerToken;

        Assert.DoesNotContain(player.Log, line => line.Contains(token));
        Assert.DoesNotContain(Directory.GetFiles(player.DataFolder, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains(token));
        // The token belongs to the server that issued it, so a change of address must leave
        // neither account nor token.
        ServerAPIConfig.Use("http://other.test", isLocal: false);
        Assert.Equal((false, ""), (QfServer.HaveAccount, QfServer.BearerToken));
    }

    /// <summary>
    /// The flag has to follow the ping both ways, each time within 2.1 seconds.
    /// </summary>
    [Fact]
    public void ThePingTellsAPoorConnection()
    {
        using var player = Visitor.AtLobby();

        player.Network.Doom("/user/ping", Fate.ReplyLost);
        player.WaitUntil(() => QfServer.Instance.IsLowConnection, seconds: 2.1);
        player.Network.Heal();
        player.WaitUntil(() => !QfServer.Instance.IsLowConnection, seconds: 2.1);
    }

    [Theory, BothLanguages]
    public void OneRetryRunsEveryFailedOperationAndTheLoadingPanelOutlastsThemAll(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var (waiter, completed) = (WaiterOperationManager.Instance, "");
        void Start(string name, double seconds, int failures)
        {
            var status = new ProgressStatus { IsRunning = true };
            // The starter makes a new call at each retry, but all calls of one operation share the
            // same failures counter.
            waiter.StartServerWaiter(status, () => completed += name, () => status.Follow(Call()), blockNavigation: true);

            async Task<bool> Call()
            {
                await Time.Delay(seconds);
                // Compares before it counts down: with failures at 2 the calls answer false,
                // false, true.
                return failures-- == 0;
            }
        }

        Start("a", 0.2, failures: 1);
        Start("b", 2.2, failures: 2);
        // After one second "a" has failed and given up its hold on the loading panel, but "b" runs
        // for 2.2 seconds and keeps it up.
        player.Wait(1);
        Assert.True(player.Shows("Loading"));
        player.WaitUntil(() => !waiter.BlockNavigation);
        player.Click("Try again");
        player.Snap("busy", settle: 1.2);
        player.Click("Try again");
        player.Settle();

        Assert.Equal(("ab", 0), (completed, waiter.FailedCount));
    }

    /// <summary>
    /// Answers each call at once with the same bytes and keeps only the latest call.
    /// </summary>
    private sealed class Canned(string reply) : IHttp
    {
        public HttpCall? Last { get; private set; }

        public static Canned Answer(string reply)
        {
            ServerAPIConfig.Use("http://hokm.test", isLocal: false);
            return (Canned)Run.Provide<IHttp>(new Canned(reply));
        }

        public Task<HttpReply> Send(HttpCall call)
        {
            Last = call;
            return Task.FromResult(new HttpReply(Encoding.UTF8.GetBytes(reply)));
        }
    }
}
