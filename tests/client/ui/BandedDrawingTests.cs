/*
 * Compares frames drawn by BandedDrawing, which splits a large image into horizontal bands for
 * several threads, with the same frames drawn on one canvas. The static Draw makes the straight
 * picture, Differences lists the pixels that are not equal, and AssertAlike sets how many may
 * differ and by how much. Further tests fix the arithmetic behind it: how many bands a window
 * gets, where their borders lie and how many helper threads are started. Pictured supplies a
 * signed-in player whose screens have real pictures to draw.
 */
using SkiaSharp;
using CardLock = Corvane.Server.CardLock;
using CardSpec = Corvane.Server.CardSpec;

namespace Corvane.Client.Tests;

/// <summary>A large window draws its frames in bands on several threads; they must come out as drawing straight does.</summary>
public class BandedDrawingTests
{
    /// <summary>
    /// Pixel for pixel the same, but for the antialiased edge of a curved shape that a band's border cuts: the rasteriser
    /// then follows the curve in pieces, and some of its edge pixels come out a shade apart, as they would at the border
    /// of any clip. A band left out, drawn out of place or over another's would differ by whole rows.
    /// </summary>
    [Fact]
    public void Every_kind_of_screen_drawn_in_bands_matches_drawing_it_straight_but_for_curved_edges_across_a_border()
    {
        using var player = Pictured();
        player.Resize(2560, 1440).Wait(1);
        using var bands = new BandedDrawing(BandedDrawing.MostBands);
        Dictionary<string, List<(int X, int Y, int By)>> differing = [];
        // Draws the current screen twice with no step in between, so that both pictures show the
        // same moment. The differences are kept by screen name and judged together at the end.
        void Compare(string screen)
        {
            player.App.MakeCurrent();
            using var straight = Draw(player, canvas => player.App.Draw(canvas));
            using var banded = new SKBitmap(straight.Info);
            Assert.True(bands.Draw(banded.Info, banded.GetPixels(), banded.RowBytes, null, canvas =>
            {
                player.App.Draw(canvas);
                return true;
            }));
            differing[screen] = Differences(straight, banded);
        }

        Compare("pack");
        player.ClickPackCards("Dolphin").WaitForDialog<CardDetailDialogView>();
        Compare("card detail");
        player.CloseDialog();
        player.OpenMarkets().Settled();
        Compare("markets");
        player.ClickNamed("nav-explorer").Wait(1);
        Compare("explorer");
        player.OpenVault();
        Compare("vault");
        player.OpenArcade(GameConstants.ArcadeGameType.VexlingTix).Click("Accept").Wait(1);
        Compare("card flip");

        Assert.All(differing, screen => AssertAlike(screen.Key, screen.Value));
        // The pack is held to a stricter rule than the other screens: not one pixel may differ.
        Assert.Empty(differing["pack"]);
    }

    [Fact]
    public void A_frame_within_separate_areas_changes_nothing_outside_them_and_matches_drawing_them_straight()
    {
        using var player = Pictured();
        player.Resize(1920, 1080).Wait(1);
        using var bands = new BandedDrawing(3);
        // The areas leave the rows from 640 to 699 free, and below them the columns left of 300
        // and from 1500 on.
        SKRectI[] areas = [SKRectI.Create(0, 0, 1920, 640), SKRectI.Create(300, 700, 1200, 380)];
        using var straight = Draw(player, canvas =>
        {
            // Magenta fills the picture before the clip is set, so whatever lies outside the areas
            // keeps it, just as in the banded bitmap.
            canvas.Clear(SKColors.Magenta);
            canvas.ClipToAreas(areas);
            player.App.Draw(canvas);
        });
        using var banded = new SKBitmap(straight.Info);
        banded.Erase(SKColors.Magenta);
        bool shown = bands.Draw(banded.Info, banded.GetPixels(), banded.RowBytes, areas, canvas =>
        {
            player.App.Draw(canvas);
            return true;
        });

        Assert.True(shown);
        // The first point lies in the gap between the areas and the second to the left of the
        // lower one. The point checked next lies inside the upper area and must have been painted
        // over.
        Assert.Equal([SKColors.Magenta, SKColors.Magenta], [banded.GetPixel(100, 670), banded.GetPixel(100, 900)]);
        Assert.NotEqual(SKColors.Magenta, banded.GetPixel(100, 300));
        AssertAlike("the areas", Differences(straight, banded));
    }

