/*
 * Builds antialiased SkiaSharp paints for flat fills, round-ended strokes, gradients and blurs.
 * The gradient methods end in one helper that wraps the shader. Nothing is cached, so a call hands
 * over a new paint.
 */
namespace Corvane.Art;

/// <summary>Smooth-edged paints. The caller disposes of each.</summary>
public static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Vertical(SKRect box, params SKColor[] colors) =>
        Linear(new(box.Left, box.Top), new(box.Left, box.Bottom), colors);

    /// <summary>
    /// Null stops spread the colours evenly, and Clamp carries the end colours on past both points.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) =>
        Shaded(SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp));

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp));

    public static SKPaint Blurred(SKColor color, float sigma)
    {
        // The paint keeps its own native reference to the filter, so disposing of this wrapper
        // leaves the blur working.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return new() { IsAntialias = true, Color = color, MaskFilter = blur };
    }

    static SKPaint Shaded(SKShader shader)
    {
        using (shader)
            return new() { IsAntialias = true, Shader = shader };
    }
}
