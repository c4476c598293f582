namespace Hokm.Tests;

/// <summary>A folder that goes when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hokm-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
