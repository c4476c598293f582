using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Hokm.LocalServer;

/// <summary>The realtime endpoint. It seats each caller in a room of their own, and runs no matches.</summary>
internal static class SocketEndpoint
{
    public static void Map(WebApplication app, Database database)
    {
        app.UseWebSockets();
        app.MapGet("socket.io", async http =>
        {
            var token = http.Request.Query["bearer_token"].ToString();
            if (!http.WebSockets.IsWebSocketRequest || http.Request.Query["EIO"] != "4")
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
            else if (database.Transact(db => UsernameOf(db, token)) is not { } username)
                http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            else
                await Serve(http, username, app.Lifetime.ApplicationStopping);
        });
    }

    private static string? UsernameOf(IDbConnection db, string token) =>
        db.Text("SELECT username FROM players WHERE id = @id", ("id", Accounts.Identify(db, token)));

    private static async Task Serve(HttpContext http, string username, CancellationToken stopping)
    {
        var roomId = Guid.NewGuid().ToString("N")[..8];
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        try
        {
            await new SocketConnection(socket, stopping).Serve(name => name switch
            {
                "create_or_join_room" => ("room_update", new { roomId, players = new[] { new { username, seat = 0, isBot = false } } }),
                "cancel_match" => ("cancel_match_response", new { roomId }),
                _ => null,
            });
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The caller has gone or the server is stopping: nobody is left to tell.
        }
    }
}
