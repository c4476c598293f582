/*
 * Runs a GameServer for tests on a temporary folder with a hand-moved clock. Restart starts a new
 * server on the same folder and clock, so data and time carry over. Settings do not: leaving them
 * out passes null.
 */
using Hokm.LocalServer;

namespace Hokm.Tests;

/// <summary>A real server on a folder and a clock of its own, spoken to in plain HTTP.</summary>
internal sealed class WireServer : IDisposable
{
    private readonly TempFolder _folder = new();
    private GameServer? _server;

    public WireServer(ServerSettings? settings = null) => Restart(settings);

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 12, 20, 12, 0, 0, TimeSpan.Zero));
    public string Folder => _folder.Path;
    public GameServer Game => _server!;
    /// <summary>
    /// Looks the address up at each request, as Register does, so accounts follow the server
    /// through a restart.
    /// </summary>
    public WireAccount Stranger => new(() => _server!.Address, 0, "", "");

    public void Restart(ServerSettings? settings = null)
    {
        Stop();
        _server = GameServer.Start(new() { DataFolder = Folder, Clock = Clock, Settings = settings }).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Blocks until the server has shut down. The field keeps the old server, so Stop may dispose
    /// it more than once, as when Restart follows Stop.
    /// </summary>
    public void Stop() => _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();

    public WireAccount Register(string name = "Guest") => WireAccount.Register(() => _server!.Address, name);

    public void Dispose()
    {
        // The server must be down before the folder it works in is removed.
        Stop();
        _folder.Dispose();
    }
}
