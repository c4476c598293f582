namespace Hokm.Client;

/// <summary>The server client's diagnostic lines. They may hold players' data, so they are discarded.</summary>
public static class QfLog
{
    public static void Log(object? message) => _ = message;
    public static void LogError(object? message) => _ = message;
}
