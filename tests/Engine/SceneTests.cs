/*
 * Tests the scene engine's rules for nodes: component callbacks, coroutines, failures, scene
 * loads, tweens and redraws. Each test adds nodes to the scene of a fresh Stage, advances its
 * clock by frames or seconds, and checks what was recorded. Probe records the callbacks it
 * receives, and Keeper is a singleton meant to outlive scene loads. Much depends on what happens
 * at once and what waits for a frame, so the order of steps and changes matters.
 */
using System.Collections;

namespace Hokm.Tests;

public class SceneTests
{
    [Fact]
    public void AComponentFollowsItsNodeThroughShowingHidingAndDestruction()
    {
        using var stage = new Stage();
        var probe = new Probe();
        var parent = SceneManager.Add(new Node("", new Node().With(probe)).Hidden());
        stage.Step();

        parent.Active = true;
        stage.Step();
        parent.Active = false;
        stage.Step();
        parent.Active = true;
        parent.Destroy();
        // The mark parts what happened at once from what waits for a frame. Showing calls enable
        // immediately, while a destroyed node still gets one update before disable and destroy.
        // Start does not come a second time.
        probe.Calls.Add("|");
        stage.Step(2);

        Assert.Equal("awake enable start update disable enable | update disable destroy", string.Join(' ', probe.Calls));
    }

    [Fact]
    public void ACoroutineWaitsOnTheRunsClockAndEndsWhenItsNodeIsHidden()
    {
        using var stage = new Stage();
        var node = SceneManager.Add(new Node());
        var frames = new List<long>();
        node.StartCoroutine(Routine());

        stage.Wait(2);
        // Hidden and shown again with no frame between: the coroutine must end at the hiding and
        // not resume.
        node.Active = false;
        node.Active = true;
        stage.Wait(5);

        // Frame 0 plus one second is 60, the end of frame stays in 60, null gives 61 and the
        // condition holds at 70. The 3-second wait would end at 250; the node is hidden at 120, so
        // no sixth entry follows, though the run goes on to 420.
        Assert.Equal([0, 60, 60, 61, 70], frames);

        IEnumerator Routine()
        {
            foreach (var wait in new object?[] { Wait.Seconds(1), Wait.EndOfFrame, null, Wait.Until(() =>
                Time.Frame == 70), Wait.Seconds(3), null })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }
        }
    }

    [Fact]
    public void AFailureIsLoggedWithItsStackAndTheRestOfTheFrameGoesOn()
    {
        using var stage = new Stage();
        var survivor = new Probe();
        var node = SceneManager.Add(new Node().With(new Probe { Fails = true }).With(survivor));
        // Any enumerator can serve as a coroutine: this one yields null, then throws when it is
        // resumed.
        node.StartCoroutine(Enumerable.Range(0, 2)
            .Select(i => i == 0 ? (object?)null : throw new InvalidOperationException("task")).GetEnumerator());
        Failing().Forget();

        stage.Run.Step(Stage.FrameTime);
        // A hidden node gets no updates and its coroutines end, so those two failures must come
        // from the first step. The async method is not tied to the node.
        node.Active = false;
        stage.Run.Step(Stage.FrameTime);

        var faults = stage.TakeFaults();
        // Finding this class's name in the text shows that the stack reaches the code that threw.
        Assert.All(["update", "task", "await"], name => Assert.Contains(faults, f => f.Contains(name) && f.Contains(nameof(SceneTests))));
        Assert.Contains("update", survivor.Calls);

        static async Task Failing()
        {
            await Time.NextFrame();
            throw new InvalidOperationException("await");
        }
    }

    [Fact]
    public void OnlyTheFirstPersistentInstanceSurvivesSceneLoads()
    {
        using var stage = new Stage();
        SceneManager.Register(new SceneDefinition("Only", () => [new Node("Passing"), new Node("Keeper").With(new Keeper())]));
        SceneManager.Load(0);
        var first = Keeper.Instance;

        // The second load builds another Keeper and another Passing node. The new Keeper must give
        // way to the first, while the old Passing node goes with its scene, which leaves one of
        // each.
        var load = SceneManager.LoadAsync(0);
        stage.WaitUntil(() => load.IsDone);

        Assert.Same(first, Keeper.Instance);
        Assert.Equal((1, 1), (stage.FindAll("Keeper").Count(), stage.FindAll("Passing").Count()));
    }

    [Fact]
    public void ATweenReplacesTheOneBeforeAndNeverLeavesAHiddenNodeHalfway()
    {
        using var stage = new Stage();
        var node = SceneManager.Add(new Node());

        node.MoveTo(new Vector2(500, 0), 2);
        // Had the first move kept running, x would be on its way to 500 after the second; the fade
        // is a different property and is not replaced.
        node.MoveTo(new Vector2(0, 100), 0.2f);
        node.FadeTo(0.25f, 5);
        stage.Wait(1);
        // The fade is one fifth done here, and hiding the node takes it straight to its end value
        // of 0.25.
        node.Active = false;

        Assert.Equal((new Vector2(0, 100), 0.25f), (node.Position, node.Alpha));
    }

    [Fact]
    public void ATweenThatHidesItsNodeAtTheEndFinishesOnce()
    {
        using var stage = new Stage();
        var (tween, finishes) = (SceneManager.Add(new Node()).AddComponent(new TweenScale(Vector2.One, Vector2.Zero, 0.2f)), 0);
        tween.Finished += () => (tween.Node.Active, finishes) = (false, finishes + 1);

        tween.PlayForward();
        // The tween lasts 0.2 seconds, so the rest of the wait gives a repeated finish time to
        // show up in the count.
        stage.Wait(1);

        Assert.Equal(1, finishes);
    }

    [Fact]
    public void AFrameIsDrawnOnlyAfterSomethingVisibleChanged()
    {
        using var stage = new Stage();
        var (shown, hidden) = (SceneManager.Add(new Node()), SceneManager.Add(new Node().Hidden()));
        stage.Step();
        using var canvas = new SkiaSharp.SKNoDrawCanvas(90, 160);
        // Clears the redraw that adding the nodes called for, so the checks below see later
        // changes alone.
        Renderer.Current.Draw(canvas, new Viewport(90, 160));

        (shown.Position, hidden.Position) = (Vector2.Zero, Vector2.One);
        // Neither change shows: one node is set to the place it already has, and the other is
        // hidden.
        stage.Step();
        Assert.False(stage.Run.NeedsRedraw);

        shown.Yaw = 30;
        // The flag is raised by the change itself, without a step.
        Assert.True(stage.Run.NeedsRedraw);
    }

    private sealed class Keeper : PersistentSingleton<Keeper>;

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];
        public bool Fails { get; init; }

        protected override void Awake() => Calls.Add("awake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start() => Calls.Add("start");
        /// <summary>
        /// The throw comes before Add runs, so a failing update leaves no entry in Calls.
        /// </summary>
        protected override void Update() => Calls.Add(Fails ? throw new InvalidOperationException("update") : "update");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
