namespace Hokm.LocalServer;

/// <summary>Where a <see cref="GameServer"/> listens, keeps its database and reads the time.</summary>
public sealed record ServerOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Addresses separated by semicolons. Port 0 takes any free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The packaged settings when null.</summary>
    public ServerSettings? Settings { get; init; }
}
