using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Hokm.LocalServer;

/// <summary>One request as its handler sees it: who asks, when, with what, and the open transaction.</summary>
internal sealed class Call(HttpContext http, byte[] body, IDbConnection db, DateTimeOffset now, ServerSettings settings)
{
    private const string Bearer = "Bearer ";

    private static readonly JsonSerializerOptions Bodies = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public IDbConnection Db => db;

    public ServerSettings Settings => settings;

    /// <summary>Unix milliseconds, as times are stored.</summary>
    public long Now { get; } = now.ToUnixTimeMilliseconds();

    /// <summary>The id of the player whose token the call carries.</summary>
    public int Me { get; set; }

    public bool HasBody => body.Length > 0;

    public string BearerToken => http.Request.Headers.Authorization is [{ } header]
        && header.StartsWith(Bearer, StringComparison.OrdinalIgnoreCase) ? header[Bearer.Length..] : "";

    /// <summary>The route's last segment, decoded from the raw address: routing leaves "+" and "%2f" as they are.</summary>
    public string LastSegment =>
        WebUtility.UrlDecode(http.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0].Split('/')[^1]);

    public int Id => Number(http.Request.RouteValues["id"] as string, "id");

    public string? Query(string name) => http.Request.Query[name];

    /// <summary>How many entries the caller asks for, held to <paramref name="most"/>.</summary>
    public int Limit(int most) => Query("limit") is { } text ? Math.Min(Number(text, "limit"), most) : most;

    public T Body<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Bodies) ?? throw Refusal.Invalid("The body is null.");
        }
        catch (JsonException error)
        {
            throw Refusal.Invalid($"The body is malformed at {error.Path}.");
        }
    }

    private static int Number(string? text, string name) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Invalid($"The {name} must be a whole number.");
}
