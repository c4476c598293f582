namespace Hokm.Client;

/// <summary>The retry panel. Closed without a retry, it leaves a small button, so that no failed save is forgotten.</summary>
public sealed class FailedServerOptionsManager : PersistentSingleton<FailedServerOptionsManager>
{
    public Node promtPanel = null!;
    public Node reminder = null!;

    private Action? retryConfirmAction;

    public void Show(Action onRetryConfirm)
    {
        retryConfirmAction = onRetryConfirm;
        (promtPanel.Active, reminder.Active) = (true, false);
    }

    public void Off() => (promtPanel.Active, reminder.Active) = (false, WaiterOperationManager.Instance.FailedCount > 0);

    public void RetryConfirm()
    {
        promtPanel.Active = reminder.Active = false;
        retryConfirmAction?.Invoke();
    }
}
