using System.Net.Http.Headers;
using System.Text;

namespace Hokm.Engine;

/// <summary>One request. A body is sent as UTF-8 JSON.</summary>
public sealed record HttpCall(HttpMethod Method, string Url, string? Authorization = null, string? JsonBody = null)
{
    // The generated text would print the credentials.
    public override string ToString() => $"{Method} {Url}";
}

/// <summary>The outcome of a request: the body, or why there is none.</summary>
public sealed record HttpReply(byte[] Body, string? Error = null)
{
    public bool IsSuccess => Error is null;
    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpReply Failure(string error) => new([], error);
}

/// <summary>Carries requests. Replies arrive on the run's thread, and a failure is a reply too.</summary>
public interface IHttp
{
    Task<HttpReply> Send(HttpCall call);
}

/// <summary>The real network.</summary>
public sealed class Http : IHttp, IDisposable
{
    private const int LargestReply = 16 << 20;

    // A server that accepts and never answers must end at the retry panel, not in an endless wait.
    private readonly Lazy<HttpClient> client = new(() =>
        new HttpClient { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = LargestReply });

    /// <summary>The carrier provided to the current run, or else the real network.</summary>
    public static IHttp Current => Run.Find<IHttp>() ?? Run.Static<Http>();

    public Task<HttpReply> Send(HttpCall call) => Background.Do(() => Exchange(call));

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    private async Task<HttpReply> Exchange(HttpCall call)
    {
        using var request = new HttpRequestMessage(call.Method, call.Url);
        if (call.Authorization is not null)
            request.Headers.TryAddWithoutValidation("Authorization", call.Authorization);
        if (call.JsonBody is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.JsonBody));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        try
        {
            using var response = await client.Value.SendAsync(request);
            return (int)response.StatusCode < 400
                ? new HttpReply(await response.Content.ReadAsByteArrayAsync())
                : HttpReply.Failure($"HTTP {(int)response.StatusCode}");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or ObjectDisposedException)
        {
            return HttpReply.Failure(error.Message);
        }
    }
}
