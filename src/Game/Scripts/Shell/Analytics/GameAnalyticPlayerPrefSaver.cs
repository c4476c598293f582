/*
 * Keeps first-play facts in the device preferences as integers under the property's own name, so
 * renaming a property abandons the value already stored. Flags pass through the same integer
 * helpers, as 1 for true and 0 for false.
 */
namespace Hokm.Scripts;

/// <summary>The device's flags that make each first-play event one-time. An absent flag is stored with its default.</summary>
public sealed class GameAnalyticPlayerPrefSaver
{
    public bool HaveAnalyticsId => GetBool(nameof(HaveAnalyticsId));
    public int TutorialLastGalleryStep => GetInt(nameof(TutorialLastGalleryStep));
    public bool TutorialPassed => GetBool(nameof(TutorialPassed));

    public void SetHaveAnalyticsId() => SetBool(nameof(HaveAnalyticsId), true);
    public void SetTutorialLastGalleryStep(int step) => SetInt(nameof(TutorialLastGalleryStep), step);
    public void SetTutorialPassed() => SetBool(nameof(TutorialPassed), true);

    private static bool havePref(string key) => Preferences.HasKey(key);
    private static bool GetBool(string key) => GetInt(key) == 1;
    private static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);
    private static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    /// <summary>
    /// Reading can also write: an absent key is first stored as 0, which means false for a flag and
    /// no page reported for the gallery.
    /// </summary>
    private static int GetInt(string key)
    {
        if (!havePref(key))
            SetInt(key, 0);
        return Preferences.GetInt(key);
    }
}
