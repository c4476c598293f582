using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hokm.Scripts;

// Storing and copying objects. They are stored as JSON, so that the data never chooses the type that is built.
public static partial class Utils
{
    public static void Serialize(object? obj, string filename) => File.WriteAllText(filename, Json.Write(obj));

    public static T? Deserialize<T>(string filename) => Json.Read<T>(File.ReadAllText(filename));

    /// <summary>The value as Base64 text, or null when it cannot be stored.</summary>
    public static string? Serialize(object? o)
    {
        try
        {
            return Base64Code(Json.Write(o));
        }
        catch (Exception error) when (error is NotSupportedException or JsonException)
        {
            return null;
        }
    }

    public static JsonNode? Deserialize(string str) => JsonNode.Parse(Base64Decode(str));

    /// <summary>Copies the public members by name. What they refer to is shared, not copied.</summary>
    public static T DeepCopy<T>(T source) where T : class, new()
    {
        const BindingFlags members = BindingFlags.Public | BindingFlags.Instance;
        var copy = new T();
        foreach (var property in typeof(T).GetProperties(members).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters() is []))
            property.SetValue(copy, property.GetValue(source));
        foreach (var field in typeof(T).GetFields(members))
            field.SetValue(copy, field.GetValue(source));
        return copy;
    }
}
