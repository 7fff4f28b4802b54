using SkiaSharp;

namespace Corvane.Client.Theme;

/// <summary>What shows that something is loading, empty or partly done.</summary>
public static class Indicators
{
    static readonly Texture arc = Textures.From(new(48, 48), (canvas, box) =>
    {
        using var track = Paints.Stroke(SKColors.White.WithAlpha(40), 5);
        using var head = Paints.Stroke(SKColors.White, 5);
        box.Inflate(-4, -4);
        canvas.DrawOval(box, track);
        canvas.DrawArc(box, -90, 110, useCenter: false, head);
    });

    /// <summary>Turns for as long as it is active, so hide it when the wait is over.</summary>
    public static Node Spinner(float side = 48) => new Node("Spinner").Size(side).AlignSelf(Alignment.MiddleCenter)
        .Holding(new Node("Arc").Background(arc, Palette.Gold).Fill().With(new Spin()));

    /// <summary>The line that an empty list shows.</summary>
    public static Node Empty(Phrase text, Glyph icon = Glyph.TrayRemove) =>
        Column.Centered(Pictures.Icon(icon, 44, Palette.Selected), Texts.Dim(text).Centered()).Named("Empty").Gap(8).Pad(24);

    /// <summary>A bar; set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static Node Progress(out Image fill, Color? color = null, float height = 12) =>
        new Node("Progress").Height(height).MinWidth(48).FlexWidth().Background(Textures.Pill, Palette.Control)
            .Holding(new Node("Fill").Background(Textures.Pill, color ?? Palette.GoldDeep).Fill().Bind(out fill));

    /// <summary>A ring that fills clockwise around its content; set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static Node Ring(out Image fill, float side, params Node[] content) =>
        Column.Centered(content).Named("Ring").Size(side).Background(Textures.Ring, Palette.Ground)
            .With(fill = new() { Texture = Textures.Ring, Color = Palette.GoldDeep, FillMethod = FillMethod.Radial });

    sealed class Spin : Component
    {
        const float TurnsPerSecond = 1.1f;

        protected override void OnFrame() =>
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Tau * (Time.Now * TurnsPerSecond % 1));
    }
}
