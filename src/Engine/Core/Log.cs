namespace Hokm.Engine;

/// <summary>How serious a log line is. A fault is an exception that nothing handled.</summary>
public enum LogLevel { Info, Warning, Error, Fault }

/// <summary>The current run's debug log.</summary>
public static class Log
{
    public static event Action<LogLevel, string> Written
    {
        add => Run.Static<Listeners>().Written += value;
        remove => Run.Static<Listeners>().Written -= value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Fault(Exception exception) => Write(LogLevel.Fault, exception.ToString());

    /// <summary>Runs game code whose failure must not end the game.</summary>
    internal static void Guard(Action action) => Guard(action, static a => a());

    internal static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        Run.Current.Options.Log(level, message);
        Run.Static<Listeners>().Written?.Invoke(level, message);
    }

    private sealed class Listeners
    {
        public Action<LogLevel, string>? Written;
    }
}
