using SkiaSharp;

namespace Corvane.Client.Theme;

/// <summary>The look of tabs: words on a line, the chosen one gold and underlined.</summary>
public static class Tabs
{
    const float Height = 48;

    static readonly Texture baseline = Underline(1);
    static readonly Texture marker = Underline(3);

    public static Color SelectedColor => Palette.Gold;
    public static Color DeselectedColor => Color.Clear;
    public static Color SelectedTextColor => Palette.Gold;
    public static Color DeselectedTextColor => Palette.DimText;

    public static Node Bar(params Node[] tabs) =>
        Row.Of(tabs).Named("Tabs").Gap(4).Height(Height).Background(baseline, Palette.Outline);

    /// <summary>The image on the tab's own node is its underline.</summary>
    public static Node Tab(Phrase text, bool selected = false) =>
        Row.Centered(Texts.Of(text, TextStyle.Control).OneLine().Tint(selected ? SelectedTextColor : DeselectedTextColor))
            .Named("Tab").Pad(12, 0).Height(Height).Background(marker, selected ? SelectedColor : DeselectedColor).Clickable(8);

    static Texture Underline(float thickness) => Texture.Stretchable((canvas, size) =>
    {
        using var paint = Paints.Fill(SKColors.White);
        canvas.DrawRect(0, size.Height - thickness, size.Width, thickness, paint);
    });
}
