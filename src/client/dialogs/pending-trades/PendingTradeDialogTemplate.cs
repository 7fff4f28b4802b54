/*
 * Builds two trees: the dialog, with its list and spinner, and the row that the pool makes for
 * showing a trade. Each stores its controls in a component, the view or the row, which fills and
 * switches them afterwards.
 */
namespace Corvane.Client.Dialogs;

static class PendingTradeDialogTemplate
{
    /// <summary>
    /// Kept free of text at the right end of a row. Room for two buttons is enough, since a row
    /// shows either accept and decline or cancel alone.
    /// </summary>
    const float ButtonsWidth = 2 * Metrics.ControlHeight + 32;

    [Template(PendingTradeDialogController.Template)]
    static Node Build()
    {
        var view = new PendingTradeDialogView();
        return Dialog.ListFrame(view, "pending-trades-title", 760,
            Lists.Vertical(out view.adapter).WithSpinner(out view.loadingObject).HighAsRows(480).MinHeight(160));
    }

    // The buttons lie over the entry, in the margin of its text: inside it, a press on one would open the details too.
    [Template(PendingTradeItem.TemplatePath)]
    static Node BuildRow()
    {
        // The handlers are bound once, before the row has a trade. They read the trade when
        // pressed, so a row that is filled again acts on the one it shows now.
        var row = new PendingTradeItem();
        return Layers.Of(
                Row.Of(
                        Row.Centered(Tile(Pictures.Sticker(out row.contentImage, 56)))
                            .Width(PendingTradeItem.PictureWidth).Bind(out row.imageSurround),
                        Texts.Body(out row.text).FontSize(17).MinHeight(PendingTradeItem.TextHeight).FlexWidth()
                            .Set<Label>(label => label.Margins = new(0, ButtonsWidth, 10, 10)))
                    .Named("Entry").Gap(0).Background(Textures.Well)
                    .Clickable(Metrics.ControlRadius).Bind(out row.entryButton).OnClick(row.OpenDetails),
                Row.Of(
                        Buttons.Icon(Glyph.Close, "trade-row-decline").Bind(out row.declineButton).OnClick(row.OnDecline),
                        Buttons.Icon(Glyph.Check, "trade-row-accept", ButtonSkin.Primary).Bind(out row.acceptButton)
                            .OnClick(row.OnAccept),
                        Buttons.Icon(Glyph.Undo, "trade-row-cancel").Bind(out row.cancelButton).OnClick(row.OnCancel))
                    .Gap(8).Pin(Alignment.MiddleRight, -12))
            .Named(nameof(PendingTradeItem)).Pad(0, PendingTradeItem.Spacing / 2).With(row);
    }

    /// <summary>
    /// The backing is 60 wide for a picture of 56, which leaves a narrow rim of paper around it.
    /// </summary>
    static Node Tile(Node picture) => Layers.Of(picture).Size(60).Background(Palette.Paper, 8);
}
