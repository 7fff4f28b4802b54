using Corvane.Client.Arcade;
using Corvane.Client.Theme;
using Corvane.Engine;
using SkiaSharp;

namespace Corvane.Desktop.Tests;

public sealed class FrameLoopTests
{
    const double Refresh = 1 / 60.0, Seconds = 6;

    /// <summary>
    /// A frame that only the game's own timer asked for keeps no full pace: the cabinet's bulbs step at their own rate,
    /// each drawn when it is due, and the loop rests in between. What moves keeps the display's pace, and so does the
    /// moment after input.
    /// </summary>
    [Theory]
    [InlineData("bulbs chasing")]
    [InlineData("a spinner")]
    [InlineData("a pointer that moved")]
    public void The_loop_keeps_the_displays_pace_only_while_something_moves(string scene)
    {
        var pace = new FramePace();
        using var player = HeadlessPlayer.OnStage(() => scene switch
        {
            "bulbs chasing" => ChasingCabinet(),
            "a spinner" => Indicators.Spinner(),
            _ => new Node("Still").Size(300, 400),
        });
        player.Wait(1);
        if (scene == "a pointer that moved")
            pace.Heard(TimeSpan.Zero);

        var (steps, drawn) = RunLoop(player, pace);

        int atFullPace = (int)(Seconds / Refresh);
        switch (scene)
        {
            case "bulbs chasing":
                // A step of the bulbs every 0.12 s, each drawn when due, with a frame after it that finds nothing more.
                Assert.InRange(drawn, (int)(Seconds / 0.12) - 2, (int)(Seconds / 0.12) + 2);
                Assert.InRange(steps, drawn, 2 * drawn + 2);
                break;
            case "a spinner":
                Assert.InRange(drawn, atFullPace * 95 / 100, atFullPace + 1);
                break;
            default:
                // The afterglow of the input, then a waking every longest rest.
                Assert.Equal(0, drawn);
                Assert.InRange(steps, 1, (int)(FramePace.Afterglow.TotalSeconds / Refresh + Seconds / FramePace.LongestRest.TotalSeconds) + 2);
                break;
        }
    }

    static Node ChasingCabinet()
    {
        var cabinet = new Cabinet(Palette.Gold, Palette.Gold, Palette.Ground) { IsChasing = true };
        return cabinet.Around(new Node("Cabinet").Size(300, 400));
    }

    /// <summary>Steps the app as the frame loop does, on a clock of its own, and counts its steps and the frames it drew.</summary>
    static (int Steps, int Drawn) RunLoop(HeadlessPlayer player, FramePace pace)
    {
        using var surface = SKSurface.Create(new SKImageInfo(16, 16));
        player.App.Draw(surface.Canvas);
        var (now, previous, steps, drawn) = (TimeSpan.Zero, TimeSpan.Zero, 0, 0);
        while (now.TotalSeconds < Seconds)
        {
            player.Step((float)(now - previous).TotalSeconds);
            (previous, steps) = (now, steps + 1);
            bool drew = player.App.NeedsRedraw;
            if (drew)
            {
                player.App.Draw(surface.Canvas);
                drawn++;
            }

            now += pace.RestAfter(now, drew, busy: false, player.App.NextChangeIn) ?? TimeSpan.FromSeconds(Refresh);
        }

        return (steps, drawn);
    }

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
