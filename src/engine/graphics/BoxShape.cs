using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A flat rounded box with its outline inside its edge: as quick to draw as to copy, so never rasterised.</summary>
sealed record BoxShape(Color Fill, Color Outline, float Radius, float OutlineWidth)
{
    public void Draw(SKCanvas canvas, SKSize size, Color tint, SKPaint paint)
    {
        var box = SKRect.Create(size);
        float corner = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2), inset = OutlineWidth / 2;
        paint.IsAntialias = corner > 0;
        if (Fill.A > 0)
        {
            paint.Color = Fill * tint;
            canvas.DrawRoundRect(box, corner, corner, paint);
        }

        if (Outline.A > 0)
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Outline * tint, true, OutlineWidth);
            canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), corner - inset, corner - inset, paint);
        }
    }
}
