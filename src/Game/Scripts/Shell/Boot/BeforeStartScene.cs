namespace Hokm.Scripts;

/// <summary>The scenes of the build, by their index.</summary>
public static class SceneIndex
{
    public const int Boot = 0, Loading = 1, Main = 2, OnlineMatch = 3;
}

/// <summary>Holds the first scene for a moment, then loads the loading scene.</summary>
public sealed class BeforeStartScene : Component
{
    public const float Pause = 0.5f;

    private readonly double _end = Time.Realtime + Pause;

    protected override void Awake() => Log.Info("The boot begins");

    protected override void Start() => StartCoroutine(Proceed());

    private IEnumerator Proceed()
    {
        yield return Wait.Until(() => Time.Realtime >= _end);
        SceneManager.Load(SceneIndex.Loading);
    }
}
