/*
 * Checks which pictures Texture.Decode accepts by size and how much memory a decoded one may hold,
 * with PNG data that Png encodes on the spot in one flat colour.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests;

public class TextureTests
{
    [Theory]
    [InlineData(2048, 1, true), InlineData(1, 2048, true), InlineData(2048, 1024, true)]
    [InlineData(2049, 1, false), InlineData(1, 2049, false), InlineData(2048, 1025, false)]
    public void A_picture_past_the_largest_side_or_area_is_not_decoded(int width, int height, bool decodes)
    {
        var picture = Texture.Decode(Png(width, height));

        Assert.Equal(decodes ? new Vector2(width, height) : null, picture?.Size);
    }

    [Theory]
    [InlineData(40, 30, 0), InlineData(40, 30, 100_000), InlineData(1, 1, 100_000)]
    public void A_kept_picture_holds_no_more_than_its_data_or_its_pixels(int width, int height, int padding)
    {
        var png = Png(width, height);

        var picture = Texture.Decode([.. png, .. new byte[padding]])!;

        Assert.Equal(new Vector2(width, height), picture.Size);
        // The cap is the smaller of the PNG's length, without the padding, and four bytes a pixel.
        // For 1 by 1 that is 4 bytes, less than any PNG takes.
        Assert.InRange(picture.Footprint, 1, Math.Min(png.Length, width * height * 4));
        using var shown = SKBitmap.Decode(picture.EncodeJpeg(100));
        // Teal has a green of 128, and JPEG is lossy, so a margin of 8 is allowed.
        Assert.InRange(shown.GetPixel(0, 0).Green, 120, 136);
    }

    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
