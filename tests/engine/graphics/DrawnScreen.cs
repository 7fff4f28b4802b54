using SkiaSharp;

namespace Corvane.Engine.Tests;

/// <summary>An app with a screen of 100 by 100 and the pixels it is drawn into, read from the bottom left.</summary>
public abstract class DrawnScreen : IDisposable
{
    protected static readonly Texture Red = Texture.Painted(1, 1, (canvas, _) => canvas.DrawColor(SKColors.Red));

    protected readonly TestApp app = new(platform => platform with { ScreenWidth = 100, ScreenHeight = 100 });
    protected readonly SKBitmap pixels = new(100, 100);

    public void Dispose()
    {
        app.Dispose();
        pixels.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Draw()
    {
        app.Step();
        using var canvas = new SKCanvas(pixels);
        app.App.Draw(canvas);
    }

    protected SKColor At(int x, int y) => pixels.GetPixel(x, 99 - y);

    protected (bool Whole, SKColor Pixel) DrawAhead()
    {
        app.Step();
        using var canvas = new SKCanvas(pixels);
        return (app.App.DrawAhead(canvas), At(50, 50));
    }

    /// <summary>Steps, as a window would, until the painting on other threads is over, then draws.</summary>
    protected (bool Whole, SKColor Pixel) DrawAheadOnceArrived()
    {
        Assert.True(SpinWait.SpinUntil(() =>
        {
            app.Step();
            return !app.App.IsPaintingAhead;
        }, TimeSpan.FromSeconds(30)));
        return DrawAhead();
    }
}
