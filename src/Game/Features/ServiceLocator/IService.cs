namespace Features.ServiceLocator;

/// <summary>Something that is found, created and started through <see cref="QfLocator"/>.</summary>
public interface IService
{
    /// <summary>True to be kept for the whole run, false to live with the current scene.</summary>
    bool IsServiceGlobal() => true;

    /// <summary>A component service may name the template to be made from.</summary>
    bool LoadFromResources(out string? path)
    {
        path = null;
        return false;
    }

    /// <summary>Called once, right after the locator registers a service that it created.</summary>
    void Initialize() { }
}

/// <summary>A service that is created when the locator starts.</summary>
public interface IGlobalAutoStartService : IService;

/// <summary>A service that belongs to the start of a scene. It is created at its first use.</summary>
public interface ILocalAutoStartService : IService;

/// <summary>A service that is only ever bound by hand.</summary>
public interface IManualService : IService;

/// <summary>Read-only configuration, served from the repository and never created.</summary>
public abstract class LocatorModel : IService;
