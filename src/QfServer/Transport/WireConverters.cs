using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>Reads a value that does not fit as absent, so that one player's bad data never spoils a whole list.</summary>
internal sealed class Lenient<T> : JsonConverter<T>
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Json.ReadOrDefault<T>(JsonElement.ParseValue(ref reader).GetRawText());

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}

/// <summary>Reads a date in UTC, as the login clock counts. One that cannot be read is the minimum date.</summary>
internal sealed class UtcDate : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        DateTimeOffset.TryParse(JsonElement.ParseValue(ref reader).ToString(), CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal, out var date) ? date.UtcDateTime : default;

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
