using System.Net.NetworkInformation;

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

    public static DateTime StampToDateTime(double unixTimeStamp, bool convertToLocalTime)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(unixTimeStamp);
        return convertToLocalTime ? TimeZoneInfo.ConvertTimeFromUtc(utc, Time.Zone) : utc;
    }

    public static long SecondToTicks(double second) => Convert.ToInt64(second * TimeSpan.TicksPerSecond);

    /// <summary>The direction of two opposing inputs. While both are held, the one pressed later wins.</summary>
    /// <param name="tampSign">The caller's memory of the input that was held first.</param>
    public static int InputProcess(bool positive, bool negative, ref int tampSign) =>
        positive && negative ? -tampSign : tampSign = positive ? 1 : negative ? -1 : 0;

    public static void ClearPlayerPefs() => Preferences.DeleteAll();

    /// <summary>Saves a picture of the frame in the data folder, and hands over its path a frame later.</summary>
    public static IEnumerator ScreenshotAndSave(Action<string>? onDone)
    {
        yield return Wait.EndOfFrame;
        var path = Path.Combine(Application.DataPath, FormattableString.Invariant($"[{Time.LocalNow:hh-mm-ss-mm}].jpg"));
        Renderer.Current.SavePicture(path, new Viewport((int)Run.CanvasSize.X, (int)Run.CanvasSize.Y));
        yield return Wait.EndOfFrame;
        onDone?.Invoke(path);
    }

    /// <summary>The hardware address of the first Ethernet interface that is up, or the empty text.</summary>
    public static string GetMacAddress() => Array.Find(NetworkInterface.GetAllNetworkInterfaces(),
        card => card is { NetworkInterfaceType: NetworkInterfaceType.Ethernet, OperationalStatus: OperationalStatus.Up })
        ?.GetPhysicalAddress().ToString() ?? "";
}
