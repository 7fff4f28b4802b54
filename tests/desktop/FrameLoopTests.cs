using Corvane.Engine;

namespace Corvane.Desktop.Tests;

public sealed class FrameLoopTests
{
    [Fact]
    public void A_quit_steps_the_app_until_what_holds_it_is_settled()
    {
        using var app = new TestApp(platform => platform with { InlineWork = false });
        var reply = new TaskCompletionSource<int>();
        var job = Background.Run(() => reply.Task);
        QuitHolds.Add(() => !job.IsDone);
        var frames = 0;

        FrameLoop.WindDown(() => TimeSpan.Zero, () =>
        {
            if (++frames == 3)
                reply.SetResult(7);
            app.Step();
        });

        Assert.Equal(7, job.Result);
        Assert.False(QuitHolds.Any);
    }

    [Fact]
    public void A_quit_leaves_behind_the_work_that_does_not_hold_it()
    {
        using var app = new TestApp(platform => platform with { InlineWork = false });
        Background.Run(() => new TaskCompletionSource<int>().Task);
        var frames = 0;

        FrameLoop.WindDown(() => TimeSpan.FromSeconds(frames), () =>
        {
            frames++;
            app.Step();
        });

        Assert.Equal(0, frames);
        Assert.True(Background.IsBusy);
    }

    [Fact]
    public void A_quit_waits_no_longer_than_its_grace_for_a_hold_that_never_ends()
    {
        using var app = new TestApp(platform => platform with { InlineWork = false });
        QuitHolds.Add(() => true);
        var seconds = 0;

        FrameLoop.WindDown(() => TimeSpan.FromSeconds(seconds), () =>
        {
            seconds++;
            app.Step();
        });

        Assert.Equal(3, seconds);
    }
}
