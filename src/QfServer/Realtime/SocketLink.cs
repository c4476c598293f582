using SocketIOClient;
using SocketIOClient.Transport;

namespace Hokm.Client;

/// <summary>One socket.io connection, good for one use. The client works on pool threads; all else is on the run's.</summary>
internal sealed class SocketLink
{
    private const int EngineIoVersion = 4;

    private static readonly TimeSpan ConnectionTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan GoodbyePatience = TimeSpan.FromSeconds(1);

    private readonly SocketIO _client;
    private readonly SystemNetWebSocketsClientWebSocket _wire = new(EngineIoVersion);
    private readonly TaskCompletionSource _admission = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action<bool> _report;
    private Task _lastSend = Task.CompletedTask;
    private Task? _opening, _closing;
    private bool _isReportedUp;

    /// <param name="report">Told true when the link comes up, and then false when it goes down.</param>
    public SocketLink(string address, string token, Action<bool> report)
    {
        _report = report;
        _client = new SocketIO(address, new SocketIOOptions
        {
            EIO = EngineIoVersion,
            Transport = TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            ConnectionTimeout = ConnectionTimeout,

            // The client puts query values into the address as they are.
            Query = [new("bearer_token", Uri.EscapeDataString(token))],
        });
        _client.ClientWebSocketProvider = () => _wire;

        var run = Run.Current;
        _client.OnConnected += (_, _) =>
        {
            run.Post(() => Report(_closing is null));
            _admission.TrySetResult();
        };
        _client.OnError += (_, reason) => _admission.TrySetException(new IOException(reason));
        _client.OnDisconnected += (_, _) => run.Post(() => Close().Forget());
        _client.OnAny((name, response) => run.Post(() => Handlers.GetValueOrDefault(name)?.Invoke(response)));
    }

    /// <summary>Looked up at delivery, so that a removed handler misses even the events already queued.</summary>
    public Dictionary<string, Action<SocketIOResponse>> Handlers { get; } = [];

    public bool IsConnected => _closing is null && _client.Connected;

    /// <summary>Completes once the server has let the client in, or the link is closed from this side.</summary>
    public Task Open() => _opening ??= _closing ?? Admission();

    public Task Send(string name, object[] data, Action<SocketIOResponse>? acknowledgement)
    {
        var run = Run.Current;
        var sending = _lastSend = After(_lastSend, () => acknowledgement is null
            ? _client.EmitAsync(name, data)
            : _client.EmitAsync(name, response => run.Post(() => acknowledgement(response)), data));
        return Background.Do(() => sending);
    }

    public Task Close() => _closing ??= Goodbye();

    private async Task Admission()
    {
        try
        {
            // The client's own task ends when the WebSocket opens, before the server has looked at the token.
            await Background.Do(() => Task.WhenAny(Handshake(), _admission.Task).Unwrap().WaitAsync(ConnectionTimeout));
        }
        catch (Exception error)
        {
            if (_closing is not null)
                return;
            await Close();

            // Without its cause, whose text might quote the address.
            throw new IOException(QfServer.WithoutToken($"The socket could not connect: {error.GetBaseException().Message}"));
        }

        async Task Handshake()
        {
            await _client.ConnectAsync();
            await _admission.Task;
        }
    }

    private async Task Goodbye()
    {
        _admission.TrySetCanceled();
        var lastSend = _lastSend;
        await Background.Do(async () =>
        {
            await Settled(After(lastSend, _client.DisconnectAsync).WaitAsync(GoodbyePatience));
            _wire.Dispose();
            _client.HttpClient.Dispose();
        });
        Report(false);
    }

    private void Report(bool isUp)
    {
        if (_isReportedUp != isUp)
            _report(_isReportedUp = isUp);
    }

    // The pool would not keep two sends of one frame in order by itself.
    private static Task After(Task earlier, Func<Task> work) => Task.Run(async () =>
    {
        await Settled(earlier);
        await work();
    });

    private static async Task Settled(Task task) => await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
}
