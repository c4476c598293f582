namespace Features.ServiceLocator;

/// <summary>The registry of one scene's services. Every scene that resolves services holds one, before its other objects.</summary>
public sealed class QfSceneLocator : Component
{
    /// <summary>Components whose objects carry services of this scene.</summary>
    public List<Component> monoBehaviourServices = [];

    public Dictionary<Type, IService> Services { get; } = [];

    protected override void Awake()
    {
        Log.Info("[QfSceneLocator] Starting");
        QfLocator.InitializeGlobalAutoServices();
        QfLocator.InitializeLocalAutoServices();
        foreach (var service in monoBehaviourServices.Select(component => component.Node.GetComponent<IService>()!).ToList())
            QfLocator.BindService(service);
    }
}
