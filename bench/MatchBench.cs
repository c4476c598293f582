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
        var heap = new List<long>();
        var speeds = new List<double>();
        for (var match = 0; match < 50; match++)
        {
            player.StartMatch("eram");
            var (gameStart, start) = (Time.Now, Stopwatch.GetTimestamp());
            player.PlayToResult();
            speeds.Add((Time.Now - gameStart) / Stopwatch.GetElapsedTime(start).TotalSeconds);
            player.CollectRewards();
            player.CloseWhatIsOpen();
            player.Log.Clear();
            player.Network.Sent.Clear();
            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
        Report.AtLeast("a match without a window, at 60 frames a second, to real time", speeds.Percentile(50), 300, "x");
        Report.AtMost("managed heap growth from match 5 to match 50", 100.0 * (heap[49] - heap[4]) / heap[4], 5, "%");
    }
}
