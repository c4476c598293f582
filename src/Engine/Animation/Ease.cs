namespace Hokm.Engine;

/// <summary>Curves that turn elapsed time from 0 to 1 into progress.</summary>
public static class Ease
{
    public static float Linear(float t) => t;
    public static float InCubic(float t) => t * t * t;
    public static float OutCubic(float t) => 1 - InCubic(1 - t);
    public static float InOut(float t) => t * t * (3 - (2 * t));

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + (2.7f * InCubic(t - 1)) + (1.7f * (t - 1) * (t - 1));

    /// <summary>From 0 up to 1 and back, for loops.</summary>
    public static float Pulse(float t) => (1 - MathF.Cos(t * MathF.Tau)) / 2;

    /// <summary>How far <paramref name="t"/> has come through one stretch of a longer animation.</summary>
    public static float Between(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);
}
