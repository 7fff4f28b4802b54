namespace Corvane.Client.Dialogs;

/// <summary>What the dialogs that show a trade have in common.</summary>
static class TradeLayout
{
    const float SideWidth = 208;
    const float Arrows = 56;
    const float CaptionHeight = 36;

    /// <summary>Two columns, each a caption over a card, with the swap arrows between the cards.</summary>
    public static Node Sides(Node left, Node right) => Row.Of(
        left.Width(SideWidth),
        Column.Of(Pictures.Icon(Glyph.SwapHorizontalBold, Arrows, Palette.Gold))
            .Pad(new Padding { Top = CaptionHeight + (Metrics.Card.Y - Arrows) / 2 }),
        right.Width(SideWidth)).Align(Alignment.UpperCenter);
}
