namespace Hokm.Engine;

/// <summary>Everything a run is handed from outside.</summary>
public sealed record RunOptions
{
    /// <summary>Where the device's state is kept.</summary>
    public required string DataFolder { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>Texts that stand in for packaged files, by file name relative to the resource folder.</summary>
    public IReadOnlyDictionary<string, string> ResourceOverrides { get; init; } = new Dictionary<string, string>();

    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }

    /// <summary>Each frame first waits for the outside work in flight, so that a run on a manual clock repeats exactly.</summary>
    public bool Lockstep { get; init; }

    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };
}
