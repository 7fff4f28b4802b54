namespace Corvane.Engine;

/// <summary>Runs work off the main thread. The work must not touch the app; its job is polled for the outcome.</summary>
public static class Background
{
    static readonly AppLocal<Jobs> jobs = new(() => new());

    /// <summary>Whether any job has yet to be delivered.</summary>
    public static bool IsBusy => jobs.Value.Running.Count > 0;

    public static Job<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public static Job<T> Run<T>(Func<Task<T>> work)
    {
        var job = new Job<T>(App.Current.Platform.InlineWork ? RunHere(work) : Task.Run(() => Away(work)));
        jobs.Value.Running.Add(job);
        return job;
    }

    /// <summary>
    /// A pooled thread may still name an app that was made current on it before, so the work starts without one: what it
    /// would log or ask of an app fails there rather than reaching whichever app that was.
    /// </summary>
    static Task<T> Away<T>(Func<Task<T>> work)
    {
        App.LeaveThread();
        return work();
    }

    static async Task<T> RunHere<T>(Func<Task<T>> work) => await work().ConfigureAwait(false);

    sealed class Jobs : IAppService
    {
        public List<IJob> Running { get; } = [];

        public void BeforeFrame() => Running.RemoveAll(static job => job.TryFinish());
    }
}

interface IJob
{
    bool TryFinish();
}

/// <summary>Background work as the main thread sees it: it only ever becomes done between two frames.</summary>
public sealed class Job<T> : IJob
{
    readonly Task<T> task;

    internal Job(Task<T> task) => this.task = task;

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

    bool IJob.TryFinish()
    {
        if (!task.IsCompleted)
            return false;

        if (task.IsCompletedSuccessfully)
            Result = task.Result;
        else
            Error = task.Exception?.InnerException ?? new OperationCanceledException();
        return IsDone = true;
    }
}