    [Fact]
    public void A_frame_that_is_not_to_be_shown_is_not_played_into_the_pixels_and_one_that_is_fills_every_band()
    {
        using var bands = new BandedDrawing(4);
        using var pixels = new SKBitmap(2000, 1000);
        pixels.Erase(SKColors.Magenta);
        // The callback has cleared its canvas to black before it returns false, yet the pixels
        // stay magenta. Its drawing must therefore not reach them until it has answered.
        Assert.False(bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, null, canvas =>
        {
            canvas.Clear(SKColors.Black);
            return false;
        }));
        Assert.Equal(SKColors.Magenta, pixels.GetPixel(1000, 800));

        Assert.True(bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, null, canvas =>
        {
            canvas.Clear(SKColors.Teal);
            return true;
        }));
        // Rows 0, 250, 500 and 750 are where four even bands of 1000 rows would begin, and 999 is
        // the last row, so a band left unpainted would show.
        Assert.All(new[] { 0, 250, 500, 750, 999 }, row => Assert.Equal(SKColors.Teal, pixels.GetPixel(1999, row)));
    }

    /// <summary>
    /// Each full million pixels earns a band, with at least one and no more than the limit given.
    /// 1600 by 900 is 1,440,000 and gets one, 2560 by 1440 is 3,686,400 and gets three, and 3840 by
    /// 2160 is 8,294,400, which the limit cuts to four or two.
    /// </summary>
    [Theory]
    [InlineData(1536, 864, 4, 1)]
    [InlineData(1600, 900, 4, 1)]
    [InlineData(1920, 1080, 4, 2)]
    [InlineData(2560, 1440, 4, 3)]
    [InlineData(3840, 2160, 4, 4)]
    [InlineData(3840, 2160, 2, 2)]
    [InlineData(2560, 1440, 1, 1)]
    public void Windows_up_to_about_1600_by_900_are_drawn_straight_and_larger_ones_in_a_band_a_million_pixels(
        int width, int height, int most, int bands) =>
        Assert.Equal(bands, BandedDrawing.BandsFor((long)width * height, most));

    [Fact]
    public void Helper_threads_start_only_when_a_frame_first_needs_them_and_only_as_many_as_it_needs()
    {
        using var bands = new BandedDrawing(BandedDrawing.MostBands);
        int Draw(int width, int height)
        {
            using var pixels = new SKBitmap(width, height);
            Assert.True(bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, null, canvas =>
            {
                canvas.Clear(SKColors.Teal);
                return true;
            }));
            // The bottom right pixel belongs to the last band, so this also shows that the work
            // was finished when Draw returned.
            Assert.Equal(SKColors.Teal, pixels.GetPixel(width - 1, height - 1));
            return bands.HelpersStarted;
        }

        Assert.Equal(0, bands.HelpersStarted);
        // The calling thread draws a band itself, so the helpers are one fewer than the bands:
        // 1920 by 1080 has two bands and needs one helper, 2560 by 1440 has three and needs two.
        // The last, smaller frame still reports two, because helpers once started are kept. The
        // order of the calls therefore matters.
        Assert.Equal([0, 0, 1, 2, 2], [Draw(480, 900), Draw(1536, 864), Draw(1920, 1080), Draw(2560, 1440), Draw(1920, 1080)]);
    }

    [Fact]
    public void A_machine_with_room_for_one_band_draws_a_large_frame_straight()
    {
        // This frame's 2,073,600 pixels would get two bands if the limit were higher.
        using var one = new BandedDrawing(1);
        using var pixels = new SKBitmap(1920, 1080);
        Assert.True(one.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, null, canvas =>
        {
            canvas.Clear(SKColors.Teal);
            return true;
        }));
        Assert.Equal(SKColors.Teal, pixels.GetPixel(1919, 1079));
    }

    /// <summary>
    /// Each row gives the areas, the number of bands and the borders, one more than the bands. In
    /// the second, the areas hold 1,000 and 800,000 pixels, so a band should take 400,500: the bar
    /// and then about 200 rows of 2,000, which ends at row 1200. In the third, each row holds 2,000
    /// pixels over 300 rows, so three bands take 100 rows each.
    /// </summary>
    public static TheoryData<SKRectI[], int, int[]> Cuts => new()
    {
        // A whole screen: even rows, the same every frame.
        { [SKRectI.Create(0, 0, 2560, 1440)], 4, [0, 360, 720, 1080, 1440] },
        // A countdown's bar far above a large change: the bar costs the first band only its own rows' worth.
        { [SKRectI.Create(0, 0, 100, 10), SKRectI.Create(0, 1000, 2000, 400)], 2, [0, 1200, 1400] },
        // Two areas side by side share their rows.
        { [SKRectI.Create(0, 100, 1000, 300), SKRectI.Create(1500, 100, 1000, 300)], 3, [100, 200, 300, 400] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Bands_hold_about_as_many_of_the_areas_pixels_each(SKRectI[] areas, int bands, int[] borders)
    {
        long pixels = areas.Sum(area => (long)area.Width * area.Height);
        Assert.Equal(borders, BandedDrawing.Borders(areas, pixels, bands));
    }

    /// <summary>A player with real pictures, which draw as the game's do, and a pack of a few kinds.</summary>
    static HeadlessPlayer Pictured()
    {
        var server = new TestServer(realPictures: true);
        // The pack has to hold the Dolphin, because the comparison of screens opens that card.
        server.Player.SetPack(["Tulip", "Dolphin", new CardSpec("Golden Feather") { Lock = CardLock.Locked }, "Snail", "Herring"]);
        return HeadlessPlayer.Launch(server).SignInAsReturningGuest();
    }

    static void AssertAlike(string screen, List<(int X, int Y, int By)> differing)
    {
        // A single row of a 2560-wide window that came out wrong throughout would already break
        // this limit, while scattered edge pixels stay under it.
        Assert.True(differing.Count < 1000, $"{screen}: {differing.Count} pixels differ");
        Assert.All(differing, pixel => Assert.True(pixel.By <= 64, $"{screen}: {pixel.X},{pixel.Y} differs by {pixel.By}"));
    }

    /// <summary>The pixels that differ, with the most any of their channels differs by.</summary>
    static List<(int X, int Y, int By)> Differences(SKBitmap expected, SKBitmap actual)
    {
        List<(int, int, int)> found = [];
        // Pixels builds a new array at each call, so both are fetched once, before the loop. One
        // index serves both, which needs bitmaps of the same size.
        var (wanted, got) = (expected.Pixels, actual.Pixels);
        for (int i = 0; i < wanted.Length; i++)
        {
            // The var patterns match whatever they meet and serve only to name the two colours;
            // the comparison alone decides.
            if (wanted[i] is var a && got[i] is var b && a == b)
                continue;
            // The largest gap counts, not the sum: channels that are 2, 5 and 0 apart give 5.
            int by = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
            // The pixels lie row by row, so in a picture 2560 wide index 2561 is column 1 of row
            // 1.
            found.Add((i % expected.Width, i / expected.Width, by));
        }
        return found;
    }

    /// <summary>
    /// The canvas is released here, but the bitmap passes to the caller, who has to dispose of it.
    /// </summary>
    static SKBitmap Draw(HeadlessPlayer player, Action<SKCanvas> draw)
    {
        var pixels = new SKBitmap(player.App.ScreenWidth, player.App.ScreenHeight);
        using var canvas = new SKCanvas(pixels);
        draw(canvas);
        return pixels;
    }
}
