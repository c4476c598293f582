namespace Hokm.Engine;

/// <summary>What a run needs from the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>A stable identifier of this machine. Throws when it cannot be read.</summary>
    string Identifier { get; }

    string Model { get; }
    bool IsNetworkReachable { get; }

    void Open(Uri address);
}
