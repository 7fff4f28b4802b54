using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A texture, tinted, at a size in device pixels; <paramref name="Units"/> is the size its painter is given.</summary>
readonly record struct RasterKey(Texture Texture, int Width, int Height, SKSizeI Units, SKColor Tint, bool Greyscale);

/// <summary>The pixels of one <see cref="RasterKey"/>, with a margin for the texture's bleed.</summary>
sealed class Raster(RasterKey key, SKImage image, SKSizeI margin)
{
    public RasterKey Key => key;

    /// <summary>Null once the cache has dropped it.</summary>
    public SKImage? Image { get; private set; } = image;

    public SKSizeI Margin => margin;

    public long Bytes { get; } = 4L * image.Width * image.Height;

    public long LastDrawn { get; set; }

    public void Drop()
    {
        Image?.Dispose();
        Image = null;
    }
}

/// <summary>Keeps the most recently drawn rasters within a budget of memory.</summary>
sealed class RasterCache : IDisposable
{
    const long Budget = 48 << 20;

    readonly Dictionary<RasterKey, Raster> rasters = [];
    long bytes;

    public long Frame { get; private set; }

    public Raster? Find(RasterKey key) => rasters.GetValueOrDefault(key);

    public Raster Create(RasterKey key, SKSize units)
    {
        float scaleX = key.Width / units.Width, scaleY = key.Height / units.Height;
        var margin = new SKSizeI((int)MathF.Ceiling(key.Texture.Bleed * scaleX), (int)MathF.Ceiling(key.Texture.Bleed * scaleY));
        using var surface = SKSurface.Create(new SKImageInfo(key.Width + 2 * margin.Width, key.Height + 2 * margin.Height));
        if (key.Tint != SKColors.White || key.Greyscale)
        {
            using var filter = Recolouring(key.Tint, key.Greyscale);
            using var layer = new SKPaint { ColorFilter = filter };
            surface.Canvas.SaveLayer(layer);
        }

        surface.Canvas.Translate(margin.Width, margin.Height);
        surface.Canvas.Scale(scaleX, scaleY);
        key.Texture.Paint(surface.Canvas, units);
        surface.Canvas.RestoreToCount(1);

        var raster = rasters[key] = new Raster(key, surface.Snapshot(), margin);
        bytes += raster.Bytes;
        return raster;
    }

    /// <summary>What the frame just drew is never dropped, whatever the budget.</summary>
    public void EndFrame()
    {
        if (bytes > Budget)
        {
            foreach (var raster in rasters.Values.Where(r => r.LastDrawn < Frame).OrderBy(r => r.LastDrawn).ToList())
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
    }

    static SKColorFilter Recolouring(Color tint, bool greyscale)
    {
        return greyscale
            ? SKColorFilter.CreateColorMatrix([.. Row(tint.R), .. Row(tint.G), .. Row(tint.B), 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);

        static float[] Row(float level) => [0.3f * level, 0.59f * level, 0.11f * level, 0, 0];
    }
}
