namespace Corvane.Client.UI;

static class TooltipTemplate
{
    const int IconSlots = 3;
    const float IconWidth = 84;
    const float IconHeight = 103;

    /// <summary>The manager with its hidden panel, over the whole screen and deaf to the pointer.</summary>
    public static Node Layer()
    {
        var manager = new TooltipManager { tooltipView = new TooltipView() };
        return new Node("Tooltips") { IgnoresPointer = true }.Fill().With(manager).Holding(Panel(manager.tooltipView));
    }

    static Node Panel(TooltipView view)
    {
        view.iconDisplay = new Image[IconSlots];
        var icons = Enumerable.Range(0, IconSlots).Select(i => Pictures.Slot(out view.iconDisplay[i], IconWidth, IconHeight));
        return new Node("Tooltip") { Pivot = new(0.5f, 1) }.Hidden().With(view)
            .Background(Textures.Rounded(Metrics.ControlRadius)).Bind(out view.background)
            .Holding(
                Texts.Of(out view.textField, TextStyle.Caption with { Color = Palette.Panel }).Fill().AlignText(Alignment.UpperCenter)
                    .Set<Label>(label => (label.Margins, label.AllowEllipsis) = (new Padding(16, 10), true)),
                Row.Centered([.. icons]).Gap(4).Size(IconSlots * (IconWidth + 4), IconHeight)
                    .Pin(Alignment.LowerCenter, y: 12).Bind(out view.iconContainer));
    }
}
