using Hokm.Desktop;
using Hokm.LocalServer;

namespace Hokm.Tests;

/// <summary>A real server on a loopback port, with a clock that its players share.</summary>
public sealed class TestServer : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HostedServer server;

    public TestServer(ServerSettings? settings = null, TimeZoneInfo? zone = null)
    {
        Clock = new ManualClock(Stage.StartTime, zone);
        server = new HostedServer(new ServerOptions { DataFolder = folder.Path, Clock = Clock, Settings = settings });
    }

    public ManualClock Clock { get; }
    public string Address => server.Address;

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}
