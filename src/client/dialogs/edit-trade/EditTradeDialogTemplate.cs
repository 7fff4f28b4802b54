/*
 * Builds the node tree of the trade editor: a side for each card with its credits field, then the
 * note and the accept button. The out arguments fill the view's fields as the tree is built. Input
 * goes to the view's own methods, which look up the controller's callbacks only when called, so
 * those can be set later, in the controller's Show.
 */
namespace Corvane.Client.Dialogs;

static class EditTradeDialogTemplate
{
    const int NoteLimit = 200;

    [Template(EditTradeDialogController.Template)]
    static Node Build()
    {
        var view = new EditTradeDialogView();
        return Dialog.Frame(view, "trade-edit-title", 620,
            TradeLayout.Sides(
                Side("trade-you-get", CardTemplates.Item(out view.requestingCard), "trade-credits-asked",
                    Fields.Number(out view.creditsRequesting).OnChange(view.OnCreditsRequestingChanged)),
                Side("trade-you-give", CardTemplates.Item(out view.offeringCard), "trade-credits-added",
                    Fields.Number(out view.creditsOffering).OnChange(view.OnCreditsOfferingChanged))),
            Fields.Labelled("trade-note",
                Fields.Multiline(out view.comment, "trade-note-hint", NoteLimit, height: 104).OnChange(view.OnCommentChanged)),
            Dialog.Actions(Buttons.Primary("accept", Glyph.Check).OnClick(view.OnAcceptPressed)));
    }

    static Node Side(Phrase caption, Node card, Phrase creditsCaption, Node credits) => Column.Of(
        Texts.Dim(caption).Centered(), card.AlignSelf(Alignment.MiddleCenter), Fields.Labelled(creditsCaption, credits));
}
