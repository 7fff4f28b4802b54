using SkiaSharp;

namespace Corvane.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    static readonly Texture Red = Texture.Painted(1, 1, (canvas, _) => canvas.DrawColor(SKColors.Red));

    readonly TestApp app = new(platform => platform with { ScreenWidth = 100, ScreenHeight = 100 });
    readonly SKBitmap pixels = new(100, 100);

    public void Dispose()
    {
        app.Dispose();
        pixels.Dispose();
    }

    void Draw()
    {
        app.Step();
        using var canvas = new SKCanvas(pixels);
        app.App.Draw(canvas);
    }

    SKColor At(int x, int y) => pixels.GetPixel(x, 99 - y);

    [Fact]
    public void A_change_within_a_node_that_bounds_changes_damages_only_its_rect_and_drawing_that_alone_matches_the_whole()
    {
        var ground = Nodes.Box(null, 0, 0, 100, 100);
        ground.Add(new Image { Texture = Texture.Box(Color.White, Color.Clear, 0, 0), Color = Color.Hex(0x2040A0) });
        var bar = Nodes.Box(ground, 10, 20, 60, 10);
        bar.BoundsChanges = true;
        var fill = Nodes.Box(bar, 0, 0, 60, 10);
        var shown = new Image { Texture = Red, FillMethod = FillMethod.FromLeft };
        fill.Add(shown);
        Draw();

        shown.FillAmount = 0.5f;
        app.Step();
        Assert.Equal(SKRectI.Create(8, 68, 64, 14), app.App.Damage);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.ClipRect(app.App.Damage!.Value);
            app.App.Draw(canvas);
        }

        using var whole = new SKBitmap(100, 100);
        app.App.Draw(new SKCanvas(whole));
        Assert.Equal(whole.Pixels, pixels.Pixels);
        Assert.Equal([SKColors.Red, new SKColor(0x20, 0x40, 0xA0)], [At(30, 25), At(50, 25)]);

        bar.LocalPosition += new Vector3(1, 0, 0);
        app.Step();
        Assert.Null(app.App.Damage);
    }

    [Fact]
    public void Changes_far_apart_damage_separate_areas_which_drawn_alone_match_the_whole_and_many_become_one()
    {
        var ground = Nodes.Box(null, 0, 0, 100, 100);
        ground.Add(new Image { Texture = Texture.Box(Color.White, Color.Clear, 0, 0), Color = Color.Hex(0x2040A0) });
        Image Bar(float x, float y, float width)
        {
            var bar = Nodes.Box(ground, x, y, width, 10);
            bar.BoundsChanges = true;
            var fill = new Image { Texture = Red, FillMethod = FillMethod.FromLeft };
            Nodes.Box(bar, 0, 0, width, 10).Add(fill);
            return fill;
        }
        var grid = Enumerable.Range(0, 9).Select(i => Bar(5 + 35 * (i % 3), 5 + 35 * (i / 3), 20)).ToList();
        var neighbour = Bar(26, 5, 10);
        var offScreen = Bar(150, 5, 20);
        Draw();

        using var whole = new SKBitmap(100, 100);
        void DrawClipped()
        {
            using (var canvas = new SKCanvas(pixels))
            {
                canvas.ClipToAreas(app.App.DamagedAreas!);
                app.App.Draw(canvas);
            }
            using var wholeCanvas = new SKCanvas(whole);
            app.App.Draw(wholeCanvas);
        }

        // Opposite corners: two areas, and a pixel between them, within the box around both, is left as it was.
        grid[0].FillAmount = grid[8].FillAmount = 0.5f;
        app.Step();
        Assert.Equal([SKRectI.Create(73, 13, 24, 14), SKRectI.Create(3, 83, 24, 14)], app.App.DamagedAreas!.OrderBy(area => area.Top));
        Assert.Equal(SKRectI.Create(3, 13, 94, 84), app.App.Damage);
        pixels.SetPixel(30, 99 - 30, SKColors.Lime);
        DrawClipped();
        Assert.Equal(SKColors.Lime, At(30, 30));
        pixels.SetPixel(30, 99 - 30, whole.GetPixel(30, 99 - 30));
        Assert.Equal(whole.Pixels, pixels.Pixels);

        // Near ones are joined, and what changed off the screen is left out.
        grid[0].FillAmount = neighbour.FillAmount = offScreen.FillAmount = 0.25f;
        app.Step();
        Assert.Equal([SKRectI.Create(3, 83, 35, 14)], app.App.DamagedAreas!);

        // Past a few, they are the one box around them all.
        foreach (var fill in grid.Append(neighbour))
            fill.FillAmount = 0.75f;
        app.Step();
        Assert.Equal([app.App.Damage!.Value], app.App.DamagedAreas!);
        DrawClipped();
        Assert.Equal(whole.Pixels, pixels.Pixels);
    }

    [Fact]
    public void A_filled_mask_shows_its_children_clockwise_from_the_top()
    {
        var mask = Nodes.Box(null, 0, 0, 100, 100);
        mask.Add(new Image { MasksChildren = true, FillMethod = FillMethod.Radial, FillAmount = 0.25f });
        Nodes.Box(mask, 0, 0, 100, 100).Add(new Image { Texture = Red });

        Draw();

        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Black], [At(75, 75), At(75, 25), At(25, 75)]);
    }

    [Fact]
    public void Greyscale_and_group_alpha_apply()
    {
        var group = Nodes.Box(null, 0, 0, 100, 100);
        group.Alpha = 0.5f;
        Nodes.Box(group, 0, 0, 10, 10).Add(new Image { Texture = Red, Greyscale = true });

        Draw();

        Assert.InRange(At(5, 5).Red, 37, 40);
        Assert.Equal(At(5, 5).Red, At(5, 5).Blue);
    }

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
    public void A_still_scene_draws_and_allocates_nothing_and_a_minimised_one_never_draws()
    {
        var screen = Scenes.Add(new Node());
        screen.Add<Canvas>();
        screen.Add<StackLayout>();
        var image = Nodes.Box(screen, 0, 0, 50, 50).Add(new Image { Texture = Red, AcceptsHits = true });
        app.App.Input.PointerMove(new(10, 90));
        Draw();
        app.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            app.App.Step(TestApp.FrameSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(app.App.NeedsRedraw);

        image.Color = Color.Black;
        Assert.True(app.App.NeedsRedraw);
        app.App.Minimised = true;
        Assert.False(app.App.NeedsRedraw);
    }

    [Fact]
    public void A_capture_holds_the_nodes_own_area_and_survives_encoding()
    {
        var node = Nodes.Box(null, 80, 70, 40, 20);
        node.Add(new Image { Texture = Red });

        var jpeg = Screen.Read(node.WorldRect).EncodeJpeg(70);

        Assert.Equal(new(20, 20), Texture.Decode(jpeg)!.Size);
        Assert.InRange(SKBitmap.Decode(jpeg).GetPixel(10, 10).Red, 245, 255);
        Assert.Null(Texture.Decode(jpeg[..40]));
    }

    [Fact]
    public void Drawing_and_hits_pass_over_cells_whose_reach_lies_out_of_sight()
    {
        var visits = new List<Node>();
        var view = Nodes.Box(null, 0, 0, 100, 100);
        view.ClipsChildren = true;
        var cells = Enumerable.Range(0, 200).Select(row =>
        {
            var cell = Nodes.Box(view, 0, row * 10, 100, 10);
            cell.SubtreeReach = 5;
            Nodes.Box(cell, 0, 0, 100, 10).Add(new CountedGraphic(visits) { AcceptsHits = true });
            return cell;
        }).ToList();

        Draw();

        Assert.Equal(cells[..11], visits.Select(node => node.Parent!).Distinct());
        Assert.Same(cells[3], Input.HitTest(new(50, 35))?.Parent);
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

    (bool Whole, SKColor Pixel) DrawAhead()
    {
        app.Step();
        using var canvas = new SKCanvas(pixels);
        return (app.App.DrawAhead(canvas), At(50, 50));
    }

    /// <summary>Steps, as a window would, until the painting on other threads is over, then draws.</summary>
    (bool Whole, SKColor Pixel) DrawAheadOnceArrived()
    {
        Assert.True(SpinWait.SpinUntil(() =>
        {
            app.Step();
            return !app.App.IsPaintingAhead;
        }, TimeSpan.FromSeconds(30)));
        return DrawAhead();
    }

    [Theory]
    [InlineData(1f, 1f, 1)]   // an opaque ground over the whole screen: clearing first would be wasted
    [InlineData(0.5f, 1f, 2)] // see-through: the clear shows beneath
    [InlineData(1f, 0.8f, 2)] // opaque, but over part of the screen
    public void The_screen_is_cleared_first_unless_an_opaque_picture_covers_it(float alpha, float share, int draws)
    {
        var ground = Nodes.Box(null, 0, 0, 100 * share, 100);
        ground.Add(new Image { Texture = Texture.Stretchable((canvas, _) => canvas.DrawColor(SKColors.Olive)), Color = Color.White.WithAlpha(alpha) });
        Draw();

        // Each draw over a pixel raises its count by one.
        using var counts = new SKBitmap(100, 100);
        using (var canvas = new SKCanvas(counts))
        using (var counting = new SKOverdrawCanvas(canvas))
            app.App.Draw(counting);
        Assert.Equal(draws, counts.GetPixel(10, 50).Alpha);
    }

    /// <summary>Notes each node whose graphic the renderer looked at.</summary>
    sealed class CountedGraphic(List<Node> visits) : Graphic
    {
        protected internal override float Overhang
        {
            get
            {
                visits.Add(Node);
                return 0;
            }
        }

        protected internal override void Draw(in DrawContext context) { }
    }
}
