using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A texture, tinted, at a size in device pixels; <paramref name="Units"/> is the size its painter is given.</summary>
readonly record struct RasterKey(Texture Texture, int Width, int Height, SKSizeI Units, SKColor Tint, bool Greyscale);

/// <summary>The pixels of one <see cref="RasterKey"/>, with a margin for the texture's bleed.</summary>
sealed class Raster(RasterKey key, SKImage image, SKSizeI margin, bool opaque = false)
{
    public RasterKey Key => key;

    /// <summary>Null once the cache has dropped it.</summary>
    public SKImage? Image { get; private set; } = image;

    public SKSizeI Margin => margin;

    public long Bytes { get; } = 4L * image.Width * image.Height;

    /// <summary>Whether every pixel of the image is opaque, so that it hides whatever it is drawn over.</summary>
    public bool IsOpaque => opaque;

    /// <summary>The number of the last frame that drew it, or -1 before the first.</summary>
    public long LastDrawn { get; set; } = -1;

    /// <summary>Whether the screen still shows it: a frame drew it where no later frame has drawn again since.</summary>
    public bool Shown { get; set; }

    /// <summary>Where the screen shows it, in the screen's pixels: the box around the places where it was drawn.</summary>
    public SKRect Place { get; set; }

    public void Drop()
    {
        Image?.Dispose();
        Image = null;
    }

    /// <summary>Whether every pixel is opaque. Touches nothing but its argument, and stops at the first that is not.</summary>
    public static bool AllOpaque(SKPixmap pixels)
    {
        if (pixels.AlphaType == SKAlphaType.Opaque)
            return true;
        if (pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || pixels.Width == 0)
            return false;

        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        int stride = pixels.RowBytes / 4;
        for (int y = 0; y < pixels.Height; y++)
        {
            foreach (var pixel in all.Slice(y * stride, pixels.Width))
            {
                if (pixel >> 24 != 0xFF)
                    return false;
            }
        }
        return true;
    }
}

/// <summary>
/// Keeps what the screen shows, and beyond it the most recently drawn rasters within a budget of memory that follows the
/// screen's size.
/// </summary>
sealed class RasterCache : IDisposable
{
    /// <summary>
    /// How many screens' worth of pixels the cache holds at most, unless the screen itself shows more. What the screen
    /// shows is kept whatever the budget, so it bounds only what waits for a screen to come back, which paints its
    /// pictures again off the main thread if they were dropped.
    /// </summary>
    const int ScreensKept = 3;

    /// <summary>The least budget, about three screens of 1536 x 864, so that a small window still keeps a few screens.</summary>
    const long LeastBudget = 16 << 20;

    readonly Dictionary<RasterKey, Raster> rasters = [];
    readonly Dictionary<RasterKey, Task<Raster>> painting = [];
    readonly HashSet<Texture> paintedHere = [];

    // Painted ahead and waiting for the frame that shows them with the rest. Frames drawn meanwhile may leave them out,
    // and were they dropped then, the frame that shows the rest would ask for them again, and so on for ever.
    readonly HashSet<Raster> arrived = [];
    long bytes;
    bool unseen;

    // The frame being drawn: the part of the screen it draws and whether that is all of it.
    SKRect drawn;
    bool whole;

    public long Frame { get; private set; }

    /// <summary>
    /// The bytes kept at most, for the size of the screen last drawn; once what the screen shows takes more, only that is kept.
    /// </summary>
    public long Budget { get; private set; }

    /// <summary>How many rasters have been painted, here or ahead: one painted again after it was dropped counts again.</summary>
    public long Painted { get; private set; }

    public Raster? Find(RasterKey key) => rasters.GetValueOrDefault(key);

    /// <summary>Whether the frame being drawn leaves out what is not painted yet, for other threads to paint.</summary>
    public bool PaintsAhead { get; private set; }

    /// <summary>How many graphics of the frame being drawn had nothing to show while their rasters are painted.</summary>
    public int Missing { get; set; }

    public bool IsPaintingAhead => painting.Count > 0;

    /// <param name="clip">The box, in the screen's pixels, outside which the frame leaves the screen as it was.</param>
    public void BeginFrame(bool paintAhead, SKRectI clip, SKSizeI screen)
    {
        (PaintsAhead, Missing) = (paintAhead, 0);
        drawn = clip;
        whole = clip.Contains(SKRectI.Create(screen));
        Budget = Math.Max(LeastBudget, ScreensKept * 4L * screen.Width * screen.Height);
    }

    /// <summary>Where the canvas being drawn lies on the screen: a kept drawing's is apart from it.</summary>
    public SKPointI Offset { get; set; }

    /// <summary>Notes that the frame draws a raster over this area, in the canvas's pixels.</summary>
    public void Draws(Raster raster, SKRect area)
    {
        area.Offset(Offset.X, Offset.Y);
        // The first time in a frame, where it was shown before counts only if this frame leaves some of that as it was.
        bool again = raster.LastDrawn == Frame || (raster.Shown && !whole && !drawn.Contains(raster.Place));
        raster.Place = again ? SKRect.Union(raster.Place, area) : area;
        raster.LastDrawn = Frame;
        raster.Shown = true;
    }

