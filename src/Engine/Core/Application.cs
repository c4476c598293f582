namespace Hokm.Engine;

/// <summary>Facts about the running application, and control over it.</summary>
public static class Application
{
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);
    public static string DataPath => Run.Current.Options.DataFolder;
    public static IDevice Device => Run.Current.Options.Device;

    public static void Quit() => Run.Current.QuitRequested = true;

    /// <summary>Opens a web address outside the game. Any other kind of address could start a program, and is refused.</summary>
    public static void OpenUrl(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Device.Open(uri);
        else
            Log.Warning($"Not a web address: {address}");
    }
}
