namespace Corvane.Client.Theme;

/// <summary>The surfaces that content lies on.</summary>
public static class Panels
{
    /// <summary>A column on the lit ground, filling its parent: the root of a scene or of a full-window view.</summary>
    public static Node Ground(params Node[] children) =>
        Column.Of(children).Named("Ground").Gap(0).Background(Textures.Ground).Solid().Fill();

    /// <summary>An outlined column.</summary>
    public static Node Of(params Node[] children) =>
        Column.Of(children).Named("Panel").Pad(Metrics.PanelPadding).Background(Textures.Panel);

    /// <summary>An outlined row: an entry of a list.</summary>
    public static Node Entry(params Node[] children) =>
        Row.Of(children).Named("Entry").Pad(Metrics.PanelPadding, Metrics.Gap).Background(Textures.Panel);

    /// <summary>A sunken column, to set a group off inside a panel or a dialog.</summary>
    public static Node Well(params Node[] children) =>
        Column.Of(children).Named("Well").Pad(Metrics.PanelPadding).Background(Textures.Well);

    /// <summary>A row as high as the top bar.</summary>
    public static Node Bar(params Node[] children) =>
        Row.Of(children).Named("Bar").Pad(20, 0).Height(Metrics.TopBarHeight).Background(Palette.Bar).Solid();

    /// <summary>A dark capsule for an icon and a number.</summary>
    public static Node Pill(params Node[] children) => Row.Centered(children).Named("Pill").Gap(8).Pad(new Padding(12, 18, 0, 0))
        .Height(48).Background(Textures.Box(Palette.Ground, Palette.Outline, 24));

    /// <summary>A small tag beside a name.</summary>
    public static Node Chip(Phrase text) => Row.Centered(Texts.Caption(text).Tint(Palette.Text).OneLine())
        .Named("Chip").Gap(4).Pad(10, 0).Height(28).Background(Palette.Control, 8);

    public static Node Chip(out Label label) => Chip(Phrase.None).Bind(out label);
}
