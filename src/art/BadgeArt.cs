/*
 * Stacks a coloured disc on a white one in a 30-unit square scaled to the box, optionally topped
 * by a white icon.
 */
namespace Corvane.Art;

/// <summary>Paints the small white-rimmed discs that sit on a card's corner. Boxes are square.</summary>
public static class BadgeArt
{
    const float Side = CardGeometry.BadgeSide;

    public static void Disc(SKCanvas canvas, SKRect box, SKColor color)
    {
        using var units = canvas.InUnits(box, new(Side, Side));
        using var rim = Paints.Fill(SKColors.White);
        using var disc = Paints.Fill(color);
        canvas.DrawCircle(Side / 2, Side / 2, Side / 2, rim);
        canvas.DrawCircle(Side / 2, Side / 2, Side / 2 - 2, disc);
    }

    public static void Badge(SKCanvas canvas, SKRect box, MaterialIconKind icon, SKColor color)
    {
        Disc(canvas, box, color);
        // Disc has already restored the canvas, so this inset is in the caller's coordinates: a
        // 30-wide box leaves 17.4 for the icon.
        Icons.Draw(canvas, SKRect.Inflate(box, box.Width * -.21f, box.Height * -.21f), icon, SKColors.White);
    }
}
