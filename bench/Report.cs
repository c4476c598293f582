using static System.FormattableString;

namespace Hokm.Bench;

/// <summary>Prints each figure beside its goal, as rows of a table in Markdown, and the notes that explain them after it.</summary>
internal static class Report
{
    private static readonly List<string> Notes = [];

    public static void Header()
    {
        Console.WriteLine("| what | measured | goal | |");
        Console.WriteLine("|---|---|---|---|");
    }

    public static void AtMost(string what, double figure, double goal, string unit) =>
        Line(what, figure, unit, Invariant($"at most {goal} {unit}"), figure <= goal);

    public static void AtLeast(string what, double figure, double goal, string unit) =>
        Line(what, figure, unit, Invariant($"at least {goal} {unit}"), figure >= goal);

    /// <summary>Keeps a sentence for after the table, which it would otherwise break.</summary>
    public static void Note(string text) => Notes.Add(text);

    public static void Footer()
    {
        Console.WriteLine();
        Notes.ForEach(Console.WriteLine);
    }

    public static double Percentile(this IEnumerable<double> figures, int percent)
    {
        var sorted = figures.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    private static void Line(string what, double figure, string unit, string goal, bool isMet) =>
        Console.WriteLine(Invariant($"| {what} | {figure:0.00} {unit} | {goal} | {(isMet ? "met" : "MISSED")} |"));
}
