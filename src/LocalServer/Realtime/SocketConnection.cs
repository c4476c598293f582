using System.Net.WebSockets;
using System.Text;

namespace Hokm.LocalServer;

/// <summary>The server's side of socket.io over Engine.IO 4: the handshake, the heartbeat, and events in the main namespace.</summary>
internal sealed class SocketConnection(WebSocket socket, CancellationToken stopping)
{
    private const string Open = "0", Close = "1", Ping = "2", Pong = "3", Connect = "40", Disconnect = "41", Event = "42";
    private const int HeartbeatMilliseconds = 25_000;
    private const int MaxPacketBytes = 16 * 1024;

    private readonly string _sid = Guid.NewGuid().ToString("N");
    private readonly byte[] _buffer = new byte[MaxPacketBytes];

    /// <param name="answer">The event that answers an event of a name, if any. Its payload travels as a JSON text.</param>
    public async Task Serve(Func<string?, (string Name, object Payload)?> answer)
    {
        await Send(Open, new
        {
            sid = _sid,
            upgrades = Array.Empty<string>(),
            pingInterval = HeartbeatMilliseconds,
            pingTimeout = HeartbeatMilliseconds,
            maxPayload = MaxPacketBytes,
        });

        using var heartbeat = new PeriodicTimer(TimeSpan.FromMilliseconds(HeartbeatMilliseconds));
        var (beat, incoming, owesPong) = (heartbeat.WaitForNextTickAsync().AsTask(), Receive(), false);
        while (true)
        {
            if (await Task.WhenAny(incoming, beat) == beat)
            {
                if (owesPong)
                    break;
                (beat, owesPong) = (heartbeat.WaitForNextTickAsync().AsTask(), true);
                await Send(Ping);
                continue;
            }

            var packet = await incoming;
            if (packet is null or Close or Disconnect)
                break;
            if (packet == Pong)
                owesPong = false;
            else if (packet.StartsWith(Connect, StringComparison.Ordinal))
                await Send(Connect, new { sid = _sid });
            else if (packet.StartsWith(Event, StringComparison.Ordinal) && answer(NameOf(packet)) is var (name, payload))
                await Send(Event, new[] { name, JsonSerializer.Serialize(payload) });
            incoming = Receive();
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stopping);
    }

    // The digits before the array are the packet's type and the id of an acknowledgement.
    private static string? NameOf(string packet)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonElement[]>(packet.AsSpan().TrimStart("0123456789")) is
                [{ ValueKind: JsonValueKind.String } name, ..] ? name.ToString() : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The next packet, or null when the caller closes or sends more than a packet may hold.</summary>
    private async Task<string?> Receive()
    {
        for (var length = 0; length < _buffer.Length;)
        {
            var part = await socket.ReceiveAsync(_buffer.AsMemory(length), stopping);
            if (part.MessageType == WebSocketMessageType.Close)
                break;
            length += part.Count;
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(_buffer, 0, length);
        }
        return null;
    }

    private Task Send(string type, object? data = null) => socket.SendAsync(
        Encoding.UTF8.GetBytes(data is null ? type : type + JsonSerializer.Serialize(data)), WebSocketMessageType.Text, true, stopping);
}
