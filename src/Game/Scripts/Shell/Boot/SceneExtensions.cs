/*
 * Runs scene changes as coroutines on a host component.
 */
namespace Hokm.Scripts;

/// <summary>Loads and unloads scenes by name, with callbacks.</summary>
public static class SceneExtensions
{
    public static void Load(string scene, Component host, LoadSceneMode mode, Action? onStart, Action? onLoadComplete) =>
        host.StartCoroutine(Utils.Async(SceneManager.LoadAsync(SceneManager.IndexOf(scene), mode), onStart, () =>
        {
            // The new scene becomes the active one before the callback runs, so objects the
            // callback creates can rely on that.
            SceneManager.ActiveScene = SceneManager.FindLoaded(scene)!;
            onLoadComplete?.Invoke();
        }));

    public static void UnLoad(string scene, Component host, Action? onDone)
    {
        // A scene that is not loaded is passed over, without calling onDone.
        if (SceneManager.FindLoaded(scene) is { } loaded)
            host.StartCoroutine(Utils.Async(SceneManager.UnloadAsync(loaded), null, onDone));
    }
}
