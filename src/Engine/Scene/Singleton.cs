namespace Hokm.Engine;

/// <summary>A component of which a run has one, known from the moment its scene loads. A second copy destroys itself.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"No {typeof(T).Name} is in the scene.");

    public static T? InstanceOrNull => Run.Find<T>() is { IsDestroyed: false } instance ? instance : null;

    internal override void EnterRun()
    {
        if (InstanceOrNull is null)
            Run.Provide((T)this);
        else
            Node.Destroy();
    }
}

/// <summary>A single instance that survives scene loads.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>
{
    internal override void EnterRun()
    {
        base.EnterRun();
        if (!IsDestroyed)
            SceneManager.KeepAcrossLoads(Node);
    }
}
