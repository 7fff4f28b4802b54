namespace Corvane.Art;

/// <summary>The picture that fills the window until the game has something to show.</summary>
public static class Splash
{
    static SKSize LockupSize => new(384, 72);

    public static void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.DrawColor(0xFF0F1426);
        PaintLockup(canvas, box);
    }

    /// <summary>The quill and the name alone, on a clear ground, where <see cref="Paint"/> puts them.</summary>
    public static void PaintLockup(SKCanvas canvas, SKRect box)
    {
        var scale = Math.Min(box.Height / 720, 0.8f * box.Width / LockupSize.Width);
        var lockup = SKRect.Create(box.MidX, box.MidY, 0, 0);
        lockup.Inflate(LockupSize.Width * scale / 2, LockupSize.Height * scale / 2);
        using var units = canvas.InUnits(lockup, LockupSize);
        Logo.Quill(canvas, SKRect.Create(72, 72));
        canvas.Letter("Corvane", new(235, 62), 72, 298, 0xFFF2F4FA);
    }
}
