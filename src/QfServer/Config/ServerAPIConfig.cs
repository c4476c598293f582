using System.Text.Json.Serialization;

namespace Hokm.Client;

/// <summary>The environments that a build can talk to.</summary>
public enum ConfigType { Test, ProductionDomestic, ProductionForeign }

/// <summary>Names this build's environment.</summary>
public sealed record ConfigSettings(ConfigType configType)
{
    public static ConfigSettings TheServerConfig =>
        Run.Find<ConfigSettings>() ?? Run.Provide(Resources.Load<ConfigSettings>("ServerConfig/ConfigSettings"));

    /// <summary>The first asset of a kind that belongs to this build's environment, kept for the run.</summary>
    internal static T Choose<T>(Func<T, ConfigType> environmentOf) where T : class =>
        Run.Find<T>() ?? Run.Provide(
            Resources.LoadAll<T>("ServerConfig", typeof(T).Name + ".*").FirstOrDefault(c => environmentOf(c) == TheServerConfig.configType)
            ?? throw new ResourceException($"ServerConfig has no {typeof(T).Name} whose configType is {TheServerConfig.configType}."));
}

/// <summary>An environment's connection timings, in seconds.</summary>
public sealed record ServerConfig(ConfigType configType, int disconnectTimeAsSecond = 150, int lowConnectionTimeAsSecond = 6,
    int keepAliveTimeAsSecond = 5, int reconnectTimeAsSecond = 10)
{
    public static ServerConfig TheServerConfig => ConfigSettings.Choose<ServerConfig>(config => config.configType);
}

/// <summary>An environment's addresses.</summary>
public sealed record ServerAPIConfig(ConfigType configType,
    [property: JsonPropertyName("serverBase")] string ServerBase, [property: JsonPropertyName("socketUrl")] string SocketUrl)
{
    /// <summary>The address that stands for the server inside the game's own process.</summary>
    public const string Local = "local";

    public static ServerAPIConfig TheServerAPIConfig => ConfigSettings.Choose<ServerAPIConfig>(config => config.configType);

    /// <summary>Sets this server's identity apart on the device, so that its token never goes to another.</summary>
    internal string IdentityScope { get; private init; } = "@" + ServerBase;

    /// <summary>Has the current run talk to another server. The local one keeps its identity though its port changes.</summary>
    public static void Use(string address, bool isLocal)
    {
        // To socket.io, a path in the address would name a namespace.
        var config = new ServerAPIConfig(ConfigType.Test, address, new Uri(address).GetLeftPart(UriPartial.Authority));
        Run.Provide(isLocal ? config with { IdentityScope = "" } : config);
    }
}
