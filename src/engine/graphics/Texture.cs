using System.Buffers.Binary;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Paints a picture of the given size, y down from the top-left corner.</summary>
/// <remarks>
/// A painter runs on the thread that paints rasters ahead for every app in the process, or on the main thread, at any
/// time after its picture is first shown, and again for each size and each time the raster was dropped; the main thread
/// meanwhile goes on with its frames. So it touches only the canvas it is given and what it captured when the picture
/// was made, and that must never change afterwards: colours, sizes, paths, typefaces, shaped text, decoded images and
/// the shared caches that are safe on any thread (icon paths, glyphs). It reads no node, no app and nothing held in an
/// <see cref="AppLocal{T}"/> (no app is current on the painter's thread), and it logs nothing and draws no random
/// number. Two runs at one size paint the same pixels. A painter that throws on the painter's thread is run on the main
/// thread from then on.
/// </remarks>
public delegate void Painter(SKCanvas canvas, SKSize size);

/// <summary>
/// An immutable picture: decoded pixels, or a painter that is run once for each size at which the picture is shown, so
/// that it is sharp at all of them. Rasters are cached by texture, so make one and share it.
/// </summary>
public sealed class Texture
{
    /// <summary>
    /// The widest or highest picture that is decoded. A header may state any size, and its pixels are allocated before
    /// they are read, so a few bytes could otherwise take gigabytes. Served pictures are at most 480 pixels a side.
    /// </summary>
    public const int LargestSide = 2048;

    /// <summary>The most pixels a decoded picture may have: 8 MB at four bytes a pixel.</summary>
    public const long LargestArea = 2 << 20;

    /// <summary>
    /// What Skia may keep of what it derives while drawing, such as blurred shapes and the smaller copies of a picture that
    /// is drawn shrunk. An encoded picture gets those copies afresh each time a raster is painted from it, and they stay
    /// until this budget pushes them out, so a large one would only hold them for nothing.
    /// </summary>
    const long DerivedBytesBudget = 2 << 20;

    static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKSamplingOptions Enlarging = new(SKCubicResampler.CatmullRom);

    readonly Painter painter;

    static Texture() => SKGraphics.SetResourceCacheTotalByteLimit(DerivedBytesBudget);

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

    /// <summary>The bytes a decoded picture holds for as long as it is kept: its encoded data or its pixels.</summary>
    public long Footprint { get; private init; }

    internal BoxShape? Shape { get; private init; }

    /// <summary>A flat rounded box of any size, with its outline inside its edge.</summary>
    public static Texture Box(Color fill, Color outline, float radius, float outlineWidth) =>
        new(0, 0, static (_, _) => { }, stretchable: true) { Shape = new(fill, outline, radius, outlineWidth) };

    /// <summary>A picture that is always painted at this size and scaled to its image.</summary>
    /// <remarks>
    /// The painter mostly runs on another thread than the one that makes the picture; see <see cref="Painter"/> for what
    /// it may touch.
    /// </remarks>
    public static Texture Painted(float width, float height, Painter painter, float bleed = 0) =>
        new(width, height, painter, bleed);

    /// <summary>A picture that is painted at its image's size, so that corners and outlines keep their measure.</summary>
    public static Texture Stretchable(Painter painter, float bleed = 0) => new(0, 0, painter, bleed, stretchable: true);

    public static Texture FromImage(SKImage image) => FromImage(image, 0);

    static Texture FromImage(SKImage image, long footprint) =>
        new(image.Width, image.Height, (canvas, size) =>
            canvas.DrawImage(image, SKRect.Create(size), canvas.TotalMatrix.ScaleX > 1 ? Enlarging : Shrinking))
        {
            Footprint = footprint,
        };

    /// <summary>
    /// Decodes PNG, JPEG or a GIF's first frame, whatever the name said; null for anything else, or for a picture larger
    /// than <see cref="LargestSide"/> or <see cref="LargestArea"/>, which is never decoded. Thread-safe.
    /// </summary>
    public static Texture? Decode(byte[] bytes)
    {
        var data = SKData.CreateCopy(bytes.AsSpan(0, EncodedLength(bytes)));
        using (var codec = SKCodec.Create(data))
        using (var bitmap = new SKBitmap())
        {
            if (codec?.Info is { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } header
                && (long)header.Width * header.Height <= LargestArea)
            {
                var info = new SKImageInfo(header.Width, header.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
                if (bitmap.TryAllocPixels(info) && codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success)
                {
                    // Callers keep their pictures, so one stays encoded unless its pixels take less.
                    if (data.Size <= info.BytesSize64)
                        return FromEncoded(data, info);
                    data.Dispose();
                    return FromImage(SKImage.FromBitmap(bitmap), info.BytesSize64);
                }
            }
        }

        data.Dispose();
        return null;
    }

    /// <summary>
    /// A picture kept encoded, and decoded whenever a raster is painted from it. An image decoded from the data and kept
    /// would keep its decoder too, with tens of kilobytes of buffers for every picture, and its pixels in Skia's cache,
    /// where rasters, which are cached themselves, seldom find them again.
    /// </summary>
    static Texture FromEncoded(SKData data, SKImageInfo info) =>
        new(info.Width, info.Height, (canvas, size) =>
        {
            using var image = SKImage.FromEncodedData(data);
            canvas.DrawImage(image, SKRect.Create(size), canvas.TotalMatrix.ScaleX > 1 ? Enlarging : Shrinking);
        })
        {
            Footprint = data.Size,
        };

    /// <summary>
    /// Where a PNG's last chunk ends, so that what pads it out is not kept; the whole length for any other format and
    /// for a PNG whose end is not found.
    /// </summary>
    static int EncodedLength(byte[] bytes)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!bytes.AsSpan().StartsWith(signature))
            return bytes.Length;
        for (long chunk = signature.Length; chunk + 12 <= bytes.Length;)
        {
            // Length, type, data and checksum.
            var end = chunk + 12 + BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan((int)chunk));
            if (bytes.AsSpan((int)chunk + 4, 4).SequenceEqual("IEND"u8))
                return (int)Math.Min(end, bytes.Length);
            chunk = end;
        }
        return bytes.Length;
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
