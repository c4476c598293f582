using Hokm.LocalServer;

namespace Hokm.Desktop;

/// <summary>The game's server inside this process. It starts in the background, while its owner does other things.</summary>
public sealed class HostedServer(ServerOptions options) : IDisposable
{
    private readonly Task<GameServer> starting = Task.Run(() => GameServer.Start(options));

    /// <summary>Waits until the server listens.</summary>
    public string Address => Server.Address;

    /// <summary>Waits until the server listens.</summary>
    public GameServer Server
    {
        get
        {
            try
            {
                return starting.GetAwaiter().GetResult();
            }
            catch (Exception error)
            {
                throw new StartupException($"The server could not start: {error.Message}");
            }
        }
    }

    public void Dispose() => Task.Run(async () =>
    {
        await Task.WhenAny(starting);
        if (starting.IsCompletedSuccessfully)
            await (await starting).DisposeAsync();
    }).Wait();
}
