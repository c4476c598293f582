/*
 * Plays 50 matches in one process with a single player, noting speed and memory after each. Growth
 * is judged from the fifth match, so that what the first ones load once does not count as a leak.
 * The player carries over from match to match, so rewards and open pages are cleared before the
 * next start.
 */
using System.Diagnostics;

namespace Hokm.Bench;

/// <summary>Fifty matches in a row without a window: how fast they run, and what they leave behind.</summary>
internal static class MatchBench
{
    public static void Run()
    {
        using var player = new TimedVisitor();
        player.Saved.IncreaseCoin(1_000_000);
        player.ReturnAtLevel(2);
        var (heap, resident) = (new List<long>(), new List<double>());
        var speeds = new List<double>();
        for (var match = 0; match < 50; match++)
        {
            player.StartMatch("eram");
            var (gameStart, start) = (Time.Now, Stopwatch.GetTimestamp());
            player.PlayToResult();
            // Game time over real time: 600 s of play done in 2 s gives 300.
            speeds.Add((Time.Now - gameStart) / Stopwatch.GetElapsedTime(start).TotalSeconds);
            player.CollectRewards();
            player.CloseWhatIsOpen();
            // The log and the sent messages would otherwise pile up and show as growth of the
            // game's own memory.
            player.Log.Clear();
            player.Network.Sent.Clear();
            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            using var process = Process.GetCurrentProcess();
            resident.Add(process.WorkingSet64 / 1e6);
        }
        Report.AtLeast("a match without a window, at 60 frames a second, to real time", speeds.Percentile(50), 300, "x");
        // Index 4 is match 5: a heap of 40 MB there and 41 MB at the end is 2.5 % growth.
        Report.AtMost("managed heap growth from match 5 to match 50", 100.0 * (heap[49] - heap[4]) / heap[4], 5, "%");
        Report.AtMost("resident memory after 50 matches, game and server in one process without a window", resident[49], 150, "MB");
        Report.AtMost("resident memory growth from match 5 to match 50, the same process", 100 * (resident[49] - resident[4]) / resident[4], 5, "%");
        Report.Note("The 50 matches are played by the benchmark itself, as fast as they go and without drawing: the real program " +
            "would take hours. Their memory is that of the benchmark's process, which holds the game, its server and the test support.");
    }
}
