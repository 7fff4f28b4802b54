namespace Corvane.Art;

/// <summary>The golden quill. Boxes are square.</summary>
public static class Logo
{
    public static SKColor Gold => 0xFFFFD166;

    public static void Quill(SKCanvas canvas, SKRect box) => Icons.Draw(canvas, box, MaterialIconKind.Feather, Gold);

    /// <summary>The quill on a night-blue tile, for the window and the task bar.</summary>
    public static void AppIcon(SKCanvas canvas, SKRect box)
    {
        using var units = canvas.InUnits(box, new(64, 64));
        var tile = SKRect.Create(2, 2, 60, 60);
        using var night = Paints.Vertical(tile, 0xFF3B4E8A, 0xFF161D36);
        canvas.DrawRoundRect(tile, 14, 14, night);
        Quill(canvas, SKRect.Create(8, 8, 48, 48));
    }
}
