using Hokm.Scenes;

namespace Hokm;

/// <summary>Sets the game up on a run.</summary>
public static class HokmGame
{
    /// <summary>The scenes that a developer may start in, by name. Nothing in the game leads to them.</summary>
    public static IReadOnlyList<SceneDefinition> DeveloperScenes { get; } =
        [new("online-test", OnlineScenes.Test), new("server-tester", ServerTesterScene.Build)];

    public static void Start(Run run, string? developerScene = null)
    {
        run.Surround = Wall;

        // Until the player's saved language is known, the device's time zone decides.
        run.Locale = Startup.IsMyCountry() ? Locale.Persian : Locale.English;
        Templates.Register();
        SceneManager.Register(
            new SceneDefinition("Boot", LoadingScene.Boot),
            new SceneDefinition("Loading", LoadingScene.Build),
            new SceneDefinition("Main", MainScene.Build),
            new SceneDefinition("OnlineMatch", OnlineScenes.Match));
        SceneManager.Register(DeveloperScenes);
        SceneManager.Load(SceneIndex.Boot);

        // Not at once: the first frame is drawn before the server's address is known.
        if (developerScene is not null)
            SceneManager.LoadAsync(SceneManager.IndexOf(developerScene));
    }

    /// <summary>Something of the player's is still on its way to the server.</summary>
    public static bool IsSaving =>
        QfServer.Instance.IsSaving || WaiterOperationManager.InstanceOrNull is { BlockNavigation: true };
}
