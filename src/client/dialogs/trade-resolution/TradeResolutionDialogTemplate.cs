/*
 * Lays out the trade dialog and ties it to a new view. Build stacks the explanation, the two card
 * columns, the proposer's note and the action row, while Side makes one column for each party. The
 * accept, decline and retract buttons are all built here; the view's ShowTrade later activates
 * those that fit the trade's direction.
 */
namespace Corvane.Client.Dialogs;

static class TradeResolutionDialogTemplate
{
    [Template(TradeResolutionDialogController.Template)]
    static Node Build()
    {
        var view = new TradeResolutionDialogView();
        // No title phrase is given because the view writes the header once it knows the direction
        // of the trade.
        return Dialog.Frame(view, Phrase.None, 620,
                Texts.Dim(out view.mainText),
                TradeLayout.Sides(Side(view, 0, out view.offeringCreditsText), Side(view, 1, out view.requestingCreditsText)),
                Panels.Well(Row.Of(
                    Pictures.Avatar(out view.messageAvatarIcon, 52).AlignSelf(Alignment.UpperLeft),
                    Column.Tight(
                        Texts.Strong(out view.tradeOwnerSaysText).Literal().Ellipsis(),
                        Texts.Body(out view.tradeMessageText).Literal()))).Bind(out view.tradeMessageRoot),
                Dialog.Actions(
                    Indicators.Spinner(Metrics.ControlHeight).Hidden().Bind(out view.spinner),
                    Buttons.Plain("trade-resolve-decline").Bind(out view.declineButton).OnClick(view.OnPressDecline),
                    Buttons.Primary("accept", Glyph.Check).Bind(out view.acceptButton).OnClick(view.OnPressAccept),
                    Buttons.Danger("trade-resolve-retract", Glyph.Undo).Bind(out view.retractButton)
                        .OnClick(view.OnPressRetracted)))
            .Bind("Title", out view.headerText).Bind("Close", out view.closeButton).Bind("DialogPanel", out view.tradeWindow);
    }

    /// <summary>
    /// Fills one element of the view's two-element arrays, so slot must be 0 for the proposer's
    /// side or 1 for the other.
    /// </summary>
    static Node Side(TradeResolutionDialogView view, int slot, out Label credits) => Column.Of(
        Texts.Dim(out view.captions[slot]).Centered(),
        Space.Slot(out view.containers[slot], Metrics.Card).Background(Textures.CardShape, Palette.Ground)
            .AlignSelf(Alignment.MiddleCenter),
        Texts.Strong(out credits).Tint(Palette.Gold).Centered());
}
