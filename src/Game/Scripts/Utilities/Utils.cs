namespace Hokm.Scripts;

/// <summary>A toolbox of small operations that any subsystem may use.</summary>
public static partial class Utils
{
    /// <summary>Whether the device reports a network. It makes no request.</summary>
    public static bool IsConnected => Application.Device.IsNetworkReachable;

    /// <summary>Follows an operation already started, and calls back one frame after it is seen done.</summary>
    public static IEnumerator Async(AsyncOperation progress, Action? onStart, Action? onDone)
    {
        onStart?.Invoke();
        do
            yield return Wait.EndOfFrame;
        while (!progress.IsDone);
        yield return null;
        onDone?.Invoke();
    }
}
