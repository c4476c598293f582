using static System.FormattableString;

namespace Hokm.Bench;

/// <summary>Prints each figure beside its goal.</summary>
internal static class Report
{
    public static void AtMost(string what, double figure, double goal, string unit) =>
        Line(what, figure, unit, Invariant($"at most {goal} {unit}"), figure <= goal);

    public static void AtLeast(string what, double figure, double goal, string unit) =>
        Line(what, figure, unit, Invariant($"at least {goal} {unit}"), figure >= goal);

    public static double Percentile(this IEnumerable<double> figures, int percent)
    {
        var sorted = figures.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    private static void Line(string what, double figure, string unit, string goal, bool isMet) =>
        Console.WriteLine(Invariant($"{what,-66} {figure,9:0.00} {unit,-3} {goal,-18} {(isMet ? "met" : "MISSED")}"));
}
