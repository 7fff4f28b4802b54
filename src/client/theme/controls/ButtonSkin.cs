using SkiaSharp;

namespace Corvane.Client.Theme;

/// <summary>The faces of one kind of button, and the colour of its label and icon.</summary>
public sealed record ButtonSkin(Texture? Resting, Texture Hovered, Texture Pressed, Texture? Off, Color Ink)
{
    /// <summary>How far a pressed button sinks.</summary>
    public const float Travel = 2;

    const float Drop = 3;

    public static ButtonSkin Primary { get; } = Raised(Palette.Gold, Palette.GoldDeep, Palette.TextOnGold, lift: 0.22f) with
    {
        // Faded gold turns to mud under its dark ink, so a main action that is off looks like any other.
        Off = Face(Palette.Control, Palette.Control),
    };

    public static ButtonSkin Plain { get; } = Raised(Palette.Control, Palette.Control, Palette.Text);
    public static ButtonSkin Danger { get; } = Raised(Palette.Danger, Palette.Danger, Palette.Text);

    /// <summary>No face until the pointer is over it.</summary>
    public static ButtonSkin Quiet { get; } =
        new(null, Face(Palette.Control, Palette.Control), Face(Palette.Bar, Palette.Bar, sunk: Travel), null, Palette.DimText);

    public static ButtonSkin Raised(Color top, Color bottom, Color ink, float lift = 0.1f) => new(
        Face(top, bottom, Drop),
        Face(Color.Lerp(top, Color.White, lift), Color.Lerp(bottom, Color.White, lift), Drop),
        Face(Color.Lerp(top, Color.Black, 0.1f), Color.Lerp(bottom, Color.Black, 0.1f), sunk: Travel),
        Face(top, bottom),
        ink);

    public Texture? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Hovered,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Off,
        _ => Resting,
    };

    static Texture Face(Color top, Color bottom, float drop = 0, float sunk = 0) => Texture.Stretchable((canvas, size) =>
    {
        const float radius = Metrics.ControlRadius;
        var face = SKRect.Create(0, sunk, size.Width, size.Height);
        using var shadow = Paints.Fill(SKColors.Black.WithAlpha(80));
        using var fill = Paints.Vertical(face, top, bottom);
        if (drop > 0)
            canvas.DrawRoundRect(SKRect.Create(0, drop, size.Width, size.Height), radius, radius, shadow);
        canvas.DrawRoundRect(face, radius, radius, fill);
    }, bleed: Drop);
}
