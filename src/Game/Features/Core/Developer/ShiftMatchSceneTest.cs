namespace Features.Core;

/// <summary>A developer's way between the main scene and the online match's.</summary>
public sealed class ShiftMatchSceneTest : Component
{
    /// <summary>The main scene needs the login chain, which a developer scene has skipped.</summary>
    public void ToMainMenu() =>
        SceneManager.Load(LogInManager.InstanceOrNull is { PlayerLoggedIn: true } ? SceneIndex.Main : SceneIndex.Loading);

    public void ToGameplay() => SceneManager.Load(SceneIndex.OnlineMatch);
}
