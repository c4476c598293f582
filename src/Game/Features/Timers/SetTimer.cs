/*
 * Drives countdown labels and delayed actions as coroutines. Both TimerGoStarter overloads feed
 * TimerGo with a step function that returns the time left, or null at the end;
 * ScheduleActionOnTime uses ActionOnTime, which waits without touching a label. A TimerCommand,
 * shared with the caller, can hold, skip or cancel a run while it is going, and a fresh one is
 * used if none is given.
 */
namespace Features.Timers;

/// <summary>Runs the countdowns that the player sees, and silent schedules.</summary>
public sealed class SetTimer : PersistentSingleton<SetTimer>
{
    private static readonly Wait OneSecond = Wait.Seconds(1);

    /// <summary>
    /// Parts are not padded: 1 hour, 5 minutes and 9 seconds reads "1 : 5 : 9".
    /// </summary>
    public static void SetDotedTextCounter(TimeSpan span, Label counter) =>
        counter.Text = FormattableString.Invariant($"{span.Hours} : {span.Minutes} : {Math.Max(0, span.Seconds)}");

    /// <summary>
    /// Leaves out days, hours and minutes that are zero but keeps the seconds, so 1 day, 5 minutes
    /// and 9 seconds has no hour part.
    /// </summary>
    public static void SetDitaledTextCounter(TimeSpan span, Label counter)
    {
        counter.Text = Unit(span.Days, "d: ") + Unit(span.Hours, "h: ") + Unit(span.Minutes, "m: ") + Math.Max(0, span.Seconds).Digits();

        static string Unit(int count, string mark) => count == 0 ? "" : count.Digits() + mark;
    }

    /// <summary>Counts down to a time on the login clock.</summary>
    public void TimerGoStarter(DateTime endTime, Label counter, Action<TimeSpan>? update, Action? onDone, bool doted,
        TimerCommand? timerCommand = null) =>
        StartCoroutine(TimerGo(() => endTime > QfServer.ServerTime ? endTime - QfServer.ServerTime : null,
            counter, update, onDone, doted, timerCommand ?? new()));

    /// <summary>Counts through a duration, showing one second less from the start.</summary>
    public void TimerGoStarter(TimeSpan duration, Label counter, Action<TimeSpan>? update, Action? onDone, bool doted,
        TimerCommand? timerCommand = null) =>
        StartCoroutine(TimerGo(() => duration > TimeSpan.Zero ? duration -= TimeSpan.FromSeconds(1) : null,
            counter, update, onDone, doted, timerCommand ?? new()));

    public void ScheduleActionOnTime(Action? onDone, DateTime? endTime = null,
        TimeSpan? duration = null, TimerCommand? timerCommand = null) =>
        StartCoroutine(ActionOnTime(onDone, endTime, duration, timerCommand ?? new()));

    /// <summary>
    /// Each pass shows the time left and then waits a second. A duration of 3 seconds shows 2, 1
    /// and 0, and the step after the third wait returns null, so onDone comes after about 3
    /// seconds. The command is tested before step, and a skip or cancel is noticed once the current
    /// wait ends.
    /// </summary>
    private static IEnumerator TimerGo(Func<TimeSpan?> step, Label counter, Action<TimeSpan>? update, Action? onDone, bool doted,
        TimerCommand command)
    {
        yield return Wait.Until(() => command.Start);
        while (!command.Cancel && !command.SkipToEnd && step() is { } remaining)
        {
            update?.Invoke(remaining);
            if (doted)
                SetDotedTextCounter(remaining, counter);
            else
                SetDitaledTextCounter(remaining, counter);
            yield return OneSecond;
        }
        // Running out and skipping both reach onDone; cancelling does not.
        if (!command.Cancel)
            onDone?.Invoke();
    }

    // Real time is counted, not frames: none are played while the window is minimised.
    private static IEnumerator ActionOnTime(Action? onDone, DateTime? endTime, TimeSpan? duration, TimerCommand command)
    {
        yield return Wait.Until(() => command.Start);
        // The duration wins over endTime, and with neither the delay is zero. It is worked out
        // after the wait for Start, so a held duration begins counting when it is released.
        var due = Time.Realtime + (duration ?? endTime - QfServer.ServerTime ?? TimeSpan.Zero).TotalSeconds;
        yield return Wait.UntilRealtime(due, () => command.Cancel || command.SkipToEnd);
        if (!command.Cancel)
            onDone?.Invoke();
        // Reset also clears Start, so a command used again holds its next run until the caller
        // sets Start or calls ClearForStart.
        command.Reset();
    }
}
