namespace Features.KingPass;

/// <summary>A span of time told in whole days, or else in the largest smaller unit that it fills.</summary>
internal readonly record struct LargestUnit(string Unit, int Count)
{
    public static LargestUnit? Of(TimeSpan span) => span switch
    {
        { Days: > 0 } => new(GeneralTableKeys.Day, span.Days),
        { Hours: > 0 } => new(GeneralTableKeys.Hour, span.Hours),
        { Minutes: > 0 } => new(GeneralTableKeys.Minute, span.Minutes),
        { Seconds: > 0 } => new(GeneralTableKeys.Second, span.Seconds),
        _ => null,
    };

    /// <summary>How long a positive span takes to shrink to a smaller count of its largest unit.</summary>
    public static TimeSpan UntilChange(TimeSpan span)
    {
        var unit = span switch
        {
            { Days: > 0 } => TimeSpan.TicksPerDay,
            { Hours: > 0 } => TimeSpan.TicksPerHour,
            { Minutes: > 0 } => TimeSpan.TicksPerMinute,
            _ => TimeSpan.TicksPerSecond,
        };
        return TimeSpan.FromTicks((span.Ticks % unit) + 1);
    }
}
