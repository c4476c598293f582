namespace Features.EventObserver.Scripts.Base;

/// <summary>A sample of a component that listens on the event bus.</summary>
public sealed class TestListener : Component
{
    private readonly LocatorField<EventManager> _eventManager = new();
    private Guid _guid;

    protected override void Awake()
    {
        SceneManager.KeepAcrossLoads(Node);
        _guid = _eventManager.Field.Register<EnterToMainMenuEvent>(_ => QfLog.Log("c Enter to Main Menu"));
    }

    protected override void OnDestroy() => _eventManager.Field.Unregister(_guid);
}
