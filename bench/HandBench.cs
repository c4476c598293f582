using System.Diagnostics;

namespace Hokm.Bench;

/// <summary>A whole hand at the table, through the window's own loop and at a person's pace: what it costs the processor.</summary>
internal static class HandBench
{
    // About as quick as a player who knows which card he wants: one click to pick it up, one to play it.
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.4);

    public static void Run(VirtualDisplay display, string path)
    {
        display.TakeWindows();
        using var window = Paths.OpenWindow(path, (540, 960));
        using var player = new TimedVisitor { Window = window };
        player.Wait(1);
        player.StartMatch();
        var game = player.Game;
        var lastClick = Stopwatch.GetTimestamp();
        using var process = Process.GetCurrentProcess();
        var (before, start) = (process.TotalProcessorTime, Stopwatch.GetTimestamp());
        window.Play(player.Run, () =>
        {
            if (Stopwatch.GetElapsedTime(lastClick) >= Pause && NextClick(player) is { } point)
            {
                player.Run.Input.Move(point);
                player.Run.Input.Down(point);
                player.Run.Input.Up(point);
                lastClick = Stopwatch.GetTimestamp();
            }
            return game.ATeam.GameScore + game.BTeam.GameScore == 0;
        });
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        process.Refresh();
        Report.AtMost(FormattableString.Invariant($"processor time over a whole hand at the table ({seconds:0} s, {path})"),
            100 * (process.TotalProcessorTime - before).TotalSeconds / seconds, 10, "%");
    }

    private static Vector2? NextClick(TimedVisitor player)
    {
        if (player.Ui.hokmChoice.Active)
            return player.FindAll($"TrumpChoice/{AiRules.ChooseTrump(Card.Faces(player.Seat.hand.Cards))}").Select(player.Reach).FirstOrDefault();
        return player.Seat.isMyTurn ? player.Reach(AiManager.CardFor(player.Seat).Node) : null;
    }
}
