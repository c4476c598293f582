using System.Text;
using Hokm.LocalServer;

namespace Hokm.Desktop;

/// <summary>Carries the requests for the server inside this process straight to it, and any others over the network.
/// The game asks its server something every second, and a socket costs both ends more than the answer does.</summary>
public sealed class InProcessHttp(GameServer server, IHttp network) : IHttp
{
    // As long as the network's own client waits for an answer.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Uri home = new(server.Address);

    public Task<HttpReply> Send(HttpCall call) =>
        Uri.TryCreate(call.Url, UriKind.Absolute, out var address) && IsHome(address)
            ? Background.Do(() => Exchange(call, address))
            : network.Send(call);

    private bool IsHome(Uri address) =>
        address.Scheme == home.Scheme && address.Authority.Equals(home.Authority, StringComparison.OrdinalIgnoreCase);

    private async Task<HttpReply> Exchange(HttpCall call, Uri address)
    {
        var body = call.JsonBody is null ? null : Encoding.UTF8.GetBytes(call.JsonBody);
        try
        {
            return await server.Serve(call.Method.Method, address, call.Authorization, body).WaitAsync(Patience) switch
            {
                null => HttpReply.Failure("The server has stopped."),
                { Status: < 400 } reply => new HttpReply(reply.Body),
                var reply => HttpReply.Failure($"HTTP {reply.Status}"),
            };
        }
        catch (TimeoutException)
        {
            return HttpReply.Failure("The server did not answer in time.");
        }
        catch (Exception error) when (error is ObjectDisposedException or OperationCanceledException)
        {
            return HttpReply.Failure(error.Message);
        }
    }
}
