namespace Hokm.Engine;

/// <summary>The bridge between a run's thread and work that happens elsewhere.</summary>
public static class Background
{
    /// <summary>Does the work on the thread pool and hands its outcome back at the start of a frame.</summary>
    public static async Task<T> Do<T>(Func<Task<T>> work)
    {
        var task = Task.Run(work);
        await Run.Current.Scheduler.Observe(task);
        return await task;
    }

    public static async Task Do(Func<Task> work)
    {
        var task = Task.Run(work);
        await Run.Current.Scheduler.Observe(task);
        await task;
    }

    /// <summary>Queues an action for the run's next frame. May be called from any thread.</summary>
    public static void Post(this Run run, Action action) => run.Scheduler.Post(_ => action(), null);

    /// <summary>Lets a task run on unobserved. Its failure is logged as a fault.</summary>
    public static async void Forget(this Task task) => await task;
}
