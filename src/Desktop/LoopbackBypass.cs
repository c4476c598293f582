using System.Net;

namespace Hokm.Desktop;

/// <summary>The system's proxy for every address but this machine's own, which a proxy cannot reach and should not see.</summary>
internal sealed class LoopbackBypass(IWebProxy system) : IWebProxy
{
    public ICredentials? Credentials
    {
        get => system.Credentials;
        set => system.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => destination.IsLoopback ? null : system.GetProxy(destination);
    public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
}
