namespace Corvane.Art;

/// <summary>Paints icons as stickers on a clear ground. Every painter takes a square box of any size.</summary>
public static class Stickers
{
    const float Side = CardGeometry.PictureSide;
    const float SubjectSide = 90;

    static readonly SKSize design = new(Side, Side);
    static readonly SKRect subject = SKRect.Create((Side - SubjectSide) / 2, 28, SubjectSide, SubjectSide);

    /// <summary>
    /// The square of a kind's picture that holds the sticker, outline and drop included, and not the name lettered under
    /// it; in the picture's own units, of which its side has <see cref="CardGeometry.PictureSide"/>.
    /// </summary>
    public static SKRect StickerArea => SKRect.Create(23.5f, 19, 108, 108);

    /// <summary>The size of the lettered name, in the picture's units: a card at its own size shows it at 15 pixels.</summary>
    public const float NameSize = 15.5f;

    /// <summary>A kind's picture, made to cover <see cref="CardGeometry.Picture"/>: the sticker over its name.</summary>
    public static void Kind(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family, string name)
    {
        using var units = canvas.InUnits(box, design);
        Sticker(canvas, subject, icon, family);
        canvas.Letter(name, new(Side / 2, 145), NameSize, Side - 12, family.Deep);
    }

    /// <summary>The faint shape of a kind that has not been collected, in the place its sticker would take.</summary>
    public static void Silhouette(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, design);
        using var path = Icons.Fitted(icon, subject);
        using var paint = Paints.Fill(family.Deep.WithAlpha(72));
        canvas.DrawPath(path, paint);
    }

    /// <summary>Stands in for the picture of a kind that is still a secret.</summary>
    public static void Unknown(SKCanvas canvas, SKRect box) =>
        Kind(canvas, box, MaterialIconKind.Help, FamilyPalette.Gadget, "");

    /// <summary>A sticker alone, filling the box.</summary>
    public static void Plain(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family) =>
        Sticker(canvas, SKRect.Inflate(box, box.Width * -.1f, box.Height * -.1f), icon, family);

    /// <summary>A small sticker slapped on askew beside a kind's own. Like that, it covers the card's picture.</summary>
    public static void Decal(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, design);
        var place = SKRect.Create(110, 88, 36, 36);
        canvas.RotateDegrees(14, place.MidX, place.MidY);
        Sticker(canvas, place, icon, family);
    }

    /// <summary>A sticker on a pale disc with a white rim: players, markets and forum topics.</summary>
    public static void Avatar(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, new(64, 64));
        using var rim = Paints.Fill(SKColors.White);
        using var disc = Paints.Fill(family.Pale);
        canvas.DrawCircle(32, 32, 32, rim);
        canvas.DrawCircle(32, 32, 29, disc);
        Sticker(canvas, SKRect.Create(14.5f, 14, 35, 35), icon, family);
    }

    /// <summary>An <see cref="Avatar"/> with a gold rim: the chosen one of a row.</summary>
    public static void ChosenAvatar(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        Avatar(canvas, box, icon, family);
        using var units = canvas.InUnits(box, new(64, 64));
        using var rim = Paints.Stroke(Logo.Gold, 4);
        canvas.DrawCircle(32, 32, 30, rim);
    }

    static void Sticker(SKCanvas canvas, SKRect box, MaterialIconKind icon, FamilyPalette family)
    {
        using var path = Icons.Fitted(icon, box);
        using var outline = Paints.Stroke(SKColors.White, box.Width * .125f);
        using var drop = Paints.Stroke(family.Deep.WithAlpha(64), outline.StrokeWidth);
        using var ink = Paints.Vertical(path.TightBounds, family.Mid, family.Deep);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Translate(0, box.Height * .04f);
            canvas.DrawPath(path, drop);
        }
        canvas.DrawPath(path, outline);
        PlugPinholes(canvas, path, 2 * outline.StrokeWidth);
        canvas.DrawPath(path, ink);
    }

    /// <summary>Whitens the holes that the outline almost closes, which would be left as specks.</summary>
    static void PlugPinholes(SKCanvas canvas, SKPath path, float narrowerThan)
    {
        using var white = Paints.Fill(SKColors.White);
        using var contours = new SKPathMeasure(path, forceClosed: true);
        do
        {
            using var contour = contours.GetSegment(0, contours.Length, startWithMoveTo: true);
            if (contour is { TightBounds: var bounds } && Math.Min(bounds.Width, bounds.Height) < narrowerThan)
                canvas.DrawPath(contour, white);
        }
        while (contours.NextContour());
    }
}
