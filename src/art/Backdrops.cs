namespace Corvane.Art;

/// <summary>Paints grounds for whole screens. They have no sharp edges, so a small picture stretches well.</summary>
public static class Backdrops
{
    static readonly SKSize design = new(160, 90);

    /// <summary>The night ground under a string of distant lanterns in a family's colour.</summary>
    public static void Lanterns(SKCanvas canvas, SKRect box, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, design);
        using var night = Paints.Vertical(SKRect.Create(design), 0xFF1B2442, 0xFF0F1426);
        canvas.DrawPaint(night);
        Glow(canvas, new(80, -25), 105, family.Mid.WithAlpha(64));
        for (var lantern = 0; lantern < 9; lantern++)
        {
            var centre = new SKPoint(4 + lantern * 19, 78 + 7 * MathF.Sin(lantern * 2.1f));
            Glow(canvas, centre, radius: 11 + lantern * 5 % 9, family.Mid.WithAlpha(24));
        }
    }

    static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var light = Paints.Radial(centre, radius, color, color.WithAlpha(0));
        canvas.DrawCircle(centre, radius, light);
    }
}
