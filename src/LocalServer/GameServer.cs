using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Hokm.LocalServer;

/// <summary>A running game server: accounts, saved values, friends, chat and the leaderboard over HTTP.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private const int MaxBodyBytes = 64 * 1024;

    private readonly WebApplication _app;
    private readonly Database _database;
    private readonly Doorway _door;
    private bool _stopped;

    private GameServer(ServerOptions options)
    {
        var settings = options.Settings ?? ServerSettings.Load();
        _database = new Database(options.DataFolder);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        var kestrel = builder.Services.Single(service => service.ServiceType == typeof(IServer));
        builder.Services.Remove(kestrel);
        builder.Services.AddSingleton(provider =>
            new Doorway((IServer)ActivatorUtilities.CreateInstance(provider, kestrel.ImplementationType!), MaxBodyBytes));
        builder.Services.AddSingleton<IServer>(provider => provider.GetRequiredService<Doorway>());
        builder.Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        _app = builder.Build();
        _door = _app.Services.GetRequiredService<Doorway>();

        var routes = new Routes(_app, _database, options.Clock, settings);
        Accounts.Map(routes);
        SavedValues.Map(routes);
        Friends.Map(routes);
        Chat.Map(routes);
        Reports.Map(routes);
        Leaderboard.Map(routes);
        Announcements.Map(routes);
        SocketEndpoint.Map(_app, _database);
    }

    /// <summary>The first address listened on, with its real port and no trailing slash.</summary>
    public string Address { get; private set; } = "";

    /// <summary>Answers a request from this process without a socket, through the pipeline that serves the network.
    /// Null once the server has stopped.</summary>
    /// <param name="address">An address on this server, escaped as it would be sent.</param>
    public Task<ServedReply?> Serve(string method, Uri address, string? authorization, byte[]? body) =>
        _door.Serve(method, address, authorization, body);

    /// <remarks>Starts and stops on the pool, so that no continuation waits for the caller's frame loop.</remarks>
    public static Task<GameServer> Start(ServerOptions options) => Task.Run(async () =>
    {
        var server = new GameServer(options);
        try
        {
            await server._app.StartAsync();
            server.Address = server._app.Urls.First().TrimEnd('/');
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    public ValueTask DisposeAsync() => Interlocked.Exchange(ref _stopped, true) ? default : new(Task.Run(async () =>
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _database.Dispose();
    }));

    /// <summary>Leaves Ctrl+C and the end of the process to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
