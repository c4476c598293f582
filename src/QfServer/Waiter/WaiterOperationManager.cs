namespace Hokm.Client;

/// <summary>Watches server operations: completes those that succeed, and keeps those that fail for the player's retry.</summary>
public sealed class WaiterOperationManager : PersistentSingleton<WaiterOperationManager>
{
    private static readonly Wait LookInterval = Wait.Seconds(0.5);

    private readonly Dictionary<int, ServerOperationData> _registeredOprations = [];
    private readonly SortedDictionary<int, ServerOperationData> _failedOprations = [];
    private readonly Dictionary<string, Coroutine> updatList = [];
    private int _ieId;
    private int blokerProsesCount;

    /// <summary>The loading panel is up.</summary>
    public bool BlockNavigation => blokerProsesCount > 0;

    public int RunningCount => _registeredOprations.Count;
    public int FailedCount => _failedOprations.Count;

    /// <param name="service">Runs once the operation has succeeded.</param>
    /// <param name="serviceStarter">Starts the call and marks the status done or aborted. It runs again at each retry.</param>
    public void StartServerWaiter(ProgressStatus waitFor, Action? service, Action serviceStarter, bool blockNavigation) =>
        StartCoroutine(Watch(++_ieId, new ServerOperationData(waitFor, service, serviceStarter, blockNavigation)));

    public void RetryFailedOperations()
    {
        QfLog.Log($"Trying for server Retry Operation Count => {FailedCount}");
        var failed = _failedOprations.ToArray();
        _failedOprations.Clear();
        foreach (var (id, operation) in failed)
            StartCoroutine(Watch(id, operation));
    }

    public void RegisterBlockerProses(bool blockNavigation)
    {
        if (!blockNavigation || ShowLoadingManager.InstanceOrNull is not { } panel)
            return;
        blokerProsesCount++;
        panel.Show();
    }

    public void UnLoadBlockerProses(bool blockNavigation)
    {
        if (blockNavigation && ShowLoadingManager.InstanceOrNull is { } panel && --blokerProsesCount == 0)
            panel.Off();
    }

    /// <summary>Keeps the loading panel up until all saves are done, and ends once it is down. Run it on a node that stays shown.</summary>
    public IEnumerator BlockUntilDone(params ProgressStatus[] saves)
    {
        RegisterBlockerProses(true);
        yield return Wait.Until(() => Array.TrueForAll(saves, save => save.ProgressIsDon));
        UnLoadBlockerProses(true);
        yield return Wait.While(() => BlockNavigation);
    }

    /// <summary>Repeats an action at an interval, in place of any earlier one of that name.</summary>
    public void ScheduleSeverActionForUpdate(string actionName, float secondsInterval, Action managerAction)
    {
        updatList.GetValueOrDefault(actionName)?.Stop();
        updatList[actionName] = StartCoroutine(Repeat());

        IEnumerator Repeat()
        {
            while (true)
            {
                yield return Wait.Seconds(secondsInterval);
                managerAction();
            }
        }
    }

    /// <summary>Stops the updater of that name, or all of them when there is none.</summary>
    public void StopUpdates(string? actionName = null)
    {
        var isKnown = actionName is not null && updatList.ContainsKey(actionName);
        foreach (var (_, updater) in updatList.Where(entry => !isKnown || entry.Key == actionName))
            updater.Stop();
    }

    // This is the last chance for saves that have failed, also for those that failed since their last look.
    protected override void OnApplicationQuit()
    {
        foreach (var operation in _registeredOprations.Values.Where(operation => operation.waitFor.ProgressAborded).ToArray())
            Begin(operation);
        RetryFailedOperations();
    }

    private static void Begin(ServerOperationData operation)
    {
        operation.waitFor.ProgressAborded = false;
        operation.serviceStarter();
    }

    private IEnumerator Watch(int id, ServerOperationData operation)
    {
        var status = operation.waitFor;
        _registeredOprations[id] = operation;
        RegisterBlockerProses(operation.blockNavigation);
        Begin(operation);
        while (!status.ProgressAborded && !status.ProgressIsDon)
            yield return LookInterval;

        _registeredOprations.Remove(id);
        UnLoadBlockerProses(operation.blockNavigation);
        if (status.ProgressAborded)
        {
            _failedOprations[id] = operation;
            FailedServerOptionsManager.Instance.Show(RetryFailedOperations);
        }
        else
        {
            operation.service?.Invoke();
        }
    }

    private sealed record ServerOperationData(ProgressStatus waitFor, Action? service, Action serviceStarter, bool blockNavigation);
}
