namespace Hokm.Engine;

/// <summary>A resumable task. It belongs to a node and ends when that node is hidden or destroyed.</summary>
public sealed class Coroutine
{
    // Frame lengths are single precision: without this, sixty frames can fall just short of a second.
    private const double Tolerance = 1e-4;

    private readonly Stack<IEnumerator> routines = new(2);
    private object? awaited;
    private double dueTime;
    private long waitingSince;
    private bool isAdvancing;

    internal Coroutine(object owner, IEnumerator routine)
    {
        Owner = owner;
        routines.Push(routine);
    }

    public bool IsDone { get; private set; }

    internal object Owner { get; }

    /// <summary>The game time at which the routine wants to go on: minus infinity for the next frame, infinity for never.</summary>
    /// <remarks>A routine that waits on another, or on a task, is due when that ends, and a task that ends wakes the run.</remarks>
    internal double DueTime(FrameClock clock) => IsDone ? double.PositiveInfinity : awaited switch
    {
        Wait { RealtimeDue: { } realtime } => IsOverOrFaulty(clock) ? double.NegativeInfinity : clock.Now + realtime - clock.Realtime,
        Wait { Condition: null } wait when wait != Wait.EndOfFrame => dueTime - Tolerance,
        Coroutine { IsDone: false } or Task { IsCompleted: false } => double.PositiveInfinity,
        _ => double.NegativeInfinity,
    };

    internal Task? AwaitedWork => IsDone ? null : awaited as Task;

    public void Stop()
    {
        IsDone = true;
        if (isAdvancing)
            return;
        while (routines.TryPop(out var routine))
            Log.Guard(routine, static routine => (routine as IDisposable)?.Dispose());
    }

    internal void Resume(FrameClock clock, bool endOfFrame)
    {
        if (!IsDone && (awaited == Wait.EndOfFrame ? endOfFrame : !endOfFrame && clock.Frame > waitingSince))
            Advance(clock);
    }

    internal void Advance(FrameClock clock)
    {
        isAdvancing = true;
        try
        {
            if (IsOver(clock))
                RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Fault(exception);
        }
        isAdvancing = false;
        if (IsDone)
            Stop();
    }

    private void RunToNextWait(FrameClock clock)
    {
        while (!IsDone)
        {
            var routine = routines.Peek();
            if (!routine.MoveNext())
            {
                routines.Pop();
                IsDone |= routines.Count == 0;
            }
            else if (routine.Current is IEnumerator nested)
            {
                routines.Push(nested);
            }
            else
            {
                awaited = routine.Current;
                waitingSince = clock.Frame;
                dueTime = clock.Now + ((awaited as Wait)?.Duration ?? 0);
                if (awaited is null or Wait { Condition: null } || !IsOver(clock))
                    return;
            }
        }
    }

    // A fault is reported by the resume that follows.
    private bool IsOverOrFaulty(FrameClock clock)
    {
        try
        {
            return IsOver(clock);
        }
        catch (Exception)
        {
            return true;
        }
    }

    private bool IsOver(FrameClock clock) => awaited switch
    {
        null => true,
        Wait { RealtimeDue: { } realtime, Condition: var sooner } => clock.Realtime >= realtime || sooner?.Invoke() == true,
        Wait { Condition: { } condition } => condition(),
        Wait => clock.Now >= dueTime - Tolerance,
        Coroutine other => other.IsDone,
        Task { Exception: { } failure } => throw failure,
        Task task => task.IsCompleted,
        _ => throw new InvalidOperationException($"A coroutine cannot wait for a {awaited.GetType().Name}."),
    };
}
