/*
 * Sends HTTP requests to the test server as one account and unpacks the replies. Get, Post, Patch,
 * Delete, Save and List pass through Expect, which fails the test unless the reply is 200 with
 * success set, and then returns its data. Status skips that check, so tests can read the code of a
 * refusal. Both ways end in Send, which asks for the address at each request, so an account still
 * works after its server restarts elsewhere.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Hokm.Tests;

/// <summary>A player without a game: sends bare requests to a server with one account's token.</summary>
internal sealed record WireAccount(Func<string> Address, int Id, string Username, string Token)
{
    /// <summary>
    /// Shared by all accounts, since a client is meant to be reused. The proxy is off so that a
    /// system setting cannot divert calls to the local server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public static WireAccount Register(Func<string> address, string name)
    {
        // The login is posted without a body by an account that has no token yet, and the reply
        // brings the id, here as text, the username and the token.
        var data = new WireAccount(address, 0, "", "").Post("user/login-or-register")!;
        var id = int.Parse((string)data["id"]!, CultureInfo.InvariantCulture);
        var account = new WireAccount(address, id, (string)data["username"]!, (string)data["token"]!);
        account.Patch("user", new { accountName = name });
        return account;
    }

    public JsonNode Get(string route) => Expect("GET", route)!;

    public JsonNode? Post(string route, object? body = null) => Expect("POST", route, body);

    public void Patch(string route, object body) => Expect("PATCH", route, body);

    public void Delete(string route) => Expect("DELETE", route);

    public void Save(string key, object value) => Post("awards", new { key, value });

    /// <summary>Saves the end of the account's Zadur Azev as the game does.</summary>
    public WireAccount WithPassUntil(DateTimeOffset end)
    {
        // The end is written in UTC to the second. The invariant culture keeps the slashes and
        // colons, which other cultures would replace with their own separators.
        Save("VRT", end.UtcDateTime.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>One field of every entry of a list.</summary>
    public T[] List<T>(string route, Func<JsonNode, JsonNode?> field) =>
        [.. Get(route).AsArray().Select(entry => field(entry!)!.GetValue<T>())];

    public int Status(string method, string route, object? body = null) => Send(method, route, body).Status;

    private JsonNode? Expect(string method, string route, object? body = null)
    {
        var (status, text) = Send(method, route, body);
        Assert.True(status == 200, $"{method} {route}: {status} {text}");
        var reply = JsonNode.Parse(text)!;
        Assert.True((bool)reply["success"]!);
        // The data may be null even on success, for example for an award that does not exist.
        return reply["data"];
    }

    /// <summary>A string body is sent as it stands, any other as its JSON.</summary>
    private (int Status, string Text) Send(string method, string route, object? body)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{Address()}/{route}");
        // Added without validation, so that the client does not reject an odd token before the
        // server sees it.
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + Token);
        if (body is not null)
        {
            var json = body as string ?? System.Text.Json.JsonSerializer.Serialize(body);
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        }
        using var response = Http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, reader.ReadToEnd());
    }
}
