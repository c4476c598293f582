using System.Net.WebSockets;
using SocketIOClient;

namespace Hokm.Client;

public sealed partial class QfServer
{
    /// <summary>The realtime channel: named events in both directions. Before <see cref="Create"/> it does nothing.</summary>
    public sealed class SocketClass
    {
        private const string NotConnected = "Socket is not connected!";

        private SocketLink? _socket;

        public bool IsConnected => _socket is { IsConnected: true };

        public event Action? OnConnected;
        public event Action? OnDisconnected;

        /// <summary>Makes a new client with the stored token. An earlier one is left as it is.</summary>
        public void Create()
        {
            _socket = new SocketLink(ServerAPIConfig.TheServerAPIConfig.SocketUrl, BearerToken, Report);
            Log.Info("Socket Created!");
        }

        /// <summary>Fails with an <see cref="IOException"/> when the server refuses or does not answer in time.</summary>
        public async Task Connect()
        {
            if (_socket is null)
                return;
            Log.Info("Request to Connect");
            await _socket.Open();
        }

        public void RegisterEvent(SocketOnReceiver socketReceiver)
        {
            if (_socket is null)
                return;
            Log.Info($"[MATCH]  <color=red> RegisterEvent: {socketReceiver.EventName} </color>");
            _socket.Handlers[socketReceiver.EventName] = socketReceiver.ReceivedEvent;
        }

        public void UnRegisterEvent(SocketOnReceiver receiver) => _socket?.Handlers.Remove(receiver.EventName);

        public Task Emit(string eventName) => Send(eventName, [], null);
        public Task Emit(string eventName, object data) => Send(eventName, [data], null);
        public Task Emit(string eventName, object data, Action<SocketIOResponse> ack) => Send(eventName, [data], ack);

        public Task Emit(string eventName, Action<SocketIOResponse> ack) =>
            IsConnected ? Send(eventName, [], ack) : Task.CompletedTask;

        /// <summary>Also ends a connection under way. It waits only a moment for a link that has died.</summary>
        public Task Disconnect() => _socket?.Close() ?? Task.CompletedTask;

        public void Leave() => Disconnect().Forget();

        private async Task Send(string eventName, object[] data, Action<SocketIOResponse>? ack)
        {
            if (_socket is null)
                return;
            if (!IsConnected)
            {
                Log.Error(NotConnected);
                return;
            }
            Log.Info(data is [var argument] ? $"Emit  {eventName}   {argument}" : $"Emit  {eventName}");
            try
            {
                await _socket.Send(eventName, data, ack);
            }
            catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
            {
                Log.Error(NotConnected);
            }
        }

        private void Report(bool isUp)
        {
            if (isUp)
                Log.Info("Socket is connected!");
            else
                Log.Error("Socket is disconnected!");
            (isUp ? OnConnected : OnDisconnected)?.Invoke();
        }
    }

    /// <summary>Makes a text from outside fit for the log: a server or a library may quote the address it was given.</summary>
    internal static string WithoutToken(string text) =>
        BearerToken is { Length: > 0 } token ? text.Replace(Uri.EscapeDataString(token), "***").Replace(token, "***") : text;
}
