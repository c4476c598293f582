namespace Hokm.Engine;

/// <summary>One launch of the game: its scenes, clock, tasks, input, sound and everything that looks static.</summary>
public sealed class Run : IDisposable
{
    /// <summary>The drawing area in units. The origin is its middle and y points up.</summary>
    public static readonly Vector2 CanvasSize = new(800, 1422);

    [ThreadStatic] private static Run? current;

    private readonly Dictionary<Type, object> statics = [];
    private readonly SynchronizationContext? outerContext;
    private Locale locale = Locale.English;
    private bool hasQuit;

    public Run(RunOptions options)
    {
        Options = options;
        outerContext = SynchronizationContext.Current is Scheduler ? null : SynchronizationContext.Current;
        Clock = new FrameClock(options.Clock);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Scheduler = new Scheduler(this);
        Root = Node.RootOf(this);
        Input = new Input(this);
        DrawList = new DrawList(this);
        Enter();
    }

    /// <summary>The run that last entered this thread.</summary>
    public static Run Current => current ?? throw new InvalidOperationException("No run has entered this thread.");

    public RunOptions Options { get; }
    public Node Root { get; }
    public Input Input { get; }
    public Mixer Mixer { get; } = new();
    public Fonts Fonts { get; } = new();

    /// <summary>What fills the window around the canvas.</summary>
    public BoxStyle? Surround { get; set; }

    /// <summary>Something visible changed since the last frame was drawn.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds of game time until the run next needs a frame: zero while anything moves, is redrawn or waits a frame;
    /// infinity while it waits only for input or for work elsewhere, which calls <see cref="Wake"/> when it lands.</summary>
    public double NextDue => NeedsRedraw ? 0 : Math.Max(0, Math.Min(Components.NextDue(), Scheduler.NextDue() - Clock.Now));

    /// <summary>Called on any thread when work for the run arrives from elsewhere, so that a window waiting for
    /// <see cref="NextDue"/> plays the frame that takes it in.</summary>
    public Action? Wake { get; set; }

    public bool QuitRequested { get; set; }

    /// <summary>Decides the direction of rows and paragraphs. Bound texts follow at <see cref="RefreshTexts"/>.</summary>
    public Locale Locale
    {
        get => locale;
        set
        {
            locale = value;
            Root.Visit(node => node.InvalidateLayout());
        }
    }

    internal FrameClock Clock { get; }
    internal Random Random { get; }
    internal Scheduler Scheduler { get; }
    internal DrawList DrawList { get; }
    internal ComponentLoop Components { get; } = new();

    /// <summary>Raised first when the run ends.</summary>
    public event Action? Quitting;

    /// <summary>The current run's one <typeparamref name="T"/>. Stands in for static state, which runs would share.</summary>
    public static T Static<T>() where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>The <typeparamref name="T"/> provided to the current run, if any.</summary>
    public static T? Find<T>() where T : class => (T?)Current.statics.GetValueOrDefault(typeof(T));

    public static T Provide<T>(T value) where T : class
    {
        Current.statics[typeof(T)] = value;
        return value;
    }

    /// <summary>Makes this the current run of the calling thread, and the one that awaits resume on.</summary>
    public void Enter()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
    }

    /// <summary>Plays one frame of the given length.</summary>
    public void Step(float seconds)
    {
        Enter();
        Clock.Advance(seconds);
        Scheduler.ResumeAwaits();
        Components.Update();
        Scheduler.ResumeCoroutines(endOfFrame: false);
        Components.LateUpdate();
        Scheduler.ResumeCoroutines(endOfFrame: true);

        // A scene that this frame loaded must not be drawn, or take a click, before it has started.
        Components.StartNew();
        Components.FlushDestroyed();
        Root.Layout();
    }

    /// <summary>Lets game time pass without a frame, as while nothing was due, so that timed waits end on time.</summary>
    public void Rest(double seconds) => Clock.Rest(seconds);

    /// <summary>Has every bound label ask for its text again.</summary>
    public void RefreshTexts() => Root.Visit(node => (node as Label)?.Refresh());

    public void SetPaused(bool paused)
    {
        Mixer.IsPaused = paused;
        Notify(component => component.NotifyPause(paused));
    }

    /// <summary>Sends the quit notifications, once. Frames may still be stepped so that saves can land.</summary>
    public void Quit()
    {
        if (hasQuit)
            return;
        hasQuit = QuitRequested = true;
        Enter();
        Log.Guard(() => Quitting?.Invoke());
        Notify(component => component.NotifyQuit());
    }

    public void Dispose()
    {
        Quit();
        Enter();
        foreach (var child in Root.Children.ToArray())
            child.DestroyNow();
        foreach (var disposable in statics.Values.OfType<IDisposable>().ToArray())
            disposable.Dispose();
        statics.Clear();
        current = null;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    internal void WakeUp() => Wake?.Invoke();

    private void Notify(Action<Component> notification)
    {
        Enter();
        foreach (var component in Root.FindComponents<Component>().Where(c => c.IsLive).ToArray())
            Log.Guard(() => notification(component));
    }
}
