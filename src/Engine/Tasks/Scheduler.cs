/*
 * Holds what a run is waiting for: callbacks posted through the synchronization context, awaits
 * that end at a game time or with a task, and coroutines. ResumeAwaits and ResumeCoroutines carry
 * them on, and NextDue tells the caller until when nothing falls due by time alone. The queue may
 * be filled from other threads, which then wake the run; the other collections have no lock and
 * belong to the run's thread.
 */
using System.Collections.Concurrent;

namespace Hokm.Engine;

/// <summary>Resumes a run's coroutines and awaits, always on the run's thread.</summary>
internal sealed class Scheduler(Run run) : SynchronizationContext
{
    private static readonly TimeSpan LockstepPatience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly List<Awaited> awaited = [];
    private readonly List<Coroutine> coroutines = [];
    /// <summary>
    /// Tasks of coroutines that already have a wake-up attached, so that repeated calls of NextDue
    /// do not attach another.
    /// </summary>
    private readonly HashSet<Task> watched = [];

    public override void Post(SendOrPostCallback d, object? state)
    {
        posted.Enqueue((d, state));
        run.WakeUp();
    }

    public override SynchronizationContext CreateCopy() => this;

    public Task Delay(double seconds, CancellationToken cancellation) => Add(run.Clock.Now + seconds, null, cancellation);

    /// <summary>
    /// The returned task ends successfully even when the outside work failed or was cancelled, so
    /// the caller must look at that work for its outcome.
    /// </summary>
    public Task Observe(Task outsideWork)
    {
        WakeOnEnd(outsideWork);
        return Add(0, outsideWork, default);
    }

    public void Start(Coroutine coroutine)
    {
        coroutines.Add(coroutine);
        coroutine.Advance(run.Clock);
    }

    public void ResumeAwaits()
    {
        // The count is taken first, so a callback that posts again cannot keep this loop running.
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var item); count--)
            Log.Guard(item, static item => item.Callback(item.State));

        // Whatever a continuation adds lies beyond the count, and waits for the next frame.
        for (int i = 0, count = awaited.Count; i < count; i++)
        {
            var item = awaited[i];
            if (item.Cancellation.IsCancellationRequested)
                item.Source.SetCanceled(item.Cancellation);
            else if (item.Work is null ? run.Clock.Now >= item.DueTime : HasLanded(item.Work))
                item.Source.SetResult();
            else
                continue;
            item.OnCancel.Dispose();
        }
        awaited.RemoveAll(static item => item.Source.Task.IsCompleted);
    }

    public void ResumeCoroutines(bool endOfFrame)
    {
        for (int i = 0, count = coroutines.Count; i < count; i++)
            coroutines[i].Resume(run.Clock, endOfFrame);
        if (endOfFrame)
            coroutines.RemoveAll(static coroutine => coroutine.IsDone);
    }

    /// <summary>The game time of the earliest wait that time alone ends. Waits on other threads wake the run instead.</summary>
    public double NextDue()
    {
        if (!posted.IsEmpty)
            return double.NegativeInfinity;
        var due = double.PositiveInfinity;
        foreach (var item in awaited)
        {
            if (item.Cancellation.IsCancellationRequested || item.Work is { IsCompleted: true })
                return double.NegativeInfinity;
            if (item.Work is null)
                due = Math.Min(due, item.DueTime);
        }
        watched.RemoveWhere(static task => task.IsCompleted);
        foreach (var coroutine in coroutines)
        {
            if (coroutine.AwaitedWork is { IsCompleted: false } work)
                Watch(work);
            due = Math.Min(due, coroutine.DueTime(run.Clock));
        }
        return due;
    }

    private void Watch(Task work)
    {
        if (watched.Add(work))
            WakeOnEnd(work);
    }

    private void WakeOnEnd(Task work)
    {
        // The callback does not go through this context, whose queue moves only in ResumeAwaits,
        // so it can wake a sleeping run.
        if (!work.IsCompleted)
            work.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().UnsafeOnCompleted(run.WakeUp);
    }

    /// <summary>
    /// In lockstep this blocks until the work ends, for up to 60 seconds; a timeout yields -1,
    /// hence false, and the next ResumeAwaits waits again. WaitAny does not throw when the work
    /// failed.
    /// </summary>
    private bool HasLanded(Task work) =>
        work.IsCompleted || (run.Options.Lockstep && Task.WaitAny([work], LockstepPatience) == 0);

    private Task Add(double dueTime, Task? work, CancellationToken cancellation)
    {
        var source = new TaskCompletionSource();
        // Cancelling only wakes the run; ResumeAwaits then ends the wait on the run's thread.
        var onCancel = cancellation.CanBeCanceled ? cancellation.UnsafeRegister(static state => ((Run)state!).WakeUp(), run) : default;
        awaited.Add(new Awaited(source, dueTime, work, cancellation, onCancel));
        return source.Task;
    }

    private readonly record struct Awaited(
        TaskCompletionSource Source, double DueTime, Task? Work, CancellationToken Cancellation, CancellationTokenRegistration OnCancel);
}
