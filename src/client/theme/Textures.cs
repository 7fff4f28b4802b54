using SkiaSharp;

namespace Corvane.Client.Theme;

/// <summary>The theme's pictures. Plain shapes and icons are white, to be tinted by the image that shows them.</summary>
public static class Textures
{
    const float Round = 10_000;

    static readonly AppLocal<Dictionary<Glyph, Texture>> icons = new(() => []);

    public static Texture Ground { get; } = Glow(Palette.GroundLit, Palette.Ground);
    public static Texture Quill { get; } = From(new(64, 64), Logo.Quill);
    public static Texture Credits { get; } =
        From(new(24, 24), (canvas, box) => Icons.Draw(canvas, box, Glyph.StarCircle, Palette.Gold));
    public static Texture Tickets { get; } =
        From(new(24, 24), (canvas, box) => Icons.Draw(canvas, box, Glyph.Ticket, Palette.Tickets));
    public static Texture CardBack { get; } = From(CardGeometry.Size, (canvas, box) => CardArt.Back(canvas, box));

    public static Texture CardShape { get; } =
        From(CardGeometry.Size, (canvas, box) => CardArt.Blank(canvas, box, SKColors.White));

    public static Texture Ring { get; } = From(new(72, 72), (canvas, box) =>
    {
        using var paint = Paints.Stroke(SKColors.White, 8);
        canvas.DrawOval(SKRect.Inflate(box, -4, -4), paint);
    });

    /// <summary>Fully rounded ends; a disc when the image is square.</summary>
    public static Texture Pill => Rounded(Round);

    public static Texture Panel => Box(Palette.Panel, Palette.Outline, Metrics.PanelRadius);

    /// <summary>The sunken ground of fields and lists.</summary>
    public static Texture Well => Box(Palette.Ground, Palette.Outline, Metrics.ControlRadius);

    public static Texture Rounded(float radius) => Box(Color.White, Color.Clear, radius);

    public static Texture Outline(float radius, float width) => Box(Color.Clear, Color.White, radius, width);

    /// <summary>A rounded box of any size, with its outline inside its edge.</summary>
    public static Texture Box(Color fill, Color outline, float radius, float outlineWidth = 1) =>
        Texture.Box(fill, outline, radius, outlineWidth);

    public static Texture Icon(Glyph glyph) =>
        Cached(icons.Value, glyph, () => From(new(24, 24), (canvas, box) => Icons.Draw(canvas, box, glyph, SKColors.White)));

    /// <summary>A backdrop lit from the middle of its top edge. Make it once and keep it.</summary>
    public static Texture Glow(Color lit, Color dark) => Texture.Stretchable((canvas, size) =>
    {
        canvas.Scale(size.Width * 0.85f, size.Height * 0.85f);
        using var paint = Paints.Radial(new(0.5f / 0.85f, 0), 1, lit, dark);
        paint.IsDither = true;
        canvas.DrawPaint(paint);
    });

    /// <summary>A picture from one of the art painters. Make it once and keep it.</summary>
    public static Texture From(SKSize size, Action<SKCanvas, SKRect> painter) =>
        Texture.Painted(size.Width, size.Height, (canvas, _) => painter(canvas, SKRect.Create(size)));

    static Texture Cached<TKey>(Dictionary<TKey, Texture> cache, TKey key, Func<Texture> make) where TKey : notnull =>
        cache.TryGetValue(key, out var texture) ? texture : cache[key] = make();
}
