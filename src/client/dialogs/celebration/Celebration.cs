using SkiaSharp;

namespace Corvane.Client.Dialogs;

/// <summary>The light behind a prize: a glow that gathers, rays that turn, and a burst of sparks. It takes no room in a layout.</summary>
public sealed class Celebration : Component
{
    const float RaySeconds = 10;
    const int RayCount = 14;
    const int SparkCount = 36;

    static readonly Texture Glow = Textures.From(new(128, 128), PaintGlow);
    static readonly Texture Rays = Textures.From(new(256, 256), PaintRays);

    Image glow = null!;
    Image rays = null!;
    float radius;

    /// <summary>Centred on its parent, and dark until it is told to shine.</summary>
    public static Node Build(out Celebration celebration, float side)
    {
        celebration = new() { radius = side / 2 };
        return Halo(side, Color.Clear).Bind("Glow", out celebration.glow).Bind("Rays", out celebration.rays).With(celebration);
    }

    /// <summary>The same light, standing still.</summary>
    public static Node Halo(float side, Color color) => new Node("Halo").Size(side).Pin(Alignment.MiddleCenter).Holding(
        new Node("Glow").Background(Glow, color).Fill(), new Node("Rays").Background(Rays, color).Fill());

    /// <summary>Builds the suspense: the glow rises while sparks are drawn into it.</summary>
    public void Gather(Color color, float seconds)
    {
        Tween.Value(glow.Node, color.WithAlpha(0), color, seconds, shade => glow.Color = shade).Eased(Ease.InQuad);
        for (int i = 0; i < SparkCount; i++)
            Spark(color, Outskirts(i), Vector2.Zero, 0.7f, Ease.InQuad, delay: Rng.Range(0, seconds));
    }

    public void Burst(Color color)
    {
        Tween.CancelAll(glow.Node);
        Tween.CancelAll(rays.Node);
        Tween.Value(glow.Node, Color.White, color, 0.6f, shade => glow.Color = shade);
        Tween.Value(rays.Node, color.WithAlpha(0), color, 0.4f, shade => rays.Color = shade);
        Tween.Value(rays.Node, 0, -MathF.PI / 2, RaySeconds, angle => rays.Node.LocalRotation = Turn(angle)).Eased(Ease.OutQuad);
        for (int i = 0; i < SparkCount; i++)
        {
            var shade = (i % 3) switch { 0 => Palette.Gold, 1 => Color.White, _ => color };
            Spark(shade, Vector2.Zero, Outskirts(i), Rng.Range(0.8f, 1.5f), Ease.OutQuad, delay: Rng.Range(0, 0.2f));
        }
    }

    static Quaternion Turn(float angle) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);

    static void PaintGlow(SKCanvas canvas, SKRect box)
    {
        using var paint = Paints.Radial(new(box.MidX, box.MidY), box.Width / 2, White(220), White(130), White(36), White(0));
        canvas.DrawRect(box, paint);
    }

    static void PaintRays(SKCanvas canvas, SKRect box)
    {
        const float step = 360f / RayCount;
        using var paint = Paints.Radial(new(box.MidX, box.MidY), box.Width / 2, White(170), White(80), White(0));
        for (int ray = 0; ray < RayCount; ray++)
            canvas.DrawArc(box, ray * step, step * 0.45f, useCenter: true, paint);
    }

    static SKColor White(byte alpha) => SKColors.White.WithAlpha(alpha);

    Vector2 Outskirts(int spark)
    {
        var (sin, cos) = MathF.SinCos((spark + Rng.Value) * MathF.Tau / SparkCount);
        return new Vector2(cos, sin) * radius * Rng.Range(0.6f, 1.1f);
    }

    void Spark(Color color, Vector2 from, Vector2 to, float seconds, Curve ease, float delay)
    {
        var spark = Pictures.Icon(Glyph.StarFourPoints, 8 * Rng.Range(2, 5), Color.Clear).Pin(Alignment.MiddleCenter).Bind(out Image image);
        Node.Holding(spark);
        Tween.Value(spark, 0, 1, seconds, progress =>
        {
            spark.AnchoredPosition = Vector2.Lerp(from, to, ease(progress));
            image.Color = color.WithAlpha(Math.Clamp(2 * MathF.Sin(MathF.PI * progress), 0, 1));
        }).Delayed(delay).OnComplete(spark.Destroy);
    }
}
