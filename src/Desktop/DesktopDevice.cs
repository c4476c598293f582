using System.Net.NetworkInformation;
using SDL;

namespace Hokm.Desktop;

/// <summary>The machine the game runs on. With the server inside the process, it counts as always connected.</summary>
internal sealed class DesktopDevice : IDevice
{
    private const string MachineIdFile = "/etc/machine-id";

    public bool HasLocalServer { get; set; }
    public string Identifier => File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile).Trim() : Environment.MachineName;
    public string Model => Environment.MachineName;
    public bool IsNetworkReachable => HasLocalServer || NetworkInterface.GetIsNetworkAvailable();

    public void Open(Uri address)
    {
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"{address} could not be opened: {SDL3.SDL_GetError()}");
    }
}
