namespace Hokm.Engine;

/// <summary>The current run's clocks.</summary>
public static class Time
{
    /// <summary>The length of this frame in seconds.</summary>
    public static float Delta => Run.Current.Clock.Delta;

    /// <summary>Game seconds since the start: the sum of all frames.</summary>
    public static double Now => Run.Current.Clock.Now;

    /// <summary>Real seconds since the start, which also pass while the game is paused.</summary>
    public static double Realtime => Run.Current.Clock.Realtime;

    public static long Frame => Run.Current.Clock.Frame;
    public static DateTime UtcNow => Run.Current.Options.Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Run.Current.Options.Clock.GetLocalNow().DateTime;
    public static TimeZoneInfo Zone => Run.Current.Options.Clock.LocalTimeZone;

    /// <summary>Completes in the first later frame by which this many game seconds have passed.</summary>
    public static Task Delay(double seconds, CancellationToken cancellation = default) =>
        Run.Current.Scheduler.Delay(seconds, cancellation);

    public static Task NextFrame() => Delay(0);
}

/// <summary>Counts a run's frames.</summary>
internal sealed class FrameClock(TimeProvider provider)
{
    private readonly long start = provider.GetTimestamp();

    public float Delta { get; private set; }
    public double Now { get; private set; }
    public long Frame { get; private set; }
    public double Realtime => provider.GetElapsedTime(start).TotalSeconds;

    public void Advance(float seconds)
    {
        Delta = seconds;
        Now += seconds;
        Frame++;
    }

    /// <summary>All the game time that passed without frames, while the run rested.</summary>
    public double Rested { get; private set; }

    public void Rest(double seconds)
    {
        Now += Math.Max(0, seconds);
        Rested += Math.Max(0, seconds);
    }
}
