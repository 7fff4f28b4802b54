/*
 * Composes each honour on a 100-unit square mapped onto the box, from the bottom layer up: a
 * scalloped or drawn outline, then an icon on top. Plate gives earned honours their white rim and
 * vertical gradient, while an empty seal gets a flat translucent fill of the same outline as an
 * earned one. Paths made here belong to the method that asks for them, which disposes of them.
 */
namespace Corvane.Art;

/// <summary>Paints the honours a collector earns, on a clear ground. Boxes are square.</summary>
public static class Medals
{
    const float Side = 100;

    static readonly SKSize design = new(Side, Side);

    /// <summary>A gold rosette with ribbons, for a completed collection.</summary>
    public static void Rosette(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, design);
        using var ribbons = SKPath.ParseSvgPathData("M33 52 19 87l13-3 8 11 12-35ZM67 52l14 35-13-3-8 11-12-35Z");
        using var rosette = Star(new(50, 43), points: 16, outer: 37, inner: 32);
        Plate(canvas, ribbons, family.Mid, family.Deep);
        Plate(canvas, rosette, FamilyPalette.Gold.Pale, FamilyPalette.Gold.Mid);
        // The square's centre, (50, 43), is the rosette's, so the two must move together.
        Stickers.Avatar(canvas, SKRect.Create(22, 15, 56, 56), icon, family);
    }

    /// <summary>A gold-edged shield, for an achievement.</summary>
    public static void Shield(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, design);
        using var shield = SKPath.ParseSvgPathData("M50 6Q68 16 86 16V46Q86 78 50 93 14 78 14 46V16Q32 16 50 6Z");
        Plate(canvas, shield, FamilyPalette.Gold.Pale, FamilyPalette.Gold.Mid);
        // Shrinks the path in place, so the gold plate has to be drawn first. At the sides, 36
        // units from the pivot, 5.4 units of gold remain visible.
        shield.Transform(SKMatrix.CreateScale(.85f, .85f, 50, 49));
        using var field = Paints.Vertical(shield.Bounds, family.Mid, family.Deep);
        canvas.DrawPath(shield, field);
        Emblem(canvas, SKRect.Create(30, 27, 40, 40), icon, SKColors.White);
    }

    /// <summary>A scalloped seal, for a badge.</summary>
    public static void Seal(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, design);
        using var seal = SealOutline();
        Plate(canvas, seal, family.Mid, family.Deep);
        Emblem(canvas, SKRect.Create(28, 27, 44, 44), icon, SKColors.White);
    }

    /// <summary>The faint place of a seal that has not been earned.</summary>
    public static void EmptySeal(SKCanvas canvas, SKRect box, MaterialIconKind icon)
    {
        using var units = canvas.InUnits(box, design);
        using var seal = SealOutline();
        using var well = Paints.Fill(FamilyPalette.Gadget.Mid.WithAlpha(70));
        canvas.DrawPath(seal, well);
        Emblem(canvas, SKRect.Create(28, 27, 44, 44), icon, FamilyPalette.Gadget.Mid);
    }

    /// <summary>
    /// With half the rim's stroke the seal reaches 44 + 2.5 = 46.5 from its centre, so it spans 2.5
    /// to 95.5 vertically and stays inside the design.
    /// </summary>
    static SKPath SealOutline() => Star(new(50, 49), points: 12, outer: 44, inner: 37.5f);

    static void Plate(SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        using var rim = Paints.Stroke(SKColors.White, 5);
        using var face = Paints.Vertical(shape.Bounds, top, bottom);
        // The stroke straddles the outline and the face then covers its inner half, leaving 2.5
        // units of white outside.
        canvas.DrawPath(shape, rim);
        canvas.DrawPath(shape, face);
    }

    static void Emblem(SKCanvas canvas, SKRect box, MaterialIconKind icon, SKColor color)
    {
        // Fitted goes by the outline's own bounds, not the icon grid, so the shape fills the box.
        // It returns a copy, which is ours to dispose of.
        using var path = Icons.Fitted(icon, box);
        using var paint = Paints.Fill(color);
        canvas.DrawPath(path, paint);
    }

    static SKPath Star(SKPoint centre, int points, float outer, float inner)
    {
        using var star = new SKPathBuilder();
        star.AddPoly([.. Enumerable.Range(0, 2 * points).Select(Corner)], close: true);
        return star.Detach();

        SKPoint Corner(int index)
        {
            // Corners run clockwise from the top, alternating between the radii. With 12 points,
            // index 1 lies at 15 degrees on the inner radius and index 2 at 30 on the outer.
            var (sin, cos) = MathF.SinCos(index * MathF.PI / points);
            var radius = index % 2 == 0 ? outer : inner;
            return centre + new SKSize(radius * sin, -radius * cos);
        }
    }
}
