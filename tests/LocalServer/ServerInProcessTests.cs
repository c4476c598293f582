/*
 * Checks that InProcessHttp, which hands calls straight to a server in the same program, gives the
 * same error and text as real HTTP would. Each call is sent over both paths to one server and the
 * two answers are compared.
 */
using Hokm.Desktop;

namespace Hokm.Tests;

public class ServerInProcessTests
{
    [Fact]
    public void TheProgramThatHostsTheServerIsAnsweredAsTheNetworkWouldBe()
    {
        using var server = new WireServer();
        // Posting to the chat needs a running pass, so Sara gets one for a day. The message gives
        // the chat route something to return.
        var sara = server.Register("Sara").WithPassUntil(server.Clock.GetUtcNow().AddDays(1));
        sara.Post("chat/send", new { content = "سلام" });
        using var stage = new Stage();
        var network = Run.Static<Http>();
        var inProcess = new InProcessHttp(server.Game, network);
        var (home, bearer) = (server.Game.Address, "Bearer " + sara.Token);

        // The calls cover good answers, an unknown token, JSON cut short, an escaped slash and
        // space in a path, an oversized body and an unknown route.
        HttpCall[] calls =
        [
            new(HttpMethod.Get, $"{home}/chat/messages?limit=5"),
            new(HttpMethod.Get, $"{home}/user/profile", bearer),
            new(HttpMethod.Post, $"{home}/user/ping", bearer, ""),
            new(HttpMethod.Post, $"{home}/user/ping", "Bearer not-a-token", ""),
            new(HttpMethod.Patch, $"{home}/user", bearer, """{"gender":"""),
            new(HttpMethod.Post, $"{home}/friends/request/{Uri.EscapeDataString("Sara/x y")}", bearer, ""),
            new(HttpMethod.Post, $"{home}/chat/send", bearer, $$"""{"content":"{{new string('x', 70_000)}}"}"""),
            new(HttpMethod.Get, $"{home}/no/such/route"),

            // Another server is reached over the network, even on this machine.
            new(HttpMethod.Get, "http://127.0.0.1:1/chat/messages"),
        ];
        foreach (var call in calls)
        {
            var (sent, served) = (stage.Await(network.Send(call)), stage.Await(inProcess.Send(call)));
            Assert.Equal((sent.Error, sent.Text), (served.Error, served.Text));
        }

        // With the server stopped, the direct path must fail as well, and not go on answering from
        // memory.
        server.Stop();
        Assert.False(stage.Await(inProcess.Send(calls[0])).IsSuccess);
    }
}
