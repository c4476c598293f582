namespace Features.ServiceLocator;

/// <summary>A member that holds one dependency: resolved on first use, and again once its scene has gone.</summary>
public sealed class LocatorField<T> where T : class
{
    private T? _value;
    private QfSceneLocator? _scene;

    public T Field
    {
        get
        {
            if (_value is null or Component { IsDestroyed: true } || _scene is { IsDestroyed: true })
            {
                _value = QfLocator.Resolve<T>();
                _scene = _value is IService service && !service.IsServiceGlobal() ? QfLocator.GetSceneLocator() : null;
            }
            return _value;
        }
    }
}
