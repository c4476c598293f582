using Hokm.Scenes;

namespace Hokm.Tests;

/// <summary>A run without a window, on a manual clock. Tests that use it are synchronous: time passes only when they say so.</summary>
public partial class Stage : IDisposable
{
    public const float FrameTime = 1 / 60f;

    public static readonly DateTimeOffset StartTime = new(2026, 3, 10, 14, 5, 9, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly List<string> faults = [];

    /// <param name="data">Texts that stand in for files of <c>data/</c>.</param>
    public Stage(int seed = 1, ManualClock? clock = null, Dictionary<string, string>? data = null)
    {
        Clock = clock ?? new ManualClock(StartTime);
        Run = new Run(new RunOptions
        {
            DataFolder = folder.Path,
            Device = Device,
            Clock = Clock,
            Seed = seed,
            Lockstep = true,
            ResourceOverrides = data ?? [],
            Log = (level, line) => (level == LogLevel.Fault ? faults : Log).Add(line),
        });
    }

    public Run Run { get; private set; }
    public ManualClock Clock { get; }
    public TestDevice Device { get; } = new();
    public string DataFolder => folder.Path;

    /// <summary>Every log line but the faults, which fail the test.</summary>
    public List<string> Log { get; } = [];

    /// <summary>A stage with the game's fonts and templates and an empty scene, but no services of its own.</summary>
    public static Stage WithScene(Locale? locale = null)
    {
        var stage = new Stage();
        stage.Run.Locale = locale ?? Locale.English;
        Templates.Register();
        Resources.RegisterTemplate(QfLocator.QfLocatorRepositoryPath, () => new Node().With(new QfLocatorRepository()));
        SceneManager.Add(new Node("", new Node().With(new QfSceneLocator()), new Node().With(new FontManager())));
        return stage;
    }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameTime));
            PlayFrame(frameTime);
            AfterFrame?.Invoke();
            FailOnFaults();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime) - 0.001));

    /// <summary>Lets time pass as a window does: it draws each frame, and rests instead of playing frames that nothing needs,
    /// waking on a whole millisecond. Answers how many frames it played.</summary>
    public int Rest(double seconds, Action? eachFrame = null)
    {
        Run.Enter();
        var frames = 0;
        for (var end = Time.Now + seconds; Time.Now < end; frames++)
        {
            if (Run.NextDue is var due and > FrameTime)
            {
                var rest = Math.Min((Math.Ceiling(due * 1000) / 1000) - FrameTime, end - Time.Now);
                Clock.Advance(TimeSpan.FromSeconds(rest));
                Run.Rest(rest);
            }
            Step();
            eachFrame?.Invoke();
            using var canvas = new SkiaSharp.SKNoDrawCanvas(90, 160);
            Renderer.Current.Draw(canvas, new Viewport(90, 160));
        }
        return frames;
    }

    /// <summary>Lets a long time pass in one frame.</summary>
    public void Skip(TimeSpan span)
    {
        Clock.Advance(span);
        Step();
    }

    public void WaitUntil(Func<bool> condition, double seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Assert.True(Within(seconds, condition), $"Waited {seconds} s for: {what}\nOn screen: {string.Join(" | ", Texts())}");
    }

    /// <summary>Plays frames until the task ends.</summary>
    public T Await<T>(Task<T> task)
    {
        WaitUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The faults logged so far, for a test that provokes one.</summary>
    public string[] TakeFaults()
    {
        var taken = faults.ToArray();
        faults.Clear();
        return taken;
    }

    /// <summary>Ends the run and begins a new one on the same folder.</summary>
    public virtual void Restart()
    {
        Run.Dispose();
        Run = new Run(Run.Options);
    }

    public virtual void Dispose()
    {
        Run.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
        FailOnFaults();
    }

    /// <summary>Called after each frame is played, as a window would then show it.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>The window that the run shows in and takes its events from, if it has one.</summary>
    public Desktop.GameWindow? Window { get; set; }

    protected virtual void PlayFrame(float frameTime)
    {
        Window?.HandleEvents(Run);
        Run.Step(frameTime);
        Window?.Show(Run);
    }

    private bool Within(double seconds, Func<bool> condition)
    {
        Run.Enter();
        for (var deadline = Time.Now + seconds; !condition(); Step())
        {
            if (Time.Now > deadline)
                return false;
        }
        return true;
    }

    private void FailOnFaults()
    {
        if (faults.Count > 0)
            Assert.Fail(string.Join('\n', TakeFaults()));
    }
}
