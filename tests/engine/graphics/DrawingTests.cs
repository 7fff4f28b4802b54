/*
 * Compares drawn pixels and reported damage with values worked out by hand, on a screen of 100 x
 * 100. The damage tests draw once, change something, step the app and then draw only the damaged
 * areas over the old pixels; the result must equal a full drawing on a second bitmap. Nodes and At
 * measure y from the bottom, while damage and bitmaps measure it from the top, hence the 99 - y in
 * places.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests;

/// <summary>What a frame draws: its pixels, over the whole screen or within the areas that changed.</summary>
public sealed class DrawingTests : DrawnScreen
{
    [Fact]
    public void A_change_within_a_node_that_bounds_changes_damages_only_its_rect_and_drawing_that_alone_matches_the_whole()
    {
        var ground = Nodes.Box(null, 0, 0, 100, 100);
        ground.Add(new Image { Texture = Texture.Box(Color.White, Color.Clear, 0, 0), Color = Color.Hex(0x2040A0) });
        var bar = Nodes.Box(ground, 10, 20, 60, 10);
        // Changes inside the bar are reported as the bar's whole rect, however little of the fill
        // has changed.
        bar.BoundsChanges = true;
        var fill = Nodes.Box(bar, 0, 0, 60, 10);
        var shown = new Image { Texture = Red, FillMethod = FillMethod.FromLeft };
        fill.Add(shown);
        Draw();

        shown.FillAmount = 0.5f;
        app.Step();
        // The bar covers y 20 to 30 from the bottom, which is 70 to 80 from the top. Two pixels of
        // margin on each side turn (10, 70, 60, 10) into (8, 68, 64, 14).
        Assert.Equal(SKRectI.Create(8, 68, 64, 14), app.App.Damage);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.ClipRect(app.App.Damage!.Value);
            app.App.Draw(canvas);
        }

        using var whole = new SKBitmap(100, 100);
        app.App.Draw(new SKCanvas(whole));
        Assert.Equal(whole.Pixels, pixels.Pixels);
        // Half of the 60-wide fill ends at x = 40, so 30 is red and 50 shows the ground.
        Assert.Equal([SKColors.Red, new SKColor(0x20, 0x40, 0xA0)], [At(30, 25), At(50, 25)]);

        bar.LocalPosition += new Vector3(1, 0, 0);
        app.Step();
        // The bar bounds what changes inside it, not its own movement, so there is no limited area
        // to report.
        Assert.Null(app.App.Damage);
    }

    /// <summary>Bulbs round a frame: a change at the rim draws four strips, not the box they frame.</summary>
    [Fact]
    public void A_graphic_that_changes_only_at_its_rim_damages_four_strips_which_drawn_alone_match_the_whole()
    {
        // Only the outer 10 pixels take the given colour; the middle is the same green in every
        // texture.
        Texture Framed(SKColor rim) => Texture.Painted(80, 80, (canvas, _) =>
        {
            canvas.DrawColor(rim);
            using var middle = new SKPaint { Color = SKColors.Green };
            canvas.DrawRect(SKRect.Create(10, 10, 60, 60), middle);
        });
        var ground = Nodes.Box(null, 0, 0, 100, 100);
        ground.Add(new Image { Texture = Texture.Box(Color.White, Color.Clear, 0, 0), Color = Color.Hex(0x2040A0) });
        // ChangesAtRim has to match the painted rim. With a smaller value, changed pixels could
        // lie outside the strips and keep their old colour.
        var frame = new Image { Texture = Framed(SKColors.Red), ChangesAtRim = 10 };
        Nodes.Box(ground, 10, 10, 80, 80).Add(frame);
        Draw();

        frame.Texture = Framed(SKColors.Yellow);
        app.Step();
        var strips = app.App.DamagedAreas!;
        Assert.Equal(4, strips.Count);
        // With its margin the frame's box is 84 x 84 = 7056 pixels. The strips together may cover
        // two thirds of that at most, 4704, which rules out redrawing the whole box.
        Assert.InRange(strips.Sum(strip => strip.Width * strip.Height), 1, 84 * 84 * 2 / 3);

        // A foreign pixel is planted in the middle. It survives only if the clipped drawing leaves
        // the middle alone.
        pixels.SetPixel(50, 99 - 50, SKColors.Lime);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.ClipToAreas(strips);
            app.App.Draw(canvas);
        }
        Assert.Equal(SKColors.Lime, At(50, 50));
        Assert.Equal((SKColor)SKColors.Yellow, At(12, 50));
        Assert.Equal((SKColor)SKColors.Yellow, At(50, 87));
        using var whole = new SKBitmap(100, 100);
        using (var canvas = new SKCanvas(whole))
            app.App.Draw(canvas);
        // The planted pixel gets its proper colour back, or the comparison of the whole bitmaps
        // would fail on it.
        pixels.SetPixel(50, 99 - 50, whole.GetPixel(50, 99 - 50));
        Assert.Equal(whole.Pixels, pixels.Pixels);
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
        // Nine bars stand at 5, 40 and 75 both ways, so the first and the last are in opposite
        // corners. The neighbour starts one pixel after the first bar ends at x = 25, and the last
        // extra bar lies beyond the right edge.
        var grid = Enumerable.Range(0, 9).Select(i => Bar(5 + 35 * (i % 3), 5 + 35 * (i / 3), 20)).ToList();
        var neighbour = Bar(26, 5, 10);
        var offScreen = Bar(150, 5, 20);
        Draw();

        using var whole = new SKBitmap(100, 100);
        // Brings both bitmaps up to date: one by drawing only the damaged areas over what it held,
        // the other by drawing everything.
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
        // The upper bar spans 15 to 25 from the top, and a margin of 2 gives (73, 13, 24, 14).
        // Sorting by Top keeps the test from depending on the order in which areas are listed.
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
        // With margins the first bar reaches x = 27 and its neighbour begins at 24, so they
        // overlap and become one area from 3 to 38.
        Assert.Equal([SKRectI.Create(3, 83, 35, 14)], app.App.DamagedAreas!);

        // Past a few, they are the one box around them all.
        foreach (var fill in grid.Append(neighbour))
            fill.FillAmount = 0.75f;
        app.Step();
        // Ten fills have changed at once, and the list holds just the box that Damage gives.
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

        // A quarter turn clockwise from the top uncovers the upper right quadrant alone; the lower
        // right and the upper left stay black.
        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Black], [At(75, 75), At(75, 25), At(25, 75)]);
    }

    [Fact]
    public void Greyscale_and_group_alpha_apply()
    {
        var group = Nodes.Box(null, 0, 0, 100, 100);
        group.Alpha = 0.5f;
        Nodes.Box(group, 0, 0, 10, 10).Add(new Image { Texture = Red, Greyscale = true });

        Draw();

        // Red counts for about 0.3 of the brightness, so 255 becomes about 76, and the group's
        // alpha halves that to 38 over black.
        Assert.InRange(At(5, 5).Red, 37, 40);
        Assert.Equal(At(5, 5).Red, At(5, 5).Blue);
    }

    [Fact]
    public void A_capture_holds_the_nodes_own_area_and_survives_encoding()
    {
        var node = Nodes.Box(null, 80, 70, 40, 20);
        node.Add(new Image { Texture = Red });

        var jpeg = Screen.Read(node.WorldRect).EncodeJpeg(70);

        // The node spans x 80 to 120, but the screen ends at 100, so only 20 of its 40 columns are
        // captured.
        Assert.Equal(new(20, 20), Texture.Decode(jpeg)!.Size);
        // JPEG is lossy, so the red is checked within a range. Data cut off after 40 bytes must
        // decode to null rather than throw.
        Assert.InRange(SKBitmap.Decode(jpeg).GetPixel(10, 10).Red, 245, 255);
        Assert.Null(Texture.Decode(jpeg[..40]));
    }

    [Theory]
    [InlineData(1f, 1f, 1, false)]   // an opaque ground over the whole screen: clearing first would be wasted
    [InlineData(0.5f, 1f, 2, false)] // see-through: the clear shows beneath
    [InlineData(1f, 0.8f, 2, false)] // opaque, but over part of the screen
    [InlineData(1f, 1f, 1, true)]    // after a picture that draws nothing, the ground is still the first to draw
    [InlineData(1f, 0.8f, 2, true)]
    public void The_screen_is_cleared_first_unless_an_opaque_picture_covers_it(float alpha, float share, int draws, bool emptyFirst)
    {
        if (emptyFirst)
            Nodes.Box(null, 0, 0, 100, 100).Add(new Image());
        // A share of 0.8 leaves the right fifth of the screen bare, which makes the clear
        // necessary.
        var ground = Nodes.Box(null, 0, 0, 100 * share, 100);
        ground.Add(new Image { Texture = Texture.Stretchable((canvas, _) => canvas.DrawColor(SKColors.Olive)), Color = Color.White.WithAlpha(alpha) });
        Draw();

        // Each draw over a pixel raises its count by one.
        using var counts = new SKBitmap(100, 100);
        using (var canvas = new SKCanvas(counts))
        using (var counting = new SKOverdrawCanvas(canvas))
            app.App.Draw(counting);
        // SKOverdrawCanvas keeps its count in the alpha channel. The point at x = 10 lies under
        // the ground at either share, so it counts the ground once and the clear, if there was
        // one, once more.
        Assert.Equal(draws, counts.GetPixel(10, 50).Alpha);
    }
}
