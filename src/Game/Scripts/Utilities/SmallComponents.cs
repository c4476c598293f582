namespace Hokm.Scripts;

/// <summary>Destroys its node some seconds after it starts.</summary>
public sealed class DestroyMe : Component
{
    public float timeForDead;

    protected override void Start() => Utils.TimerStart(this, timeForDead, Node.Destroy);
}

/// <summary>Keeps its node across scene loads.</summary>
public sealed class DonTDestroy : Component
{
    protected override void Awake() => SceneManager.KeepAcrossLoads(Node);
}

/// <summary>Marks a node that is switched on and off from outside.</summary>
public sealed class ObjectToggle : Component;

/// <summary>Passes a call, such as a clip's event, on to whatever the scene has wired to it.</summary>
public sealed class EventForTrigger : Component
{
    public Action? theEvent;

    public void TrigerTheEvent()
    {
        Log.Info("Hapen");
        theEvent?.Invoke();
    }
}
