namespace Features.ServiceLocator;

/// <summary>What the locator starts with: the configuration models, and the auto-start services in their order.</summary>
public sealed class QfLocatorRepository : Component
{
    public List<LocatorModel> models = [];
    public List<Type> autoStartServices = [];

    protected override void Awake() => SceneManager.KeepAcrossLoads(Node);
}
