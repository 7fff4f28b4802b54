namespace Corvane.Client.Theme;

/// <summary>Icons, and places for pictures that arrive later.</summary>
public static class Pictures
{
    public static Node Icon(Glyph glyph, float side = Metrics.IconSide, Color? color = null) =>
        Of(Textures.Icon(glyph), side, side).Named("Icon").Tint(color ?? Palette.Text);

    public static Node Credits(float side = Metrics.IconSide) => Icon(Glyph.StarCircle, side, Palette.Gold);

    public static Node Tickets(float side = Metrics.IconSide) => Icon(Glyph.Ticket, side, Palette.Tickets);

    public static Node Quill(float side) => Of(Textures.Quill, side, side);

    /// <summary>A picture that keeps its proportions inside the given size.</summary>
    public static Node Of(Texture? texture, float width, float height) =>
        new Node("Picture").With(new Image { Texture = texture, Fit = ImageFit.Contain }).Size(width, height);

    /// <summary>Shows nothing until the image is given a texture.</summary>
    public static Node Slot(out Image image, float width, float height) => Of(null, width, height).Bind(out image);

    /// <summary>
    /// A kind's picture cut to its sticker, for places too small for the name lettered under it to be read. Silhouettes
    /// share the sticker's place, so they fit it too.
    /// </summary>
    public static Node Sticker(out Image image, float side)
    {
        var area = Stickers.StickerArea;
        float scale = side / area.Width, full = CardGeometry.PictureSide * scale;
        return new Node("Sticker").Size(side).Clipped().Holding(
            Slot(out image, full, full).Pin(Alignment.UpperLeft, -area.Left * scale, area.Top * scale));
    }

    /// <summary>A round picture over a disc that stands in while it loads.</summary>
    public static Node Avatar(out Image image, float side = 64) => new Node("Avatar").Size(side).Holding(
        new Node("Disc").Background(Textures.Pill, Palette.Control).Fill(1),
        new Node("Crop").Clipped(side / 2).Fill()
            .Holding(new Node("Picture").With(image = new() { Fit = ImageFit.Cover }).Fill()));
}
