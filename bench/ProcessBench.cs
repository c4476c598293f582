/*
 * Starts the real program as a separate process and measures it from outside, through its log, its
 * processor time and its resident memory. A first start passes the onboarding and tells which ways
 * of drawing are worth measuring. Five timed starts follow, then one visit for each way of
 * drawing. All of them share one temporary data folder, so the later starts are those of a
 * returning player.
 */
using System.Diagnostics;
using System.Globalization;

namespace Hokm.Bench;

/// <summary>The real program as the system sees it: its start, its idle cost and its memory.</summary>
internal static class ProcessBench
{
    /// <summary>
    /// These texts must match what the program logs, since the waits and the start times are found
    /// by them.
    /// </summary>
    private const string FirstFrame = "The window is open";
    private const string Lobby = "The main scene shows";

    private static readonly Vector2 Gender = new(-180, -340), Play = new(0, -440);

    public static void Run(VirtualDisplay display)
    {
        using var folder = new TempFolder();
        string[] paths;
        using (var newcomer = new GameProcess(folder.Path, display.Name))
        {
            newcomer.WaitFor(Lobby);
            paths = Paths.Here(newcomer.Log);
            // The process is ended only after the log shows this key, because the later starts
            // need the onboarding to be behind them.
            newcomer.WaitFor("SUCCESS. key: PlayerPassedOnBoarding", () => display.Click(Gender));
            newcomer.Exit("TERM");
        }

        var starts = Enumerable.Range(0, 5).Select(_ => TimeStart(folder.Path, display)).ToArray();
        Report.AtMost("process start to first frame", starts.Select(s => s.FirstFrame).Percentile(50), 0.7, "s");
        Report.AtMost("start of the boot to the lobby, beyond the boot's own waits", starts.Select(s => s.Lobby).Percentile(50), 0.3, "s");

        foreach (var path in paths)
            Visit(folder.Path, display, path, Paths.Arguments(path), isWhole: true);

        // Where the game itself chose the processor, it may have tried OpenGL first, and that can leave memory behind.
        if (paths is [Paths.Processor])
            Visit(folder.Path, display, "CPU path, as the game chose it by itself", [], isWhole: false);
    }

    /// <summary>A returning player's lobby, left alone, then minimised, then a match.</summary>
    private static void Visit(string folder, VirtualDisplay display, string path, string[] arguments, bool isWhole)
    {
        // Memory is in millions of bytes. A graphics driver keeps buffers of its own, so OpenGL's figure is allowed more.
        var memory = path == Paths.OpenGl ? 250 : 150;
        // No line of an earlier start is left in the folder to be taken for one of this start.
        File.Delete(Path.Combine(folder, "hokm.log"));
        using var game = new GameProcess(folder, display.Name, arguments);
        game.WaitFor(Lobby);
        // Measured even when it is not reported, so that the memory below is read after the same
        // 18 seconds of rest in both kinds of visit.
        var lobby = Load(game);
        if (isWhole)
            Report.AtMost($"processor time in a returning player's lobby, crown included ({path})", lobby, 1, "%");
        Report.AtMost($"resident memory in the lobby, embedded server included ({path})", Resident(game), memory, "MB");

        var window = display.Do($"search --name ^Hokm$");
        display.Do($"windowsize {window} 540 960 windowunmap --sync {window}");
        if (isWhole)
            Report.AtMost($"processor time when minimised ({path})", Load(game), 2, "%");

        display.Do($"windowmap --sync {window} sleep 1");
        display.Click(Play);
        game.WaitFor("FREE ENTER", () => display.Click(default));
        // The match runs for a while first, so that the figure is that of a game under way and not
        // of one just opened.
        Thread.Sleep(TimeSpan.FromSeconds(45));
        Report.AtMost($"resident memory in a match, embedded server included ({path})", Resident(game), memory, "MB");
        game.Exit("TERM");
    }

    private static double Resident(GameProcess game)
    {
        // Process keeps the figures it has read, so without this the second reading could repeat
        // the first.
        game.Process.Refresh();
        return game.Process.WorkingSet64 / 1e6;
    }

    private static GameProcess Start(string folder, VirtualDisplay display)
    {
        File.Delete(Path.Combine(folder, "hokm.log"));
        return new GameProcess(folder, display.Name);
    }

    private static (double FirstFrame, double Lobby) TimeStart(string folder, VirtualDisplay display)
    {
        // A time of day, to be compared with the log's stamps, which carry no date.
        var launched = DateTime.Now.TimeOfDay;
        using var game = Start(folder, display);
        // The times are read from the stamps in the log, so a late return from this wait does not
        // alter them.
        game.WaitFor(Lobby, () => Thread.Sleep(100));
        game.Exit("TERM");
        var (firstFrame, lobby) = (Line(FirstFrame), Line(Lobby));
        // The lobby line must end in the boot's own waits in seconds and one more word, as in "2.1
        // s", where the last word but one is 2.1.
        var ownWaits = double.Parse(lobby.Split(' ')[^2], CultureInfo.InvariantCulture);
        // If the boot begins at 10:00:01.0 and the lobby shows at 10:00:03.3 after 2.1 s of its
        // own waits, the second figure is 0.2 s.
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
        // Processor time of 0.1 s over 10 s is 1 %. Threads on several cores add up, so the share
        // can pass 100.
        return 100 * (game.Process.TotalProcessorTime - before) / Stopwatch.GetElapsedTime(start);
    }
}
