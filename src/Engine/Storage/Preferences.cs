/*
 * Numbers are stored as text in invariant culture, so a change of the device's language does not
 * alter how they read. Reads come from the run's TextStore in memory, and a write saves the whole
 * file unless the text is unchanged.
 */
using System.Globalization;

namespace Hokm.Engine;

/// <summary>The device's own key-value settings. Every change is on disk when its call returns.</summary>
public static class Preferences
{
    private static TextStore Store => Run.Static<State>().Store;

    public static bool HasKey(string key) => Store.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Store.Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key, or text that is not a whole number such as "1.5", gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Store.Set(key, value);
    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteAll()
    {
        // Clearing the map directly bypasses TextStore.Set, so the file needs its own save.
        Store.Values.Clear();
        Store.Save();
    }

    private sealed class State
    {
        public TextStore Store { get; } = new("preferences.json");
    }
}
