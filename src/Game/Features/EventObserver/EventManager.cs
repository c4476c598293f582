namespace Features.EventObserver.Scripts.Base;

/// <summary>Something that can be fired on the event bus.</summary>
public interface IEvent;

/// <summary>The main menu's scene has started.</summary>
public sealed class EnterToMainMenuEvent : IEvent;

/// <summary>The typed event bus. An event reaches the handlers of exactly its type, in the order they registered.</summary>
public sealed class EventManager : IGlobalAutoStartService
{
    private readonly List<RegisteredDataClas> _registeredData = [];

    public Guid Register(IReadOnlyList<Type> dataTypes, Action<IEvent>? action)
    {
        _registeredData.Add(new RegisteredDataClas(Guid.NewGuid(), dataTypes, action));
        return _registeredData[^1].id;
    }

    public Guid Register(Type dataType, Action<IEvent>? action) => Register([dataType], action);

    public Guid Register<T>(Action<T>? action) where T : IEvent => Register(typeof(T), fired => action?.Invoke((T)fired));

    public void Unregister(params IEnumerable<Guid> ids) => _registeredData.RemoveAll(data => ids.Contains(data.id));

    public void Fire(IEvent fired)
    {
        foreach (var data in _registeredData.FindAll(data => data.dataTypes.Contains(fired.GetType())))
            data.action?.Invoke(fired);
    }

    private sealed record RegisteredDataClas(Guid id, IReadOnlyList<Type> dataTypes, Action<IEvent>? action);
}
