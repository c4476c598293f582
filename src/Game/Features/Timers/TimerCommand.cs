namespace Features.Timers;

/// <summary>Lets a caller hold, skip or cancel one countdown.</summary>
public sealed class TimerCommand
{
    /// <summary>The countdown waits until this is true.</summary>
    public bool Start = true;

    /// <summary>Ends it at its next step, as if its time had run out.</summary>
    public bool SkipToEnd;

    /// <summary>Ends it at its next step, without its done action.</summary>
    public bool Cancel;

    public void Reset() => Start = SkipToEnd = Cancel = false;

    public void ClearForStart() => (Start, SkipToEnd, Cancel) = (true, false, false);
}
