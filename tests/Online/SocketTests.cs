/*
 * Tests the game's socket client against a ScriptedSocketServer: order of events, malformed input,
 * acknowledgements, failed connections and quitting. A test makes the server first, because the
 * stage needs its address, and then usually calls Connect, which returns a Counter that collects
 * the numbers of "count" events. Work on the socket goes on in the background, so stage.Until
 * waits for a visible effect before anything is asserted.
 */
using static Hokm.Tests.ScriptedSocketServer;

namespace Hokm.Tests;

public class SocketTests
{
    [Fact]
    public void EventsKeepTheirOrderBothWays()
    {
        using var server = new ScriptedSocketServer();
        using var stage = OnlineStage.WithAccount(server.Address + "/api");
        var receiver = Connect(stage);
        var numbers = Enumerable.Range(0, 300).ToList();

        numbers.ForEach(n => server.Emit("count", new { n }));
        // Nothing is awaited between the 300 sends, so the client itself has to keep them in
        // order.
        numbers.ForEach(n => stage.Socket.Emit("up", n.Digits()).Forget());
        stage.Until(() => receiver.Numbers.Count == 300 && server.Heard.Count == 300);

        Assert.Equal(numbers, receiver.Numbers);
        Assert.Equal(numbers.Select(n => Packet("up", n.Digits())), server.Heard);
        // A single token shows that the client connected once and did not reconnect on the way.
        Assert.Equal([OnlineStage.Token], server.Tokens);
    }

    [Fact]
    public void MalformedEventsAreLoggedAndDroppedWhileTheConnectionStays()
    {
        using var server = new ScriptedSocketServer();
        using var stage = OnlineStage.WithAccount(server.Address);
        var receiver = Connect(stage);
        // In turn: no argument, an object and a number where JSON text is expected, broken JSON,
        // null, an array, a word where n needs a number, and the token itself, which must not
        // reach the log.
        object[][] malformed = [[], [new { n = 1 }], [5], ["{\"n\":"], ["null"], ["[]"], ["{\"n\":\"many\"}"], [OnlineStage.Token]];

        Array.ForEach(malformed, arguments => server.Send(Packet("count", arguments)));
        // Well-formed but without n, so it arrives as 0. Since order is kept, its arrival also
        // proves that the malformed events before it have been dealt with.
        server.Emit("count", new { other = 9 });
        stage.Until(() => receiver.Numbers.Count > 0);

        Assert.Equal([0], receiver.Numbers);
        Assert.Equal(malformed.Length, stage.Log.Count(line => line.StartsWith("Dropped count", StringComparison.Ordinal)));
        Assert.DoesNotContain(stage.Log, line => line.Contains("s3cret"));
        Assert.True(stage.Socket.IsConnected);
    }

    [Fact]
    public void AnAcknowledgementArrivesOnTheRunsThread()
    {
        using var server = new ScriptedSocketServer();
        using var stage = OnlineStage.WithAccount(server.Address);
        Connect(stage);
        (string, int)? answer = null;

        stage.Socket.Emit("ask", "?", reply => answer = (reply.GetValue<string>(), Environment.CurrentManagedThreadId)).Forget();
        stage.Until(() => !server.Heard.IsEmpty);
        // 43 marks an acknowledgement and the 0 after it is the id of the first request that asked
        // for one; the array holds the reply.
        server.Send("""430["yes"]""");
        stage.Until(() => answer is not null);

        // The reply has to run on the thread that waits in Until, not on the one that read the
        // socket.
        Assert.Equal(("yes", Environment.CurrentManagedThreadId), answer);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void AFailedConnectionIsLoggedWithoutTheTokenAndRaisesNothing(bool isRefused)
    {
        using var server = new ScriptedSocketServer { Refuses = true };
        // The second case dials port 1, where no server is expected, so the connection fails
        // before any handshake.
        using var stage = OnlineStage.WithAccount(isRefused ? server.Address : "http://127.0.0.1:1");
        stage.Manager.OnEventSocketConnected += () => Assert.Fail("Connected");
        stage.Manager.OnEventSocketDisconnected += () => Assert.Fail("Disconnected");

        stage.StartMatchMaking();
        // After refusing, the server goes on reading, so OpenLinks falls to 0 only when the client
        // lets go of the link.
        stage.Until(() => stage.Log.Exists(line => line.Contains("could not connect")) && server.OpenLinks == 0);
        stage.Manager.CreateOrJoinRoom();

        Assert.Equal("Socket is not connected!", stage.Log[^1]);
        Assert.DoesNotContain(stage.Log, line => line.Contains("s3cret"));
    }

    [Fact]
    public void QuittingLetsGoOfALinkThatTakesNothingMore()
    {
        using var server = new ScriptedSocketServer { IsDeaf = true };
        using var stage = OnlineStage.WithAccount(server.Address);
        Connect(stage);
        var ends = 0;
        stage.Socket.OnDisconnected += () => ends++;

        // More than the buffers on the way can hold, so that the goodbye is stuck behind it.
        stage.Socket.Emit("flood", new string('x', 16 << 20)).Forget();
        stage.Log.Clear();
        stage.Run.Quit();
        stage.Until(() => ends == 1);

        Assert.False(stage.Socket.IsConnected);
    }

    /// <summary>
    /// The receiver is registered before connecting, so no early event can be missed. The log line
    /// is the sign that the handshake is complete.
    /// </summary>
    private static Counter Connect(OnlineStage stage)
    {
        var receiver = new Counter();
        stage.Socket.Create();
        stage.Socket.RegisterEvent(receiver);
        stage.Socket.Connect().Forget();
        stage.Until(() => stage.Log.Contains("Socket is connected!"));
        return receiver;
    }

    private sealed record Count(int n);

    private sealed class Counter : QfServer.SocketOnReceiver<Count>
    {
        public override string EventName => "count";
        public List<int> Numbers { get; } = [];

        protected override void OnReceivedEvent(Count data) => Numbers.Add(data.n);
    }
}
