/*
 * Stores single values in the preferences under their own type, and on request keeps a second copy
 * as text in one JSON map, itself a preference. Save picks the write by the value's type, and
 * InitialPrefsFromJson feeds it each member of a JSON object, converted by ValueOf.
 */
using System.Globalization;
using System.Text.Json;

namespace Hokm.Scripts;

/// <summary>Writes values of several types to the device's preferences, and can mirror them all in one JSON text.</summary>
public static class PlayerData
{
    private const string MirrorKey = "savedata";

    /// <param name="updateKeys">Also notes the value's text in the mirror.</param>
    /// <param name="force">Deletes every preference first.</param>
    public static void Save(string key, object? value, bool updateKeys, bool force)
    {
        // Only prepares the write, so that an unsupported or null value is turned down before
        // force deletes anything.
        Action? write = value switch
        {
            string text => () => Preferences.SetString(key, text),
            int number => () => Preferences.SetInt(key, number),
            float real => () => Preferences.SetFloat(key, real),
            double real => () => Preferences.SetFloat(key, (float)real),
            bool flag => () => Preferences.SetInt(key, flag ? 1 : 0),
            _ => null,
        };
        if (write is null)
        {
            Log.Error("save data : value must be <string>,<int>,<float>,<double>,<Boolean> : " + value?.GetType().Name);
            return;
        }

        // The mirror is a preference too, so after a forced save it holds at most this one key.
        if (force)
            Preferences.DeleteAll();
        write();
        if (!updateKeys)
            return;
        var mirror = Json.ReadOrDefault<Dictionary<string, object?>>(Preferences.GetString(MirrorKey)) ?? [];
        // Keeps the text of the value as given: true is stored as 1 but mirrored as "True", and a
        // double is mirrored before its narrowing to float.
        mirror[key] = Convert.ToString(value, CultureInfo.InvariantCulture);
        Preferences.SetString(MirrorKey, Json.Write(mirror));
    }

    /// <summary>Saves and mirrors the members of a JSON object.</summary>
    public static void InitialPrefsFromJson(string? json, params string[] excludekeys)
    {
        if (string.IsNullOrEmpty(json))
            return;
        foreach (var member in Json.Read<JsonElement>(json).EnumerateObject().Where(member => !excludekeys.Contains(member.Name)))
            Save(member.Name, ValueOf(member.Value), updateKeys: true, force: false);
    }

    /// <summary>
    /// 5 becomes an int, while 2.5 and 3000000000, too large for an int, become doubles. Null,
    /// objects and arrays stay JsonElements, which Save logs and skips, and the loop goes on.
    /// </summary>
    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => element,
    };
}
