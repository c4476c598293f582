using System.Globalization;

namespace Hokm.Scripts;

/// <summary>Writes JSON in which every value is a text, except one that already is the text of an object or an array.</summary>
public static class JsonUtills
{
    public static string ToJson<TKey, TValue>(KeyValuePair<TKey, TValue> pair) => $"{{{Member(pair)}}}";

    public static string ToJson<TKey, TValue>(Dictionary<TKey, TValue> map) where TKey : notnull =>
        $"{{{string.Join(',', map.Select(Member))}}}";

    public static string ToJson(IList list) => Json.Write(list.Cast<object?>().Select(TextOf));

    /// <summary>The object's public members, each as its own kind of value.</summary>
    public static string ToJson(object? value) => Json.Write(value);

    private static string Member<TKey, TValue>(KeyValuePair<TKey, TValue> pair)
    {
        var value = pair.Value is IList list ? ToJson(list) : TextOf(pair.Value);
        return $"{Json.Write(TextOf(pair.Key))}:{(value is ['{', .., '}'] or ['[', .., ']'] ? value : Json.Write(value))}";
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>A map as a list, for readers that take no arbitrary member names.</summary>
    public sealed class Data
    {
        public List<Item> items = [];
    }

    /// <summary>One entry of such a map.</summary>
    public sealed record Item(string key, string value);
}
