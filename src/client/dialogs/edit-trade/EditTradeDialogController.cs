/*
 * Lets the player change the credits and note of a proposed trade, while the two cards are only
 * shown. Showing the dialog connects the view's callbacks to this controller and fills the fields
 * from the proposal. From then on each change is written to that same object, so there is no draft
 * to save or undo. Accepting and closing take one path, which announces the update and then asks
 * the manager to close.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Edits the credits and the note of a proposal. Every edit goes straight into the proposal.</summary>
public sealed class EditTradeDialogController(ProposedTrade proposedTrade) : DialogController<EditTradeDialogView>
{
    public const string Template = "Prefabs/Dialogs/EditTradeDialog";

    /// <summary>
    /// Both cards are looked up when the controller is built, which is before a queued dialog
    /// shows; the credits and the note are read only in Show.
    /// </summary>
    readonly ProtoCard? requestedCard = GameData.ToProtoCard(proposedTrade.Cards.Requested);
    readonly ProtoCard? offeringCard = GameData.ToProtoCard(proposedTrade.Cards.Offered);

    protected override string TemplateName => Template;

    public override void Show()
    {
        dialogView.onAcceptPressed = OnAcceptPressed;
        dialogView.onCommentChanged = OnCommentChanged;
        dialogView.onCreditsRequestingChanged = OnCreditsRequestingChanged;
        dialogView.onCreditsOfferingChanged = OnCreditsOfferingChanged;
        base.Show();
        if (offeringCard is not null)
            dialogView.SetOfferingCard(offeringCard);
        if (requestedCard is not null)
            dialogView.SetRequestedCard(requestedCard);
        dialogView.SetCreditsOffering(proposedTrade.offeredCredits);
        dialogView.SetCreditsRequesting(proposedTrade.requestedCredits);
        dialogView.SetComment(proposedTrade.comment);
    }

    public void OnCreditsOfferingChanged(string text) => proposedTrade.offeredCredits = AmountIn(text);

    public void OnCreditsRequestingChanged(string text) => proposedTrade.requestedCredits = AmountIn(text);

    public void OnCommentChanged(string text) => proposedTrade.comment = text;

    public void OnAcceptPressed() => OnClosePressed();

    /// <summary>The edits hold however the dialog ends, so the screen behind it must hear of them either way.</summary>
    public override void OnClosePressed()
    {
        EventManager.DispatchEvent(GameEvents.TRADE_UPDATED);
        base.OnClosePressed();
    }

    /// <summary>
    /// Turns whatever was typed into a whole number of zero or more: "250" gives 250, "-5" gives 0,
    /// and text that is empty, not a number or too large for an int, such as "99999999999", fails
    /// to parse and gives 0.
    /// </summary>
    static int AmountIn(string text) => int.TryParse(text, out int amount) ? Math.Max(amount, 0) : 0;
}

public static class EditTradeDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildEditTradeDialog(this DialogBuilder builder, ProposedTrade proposedTrade) =>
        new(new EditTradeDialogController(proposedTrade));
}
