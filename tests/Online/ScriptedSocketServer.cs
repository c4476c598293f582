/*
 * Runs a Kestrel server on a loopback port and speaks just enough socket.io over one WebSocket
 * route for a test to script the other end of a client's link. Serve handles a caller from start
 * to finish: it notes the token, accepts the socket, goes through the opening exchange and then
 * queues event packets. Meanwhile the test's thread calls Emit, Send and Drop, which act on
 * latest, the socket accepted last, so a client has to be connected before they are used. Dispose
 * cancels the shared token first and then takes the app down.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Hokm.Tests;

/// <summary>A socket.io server on a real WebSocket that sends only what its test says, and notes what it hears.</summary>
internal sealed class ScriptedSocketServer : IDisposable
{
    private readonly WebApplication app;
    private readonly CancellationTokenSource stop = new();
    private volatile WebSocket? latest;
    private int openLinks;

    public ScriptedSocketServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 makes the system pick a free port, so Address gives the real one only after
        // StartAsync has finished.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore();
        app = builder.Build();
        app.UseWebSockets();
        app.MapGet("socket.io", Serve);
        Finish(() => app.StartAsync());
    }

    public string Address => app.Urls.First();
    public int OpenLinks => openLinks;

    /// <summary>Turns every caller away, with a reason that quotes the caller's address and token.</summary>
    public bool Refuses { get; init; }

    /// <summary>Reads nothing more once it has let a caller in.</summary>
    public bool IsDeaf { get; init; }

    public ConcurrentQueue<string> Tokens { get; } = [];

    /// <summary>The event packets from clients.</summary>
    public ConcurrentQueue<string> Heard { get; } = [];

    /// <summary>
    /// Packet("up", "7") gives 42["up","7"]: 4 marks a message, 2 an event, and the name comes
    /// before the arguments.
    /// </summary>
    public static string Packet(string name, params object[] arguments) =>
        "42" + JsonSerializer.Serialize<object[]>([name, .. arguments]);

    /// <summary>
    /// The payload travels as JSON text inside the packet's array, not as a nested object.
    /// </summary>
    public void Emit(string name, object payload) => Send(Packet(name, Json.Write(payload)));

    public void Send(string packet) => Finish(() => Send(latest!, packet));

    public void Drop() => latest!.Abort();

    public void Dispose() => Finish(async () =>
    {
        // Cancelling first ends the waits in Serve; a deaf one would never end by itself.
        await stop.CancelAsync();
        await app.DisposeAsync();
    });

    /// <summary>
    /// Blocks the test's thread while the work runs on the pool, so its continuations never need
    /// the blocked thread.
    /// </summary>
    private static void Finish(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private Task Send(WebSocket socket, string packet) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, stop.Token);

    private async Task Serve(HttpContext http)
    {
        var token = http.Request.Query["bearer_token"].ToString();
        Tokens.Enqueue(token);
        using var socket = latest = await http.WebSockets.AcceptWebSocketAsync();
        Interlocked.Increment(ref openLinks);
        try
        {
            await Send(socket, """0{"sid":"e","upgrades":[],"pingInterval":25000,"pingTimeout":20000}""");
            // Takes the client's connect packet without checking it; the answer is 44 to refuse or
            // 40 to accept.
            await Receive(socket);
            await Send(socket, Refuses
                ? "44" + Json.Write(new { message = $"Unknown {token} in {http.Request.QueryString}" })
                : """40{"sid":"s"}""");
            if (IsDeaf)
                await Task.Delay(Timeout.Infinite, stop.Token);
            // The closing frame reads as an empty string, which fails the pattern and so ends the
            // loop like any packet that is not an event.
            while (await Receive(socket) is ['4', '2', ..] packet)
                Heard.Enqueue(packet);
        }
        finally
        {
            Interlocked.Decrement(ref openLinks);
        }
    }

    private async Task<string> Receive(WebSocket socket)
    {
        // One receive is taken as one whole packet, so what clients send here has to fit into 4096
        // bytes.
        var buffer = new byte[4096];
        return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, stop.Token)).Count);
    }
}
