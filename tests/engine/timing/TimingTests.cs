/*
 * Steps an app by hand and checks in which order and frame routines, delayed calls and tweens act.
 * xUnit makes a new instance for each test, so the app, the host and the list of calls start
 * fresh. Callbacks and routines write to that list, often with the frame number, and the test
 * compares it whole after running the app, so a call too many fails as surely as a missing one.
 */
namespace Corvane.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    readonly TestApp app = new();
    readonly List<string> calls = [];
    /// <summary>
    /// Initializers run from top to bottom, so the app exists before the host is put in its scene.
    /// </summary>
    readonly Component host = Scenes.Add(new Node()).Add<HitArea>();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Notes each wait only once it is over, so an entry gives the frame in which the routine
    /// resumed.
    /// </summary>
    IEnumerator<Wait> Noting(string name, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            calls.Add($"{name}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Routines_resume_in_start_order_after_their_waits()
    {
        host.StartRoutine(Noting("end", Wait.EndOfFrame));
        var timed = host.StartRoutine(Noting("timed", Wait.Seconds(0.001f), Wait.Seconds(0.05f)));
        host.StartRoutine(Noting("until", Wait.Until(() => true), Wait.NextFrame));
        host.StartRoutine(Noting("after", timed));

        app.Run(0.2f);

        // At 60 frames a second 0.05 s is 3 frames, so "timed" goes from frame 1 to 4, and "after"
        // follows in that same frame. "end" started first but resumes last in frame 1.
        Assert.Equal(["timed@1", "until@1", "end@1", "until@2", "timed@4", "after@4"], calls);
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_and_an_inactive_host_starts_none()
    {
        host.StartRoutine(Noting("before", Wait.NextFrame));
        host.Node.SetActive(false);
        host.StartRoutine(Noting("while", Wait.NextFrame));
        host.Node.SetActive(true);

        app.Run(0.1f);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_stall_is_one_short_frame_of_game_time_but_counts_in_real_time()
    {
        host.StartRoutine(Noting("game", Wait.Seconds(1)));
        host.StartRoutine(Noting("real", Wait.RealSeconds(1)));

        app.Step(5);

        Assert.Equal(App.MaxFrameSeconds, Time.Delta);
        // The 5 s step counts in full for the real wait, while the game wait has had only
        // MaxFrameSeconds of its second.
        Assert.Equal(["real@1"], calls);
    }

    [Fact]
    public void A_routine_may_stop_itself_and_start_its_successor()
    {
        IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            // Stopping cannot break into a running iterator: it goes on to its next yield and is
            // not resumed from there. The successor has to start after this call, or it would be
            // stopped too.
            host.StopAllRoutines();
            host.StartRoutine(Noting("successor", Wait.NextFrame));
            yield return Wait.NextFrame;
            calls.Add("went on");
        }

        host.StartRoutine(Steps());
        app.Run(0.1f);

        Assert.Equal(["successor@2"], calls);
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        host.StartRoutine(Noting("bad", Wait.Until(() => throw new InvalidOperationException())));
        host.StartRoutine(Noting("good", Wait.NextFrame));

        // Outside CollectExceptions the next step would throw the exception again. A single one in
        // six frames shows that the failed condition is not asked again.
        Assert.Single(app.CollectExceptions(() => app.Run(0.1f)));
        Assert.Equal(["good@1"], calls);
    }

    [Fact]
    public void A_delayed_call_restarts_when_asked_for_again()
    {
        void Call() => calls.Add($"call@{Time.FrameCount}");
        host.CallLater(Call, 0.1f);
        app.Run(0.05f);
        host.CallLater(Call, 0.1f);

        app.Run(1);

        // The first 3 frames pass without a call, then the new delay takes 6 more. Had the first
        // request stood, there would be a call in frame 6.
        Assert.Equal(["call@9"], calls);
    }

    [Fact]
    public void Tweens_outlast_deactivation_end_exactly_and_complete_only_when_asked_to()
    {
        var (dropped, hurried, destroyed) = (new Node(), new Node(), new Node());
        Tween.MoveLocal(host.Node, new(0.3f, 7, 0), 0.25f).Eased(Ease.InOutSine).OnComplete(() => calls.Add("moved"));
        Tween.DelayedCall(dropped, 0.1f, () => calls.Add("dropped"));
        Tween.DelayedCall(hurried, 0.1f, () => calls.Add("hurried"));
        Tween.DelayedCall(destroyed, 0.1f, () => calls.Add("destroyed"));

        host.Node.SetActive(false);
        Tween.CancelAll(dropped);
        // Only a cancellation with complete set runs the callback; plain cancelling and destroying
        // the node both drop it.
        Tween.CancelAll(hurried, complete: true);
        destroyed.Destroy();
        app.Run(1);

        Assert.Equal(["hurried", "moved"], calls);
        Assert.Equal(new(0.3f, 7, 0), host.Node.LocalPosition);
    }
}
