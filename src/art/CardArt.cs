/*
 * Builds a card from layers that callers stack: a frame first, then a front that leaves the
 * frame's border visible, while the back brings its own paper frame. A painter maps the 165 by 202
 * card units onto its box for as long as its `units` guard lives, and the helpers below draw in
 * those units, relying on the mapping their caller has set. Fronts and backs also clip to the
 * face, and the guard's disposal lifts that clip with the mapping.
 */
using static Corvane.Art.CardGeometry;

namespace Corvane.Art;

/// <summary>Paints the layers of a card. Each painter takes the box of the whole card, at any size.</summary>
public static class CardArt
{
    const int RayCount = 20;
    /// <summary>
    /// 14 - 5 = 9, which keeps the face's corners concentric with the card's, so the border is
    /// equally wide around them.
    /// </summary>
    const float FaceRadius = Radius - Border;

    static readonly SKColor paper = 0xFFFFFDF7;
    static readonly SKPoint glowCentre = new(Width / 2, 84);

    public static void PaperFrame(SKCanvas canvas, SKRect box) => Frame(canvas, box, Paints.Fill(paper));

    /// <summary>
    /// The gradient runs corner to corner in card units although it is made before the mapping is
    /// set: a shader's points are read under the canvas matrix at the time of drawing.
    /// </summary>
    public static void PremiumFrame(SKCanvas canvas, SKRect box) => Frame(canvas, box,
        Paints.Linear(new(0, 0), new(Width, Height), [0xFFFFE9A8, 0xFFE39A1B, 0xFFFFE9A8, 0xFFB9770E], [0, .35f, .62f, 1]));

    /// <summary>The card's outline in one colour, for scrims and placeholders.</summary>
    public static void Blank(SKCanvas canvas, SKRect box, SKColor color) => Frame(canvas, box, Paints.Fill(color));

    /// <summary>The rays and the band. The border stays clear, so that the frame beneath shows.</summary>
    public static void Front(SKCanvas canvas, SKRect box, FamilyPalette family, bool foil = false)
    {
        using var units = canvas.InUnits(box, Size);
        ClipToFace(canvas);
        canvas.DrawColor(family.Pale, SKBlendMode.SrcOver);
        Rays(canvas, family.Mid.WithAlpha(38));
        using var glow = Paints.Radial(glowCentre, 82, SKColors.White.WithAlpha(215), SKColors.White.WithAlpha(0));
        canvas.DrawRect(Face, glow);
        // The sheen goes over rays and glow but under the band, which therefore keeps its plain
        // family colours.
        if (foil)
            Sheen(canvas);
        PaintBand(canvas, family);
    }

