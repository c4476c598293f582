namespace Hokm.Engine;

/// <summary>Behaviour attached to a node.</summary>
public abstract class Component
{
    private bool isAwake;

    public Node Node { get; internal set; } = null!;
    public bool IsDestroyed => Node is { IsDestroyed: true };

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronize();
        }
    } = true;

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    internal bool IsLive { get; private set; }

    internal bool HasStarted { get; private set; }
    internal bool IsInLoop { get; set; }

    /// <summary>Runs the routine up to its first wait at once. While the node is hidden it does not run at all.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Node.Start(this, routine);

    public void StopAllCoroutines() => Node.Stop(this);

    /// <summary>The first time the node shows.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time the node shows.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    /// <summary>Seconds of game time from now until <see cref="Update"/> or <see cref="LateUpdate"/> would next change anything,
    /// if nothing else changes first in a frame or on input. Zero, the default, asks for every frame; infinity means never.</summary>
    /// <remarks>While every component and task waits, a window rests and plays no frames, and game time then passes without
    /// frames: a component that waits must not count time by frames.</remarks>
    protected internal virtual double UpdateDue => 0;

    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>When the node goes, if it has ever shown.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal virtual void EnterRun() { }

    internal void LeaveRun()
    {
        if (isAwake)
            Log.Guard(OnDestroy);
        isAwake = false;
    }

    internal void Synchronize()
    {
        if (Node is { ActiveInHierarchy: true, IsDestroyed: false } && !isAwake)
        {
            isAwake = true;
            Log.Guard(Awake);
        }
        var live = isAwake && Enabled && Node.ActiveInHierarchy;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
            Node.Owner!.Components.Add(this);
        Log.Guard(live ? OnEnable : OnDisable);
    }

    internal void RunStart()
    {
        HasStarted = true;
        Start();
    }

    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void NotifyPause(bool paused) => OnApplicationPause(paused);
    internal void NotifyQuit() => OnApplicationQuit();
}
