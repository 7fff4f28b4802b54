using SkiaSharp;

namespace Corvane.Client.Theme;

/// <summary>The dressing of good news.</summary>
public static class Celebration
{
    const int RayCount = 14;

    static readonly Texture rays = Textures.From(new(256, 256), (canvas, box) =>
    {
        const float step = 360f / RayCount;
        SKPoint centre = new(box.MidX, box.MidY);
        using var beam = Paints.Radial(centre, box.Width / 2, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
        using var glow = Paints.Radial(centre, box.Width / 2.6f, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0));
        canvas.DrawOval(box, glow);
        for (int ray = 0; ray < RayCount; ray++)
            canvas.DrawArc(box, ray * step - 90 - step / 4, step / 2, useCenter: true, beam);
    });

    /// <summary>Golden rays from the middle of the parent. They take no room in its layout.</summary>
    public static Node Rays(float side) =>
        new Node("Rays").Background(rays, Palette.Gold).Size(side).Pin(Alignment.MiddleCenter);

    /// <summary>A band of the given height with something in its middle, and rays behind it.</summary>
    public static Node Spotlight(float height, Node subject) =>
        Layers.Of(Rays(height), subject.AlignSelf(Alignment.MiddleCenter)).Named("Spotlight").Height(height);

    /// <summary>An icon on a gold disc.</summary>
    public static Node Medallion(Glyph icon, float side = 96) =>
        Row.Centered(Pictures.Icon(icon, side * 0.56f, Palette.TextOnGold)).Named("Medallion").Size(side)
            .Background(Textures.Box(Palette.Gold, Palette.Paper, side / 2, 4));

    /// <summary>Plays a sound when the node first appears.</summary>
    public static Node Heralded(this Node node, string sound) => node.With(new OnStartedSFX { sound = sound });
}
