using System.Diagnostics;
using System.Globalization;

namespace Hokm.Bench;

/// <summary>The real program as the system sees it: its start, its idle cost and its memory.</summary>
internal static class ProcessBench
{
    private const string FirstFrame = "The window is open";
    private const string Lobby = "The main scene shows";

    private static readonly Vector2 Gender = new(-180, -340), Play = new(0, -440);

    public static void Run(VirtualDisplay display)
    {
        using var folder = new TempFolder();
        using (var newcomer = new GameProcess(folder.Path, display.Name))
        {
            newcomer.WaitFor(Lobby);
            Report.AtMost("processor time on a screen where nothing moves", Load(newcomer), 2, "%");
            newcomer.WaitFor("SUCCESS. key: PlayerPassedOnBoarding", () => display.Click(Gender));
            newcomer.Exit("TERM");
        }

        var starts = Enumerable.Range(0, 5).Select(_ => TimeStart(folder.Path, display)).ToArray();
        Report.AtMost("process start to first frame", starts.Select(s => s.FirstFrame).Percentile(50), 0.7, "s");
        Report.AtMost("start of the boot to the lobby, beyond the boot's own waits", starts.Select(s => s.Lobby).Percentile(50), 0.3, "s");

        using var game = Start(folder.Path, display);
        game.WaitFor(Lobby);
        var window = display.Do($"search --name ^Hokm$");
        display.Do($"windowsize {window} 540 960 windowunmap --sync {window}");
        Report.AtMost("processor time when minimised", Load(game), 2, "%");

        display.Do($"windowmap --sync {window} sleep 1");
        display.Click(Play);
        game.WaitFor("FREE ENTER", () => display.Click(default));
        Thread.Sleep(TimeSpan.FromSeconds(45));
        game.Process.Refresh();
        Report.AtMost("resident memory in a match", game.Process.WorkingSet64 / 1048576.0, 250, "MB");
    }

    private static GameProcess Start(string folder, VirtualDisplay display)
    {
        File.Delete(Path.Combine(folder, "hokm.log"));
        return new GameProcess(folder, display.Name);
    }

    private static (double FirstFrame, double Lobby) TimeStart(string folder, VirtualDisplay display)
    {
        var launched = DateTime.Now.TimeOfDay;
        using var game = Start(folder, display);
        game.WaitFor(Lobby, () => Thread.Sleep(100));
        game.Exit("TERM");
        var (firstFrame, lobby) = (Line(FirstFrame), Line(Lobby));
        var ownWaits = double.Parse(lobby.Split(' ')[^2], CultureInfo.InvariantCulture);
        return ((TimeOf(firstFrame) - launched).TotalSeconds, (TimeOf(lobby) - TimeOf(Line("The boot begins"))).TotalSeconds - ownWaits);

        string Line(string text) => game.Log.Split('\n').First(line => line.Contains(text, StringComparison.Ordinal));
        static TimeSpan TimeOf(string line) => TimeSpan.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture);
    }

    /// <summary>The share of one core over ten seconds, once the start has died down.</summary>
    private static double Load(GameProcess game)
    {
        Thread.Sleep(TimeSpan.FromSeconds(8));
        var (before, start) = (game.Process.TotalProcessorTime, Stopwatch.GetTimestamp());
        Thread.Sleep(TimeSpan.FromSeconds(10));
        return 100 * (game.Process.TotalProcessorTime - before) / Stopwatch.GetElapsedTime(start);
    }
}
