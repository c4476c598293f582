namespace Hokm.Client;

/// <summary>The report of one server operation.</summary>
public sealed class ProgressStatus
{
    public bool IsRunning;
    public bool ProgressIsDon;
    public bool ProgressAborded;

    public void Clear() => IsRunning = ProgressIsDon = ProgressAborded = false;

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
