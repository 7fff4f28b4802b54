using SkiaSharp;

namespace Corvane.Engine.Tests;

/// <summary>Pictures painted into rasters at the size they are drawn at: once, on other threads ahead of the frame, and let go.</summary>
public sealed class RasterTests : DrawnScreen
{
    [Fact]
    public void A_picture_is_painted_once_for_each_size_at_which_it_rests()
    {
        int painted = 0;
        var texture = Texture.Painted(1, 1, (_, _) => painted++);
        var node = Nodes.Box(null, 0, 0, 50, 50);
        node.Add(new Image { Texture = texture });
        Nodes.Box(null, 50, 0, 50, 50).Add(new Image { Texture = texture });
        Tween.Scale(node, new(1.4f), 0.1f);
        app.App.Draw(new SKCanvas(pixels));

        while (app.App.NeedsRedraw || node.LocalScale.X < 1.4f)
            Draw();

        Assert.Equal(2, painted);
    }

    [Fact]
    public void A_picture_painted_ahead_shows_in_a_later_frame_and_only_its_own_last_raster_stands_in_until_then()
    {
        var node = Nodes.Box(null, 0, 0, 100, 100);
        var image = node.Add(new Image { Texture = Red });
        var blue = Texture.Painted(1, 1, (canvas, _) => canvas.DrawColor(SKColors.Blue));

        Assert.Equal((false, SKColors.Black), DrawAhead());
        Assert.Equal((true, SKColors.Red), DrawAheadOnceArrived());

        node.Width = 90;
        Assert.Equal((true, SKColors.Red), DrawAhead());
        Assert.Equal((true, SKColors.Red), DrawAheadOnceArrived());

        image.Texture = blue;
        Assert.False(DrawAhead().Whole);
        Assert.Equal((true, SKColors.Blue), DrawAheadOnceArrived());
    }

    [Fact]
    public void A_picture_that_arrives_before_the_rest_is_kept_until_the_frame_that_shows_them_all()
    {
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var cancellation = TestContext.Current.CancellationToken;
        int paints = 0;
        var late = Texture.Painted(1, 1, (canvas, _) =>
        {
            if (Interlocked.Increment(ref paints) > 1)
            {
                started.Set();
                gate.Wait(cancellation);
            }
            canvas.DrawColor(SKColors.Blue);
        });

        // Larger than the whole cache and mostly off screen, so that frames drawing only the bar leave it out.
        var large = Nodes.Box(null, -3640, -3640, 3705, 3705);
        large.Add(new Image { Texture = Red });
        var small = Nodes.Box(null, 0, 70, 30, 30);
        small.Add(new Image { Texture = late });
        var bar = Nodes.Box(null, 70, 10, 25, 10);
        bar.BoundsChanges = true;
        var fill = new Image { Texture = Red, FillMethod = FillMethod.FromLeft };
        Nodes.Box(bar, 0, 0, 25, 10).Add(fill);
        Assert.False(DrawAhead().Whole);
        Assert.Equal((true, SKColors.Red), DrawAheadOnceArrived());

        // At their new sizes the last rasters stand in while the exact ones are painted, so the frames meanwhile are
        // whole and may be partial.
        (large.SizeDelta, small.SizeDelta) = (new(3700, 3700), new(28, 28));
        try
        {
            Assert.Equal((true, SKColors.Red), DrawAhead());
            Assert.Equal((true, SKColors.Red), DrawAhead());
            Assert.True(started.Wait(TimeSpan.FromSeconds(30), cancellation));
            for (int frame = 1; frame <= 3; frame++)
            {
                fill.FillAmount = 1 - frame / 4f;
                app.Step();
                Assert.NotNull(app.App.Damage);
                using var canvas = new SKCanvas(pixels);
                canvas.ClipRect(app.App.Damage!.Value);
                Assert.True(app.App.DrawAhead(canvas));
            }
        }
        finally
        {
            gate.Set();
        }

        Assert.Equal((true, SKColors.Red), DrawAheadOnceArrived());
        Assert.Equal(SKColors.Blue, At(15, 85));
    }

