using System.Diagnostics;
using SkiaSharp;

namespace Corvane.Tools;

/// <summary>While it lives, draws a player's frames in software as the window would, and times those that were drawn.</summary>
sealed class FrameMeter : IDisposable
{
    readonly TestApp player;
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    readonly BandedDrawing bands = new(BandedDrawing.BandsForThisMachine);
    readonly Func<SKCanvas, bool> draw;

    public FrameMeter(TestApp player)
    {
        this.player = player;
        draw = player.App.DrawAhead;
        player.Stepped += Draw;
    }

    /// <summary>Whole frames, step and drawing together, in milliseconds.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>Where the player was for each of <see cref="Frames"/>, as <see cref="Tour.Place"/> said.</summary>
    public List<string> Places { get; } = [];

    public static double Percentile(IReadOnlyCollection<double> values, double percent) =>
        values.Order().ElementAt((int)((values.Count - 1) * percent / 100));

    /// <summary>The colour of a pixel of the last frame drawn.</summary>
    public SKColor Pixel(int x, int y)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }

    /// <summary>The frames drawn during an action.</summary>
    public List<double> Measure(Action action)
    {
        Frames.Clear();
        Places.Clear();
        action();
        return [.. Frames];
    }

    /// <summary>How many frames were drawn during an action.</summary>
    public int Count(Action action) => Measure(action).Count;

    public void Dispose()
    {
        player.Stepped -= Draw;
        bands.Dispose();
        surface.Dispose();
    }

    void Draw(TimeSpan step)
    {
        if (!player.App.NeedsRedraw)
            return;

        // The surface keeps the last frame, as a window does, so only what changed is drawn again, and in bands when
        // that is much.
        long start = Stopwatch.GetTimestamp();
        using var pixels = surface.PeekPixels();
        bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, player.App.DamagedAreas, draw);
        Frames.Add((step + Stopwatch.GetElapsedTime(start)).TotalMilliseconds);
        Places.Add(Tour.Place);
    }
}
