/*
 * Checks that BandedDrawing gives the right pixels, picks a sensible number of bands and starts no
 * more threads than it needs. Some tests draw into a real bitmap through Draw, whose callback
 * paints the frame and returns whether it is to be shown. Others call the static BandsFor and
 * Borders, which work out the split from numbers alone.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests;

/// <summary>A large window draws its frames in bands on several threads; they must come out as drawing straight does.</summary>
public class BandedDrawingTests
{
    [Fact]
    public void A_frame_that_is_not_to_be_shown_is_not_played_into_the_pixels_and_one_that_is_fills_every_band()
    {
        using var bands = new BandedDrawing(4);
        using var pixels = new SKBitmap(2000, 1000);
        pixels.Erase(SKColors.Magenta);
        Assert.False(bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, null, canvas =>
        {
            canvas.Clear(SKColors.Black);
            return false;
        }));
        // The callback cleared to black but returned false, so the bitmap keeps the magenta it had
        // before.
        Assert.Equal(SKColors.Magenta, pixels.GetPixel(1000, 800));

        Assert.True(bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, null, canvas =>
        {
            canvas.Clear(SKColors.Teal);
            return true;
        }));
        // The rows are spread from the first to the last and read near the right edge, so a band
        // left out or cut short would show as magenta.
        Assert.All(new[] { 0, 250, 500, 750, 999 }, row => Assert.Equal(SKColors.Teal, pixels.GetPixel(1999, row)));
    }

    /// <summary>
    /// The third number caps the bands. 1920 x 1080 is about 2.07 million pixels and gives 2, 2560
    /// x 1440 is 3.69 million and gives 3, and 3840 x 2160 is 8.29 million but stops at the cap of
    /// 4 or 2.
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
            Assert.Equal(SKColors.Teal, pixels.GetPixel(width - 1, height - 1));
            return bands.HelpersStarted;
        }

        Assert.Equal(0, bands.HelpersStarted);
        // The calling thread draws one band itself, so two bands need one helper and three need
        // two. The order of the sizes matters: the last frame needs only one helper, but the two
        // already started remain. The numbers require MostBands to be at least 3.
        Assert.Equal([0, 0, 1, 2, 2], [Draw(480, 900), Draw(1536, 864), Draw(1920, 1080), Draw(2560, 1440), Draw(1920, 1080)]);
    }

    [Fact]
    public void A_machine_with_room_for_one_band_draws_a_large_frame_straight()
    {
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
    /// Each row holds the changed areas, the number of bands and the expected borders. In the
    /// second, half of 801,000 pixels is 400,500; the bar supplies 1,000 and the remaining 399,500,
    /// at 2,000 a row, take about 200 rows, which puts the border at 1200. In the third, every row
    /// holds 2,000 pixels, so each band gets 100 rows.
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

    /// <summary>
    /// There is one border more than there are bands: the first is the top of the areas and the
    /// last their bottom.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cuts))]
    public void Bands_hold_about_as_many_of_the_areas_pixels_each(SKRectI[] areas, int bands, int[] borders)
    {
        long pixels = areas.Sum(area => (long)area.Width * area.Height);
        Assert.Equal(borders, BandedDrawing.Borders(areas, pixels, bands));
    }
}
