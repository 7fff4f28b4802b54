/*
 * Paints the tutorial's pictures in code and pairs each with the key of its text. Picture wraps a
 * page painter so that it draws in units of Width by Height, and the painter places its sample
 * cards through Card. Within a page, whatever is painted later lies on top, so the order of the
 * calls is part of the composition.
 */
using SkiaSharp;

namespace Corvane.Client.Startup;

/// <summary>One page of the tutorial: a picture, and the key of its text in the Login bundle.</summary>
public sealed record LandingPageNewsBundle(Texture graphic, string localizedTextKey);

/// <summary>The landing page's tutorial. Nothing has been downloaded when it shows, so it paints its own cards.</summary>
static class TutorialPages
{
    public const float Width = 540;
    public const float Height = 340;

    sealed record Sample(string Name, Glyph Subject, FamilyPalette Family, Glyph Collection, int Points, bool Foil = false);

    public static IReadOnlyList<LandingPageNewsBundle> All { get; } =
    [
        new(Picture(Vaulting), "landing-tutorial-vault"),
        new(Picture(Making), "landing-tutorial-make"),
        new(Picture(Trading), "landing-tutorial-trade"),
    ];

    static Sample Owl => new("Tawny Owl", Glyph.Owl, FamilyPalette.Lime, Glyph.PineTree, 250);

    static Sample Rocket => new("Lift-off", Glyph.RocketLaunch, FamilyPalette.Lavender, Glyph.Orbit, 1200);

    /// <summary>
    /// The cards of this family share a palette and a collection icon, so the page about making
    /// cards shows one set.
    /// </summary>
    static Sample AtSea(string name, Glyph subject, int points) =>
        new(name, subject, FamilyPalette.Blueberry, Glyph.Anchor, points);

    static Texture Picture(Action<SKCanvas> paint) => Textures.From(new(Width, Height), (canvas, box) =>
    {
        using var units = canvas.InUnits(box, new(Width, Height));
        paint(canvas);
    });

    static void Vaulting(SKCanvas canvas)
    {
        Card(canvas, Owl, new(140, 182), 1.22f, -14);
        Card(canvas, Rocket, new(400, 182), 1.22f, 14);
        // Painted last, so that it overlaps the inner edges of the two tilted cards.
        Card(canvas, AtSea("Lighthouse", Glyph.Lighthouse, 450) with { Foil = true }, new(270, 146), 1.25f);
    }

    static void Making(SKCanvas canvas)
    {
        Card(canvas, AtSea("Herring", Glyph.Fish, 25), new(72, 92), 0.74f, -9);
        Card(canvas, AtSea("Ship's Wheel", Glyph.ShipWheel, 150), new(204, 92), 0.74f, 8);
        Card(canvas, AtSea("Day Sailer", Glyph.SailBoat, 100), new(138, 252), 0.74f, -2);
        Icons.Draw(canvas, SKRect.Create(268, 146, 48, 48), Glyph.ArrowRightBold, Logo.Gold);
        Card(canvas, AtSea("Lighthouse", Glyph.Lighthouse, 450), new(424, 168), 1.14f, 4);
    }

    static void Trading(SKCanvas canvas)
    {
        Card(canvas, new("Cupcake", Glyph.Cupcake, FamilyPalette.CottonCandy, Glyph.Candy, 200), new(122, 168), 1.14f, -7);
        // The icon spans 238 to 302, so its middle is 270, half of Width. The cards at 122 and 418
        // each stand 148 from it.
        Icons.Draw(canvas, SKRect.Create(238, 138, 64, 64), Glyph.SwapHorizontalBold, Logo.Gold);
        Card(canvas, new("Crown", Glyph.Crown, FamilyPalette.Banana, Glyph.Castle, 900), new(418, 168), 1.14f, 7);
    }

    static void Card(SKCanvas canvas, Sample card, SKPoint centre, float scale, float degrees = 0)
    {
        // Undoes the placing below on return; otherwise the next card would be placed relative to
        // this one.
        using var placed = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        // Canvas transforms act on the drawing last to first: the card's middle goes to the
        // origin, then it is scaled, turned and moved to the centre. That is why it turns about
        // its own middle.
        canvas.Translate(-CardGeometry.Width / 2, -CardGeometry.Height / 2);

        var box = SKRect.Create(CardGeometry.Size);
        CardArt.Shadow(canvas, SKRect.Inflate(box, CardGeometry.ShadowReach, CardGeometry.ShadowReach));
        CardArt.PaperFrame(canvas, box);
        CardArt.Front(canvas, box, card.Family, card.Foil);
        Stickers.Kind(canvas, CardGeometry.Picture, card.Subject, card.Family, card.Name);
        Icons.Draw(canvas, CardGeometry.CollectionIcon, card.Collection, SKColors.White);

        var points = $"{card.Points}";
        // Steps 7 units left of the right edge for each character: 14 for "25", 28 for "1200".
        var middle = new SKPoint(CardGeometry.Points.Right - 7 * points.Length, CardGeometry.Band.MidY + 8);
        canvas.Letter(points, middle, 22, 80, SKColors.White);
    }
}
