namespace Corvane.Art;

/// <summary>What every painter needs: design units, lettering and encoding.</summary>
public static class Painting
{
    /// <summary>Maps design units from (0, 0) to <paramref name="design"/> onto the box until disposed.</summary>
    public static SKAutoCanvasRestore InUnits(this SKCanvas canvas, SKRect box, SKSize design)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / design.Width, box.Height / design.Height);
        return restore;
    }

    /// <summary>Letters one bold line centred on a point of its baseline, smaller when it would be wider than allowed.</summary>
    public static void Letter(this SKCanvas canvas, string text, SKPoint baseline, float size, float maxWidth, SKColor color)
    {
        using var font = new SKFont(Typefaces.Bold, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        font.Size *= Math.Min(1, maxWidth / Math.Max(1, font.MeasureText(text)));
        using var paint = Paints.Fill(color);
        canvas.DrawText(text, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>Runs a painter over a clear bitmap of the given size in pixels.</summary>
    public static SKBitmap ToBitmap(int width, int height, Action<SKCanvas, SKRect> painter)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        painter(canvas, SKRect.Create(width, height));
        return bitmap;
    }

    public static byte[] ToPng(int width, int height, Action<SKCanvas, SKRect> painter)
    {
        using var bitmap = ToBitmap(width, height, painter);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png!.ToArray();
    }
}
