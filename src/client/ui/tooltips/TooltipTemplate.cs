namespace Corvane.Client.UI;

static class TooltipTemplate
{
    const int IconSlots = 3;
    const float IconSide = 90;
    const float StickerSide = 64;
    const float NameLine = 19;

    // A sticker over two lines of its name.
    const float IconHeight = StickerSide + 2 + 2 * NameLine;
    const float Rim = 2;

    /// <summary>The manager with its hidden panel, over the whole screen and deaf to the pointer.</summary>
    public static Node Layer()
    {
        var manager = new TooltipManager { tooltipView = new TooltipView() };
        return new Node("Tooltips") { IgnoresPointer = true }.Fill().With(manager).Holding(Panel(manager.tooltipView));
    }

    static Node Panel(TooltipView view)
    {
        (view.iconDisplay, view.iconNames) = (new Image[IconSlots], new Label[IconSlots]);
        var icons = Enumerable.Range(0, IconSlots).Select(i => Icon(out view.iconDisplay[i], out view.iconNames[i]));
        return new Node("Tooltip") { Pivot = new(0.5f, 1) }.Hidden().With(view).Holding(
            // A card's tooltip has the card's own colour, and would melt into it without the dark rim and drop.
            new Node("Rim").Background(Palette.Ground.WithAlpha(0.8f), Metrics.ControlRadius + Rim)
                .Fill(new(-Rim, -Rim, -Rim, -2 * Rim)),
            new Node("Face").Background(Color.White, Metrics.ControlRadius).Fill().Bind(out view.background),
            Texts.Of(out view.textField, TextStyle.Caption with { Color = Palette.Panel })
                .Fill().AlignText(Alignment.UpperCenter)
                .Set<Label>(label => (label.Margins, label.AllowEllipsis) = (new Padding(16, 10), true)),
            Row.Centered([.. icons]).Gap(0).Align(Alignment.UpperCenter).Size(IconSlots * IconSide, IconHeight)
                .Pin(Alignment.LowerCenter, y: 16).Bind(out view.iconContainer));
    }

    // A kind's picture is cut to its sticker, and its name written under it at a size that reads.
    static Node Icon(out Image image, out Label name) => Column.Centered(
            Pictures.Sticker(out image, StickerSide),
            Texts.Of(out name, TextStyle.Caption with { Size = Texts.SmallestSize, Color = Palette.Panel }).Literal().Centered()
                .Set<Label>(label => label.MaxLines = 2).Width(IconSide - 4))
        .Gap(2).Width(IconSide).Align(Alignment.UpperCenter);
}
