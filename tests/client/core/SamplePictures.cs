using SkiaSharp;

namespace Corvane.Client.Tests;

/// <summary>Image files for a scripted asset host. Their width tells them apart.</summary>
static class SamplePictures
{
    public const string OnePixelGif = "R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7";

    public static byte[] Png(int width)
    {
        using var bitmap = new SKBitmap(width, 1);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
