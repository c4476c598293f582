using System.Text.Encodings.Web;
using System.Text.Json.Serialization;
using System.Text.Unicode;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Hokm.LocalServer;

/// <summary>Serves each route as one transaction, and wraps what its handler answers in the common reply.</summary>
internal sealed class Routes(IEndpointRouteBuilder app, Database database, TimeProvider clock, ServerSettings settings)
{
    private static readonly JsonSerializerOptions Wire = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        Converters = { new Written.Converter() },
    };

    /// <summary>An answer written once, to be sent as it is for as long as it holds.</summary>
    public static Written Write(object? data) => new(JsonSerializer.SerializeToUtf8Bytes(data, Wire));

    public void Get(string route, Func<Call, object?> read) => Map(HttpMethods.Get, route, LoggedIn(read));

    public void Post(string route, Action<Call> change) => Map(HttpMethods.Post, route, LoggedIn(change));

    public void Patch(string route, Action<Call> change) => Map(HttpMethods.Patch, route, LoggedIn(change));

    public void Delete(string route, Action<Call> change) => Map(HttpMethods.Delete, route, LoggedIn(change));

    public void GetWithoutLogin(string route, Func<Call, object?> read) => Map(HttpMethods.Get, route, read);

    public void PostWithoutLogin(string route, Func<Call, object?> change) => Map(HttpMethods.Post, route, change);

    private static Func<Call, object?> LoggedIn(Func<Call, object?> handle) => call =>
    {
        call.Me = Accounts.Identify(call.Db, call.BearerToken) ?? throw Refusal.Unauthorized();
        return handle(call);
    };

    private static Func<Call, object?> LoggedIn(Action<Call> change) => LoggedIn(call =>
    {
        change(call);
        return null;
    });

    private void Map(string method, string route, Func<Call, object?> handle) => app.MapMethods(route, [method], async http =>
    {
        var reply = await Answer(http, handle);
        http.Response.StatusCode = reply.Code;
        await http.Response.WriteAsJsonAsync(reply, Wire);
    });

    private async Task<Reply> Answer(HttpContext http, Func<Call, object?> handle)
    {
        try
        {
            using var body = new MemoryStream();
            await http.Request.Body.CopyToAsync(body);
            var data = database.Transact(db => handle(new Call(http, body.ToArray(), db, clock.GetUtcNow(), settings)));
            return new Reply(true, StatusCodes.Status200OK, "OK", data);
        }
        catch (Refusal refusal)
        {
            return new Reply(false, (int)refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException error)
        {
            return new Reply(false, error.StatusCode, error.Message);
        }
        catch (Exception error) when (error is not (IOException or OperationCanceledException))
        {
            await Console.Error.WriteLineAsync($"[GameServer] {http.GetEndpoint()} failed: {error}");
            return new Reply(false, StatusCodes.Status500InternalServerError, "The server could not do that.");
        }
    }

    private sealed record Reply(bool Success, int Code, string Message, object? Data = null);

    /// <summary>An answer in the words that <see cref="Wire"/> would write for it.</summary>
    internal sealed class Written(byte[] json)
    {
        private readonly byte[] json = json;

        public sealed class Converter : JsonConverter<Written>
        {
            public override Written Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
                throw new NotSupportedException("An answer is only written.");

            public override void Write(Utf8JsonWriter writer, Written value, JsonSerializerOptions options) =>
                writer.WriteRawValue(value.json, skipInputValidation: true);
        }
    }
}
