namespace Corvane.Engine;

/// <summary>A task that the frame loop resumes after each wait. It belongs to a component and ends with it.</summary>
public sealed class Routine
{
    // Sums of single-precision frame lengths fall just short of round durations.
    const double Tolerance = 1e-5;

    readonly IEnumerator<Wait> steps;
    readonly FrameClock clock = App.Current.Clock;
    Wait wait;
    long waitFrame;
    double dueTime;
    Routine? waiter;

    internal Routine(IEnumerator<Wait> steps, bool running) => (this.steps, IsRunning) = (steps, running);

    public bool IsRunning { get; private set; }

    /// <summary>Safe at any time, also from inside the routine, which then ends at its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(bool endOfFrame)
    {
        try
        {
            if (IsRunning && endOfFrame == (wait.Kind == WaitKind.EndOfFrame) && (endOfFrame || IsDue()))
                Resume();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Resume()
    {
        try
        {
            if (steps.MoveNext())
            {
                BeginWait(steps.Current);
                return;
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }

        IsRunning = false;
        if (waiter is { IsRunning: true })
            waiter.Resume();
    }

    void BeginWait(Wait next)
    {
        wait = next;
        waitFrame = clock.Frame;
        dueTime = (next.Kind == WaitKind.RealSeconds ? clock.Real : clock.Now) + next.Duration - Tolerance;
        if (next.Awaited is { IsRunning: true } awaited)
            awaited.waiter ??= this;
    }

    bool IsDue() => clock.Frame > waitFrame && wait.Kind switch
    {
        WaitKind.Seconds => clock.Now >= dueTime,
        WaitKind.RealSeconds => clock.Real >= dueTime,
        WaitKind.Condition => wait.Condition!(),
        WaitKind.Routine => wait.Awaited is not { IsRunning: true },
        _ => true,
    };

    void Fail(Exception exception)
    {
        IsRunning = false;
        App.Report(exception);
    }
}

/// <summary>Resumes routines in the order in which they were started.</summary>
sealed class RoutineScheduler
{
    readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume();
    }

    public void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(endOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
