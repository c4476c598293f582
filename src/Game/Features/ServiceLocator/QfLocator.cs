/*
 * Serves as the single point through which services are found or made. Resolve first makes sure
 * that the global services have started and that a scene locator exists, then searches the
 * registries, and creates the service if nothing is found. Global services and models live in
 * Registries, which is held by Run.Static, while scene services live in the scene's QfSceneLocator
 * and go with it. Creation registers a service before its Initialize runs, so services may resolve
 * one another from there.
 */
namespace Features.ServiceLocator;

/// <summary>Finds a service in the global, scene and model registries, or creates and registers it.</summary>
public static class QfLocator
{
    public const string QfLocatorRepositoryPath = "ServiceLocator/QfLocatorRepository";

    private static Registries Current => Run.Static<Registries>();

    public static T Resolve<T>() where T : class
    {
        InitializeGlobalAutoServices();
        // Called for its check: it throws when the scene has no active QfSceneLocator, even if the
        // service wanted is global.
        GetSceneLocator();
        if (TryToGetBufferedService(typeof(T), out T? registered))
            return registered!;
        if (typeof(T).IsAssignableTo(typeof(IService)))
            return CreateService<T>(typeof(T), default);

        // For an interface that is not itself an IService, the first concrete type in the
        // interface's own assembly is taken. With several implementers, the choice follows the
        // order of GetTypes.
        var implementer = typeof(T).IsInterface
            ? Array.Find(typeof(T).Assembly.GetTypes(), type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            : null;
        if (implementer is null)
            throw new InvalidOperationException($"{typeof(T).Name} must be an interface or implement IService");
        // The implementer may have been created earlier under its own type; that instance is
        // shared rather than duplicated.
        if (TryToGetBufferedService(implementer, out registered))
            return registered!;

        var created = CreateService<T>(implementer, default);
        // CreateService registered the instance under the implementer's type. This adds the
        // interface as a second key, so the next Resolve finds it without a type search.
        RegistryOf((IService)created).Add(typeof(T), (IService)created);
        return created;
    }

    /// <summary>
    /// The key is the runtime type, and Add throws if that type is already registered in the same
    /// registry.
    /// </summary>
    public static void BindService(IService service)
    {
        GetSceneLocator();
        RegistryOf(service).Add(service.GetType(), service);
    }

    public static void UnBindService(IService service)
    {
        GetSceneLocator();
        RegistryOf(service).Remove(service.GetType());
    }

    public static void InitializeGlobalAutoServices()
    {
        if (Current._isInitialized)
            return;
        QfLog.Log("[QfLocator] Initializing GlobalAutoServices");
        // Set before anything is created, because the services started below may call Resolve,
        // which comes back here and must not start them again.
        Current._isInitialized = true;
        var repository = SceneManager.Add(Resources.Instantiate(QfLocatorRepositoryPath)).GetComponent<QfLocatorRepository>()!;
        // Models go in before the services start, since a service may read its settings in
        // Initialize, as MarketManager does.
        foreach (var model in repository.models)
            Current.LocatorModels.Add(model.GetType(), model);
        foreach (var type in repository.autoStartServices)
            CreateService<IGlobalAutoStartService>(type, new CreateDataStruct(forceGlobal: true, forceLocal: false));
    }

    /// <summary>Scene services are made at their first use, so the start of a scene creates none.</summary>
    public static void InitializeLocalAutoServices() => QfLog.Log("[QfLocator] Initializing LocalAutoServices");

    /// <summary>
    /// The cached locator is used until it is destroyed with its scene; then the first active one
    /// under the root replaces it.
    /// </summary>
    public static QfSceneLocator GetSceneLocator()
    {
        if (Current._sceneLocator is { IsDestroyed: false } cached)
            return cached;
        return Current._sceneLocator =
            Run.Current.Root.FindComponents<QfSceneLocator>().FirstOrDefault(l => l.Node.ActiveInHierarchy && !l.IsDestroyed)
            ?? throw new NullReferenceException("QfLocator was not found in the scene. Add a QfSceneLocator to the scene.");
    }

    private static bool TryToGetBufferedService<T>(Type type, out T? service) where T : class
    {
        // The first match wins: global services, then the scene's, then models.
        service = (T?)(Current.Services.GetValueOrDefault(type)
            ?? GetSceneLocator().Services.GetValueOrDefault(type)
            ?? Current.LocatorModels.GetValueOrDefault(type));
        return service is not null;
    }

    private static T CreateService<T>(Type type, CreateDataStruct data) where T : class
    {
        // Models are loaded from the repository and not created, so getting here means that the
        // requested one is not listed there.
        if (type.IsAssignableTo(typeof(LocatorModel)))
            throw new InvalidOperationException($"You do not add {type} model to QfLocatorRepository !!");

        // Needs a parameterless constructor. For a component, this instance answers where to
        // register and which template to use; when there is a template, the component found on the
        // instantiated node takes its place.
        var service = (IService)Activator.CreateInstance(type)!;
        var isGlobal = data.forceGlobal || (!data.forceLocal && service.IsServiceGlobal());
        if (service is Component bare)
        {
            var node = service.LoadFromResources(out var path) ? Resources.Instantiate(path!) : new Node(type.FullName!).With(bare);
            service = node.FindComponents<IService>().First(type.IsInstanceOfType);
            if (isGlobal)
                SceneManager.KeepAcrossLoads(node);
            else
                SceneManager.Add(node);
        }
        (isGlobal ? Current.Services : GetSceneLocator().Services).Add(type, service);
        // Runs after registration, so that a service which leads back to this one during
        // Initialize finds it instead of creating another.
        service.Initialize();
        return (T)service;
    }

    private static Dictionary<Type, IService> RegistryOf(IService service) =>
        service.IsServiceGlobal() ? Current.Services : GetSceneLocator().Services;

    /// <summary>Where to register a new service. With neither flag, the service decides.</summary>
    private readonly record struct CreateDataStruct(bool forceGlobal, bool forceLocal);

    private sealed class Registries
    {
        public readonly Dictionary<Type, IService> Services = [];
        public readonly Dictionary<Type, IService> LocatorModels = [];
        public QfSceneLocator? _sceneLocator;
        public bool _isInitialized;
    }
}