    public Raster Create(RasterKey key, SKSize units)
    {
        Painted++;
        return Add(Paint(key, units, Allocate(key, units)));
    }

    /// <summary>
    /// Has a raster painted on another thread, for <see cref="Collect"/> to bring in before a later frame. A texture
    /// whose painter failed there is painted here from then on.
    /// </summary>
    public bool TryPaintAhead(RasterKey key, SKSize units)
    {
        if (!PaintsAhead || paintedHere.Contains(key.Texture))
            return false;

        // The pixels come from this thread's heap, and only the painting is done on the other.
        if (!painting.ContainsKey(key))
        {
            Painted++;
            var pixels = Allocate(key, units);
            painting[key] = RasterPainter.Run(() => Paint(key, units, pixels));
        }
        return true;
    }

    /// <summary>
    /// Takes in the rasters that were painted ahead, and says whether a frame should show them: once the last has come,
    /// so that a screen's pictures cost one frame rather than one each.
    /// </summary>
    public bool Collect()
    {
        if (painting.Count == 0)
            return false;

        foreach (var (key, job) in painting.Where(pair => pair.Value.IsCompleted).ToList())
        {
            painting.Remove(key);
            unseen = true;
            if (!job.IsCompletedSuccessfully)
                paintedHere.Add(key.Texture);
            else if (rasters.ContainsKey(key))
                job.Result.Drop();
            else
                arrived.Add(Add(job.Result));
        }

        // From the frame that shows them on, they are kept as any other raster is: by being drawn. One that the frame
        // leaves out was asked for by a screen that has gone, and is the first to go when the cache is over its budget;
        // kept through that frame, it would stay over the budget for as long as nothing else was drawn.
        bool show = unseen && painting.Count == 0;
        unseen &= !show;
        if (show)
            arrived.Clear();
        return show;
    }

    /// <summary>
    /// What the screen shows is never dropped, whatever the budget: what the frame just drew, and what an earlier frame
    /// drew outside the part of the screen that this one drew again.
    /// </summary>
    public void EndFrame()
    {
        foreach (var raster in rasters.Values)
        {
            if (raster.Shown && raster.LastDrawn < Frame && (whole || drawn.Contains(raster.Place)))
                raster.Shown = false;
        }

        if (bytes > Budget)
        {
            var spare = rasters.Values.Where(r => !r.Shown && !arrived.Contains(r));
            foreach (var raster in spare.OrderBy(r => r.LastDrawn).ToList())
            {
                if (bytes <= Budget * 9 / 10)
                    break;

                rasters.Remove(raster.Key);
                bytes -= raster.Bytes;
                raster.Drop();
            }
        }

        Frame++;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Drop();
        rasters.Clear();
        arrived.Clear();
        foreach (var job in painting.Values)
            job.ContinueWith(static done => done.Result.Drop(), TaskContinuationOptions.OnlyOnRanToCompletion);
        painting.Clear();
    }

    Raster Add(Raster raster)
    {
        rasters[raster.Key] = raster;
        bytes += raster.Bytes;
        return raster;
    }

    static (SKSurface Surface, SKSizeI Margin) Allocate(RasterKey key, SKSize units)
    {
        float scaleX = key.Width / units.Width, scaleY = key.Height / units.Height;
        var margin = new SKSizeI((int)MathF.Ceiling(key.Texture.Bleed * scaleX), (int)MathF.Ceiling(key.Texture.Bleed * scaleY));
        return (SKSurface.Create(new SKImageInfo(key.Width + 2 * margin.Width, key.Height + 2 * margin.Height)), margin);
    }

    /// <summary>Touches nothing but its arguments, so that it may run on any thread. It disposes of the surface.</summary>
    static Raster Paint(RasterKey key, SKSize units, (SKSurface Surface, SKSizeI Margin) pixels)
    {
        var (surface, margin) = pixels;
        using (surface)
        {
            if (key.Tint != SKColors.White || key.Greyscale)
            {
                using var filter = Recolouring(key.Tint, key.Greyscale);
                using var layer = new SKPaint { ColorFilter = filter };
                surface.Canvas.SaveLayer(layer);
            }

            surface.Canvas.Translate(margin.Width, margin.Height);
            surface.Canvas.Scale(key.Width / units.Width, key.Height / units.Height);
            key.Texture.Paint(surface.Canvas, units);
            surface.Canvas.RestoreToCount(1);
            var image = surface.Snapshot();
            using var painted = image.PeekPixels();
            return new Raster(key, image, margin, painted is not null && Raster.AllOpaque(painted));
        }
    }

    static SKColorFilter Recolouring(Color tint, bool greyscale)
    {
        return greyscale
            ? SKColorFilter.CreateColorMatrix([.. Row(tint.R), .. Row(tint.G), .. Row(tint.B), 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);

        static float[] Row(float level) => [0.3f * level, 0.59f * level, 0.11f * level, 0, 0];
    }
}
