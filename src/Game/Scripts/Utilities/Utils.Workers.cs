namespace Hokm.Scripts;

// Timers on threads of their own. Times are real milliseconds, and the actions must not touch the scene.
public static partial class Utils
{
    /// <summary>Repeats the action until <see cref="UpdateStop(Action)"/>, the next such call or the end of the run.</summary>
    public static void Update(int rate, Action update)
    {
        var workers = Run.Static<Workers>();
        workers.Updating?.Cancel();
        workers.Updating = CancellationTokenSource.CreateLinkedTokenSource(workers.Running.Token);
        var stop = workers.Updating.Token;
        StartWorker(() =>
        {
            do
                update();
            while (!stop.WaitHandle.WaitOne(rate));
        });
    }

    public static void UpdateRate(int rate, Action update) => Update(rate, update);

    /// <summary>A call of the action that is under way still ends.</summary>
    public static void UpdateStop(Action? onStop)
    {
        Run.Static<Workers>().Updating?.Cancel();
        onStop?.Invoke();
    }

    public static void Timer(int duration, Action onDone)
    {
        var stop = Run.Static<Workers>().Running.Token;
        StartWorker(() =>
        {
            if (!stop.WaitHandle.WaitOne(duration))
                onDone();
        });
    }

    public static void TimerCounter(int duration, Action onDone) => Timer(duration, onDone);

    private static void StartWorker(Action work)
    {
        var run = Run.Current;
        new Thread(Guarded) { IsBackground = true }.Start();

        // An exception that left its thread would end the process.
        void Guarded()
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                run.Post(() => Log.Fault(error));
            }
        }
    }

    private sealed class Workers : IDisposable
    {
        public readonly CancellationTokenSource Running = new();
        public CancellationTokenSource? Updating;

        public void Dispose() => Running.Cancel();
    }
}
