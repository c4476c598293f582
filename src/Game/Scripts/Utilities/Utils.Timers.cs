/*
 * Coroutine timers in three forms: repeating, waiting for a time, and polling a condition.
 * Updater, TimerGo, UpdateUntilStart and StartForResult are the bare routines, and the methods
 * that take a host start them on that component. The out overloads hand back the task for a later
 * UpdateStop.
 */
namespace Hokm.Scripts;

/// <summary>A condition that a task and its caller share.</summary>
public sealed class Term
{
    /// <summary>
    /// Read when the routine takes its first step; a later change does not alter the result
    /// reported.
    /// </summary>
    public bool condition;
}

// Timers on the run's clock. Times are in seconds.
public static partial class Utils
{
    public static IEnumerator Updater(float rate, Action update)
    {
        // Has no end of its own, so the task has to be stopped from outside.
        while (true)
        {
            // The first update comes before any wait. The end-of-frame wait adds to the rate, so
            // the period is somewhat longer than the rate.
            update();
            yield return Wait.EndOfFrame;
            yield return Wait.Seconds(rate);
        }
    }

    public static Coroutine UpdateStart(Component host, float rate, Action update) => host.StartCoroutine(Updater(rate, update));

    public static void UpdateStart(Component host, out Coroutine task, float rate, Action update) =>
        task = UpdateStart(host, rate, update);

    public static void UpdateStop(Coroutine? task, Action? onStop)
    {
        // A null task is accepted, and onStop is called all the same.
        task?.Stop();
        onStop?.Invoke();
    }

    public static IEnumerator TimerGo(float time, Action? onDone)
    {
        yield return Wait.Seconds(time);
        onDone?.Invoke();
    }

    /// <param name="update">Told each frame how much time has passed.</param>
    public static IEnumerator TimerGo(float time, Action<float>? update, Action? onDone)
    {
        // The last report can pass the limit: with a time of 1 and frames of 0.4, update gets 0.4,
        // 0.8 and 1.2, then onDone runs. A time of 0 or less goes to onDone with no update.
        for (var elapsed = 0f; elapsed < time;)
        {
            yield return null;
            elapsed += Time.Delta;
            update?.Invoke(elapsed);
        }
        onDone?.Invoke();
    }

    public static Coroutine TimerStart(Component host, float time, Action? onDone) => host.StartCoroutine(TimerGo(time, onDone));

    public static void TimerStart(Component host, out Coroutine task, float time, Action? onDone) =>
        task = TimerStart(host, time, onDone);

    public static Coroutine TimerStart(Component host, float time, Action<float>? onUpdate, Action? onDone) =>
        host.StartCoroutine(TimerGo(time, onUpdate, onDone));

    /// <summary>Reads the condition once, and reports it a frame later.</summary>
    public static IEnumerator UpdateUntilStart(Term term, Action<bool>? onResult)
    {
        var condition = term.condition;
        yield return null;
        onResult?.Invoke(condition);
    }

    public static void UpdateUntil(Component host, out Coroutine task, Term term, Action<bool>? onResult) =>
        task = host.StartCoroutine(UpdateUntilStart(term, onResult));

    public static IEnumerator StartForResult(Func<bool> func, Action? onUpdate, Action? onDone)
    {
        // The test comes first, so if it holds at once, onDone runs without an onUpdate or a
        // frame's wait.
        while (!func())
        {
            onUpdate?.Invoke();
            yield return null;
        }
        onDone?.Invoke();
    }
}
