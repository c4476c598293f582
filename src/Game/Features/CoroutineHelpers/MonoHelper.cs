/*
 * Runs timed and per-frame work for classes that have no node of their own. The delay and wait
 * methods hand their waits to After, which invokes the callback once those waits have passed.
 * Per-frame work comes from EventUpdate or from updaters grouped by owner, and Update serves the
 * event first, then the updaters.
 */
namespace Features.CoroutineHelpers;

/// <summary>Hosts coroutines and per-frame updaters for classes that are not scene objects.</summary>
public sealed class MonoHelper : Component, IGlobalAutoStartService
{
    private readonly List<UpdaterRepositoryData> _updaterRepositoryDatas = [];

    public event Action? EventUpdate;
    public event Action? EventApplicationQuit;

    public Coroutine FireCoroutine(IEnumerator routine) => StartCoroutine(routine);

    public void StopTheCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void FireAllCoroutine(IEnumerable<IEnumerator> routines, Action? complete)
    {
        // ToList starts the coroutines once, here; a lazy query would start them again on each
        // check. With no routines the condition holds from the first check, so complete still
        // runs.
        var started = routines.Select(StartCoroutine).ToList();
        WaitUntil(() => started.TrueForAll(coroutine => coroutine.IsDone), complete);
    }

    public void Delay(float delay, Action? done) => StartCoroutine(After(done, Wait.Seconds(delay)));

    /// <summary>
    /// Repeat throws on a negative count, so anything below zero becomes no waits at all, and done
    /// runs without waiting for a frame to end.
    /// </summary>
    public void WaitForEndOfFrame(int frameCount, Action? done) =>
        StartCoroutine(After(done, Enumerable.Repeat(Wait.EndOfFrame, Math.Max(0, frameCount))));

    public void WaitUntil(Func<bool> predicate, Action? done) => StartCoroutine(After(done, Wait.Until(predicate)));

    public T CreateObject<T>(Func<T> template, Vector2? position = null, float rotation = 0, Node? parent = null) where T : Node
    {
        var node = template().Rotated(rotation);
        node.SetParent(parent ?? SceneManager.ActiveScene);
        if (position is { } place)
            node.WorldPosition = place;
        return node;
    }

    public Node CreateObject() => SceneManager.Add(new Node());
    public T? GetComponent<T>(Node node) where T : class => node.GetComponent<T>();
    public T? GetComponentInChildren<T>(Node node) where T : class => node.FindComponents<T>().FirstOrDefault();
    public void DestoryObject(Node node) => node.Destroy();

    public void LocalUpdater(object owner, string id, Action updater)
    {
        var entry = _updaterRepositoryDatas.Find(e => e.owner.Equals(owner));
        if (entry is null)
            _updaterRepositoryDatas.Add(entry = new UpdaterRepositoryData(owner, []));
        // Ids are not checked for duplicates: adding "a" twice runs both updaters, and removing
        // "a" drops both.
        entry.updaters.Add(new UpdaterData(id, updater));
    }

    /// <summary>
    /// An updater removed during Update still runs in that pass if its turn has not come, because
    /// the pass walks a copy.
    /// </summary>
    public void RemoveUpdater(object owner) => _updaterRepositoryDatas.RemoveAll(e => ReferenceEquals(e.owner, owner));

    public void RemoveUpdater(object owner, string id) =>
        _updaterRepositoryDatas.Find(e => ReferenceEquals(e.owner, owner))?.updaters.RemoveAll(updater => updater.id == id);

    protected override double UpdateDue =>
        EventUpdate is null && _updaterRepositoryDatas.TrueForAll(static entry => entry.updaters.Count == 0) ? double.PositiveInfinity : 0;

    protected override void Update()
    {
        EventUpdate?.Invoke();
        // Removing by id can leave an owner with an empty list; such entries are dropped here.
        _updaterRepositoryDatas.RemoveAll(static entry => entry.updaters.Count == 0);
        if (_updaterRepositoryDatas.Count == 0)
            return;

        // A copy is walked, because an updater may add or remove updaters and owners.
        foreach (var data in _updaterRepositoryDatas.SelectMany(entry => entry.updaters).ToArray())
            data.updater();
    }

    protected override void OnApplicationQuit() => EventApplicationQuit?.Invoke();

    private static IEnumerator After(Action? done, params IEnumerable<Wait> waits)
    {
        foreach (var wait in waits)
            yield return wait;
        done?.Invoke();
    }

    private sealed record UpdaterRepositoryData(object owner, List<UpdaterData> updaters);

    private sealed record UpdaterData(string id, Action updater);
}
