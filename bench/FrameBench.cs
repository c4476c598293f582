/*
 * Times single frames in one OpenGL window and reports them against fixed goals. Run first
 * measures the cost of drawing one full picture, then takes a single player through opening pages,
 * scrolling the shop, playing a hand and scrolling a filled chat. Frame times come from
 * TimedVisitor.Record, and long stretches are judged as multiples of that one picture. The steps
 * share the window and the player's state, so their order matters: each stretch starts from the
 * screen the one before it left.
 */
using System.Diagnostics;
using Hokm.Desktop;
using Hokm.Scenes;
using static System.FormattableString;

namespace Hokm.Bench;

/// <summary>What frames cost in a 540 × 960 window: update, drawing and presenting together.</summary>
internal static class FrameBench
{
    /// <summary>
    /// Each pair holds the label that opens a page and the label that closes it again, so that the
    /// next page can be reached.
    /// </summary>
    private static readonly (string Open, string Close)[] Pages =
    [
        ("Shop", "Back"), ("Social", "Back"), ("Profile", "Back"), ("Leaderboard", "Close"), ("Wheel", "Close"),
        ("Level rewards", "Close"), ("Zadur Azev", "Close"), ("Settings", "Close"), ("Play", "Back"),
    ];

    public static void Run(VirtualDisplay display)
    {
        display.TakeWindows();
        using var window = new GameWindow((540, 960), RendererKind.Gl);
        // A window asked for OpenGL still opens with a raster surface when no context can be made,
        // and its times would say nothing about these goals.
        if (window.Surface is not GlSurface)
            throw new InvalidOperationException("The goals are for OpenGL, which this machine lacks.");
        // With no swap interval, presenting does not wait for the screen's refresh, which would
        // otherwise be counted as frame cost.
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        var picture = OnePicture(window);

        using var player = new TimedVisitor { Window = window };
        player.Wait(1);
        // Only the slowest page is reported, under its own name: if it keeps the goal, so do the
        // others.
        var (page, longest) = Pages.Select(p => (p.Open, Longest: FirstOpening(player, p.Open, p.Close))).MaxBy(p => p.Longest);
        Report.AtMost($"longest frame on first opening a page ({page})", longest, 50, "ms");

        player.Click("Shop");
        Compare("the shop", Scrolling(player));
        player.Click("Back");

        Report.AtMost("longest frame on first reaching the table",
            player.Record(() => player.StartMatch()).Max(f => f.Milliseconds), 50, "ms");
        // The choice of trump and the deal are recorded apart, so that the deal can be compared on
        // its own and still count in the whole hand.
        List<TimedVisitor.Frame> hand = player.Record(() => player.PlayUntil(() => player.Game.isHokmed));
        var deal = player.Record(() => player.PlayUntil(() => player.Game.GameOn));
        hand = [.. hand, .. deal, .. player.Record(() => PlayOutHand(player))];
        Compare("the deal", deal);
        // In 1,000 frames this is the value at index 990 of the sorted times, so the nine slowest
        // may exceed the goal.
        Report.AtMost("99th-percentile frame over a whole hand", hand.Select(f => f.Milliseconds).Percentile(99), 16.7, "ms");
        Report.AtMost("allocation per frame during a hand", hand.Average(f => f.Bytes) / 1024, 2, "KB");
        player.LeaveMatch();
        player.CollectRewards();
        player.CloseWhatIsOpen();

        FillChat(player);
        Compare("a 200-message chat", Scrolling(player));
        player.Click("Back");
        player.StartMatch();
        Report.AtMost("allocation per frame during a hand, while the chat is full",
            player.Record(() => PlayOutHand(player)).Average(f => f.Bytes) / 1024, 2, "KB");

        void Compare(string what, List<TimedVisitor.Frame> frames)
        {
            // The median keeps a few slow frames from deciding the ratio. With a picture of 2 ms,
            // a median of 5 ms gives 2.5 x, within the goal of 3.
            var median = frames.Select(f => f.Milliseconds).Percentile(50);
            Report.AtMost(Invariant($"a frame of {what} ({median:0.00} ms) to one picture ({picture:0.00} ms)"), median / picture, 3, "x");
        }
    }

    /// <summary>
    /// The scores are added so that a hand won by either team ends the wait. This counts on a match
    /// whose scores are still zero.
    /// </summary>
    private static void PlayOutHand(Visitor player) =>
        player.PlayUntil(() => player.Game.ATeam.GameScore + player.Game.BTeam.GameScore > 0);

    private static double OnePicture(GameWindow window)
    {
        using var stage = new Stage { Window = window };
        var picture = SceneManager.Add(Kit.Backdrop("backdrops/lobby"));
        // Work left over from adding the backdrop is finished before the first of the 400 samples.
        stage.WaitUntil(() => !stage.Run.NeedsRedraw, seconds: 3600);
        // Drawn whole at every frame, as the picture would be if it changed: a frame where nothing changed draws nothing.
        return Enumerable.Range(0, 400).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            stage.Step();
            window.Surface.Show(window.Viewport, Renderer.Current, whole: true);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Percentile(50);
    }

    private static double FirstOpening(TimedVisitor player, string open, string close)
    {
        // The click itself builds and fills the page, so it counts towards the frame that follows it.
        var point = player.Reach(player.Find(open))!.Value;
        player.Run.Input.Down(point);
        // Finding the button and pressing it stay outside the clock: only the release is timed.
        var start = Stopwatch.GetTimestamp();
        player.Run.Input.Up(point);
        var click = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The pause comes before each frame's own clock starts, so it gives background work time
        // to finish without adding to the frame. It is switched off again before the page is
        // closed.
        player.IsPaced = true;
        var frames = player.Record(() => player.Wait(1));
        player.IsPaced = false;
        player.Click(close);
        player.Settle();
        // A click of 30 ms and a first frame of 15 ms make 45 ms; a later frame of 48 ms would
        // then be the result.
        return Math.Max(click + frames[0].Milliseconds, frames.Max(f => f.Milliseconds));
    }

    private static List<TimedVisitor.Frame> Scrolling(TimedVisitor player)
    {
        player.Wait(2);
        // Several views may be active at once, and the one with the furthest to scroll is taken to
        // be the page's main list.
        var view = player.Run.Root.Descendants().OfType<ScrollView>().Where(v => v.ActiveInHierarchy).MaxBy(v => v.MaxOffset)!;
        return player.Record(() =>
        {
            for (var frame = 0; frame < 600; frame++)
            {
                view.Offset = view.MaxOffset * Ease.Pulse(frame / 600f);
                player.Step();
            }
        });
    }

    private static void FillChat(TimedVisitor player)
    {
        player.Click("Social");
        for (var i = 0; i < 200; i++)
        {
            // Persian and Latin text take turns, and the number at the end makes each of the 200
            // messages different.
            var text = i % 2 == 0 ? "دیشب سه دست پشت سر هم کُت کردیم؛ یارم هر بار آس دل را داشت." : "Good game! Another hand?";
            player.Await(QfServer.Instance.GlobalChat.SendGlobalChatMassage(Invariant($"{text} {i}")));
            player.Step(3);
        }
    }
}
