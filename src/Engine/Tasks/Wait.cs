namespace Hokm.Engine;

/// <summary>What a coroutine yields to wait. It may also yield null (one frame), another routine, a coroutine or a task.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Resumes after all updates of the frame.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal double Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>The moment on <see cref="Time.Realtime"/> at which the wait ends, if it is kept on the real clock.</summary>
    internal double? RealtimeDue { get; private init; }

    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    /// <summary>Tests at once, then once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Resumes in the first frame once <see cref="Time.Realtime"/> has reached a moment, which also comes while the
    /// game is paused, or sooner, in the frame after <paramref name="sooner"/> first holds.</summary>
    /// <param name="sooner">Tested at once, then after each frame. Unlike a condition of <see cref="Until"/>, it keeps no
    /// window awake, so it must change only in frames or on input.</param>
    public static Wait UntilRealtime(double realtime, Func<bool>? sooner = null) =>
        new() { RealtimeDue = realtime, Condition = sooner };
}
