/*
 * Tests the runner that keeps coroutines under unique keys. Register starts a routine that adds
 * its key to a shared list once per frame and that registers itself again when rebooted. The list
 * therefore shows which routines ran, how often and in what order.
 */
namespace Corvane.Client.Tests;

public sealed class RoutineRunnerTests : IDisposable
{
    readonly ApiTestApp app = new();
    readonly List<string> steps = [];

    static RoutineRunner Runner => RoutineRunner.Instance;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With 0 frames the routine ends before its first wait, so its key must come free even then.
    /// </summary>
    [Theory, InlineData(0), InlineData(2)]
    public void A_routine_that_ends_frees_its_key(int frames)
    {
        Register("a", frames);
        app.Settle();

        Assert.Equal(frames, steps.Count);
        Assert.Empty(Runner.activeRoutines);
        Assert.DoesNotContain("does not contain", app.LogText);
    }

    [Fact]
    public void A_key_in_use_starts_nothing_and_stopping_it_stops_the_task()
    {
        Register("a");
        Register("a");
        Runner.StopAndUnregisterRoutine("a");
        Runner.StopAndUnregisterRoutine("a");
        app.Settle();

        // The single entry comes from the first step, which runs during registration, before any
        // frame. The second registration adds none, and neither do the frames after the stop.
        Assert.Equal(["a"], steps);
        Assert.Contains("already contains a coroutine running for the key name: a", app.LogText);
        Assert.Contains("does not contain a coroutine for the key name: a", app.LogText);
    }

    [Fact]
    public void Reactivation_reboots_from_the_last_registered_to_the_first()
    {
        Register("a");
        Register("b");
        Runner.StopAndUnregisterRoutine("a");
        Register("c");
        steps.Clear();
        Runner.Node.SetActive(false);
        Runner.Node.SetActive(true);

        // Routine a was stopped and is not rebooted; b and c restart in reverse order of
        // registration.
        Assert.Equal(["c", "b"], steps);
        app.Step();
        // Sorted, since the order within a frame is not tested. Two entries each mean that the old
        // routines no longer run beside the new ones.
        Assert.Equal(["b", "b", "c", "c"], steps.Order());
    }

    [Fact]
    public void A_second_runner_removes_itself()
    {
        var first = Runner;
        var node = new Node("second");
        var second = node.Add<RoutineRunner>();
        Scenes.Add(node);
        app.Step();

        Assert.Same(first, Runner);
        Assert.True(second.IsDestroyed);
    }

    void Register(string key, int frames = int.MaxValue) =>
        Runner.RegisterRoutine(key, new() { routine = Count(key, frames), OnReboot = () => Register(key, frames) });

    IEnumerator<Wait> Count(string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            steps.Add(name);
            yield return Wait.NextFrame;
        }
    }
}
