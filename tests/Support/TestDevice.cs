namespace Hokm.Tests;

/// <summary>A machine that only notes what it is asked to open.</summary>
public sealed class TestDevice : IDevice
{
    public string Identifier => "test-device";
    public string Model => "Test";
    public bool IsNetworkReachable { get; set; } = true;
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}
