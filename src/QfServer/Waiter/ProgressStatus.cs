namespace Hokm.Client;

/// <summary>The report of one server operation.</summary>
public sealed class ProgressStatus
{
    public bool IsRunning;
    public bool ProgressIsDon;
    public bool ProgressAborded;

    public void Clear() => IsRunning = ProgressIsDon = ProgressAborded = false;

    /// <summary>Hands a call to the waiter and is cleared when it succeeds. Until then a further call is dropped.</summary>
    /// <returns>False when the call was dropped.</returns>
    public bool StartOnce(Func<Task<bool>> call, Action? onDone = null, bool blockNavigation = false)
    {
        if (IsRunning)
            return false;
        IsRunning = true;
        WaiterOperationManager.Instance.StartServerWaiter(this, Complete, () => Follow(call()), blockNavigation);
        return true;

        void Complete()
        {
            Clear();
            onDone?.Invoke();
        }
    }

    /// <summary>The body of a starter: done when the call answers true, aborted when it answers false or fails.</summary>
    public async void Follow(Task<bool> call)
    {
        try
        {
            ProgressIsDon = await call;
        }
        finally
        {
            ProgressAborded = !ProgressIsDon;
        }
    }
}