    /// <summary>A front strewn with a motif, inside a fine line. It pales towards the band, where the name stands.</summary>
    public static void PatternedFront(SKCanvas canvas, SKRect box, MaterialIconKind motif, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, Size);
        ClipToFace(canvas);
        // The gradient ends at the band's top, y = 161, so it is fully pale from about y = 137.
        using var dusk = Paints.Linear(new(0, 0), new(0, Band.Top), [family.Deep, family.Mid, family.Pale], [0, .35f, .85f]);
        canvas.DrawRect(Face, dusk);
        Strew(canvas, motif);
        using var glow = Paints.Radial(glowCentre, 70, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0));
        using var line = Paints.Stroke(SKColors.White.WithAlpha(190), 1.2f);
        canvas.DrawRect(Face, glow);
        canvas.DrawRoundRect(SKRect.Inflate(Face, -4, -4), FaceRadius - 3, FaceRadius - 3, line);
        PaintBand(canvas, family);
    }

    /// <summary>The back, border included. A raised emblem leaves room for a caption under it.</summary>
    public static void Back(SKCanvas canvas, SKRect box, bool raisedEmblem = false)
    {
        // Must precede InUnits: the frame maps the same box itself, and inside the mapping it
        // would be scaled twice.
        PaperFrame(canvas, box);
        using var units = canvas.InUnits(box, Size);
        ClipToFace(canvas);
        using var cloth = Paints.Vertical(Face, 0xFF3B4E8A, 0xFF1B2340);
        canvas.DrawRect(Face, cloth);
        Lattice(canvas);
        // Raised, the ring's outer edge ends at 85 + 42.5 + 1.5 = 129, leaving 68 units of face
        // below it; otherwise it is centred at 101.
        var centre = new SKPoint(Width / 2, raisedEmblem ? 85 : Height / 2);
        using var ring = Paints.Stroke(Logo.Gold, 3);
        canvas.DrawCircle(centre, 42.5f, ring);
        Logo.Quill(canvas, SKRect.Create(centre.X - 28, centre.Y - 28, 56, 56));
    }

    /// <summary>The drop shadow. Its box is the card's, grown by <see cref="ShadowReach"/> on every side.</summary>
    public static void Shadow(SKCanvas canvas, SKRect box)
    {
        using var units = canvas.InUnits(box, new(Width + 2 * ShadowReach, Height + 2 * ShadowReach));
        using var paint = Paints.Blurred(SKColors.Black.WithAlpha(120), 4);
        // Lowered by 4, the shape keeps 16 - 4 = 12 units beneath it, three times the blur, for
        // the soft edge.
        canvas.DrawRoundRect(SKRect.Create(ShadowReach, ShadowReach + 4, Width, Height), Radius, Radius, paint);
    }

    /// <summary>
    /// Takes ownership of the paint and disposes of it, so pass a fresh one, never a shared one.
    /// </summary>
    static void Frame(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        using var units = canvas.InUnits(box, Size);
        using (paint)
            canvas.DrawRoundRect(SKRect.Create(Size), Radius, Radius, paint);
    }

    static void ClipToFace(SKCanvas canvas)
    {
        using var face = new SKRoundRect(Face, FaceRadius);
        canvas.ClipRoundRect(face, antialias: true);
    }

    static void PaintBand(SKCanvas canvas, FamilyPalette family)
    {
        using var band = Paints.Vertical(Band, family.Mid, family.Deep);
        canvas.DrawRect(Band, band);
    }

    static void Strew(SKCanvas canvas, MaterialIconKind motif)
    {
        // Even rows hold six icons, odd rows five shifted by half a pitch, so both stay centred on
        // x = 82.5. The last row lies at y = 128, clear of the band.
        for (var row = 0; row < 7; row++)
        {
            for (var column = 0; column < 6 - row % 2; column++)
            {
                // Whole, even sides keep side / 2 exact; an odd one would be truncated and put the
                // icon off centre.
                var side = (row + column) % 3 == 0 ? 14 : 8;
                var (x, y) = (20 + 25 * column + 12.5f * (row % 2), 20 + 18 * row);
                Icons.Draw(canvas, SKRect.Create(x - side / 2, y - side / 2, side, side), motif, SKColors.White.WithAlpha(200));
            }
        }
    }

    static void Rays(SKCanvas canvas, SKColor color)
    {
        const float step = 360f / RayCount;
        // A radius of 202 outreaches the farthest corner, about 144 away, so the arcs' ends never
        // show.
        var reach = SKRect.Create(glowCentre.X - Height, glowCentre.Y - Height, 2 * Height, 2 * Height);
        using var paint = Paints.Fill(color);
        for (var ray = 0; ray < RayCount; ray++)
            canvas.DrawArc(reach, ray * step - 90, step / 2, useCenter: true, paint);
    }

    static void Sheen(SKCanvas canvas)
    {
        using var rainbow = Paints.Linear(new(0, 20), new(Width + 8, 150),
            [0xB0FF9AE0, 0xA878DCFF, 0xF0FFFFFF, 0xA8A6FF96, 0xA8FFD678, 0xA8C9A0FF], [0, .27f, .45f, .6f, .8f, 1]);
        canvas.DrawRect(Face, rainbow);
    }

    static void Lattice(SKCanvas canvas)
    {
        using var thread = Paints.Stroke(SKColors.White.WithAlpha(18), 1.5f);
        // Starts a card's height to the left because the threads slant at 45 degrees: the one from
        // x = -202 just reaches the bottom left corner, and a start at 0 would leave a triangle
        // with threads in one direction only.
        for (var x = -Height; x < Width; x += 18)
        {
            canvas.DrawLine(x, 0, x + Height, Height, thread);
            canvas.DrawLine(x + Height, 0, x, Height, thread);
        }
    }
}
