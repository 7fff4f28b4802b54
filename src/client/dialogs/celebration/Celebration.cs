/*
 * Lights a prize with two stacked pictures, a glow and rays, and with short-lived spark nodes.
 * Gather raises the glow and draws sparks inward; Burst stops that, fades the glow out, brings the
 * rays in and throws sparks outward. Light keeps the painted textures by colour and kind, and Halo
 * draws on the same store, so the glow and rays animate by alpha alone.
 */
using SkiaSharp;

namespace Corvane.Client.Dialogs;

/// <summary>The light behind a prize: a glow that gathers, rays that shimmer, and sparks. It takes no room in a layout.</summary>
/// <remarks>The light only fades. Turning or tinting pictures this large is too slow where drawing is done in software.</remarks>
public sealed class Celebration : Component
{
    const float FlareSeconds = 0.3f;
    const float ShimmerSeconds = 10;
    const int Shimmers = 6;
    const int RayCount = 14;
    const int SparkCount = 36;

    static readonly AppLocal<Dictionary<(Color Color, bool Rays), Texture>> lights = new(() => []);

    Image glow = null!;
    Image rays = null!;
    float radius;

    /// <summary>Centred on its parent, and dark until it is told to shine.</summary>
    public static Node Build(out Celebration celebration, float side)
    {
        celebration = new() { radius = side / 2 };
        return new Node("Celebration").Size(side).Pin(Alignment.MiddleCenter).With(celebration).Holding(
            Pictures.Slot(out celebration.glow, side * 0.8f, side * 0.8f).Pin(Alignment.MiddleCenter),
            Pictures.Slot(out celebration.rays, side, side).Pin(Alignment.MiddleCenter));
    }

    /// <summary>The same rays, standing still.</summary>
    public static Node Halo(float side, Color color) =>
        Pictures.Of(Light(color, rays: true), side, side).Tint(Color.White.WithAlpha(color.A)).Pin(Alignment.MiddleCenter);

    /// <summary>Builds the suspense: the glow rises while sparks are drawn into it.</summary>
    public void Gather(Color color, float seconds)
    {
        (glow.Texture, glow.Color) = (Light(color, rays: false), Color.White.WithAlpha(0));
        // The glow takes the given seconds to fill, but a spark may set out as late as that and
        // flies for 0.7 seconds more, so the last ones can arrive after the glow is full.
        Tween.Alpha(glow, 1, seconds).Eased(Ease.InQuad);
        for (int i = 0; i < SparkCount; i++)
            Spark(color, Outskirts(i), Vector2.Zero, 0.7f, Ease.InQuad, delay: Rng.Range(0, seconds));
    }

    public void Burst(Color color)
    {
        // Gather's rise may still be running and would pull against the fade below.
        Tween.CancelAll(glow.Node);
        Tween.Alpha(glow, 0, FlareSeconds);
        (rays.Texture, rays.Color) = (Light(color, rays: true), Color.White.WithAlpha(0));
        // The shimmer follows the fade-in without a jump: at phase 0 the cosine is 1, and 0.85 +
        // 0.15 gives the full alpha just reached. It then swings between 0.7 and 1, and after six
        // whole waves ends at 1, so the rays stay lit.
        Tween.Alpha(rays, 1, FlareSeconds).OnComplete(() => Tween.Value(rays.Node, 0, Shimmers * MathF.Tau, ShimmerSeconds,
            phase => rays.Color = Color.White.WithAlpha(0.85f + 0.15f * MathF.Cos(phase))));
        for (int i = 0; i < SparkCount; i++)
        {
            // The shades take turns, so 36 sparks make 12 of each.
            var shade = (i % 3) switch { 0 => Palette.Gold, 1 => Color.White, _ => color };
            Spark(shade, Vector2.Zero, Outskirts(i), Rng.Range(0.8f, 1.5f), Ease.OutQuad, delay: Rng.Range(0, 0.2f));
        }
    }

    static Texture Light(Color color, bool rays) => lights.Value.GetValueOrDefault((color, rays))
        ?? (lights.Value[(color, rays)] = Textures.From(new(256, 256), (canvas, box) => PaintLight(canvas, box, color, rays)));

    static void PaintLight(SKCanvas canvas, SKRect box, SKColor color, bool rays)
    {
        // With 14 rays a step is about 25.7 degrees; a beam fills 45% of it, about 11.6, and the
        // rest is gap.
        const float step = 360f / RayCount;
        using var glow = Fading(220, 130, 36, 0);
        using var beam = Fading(170, 80, 0);
        canvas.DrawRect(box, glow);
        for (int ray = 0; rays && ray < RayCount; ray++)
            canvas.DrawArc(box, ray * step, step * 0.45f, useCenter: true, beam);

        // The alphas replace the colour's own, which is why Halo applies color.A as a tint.
        SKPaint Fading(params byte[] alphas) =>
            Paints.Radial(new(box.MidX, box.MidY), box.Width / 2, [.. alphas.Select(color.WithAlpha)]);
    }

    /// <summary>
    /// Spark i starts from its own tenth-degree-free slice of 360 / 36 = 10 degrees, so spark 9
    /// starts from 90, and Rng.Value moves it on from there. For a side of 500 the radius is 250
    /// and the distance 150 to 275.
    /// </summary>
    Vector2 Outskirts(int spark)
    {
        var (sin, cos) = MathF.SinCos((spark + Rng.Value) * MathF.Tau / SparkCount);
        return new Vector2(cos, sin) * radius * Rng.Range(0.6f, 1.1f);
    }

    void Spark(Color color, Vector2 from, Vector2 to, float seconds, Curve ease, float delay)
    {
        // Starts clear, so that nothing shows during the delay.
        var spark = Pictures.Icon(Glyph.StarFourPoints, 8 * Rng.Range(2, 5), Color.Clear).Pin(Alignment.MiddleCenter)
            .Bind(out Image image);
        Node.Holding(spark);
        Tween.Value(spark, 0, 1, seconds, progress =>
        {
            spark.AnchoredPosition = Vector2.Lerp(from, to, ease(progress));
            // Twice the sine, clamped, reaches full alpha at a sixth of the flight, holds it until
            // five sixths, and is back at 0 when the node is destroyed.
            image.Color = color.WithAlpha(Math.Clamp(2 * MathF.Sin(MathF.PI * progress), 0, 1));
        }).Delayed(delay).OnComplete(spark.Destroy);
    }
}
