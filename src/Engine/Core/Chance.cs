namespace Hokm.Engine;

/// <summary>The current run's random source.</summary>
public static class Chance
{
    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Run.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + (Run.Current.Random.NextSingle() * (max - min));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
