/*
 * Tests how a run tells its window when the next frame is needed, so that the window can sleep in
 * between. NextDue is the time left in seconds: zero means at once, and infinity means that
 * nothing is pending. The tests set up clips, coroutines, delays and work from other threads, then
 * read NextDue or compare a resting run with one played frame by frame. Draw is called before most
 * readings, so that an undrawn change does not count as pending work.
 */
using System.Collections;

namespace Hokm.Tests;

public class RestTests
{
    [Fact]
    public void ARunKnowsWhenItNextNeedsAFrame()
    {
        using var stage = new Stage();
        var node = SceneManager.Add(new Node().With(new Animator(
            new Clip("Still", 2, _ => { }) { Holds = true },
            new Clip("Moving", 1, _ => { })).Then("Still", "Moving")));
        stage.Step();
        Draw(stage);
        // The first clip holds still for 2 seconds; one decimal leaves room for the frame already
        // played.
        Assert.Equal(2, stage.Run.NextDue, 1);

        node.StartCoroutine(Routine(Wait.Seconds(1.5)));
        _ = Time.Delay(0.5);
        // The earliest of the pending times wins: 0.5 out of 0.5, 1.5 and about 2.
        Assert.Equal(0.5, stage.Run.NextDue, 3);

        node.StartCoroutine(Routine(null));
        Assert.Equal(0, stage.Run.NextDue);

        // After 2.1 seconds the coroutines and the delay are over and the hold has passed, so the
        // clip now moving is what asks for a frame.
        stage.Wait(2.1);
        Draw(stage);
        Assert.Equal(0, stage.Run.NextDue);

        node.Active = false;
        Draw(stage);
        Assert.Equal(double.PositiveInfinity, stage.Run.NextDue);

        // Showing the node starts the animator again at its held clip; had it gone on with the
        // moving one, this would be 0.
        node.Active = true;
        Draw(stage);
        Assert.Equal(2, stage.Run.NextDue, 1);
    }

    [Fact]
    public void ARunThatRestsKeepsItsTimesAndPlaysFewFrames()
    {
        var (everyFrame, resting) = (Play(rests: false), Play(rests: true));

        // Played frame by frame, each wait ends up to a frame late, and each change of clip costs a frame. A window that
        // rests wakes on a whole millisecond.
        foreach (var (what, gaps) in Gaps(everyFrame.Events))
        {
            // The lookup throws if an event seen frame by frame never came while resting.
            var rested = Gaps(resting.Events)[what];
            Assert.True(gaps.Length >= 2 && rested.Length >= gaps.Length - 1, what);
            // Zip stops at the shorter list, so a last gap missing from the resting run is not
            // compared.
            Assert.All(gaps.Zip(rested), pair => Assert.InRange(pair.Second - pair.First, -3 * Stage.FrameTime, 0.005));
        }
        // At 60 frames a second the full run takes about 1200 frames, so the resting one may take
        // about 400.
        Assert.InRange(resting.Frames, 1, everyFrame.Frames / 3);

        // Turns times into the gaps between events of one name: ticks at 0, 1 and 2.5 give 1 and
        // 1.5.
        static Dictionary<string, double[]> Gaps(List<(string What, double When)> events) =>
            events.GroupBy(e => e.What).ToDictionary(g => g.Key, g => g.Zip(g.Skip(1), (a, b) => b.When - a.When).ToArray());

        static (List<(string What, double When)> Events, int Frames) Play(bool rests)
        {
            using var stage = new Stage();
            var events = new List<(string, double)>();
            // One round of the clips takes 0.8 + 1.2 + 5 = 7 seconds, so each clip event comes
            // three times in 20 seconds. That gives the two gaps required above; a shorter run
            // could fail.
            var node = SceneManager.Add(new Node().With(new Animator(
                    new Clip("Wait", 0.8f, _ => { }) { Holds = true },
                    new Clip("Move", 1.2f, t => { }) { Events = [(0.5f, () => events.Add(("nod", Time.Now)))] },
                    new Clip("Rest", 5, _ => { }) { Holds = true, Events = [(0.25f, () => events.Add(("lull", Time.Now)))] })
                .Then("Wait", "Move").Then("Move", "Rest").Then("Rest", "Wait")));
            node.StartCoroutine(Ticks());
            Delays().Forget();

            int frames;
            if (rests)
            {
                frames = stage.Rest(20);
            }
            else
            {
                frames = (int)(20 / Stage.FrameTime);
                stage.Step(frames);
            }
            return (events, frames);

            IEnumerator Ticks()
            {
                for (var tick = 0; ; tick++)
                {
                    events.Add(("tick", Time.Now));
                    // Alternates a wait on the run's clock with one on real time, so both kinds
                    // are timed.
                    yield return tick % 2 == 0 ? Wait.Seconds(1) : Wait.UntilRealtime(Time.Realtime + 1.5);
                }
            }

            async Task Delays()
            {
                while (true)
                {
                    await Time.Delay(2.5);
                    events.Add(("delay", Time.Now));
                }
            }
        }
    }

    [Fact]
    public void WorkFromOtherThreadsWakesTheRunAndIsDueAtOnce()
    {
        using var stage = new Stage();
        var node = SceneManager.Add(new Node());
        Draw(stage);
        using var woken = new SemaphoreSlim(0);
        stage.Run.Wake = () => woken.Release();
        var (posted, replied, awaited) = (new TaskCompletionSource(), new TaskCompletionSource<int>(), new TaskCompletionSource());
        var reply = Background.Do(() => replied.Task);
        node.StartCoroutine(Routine(awaited.Task));
        var ran = false;

        // Each arrival must find the run fully at rest, or its wake could not be told from earlier
        // work.
        foreach (var arrival in new Action[]
        {
            () => replied.SetResult(7),
            () => stage.Run.Post(() => ran = true),
            awaited.SetResult,
        })
        {
            Assert.Equal(double.PositiveInfinity, stage.Run.NextDue);
            var elsewhere = new Thread(() => arrival());
            elsewhere.Start();
            elsewhere.Join();
            // The wake may come from a continuation on yet another thread, so it is awaited with a
            // limit even after Join.
            Assert.True(woken.Wait(TimeSpan.FromSeconds(10)));
            Assert.Equal(0, stage.Run.NextDue);
            // Uses up what arrived and clears any redraw, so that the next round starts at
            // infinity again.
            stage.Step(2);
            Draw(stage);
        }

        Assert.True(ran);
        Assert.Equal(7, stage.Await(reply));
    }

    private static IEnumerator Routine(object? wait)
    {
        yield return wait;
    }

    private static void Draw(Stage stage)
    {
        stage.Run.Enter();
        // The canvas discards what is drawn, but the run still counts its changes as shown.
        using var canvas = new SkiaSharp.SKNoDrawCanvas(90, 160);
        Renderer.Current.Draw(canvas, new Viewport(90, 160));
    }
}