    [Fact]
    public void A_picture_that_arrives_after_its_screen_has_gone_is_not_kept_over_the_budget()
    {
        using var gate = new ManualResetEventSlim();
        var cancellation = TestContext.Current.CancellationToken;
        int paints = 0;
        var gone = Texture.Painted(1, 1, (canvas, _) =>
        {
            Interlocked.Increment(ref paints);
            gate.Wait(cancellation);
            canvas.DrawColor(SKColors.Blue);
        });

        // Larger than the whole cache and mostly off screen.
        var large = Nodes.Box(null, -3640, -3640, 3705, 3705);
        large.Add(new Image { Texture = gone });
        Nodes.Box(null, 80, 80, 20, 20).Add(new Image { Texture = Red });
        Assert.False(DrawAhead().Whole);

        large.SetActive(false);
        gate.Set();
        Assert.Equal((true, SKColors.Black), DrawAheadOnceArrived());
        Assert.Equal(1, paints);

        // The screen comes back, and its picture is painted again.
        large.SetActive(true);
        Assert.False(DrawAhead().Whole);
        Assert.Equal((true, SKColors.Blue), DrawAheadOnceArrived());
        Assert.Equal(2, paints);
    }

    [Fact]
    public void A_frame_that_draws_part_of_the_screen_keeps_what_it_leaves_as_it_was_and_lets_go_of_what_it_replaced()
    {
        var paints = new Dictionary<string, int>();
        Texture Counted(string name) => Texture.Painted(1, 1, (canvas, _) =>
        {
            paints[name] = paints.GetValueOrDefault(name) + 1;
            canvas.DrawColor(SKColors.Red);
        });

        // Larger than the whole cache, and away from the bar, whose picture changes frame after frame.
        var large = Nodes.Box(null, -2040, -2040, 2100, 2100);
        large.Add(new Image { Texture = Counted("large") });
        var bar = Nodes.Box(null, 70, 70, 30, 30);
        bar.BoundsChanges = true;
        var bar0 = Counted("bar 0");
        var shown = new Image { Texture = bar0 };
        Nodes.Box(bar, 0, 0, 30, 30).Add(shown);
        var bars = Enumerable.Range(1, 5).Select(i => Counted($"bar {i}")).ToList();
        Draw();

        void DrawBar(Texture texture)
        {
            shown.Texture = texture;
            app.Step();
            using var canvas = new SKCanvas(pixels);
            canvas.ClipToAreas(app.App.DamagedAreas ?? throw new InvalidOperationException("The whole screen changed."));
            app.App.Draw(canvas);
        }

        // The pictures that the bar showed before are let go as soon as the frames that replace them are drawn, so the
        // first comes back painted again; the large one is still there for the next whole frame.
        foreach (var texture in bars.Append(bar0))
            DrawBar(texture);
        Draw();
        Assert.Equal(["bar 0: 2", "bar 1: 1", "bar 2: 1", "bar 3: 1", "bar 4: 1", "bar 5: 1", "large: 1"],
            paints.Select(paint => $"{paint.Key}: {paint.Value}").Order());
    }

    [Fact]
    public void A_frame_held_back_on_a_still_screen_is_drawn_with_what_has_arrived_once_the_hold_is_over()
    {
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var cancellation = TestContext.Current.CancellationToken;
        var slow = Texture.Painted(1, 1, (canvas, _) =>
        {
            started.Set();
            gate.Wait(cancellation);
            canvas.DrawColor(SKColors.Blue);
        });
        Nodes.Box(null, 0, 0, 50, 100).Add(new Image { Texture = Red });
        Nodes.Box(null, 50, 0, 50, 100).Add(new Image { Texture = slow });

        try
        {
            Assert.False(DrawAhead().Whole);

            // The painter takes its work in turn, so the red picture has arrived by then. Nothing else asks for a frame
            // until the hold is over on the wall clock, which the test app moves with its steps.
            Assert.True(started.Wait(TimeSpan.FromSeconds(30), cancellation));
            app.Run(App.MaxHeldSeconds - 0.1f);
            Assert.False(app.App.NeedsRedraw);
            app.Run(0.2f);
            Assert.True(app.App.NeedsRedraw);
            Assert.True(DrawAhead().Whole);
            Assert.Equal([SKColors.Red, SKColors.Black], [At(25, 50), At(75, 50)]);
            Assert.False(app.App.NeedsRedraw);
        }
        finally
        {
            gate.Set();
        }

        Assert.Equal((true, SKColors.Blue), DrawAheadOnceArrived());
        Assert.Equal(SKColors.Red, At(25, 50));
    }

    [Fact]
    public void A_painter_that_fails_on_another_thread_is_run_on_the_main_one()
    {
        var green = Texture.Painted(1, 1, (canvas, _) => canvas.DrawColor(App.Current.Platform.Seed == 1 ? SKColors.Green : SKColors.Red));
        Nodes.Box(null, 0, 0, 100, 100).Add(new Image { Texture = green });

        Assert.False(DrawAhead().Whole);
        Assert.Equal((true, SKColors.Green), DrawAheadOnceArrived());
    }
}
