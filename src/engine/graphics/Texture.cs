using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Paints a picture of the given size, y down from the top-left corner.</summary>
public delegate void Painter(SKCanvas canvas, SKSize size);

/// <summary>
/// An immutable picture: decoded pixels, or a painter that is run once for each size at which the picture is shown, so
/// that it is sharp at all of them. Rasters are cached by texture, so make one and share it.
/// </summary>
public sealed class Texture
{
    const long DecodedBytesBudget = 12 << 20;

    static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKSamplingOptions Enlarging = new(SKCubicResampler.CatmullRom);

    readonly Painter painter;

    static Texture() => SKGraphics.SetResourceCacheTotalByteLimit(DecodedBytesBudget);

    Texture(float width, float height, Painter painter, float bleed = 0, bool stretchable = false) =>
        (Width, Height, this.painter, Bleed, IsStretchable) = (width, height, painter, bleed, stretchable);

    /// <summary>A plain rectangle in the image's colour.</summary>
    public static Texture White { get; } = Box(Color.White, Color.Clear, 0, 0);

    public float Width { get; }

    public float Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>How far the painter draws beyond its size, as for a shadow.</summary>
    public float Bleed { get; }

    public bool IsStretchable { get; }

    internal BoxShape? Shape { get; private init; }

    /// <summary>A flat rounded box of any size, with its outline inside its edge.</summary>
    public static Texture Box(Color fill, Color outline, float radius, float outlineWidth) =>
        new(0, 0, static (_, _) => { }, stretchable: true) { Shape = new(fill, outline, radius, outlineWidth) };

    /// <summary>A picture that is always painted at this size and scaled to its image.</summary>
    public static Texture Painted(float width, float height, Painter painter, float bleed = 0) =>
        new(width, height, painter, bleed);

    /// <summary>A picture that is painted at its image's size, so that corners and outlines keep their measure.</summary>
    public static Texture Stretchable(Painter painter, float bleed = 0) => new(0, 0, painter, bleed, stretchable: true);

    public static Texture FromImage(SKImage image) =>
        new(image.Width, image.Height, (canvas, size) =>
            canvas.DrawImage(image, SKRect.Create(size), canvas.TotalMatrix.ScaleX > 1 ? Enlarging : Shrinking));

    /// <summary>Decodes PNG, JPEG or a GIF's first frame, whatever the name said; null for anything else. Thread-safe.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        using var bitmap = new SKBitmap();
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (!bitmap.TryAllocPixels(info) || codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        // Callers keep every picture for good, so it stays encoded. Reading it once here leaves its pixels in Skia's
        // bounded cache, where the frame that first draws it finds them.
        var image = SKImage.FromEncodedData(data);
        image.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0, SKImageCachingHint.Allow);
        return FromImage(image);
    }

    public byte[] EncodeJpeg(int quality)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, (int)Width), Math.Max(1, (int)Height)));
        surface.Canvas.Clear(SKColors.Black);
        Paint(surface.Canvas, new(Width, Height));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    internal void Paint(SKCanvas canvas, SKSize size) => painter(canvas, size);
}
