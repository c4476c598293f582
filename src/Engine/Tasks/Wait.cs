namespace Hokm.Engine;

/// <summary>What a coroutine yields to wait. It may also yield null (one frame), another routine, a coroutine or a task.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Resumes after all updates of the frame.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal double Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    /// <summary>Tests at once, then once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
