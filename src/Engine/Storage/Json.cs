using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hokm.Engine;

/// <summary>Reads and writes saved and wire records by their declared member names.</summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Works out on a spare core how these records are read, so that the first of each does not hold up a frame.</summary>
    public static void Prepare(IEnumerable<Type> records) => Task.Run(() =>
    {
        foreach (var record in records)
            JsonSerializer.Deserialize("{}", record, Options);
    }).Forget();

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Throws <see cref="JsonException"/> when the text does not fit.</summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>The record, or the default of its type when the text is missing or does not fit.</summary>
    public static T? ReadOrDefault<T>(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? default : Read<T>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
