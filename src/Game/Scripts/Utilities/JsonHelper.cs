using System.Text.Json;

namespace Hokm.Scripts;

/// <summary>Reads and writes an array as the one member of an object: {"Items": [...]}.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Indented = new(Json.Options) { WriteIndented = true };

    /// <param name="key">When not empty, the text is first wrapped as this member: "Items" reads a bare array.</param>
    public static T[]? FromJson<T>(string json, string key = "") =>
        Json.Read<Wrapper<T>>(string.IsNullOrEmpty(key) ? json : $"{{{Json.Write(key)}:{json}}}")?.Items;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Indented : Json.Options);

    private sealed record Wrapper<T>(T[]? Items);
}
