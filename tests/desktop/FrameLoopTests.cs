using Corvane.Engine;

namespace Corvane.Desktop.Tests;

public sealed class FrameLoopTests
{
    [Fact]
    public void A_quit_steps_the_app_until_the_work_that_is_out_is_delivered()
    {
        using var app = new TestApp(platform => platform with { InlineWork = false });
        var reply = new TaskCompletionSource<int>();
        var job = Background.Run(() => reply.Task);
        var frames = 0;

        FrameLoop.WindDown(() => TimeSpan.Zero, () =>
        {
            if (++frames == 3)
                reply.SetResult(7);
            app.Step();
        });

        Assert.Equal(7, job.Result);
        Assert.False(Background.IsBusy);
    }

    [Fact]
    public void A_quit_waits_no_longer_than_its_grace_for_work_that_never_ends()
    {
        using var app = new TestApp(platform => platform with { InlineWork = false });
        var job = Background.Run(() => new TaskCompletionSource<int>().Task);
        var seconds = 0;

        FrameLoop.WindDown(() => TimeSpan.FromSeconds(seconds), () =>
        {
            seconds++;
            app.Step();
        });

        Assert.Equal(3, seconds);
        Assert.False(job.IsDone);
    }
}
