namespace Corvane.Client.UI;

static class TooltipTemplate
{
    const int IconSlots = 3;
    const float IconSide = 90;
    const float Rim = 2;

    /// <summary>The manager with its hidden panel, over the whole screen and deaf to the pointer.</summary>
    public static Node Layer()
    {
        var manager = new TooltipManager { tooltipView = new TooltipView() };
        return new Node("Tooltips") { IgnoresPointer = true }.Fill().With(manager).Holding(Panel(manager.tooltipView));
    }

    static Node Panel(TooltipView view)
    {
        view.iconDisplay = new Image[IconSlots];
        var icons = Enumerable.Range(0, IconSlots).Select(i => Pictures.Slot(out view.iconDisplay[i], IconSide, IconSide));
        return new Node("Tooltip") { Pivot = new(0.5f, 1) }.Hidden().With(view).Holding(
            // A card's tooltip has the card's own colour, and would melt into it without the dark rim and drop.
            new Node("Rim").Background(Palette.Ground.WithAlpha(0.8f), Metrics.ControlRadius + Rim)
                .Fill(new(-Rim, -Rim, -Rim, -2 * Rim)),
            new Node("Face").Background(Color.White, Metrics.ControlRadius).Fill().Bind(out view.background),
            Texts.Of(out view.textField, TextStyle.Caption with { Color = Palette.Panel })
                .Fill().AlignText(Alignment.UpperCenter)
                .Set<Label>(label => (label.Margins, label.AllowEllipsis) = (new Padding(16, 10), true)),
            Row.Centered([.. icons]).Gap(0).Size(IconSlots * IconSide, IconSide)
                .Pin(Alignment.LowerCenter, y: 16).Bind(out view.iconContainer));
    }
}
