using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Hokm.LocalServer;

/// <summary>Kestrel, with a second way in for the program that hosts the server: its requests reach the same pipeline
/// directly, sparing both ends a socket, HTTP's text and the threads that carry them.</summary>
internal sealed class Doorway(IServer kestrel, long maxBodyBytes) : IServer
{
    private volatile Func<IFeatureCollection, Task>? _serve;

    public IFeatureCollection Features => kestrel.Features;

    public async Task StartAsync<TContext>(IHttpApplication<TContext> application, CancellationToken cancellationToken)
        where TContext : notnull
    {
        await kestrel.StartAsync(application, cancellationToken);
        _serve = features => Process(application, features);
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        _serve = null;
        return kestrel.StopAsync(cancellationToken);
    }

    public void Dispose() => kestrel.Dispose();

    /// <summary>Answers a request as Kestrel would have, or null once the server has stopped.</summary>
    /// <param name="address">The request's address, escaped as it would go over the wire.</param>
    public async Task<ServedReply?> Serve(string method, Uri address, string? authorization, byte[]? body)
    {
        if (_serve is not { } serve)
            return null;

        // Kestrel refuses a larger body when it is read, and every route reads its body.
        if (body?.Length > maxBodyBytes)
            return new ServedReply(StatusCodes.Status413PayloadTooLarge, []);

        var request = new HttpRequestFeature
        {
            Protocol = "HTTP/1.1",
            Scheme = address.Scheme,
            Method = method,
            Path = Decoded(address.AbsolutePath),
            QueryString = address.Query,
            RawTarget = address.PathAndQuery,
            Body = new MemoryStream(body ?? [], writable: false),
        };
        request.Headers.Host = address.Authority;
        if (authorization is not null)
            request.Headers.Authorization = authorization;
        if (body is not null)
        {
            request.Headers.ContentType = "application/json";
            request.Headers.ContentLength = body.Length;
        }

        var response = new Response();
        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(request);
        features.Set<IHttpResponseFeature>(response);
        features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(response.Body));
        await serve(features);
        return new ServedReply(response.StatusCode, response.Written.ToArray());
    }

    // Kestrel decodes the path but for its slashes, so that "%2F" never splits a segment.
    private static string Decoded(string path) => path.Contains('%', StringComparison.Ordinal)
        ? Uri.UnescapeDataString(path.Replace("%2F", "%252F", StringComparison.OrdinalIgnoreCase))
        : path;

    private static async Task Process<TContext>(IHttpApplication<TContext> application, IFeatureCollection features)
        where TContext : notnull
    {
        var response = (Response)features.GetRequiredFeature<IHttpResponseFeature>();
        var body = features.GetRequiredFeature<IHttpResponseBodyFeature>();
        var context = application.CreateContext(features);
        Exception? failure = null;
        try
        {
            await application.ProcessRequestAsync(context);
            await response.Start();
            await body.CompleteAsync();
        }
        catch (Exception error)
        {
            // As Kestrel does with a request that fails before its reply is sent.
            failure = error;
            response.StatusCode = StatusCodes.Status500InternalServerError;
            response.Written.SetLength(0);
        }
        finally
        {
            await response.Complete();
            application.DisposeContext(context, failure);
        }
    }

    /// <summary>The reply's head, and the callbacks that Kestrel runs as it starts and finishes sending it.</summary>
    private sealed class Response : HttpResponseFeature
    {
        private readonly List<Func<Task>> _starting = [], _completed = [];
        private bool _hasStarted;

        public Response() => Body = Written;

        public MemoryStream Written { get; } = new();

        public override bool HasStarted => _hasStarted;

        public override void OnStarting(Func<object, Task> callback, object state) => _starting.Add(() => callback(state));

        public override void OnCompleted(Func<object, Task> callback, object state) => _completed.Add(() => callback(state));

        // Kestrel runs the last registered first, for both.
        public async Task Start()
        {
            if (_hasStarted)
                return;
            for (var i = _starting.Count - 1; i >= 0; i--)
                await _starting[i]();
            _hasStarted = true;
        }

        public async Task Complete()
        {
            for (var i = _completed.Count - 1; i >= 0; i--)
                await _completed[i]();
        }
    }
}
