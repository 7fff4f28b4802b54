/*
 * Drives the dialog that settles one trade. Show subscribes to the answers, wires the view's three
 * callbacks and hands the view the trade. A press travels from the view through Resolve, which
 * records the choice and sends the trade to TradeResolutionManager; the resolved or error event
 * then asks the dialog to close. The recorded state later tells the view what to give back.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Settles one pending trade: accept or decline an incoming one, retract an outgoing one.</summary>
public sealed class TradeResolutionDialogController(Trade trade) : SelfClosingDialogController<TradeResolutionDialogView>
{
    public enum ResolutionState { NONE, ACCEPTED, DECLINED }

    public const string Template = "Prefabs/Dialogs/TradeResolutionDialog";

    ResolutionState state;
    bool cardsReturned;

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        OpenEvents.Add(GameEvents.TRADERS_LOADED, HandleTradersLoaded);
        OpenEvents.Add(GameEvents.TRADE_RESOLVED, OnTradeResolved);
        OpenEvents.Add(GameEvents.TRADE_RESOLVE_ERROR, OnTradeResolveError);
        (dialogView.onAccept, dialogView.onDecline, dialogView.onCancel) = (OnAccept, OnDecline, OnCancel);
        // Only an incoming trade needs the traders, since the proposer's picture is looked up
        // among them.
        if (!trade.outgoing)
            NPCManager.Instance.LoadTraders();
        dialogView.ShowTrade(trade);
    }

    public override void OnClosePressed()
    {
        // Cards are given back before the base closes, because the view's Close empties the slots
        // that ReturnCards reads. The flag keeps a repeated call from giving them back twice.
        if (!cardsReturned)
            dialogView.ReturnCards(state);
        cardsReturned = true;
        base.OnClosePressed();
    }

    void OnAccept() => Resolve(ResolutionState.ACCEPTED, TradeResolutionManager.AcceptTrade);

    void OnDecline() => Resolve(ResolutionState.DECLINED, TradeResolutionManager.DeclineTrade);

    /// <summary>
    /// Retracting is recorded as DECLINED, so the player's card goes back but no return of the
    /// trade is announced.
    /// </summary>
    void OnCancel() => Resolve(ResolutionState.DECLINED, TradeResolutionManager.CancelTrade);

    void Resolve(ResolutionState choice, Action<Trade> send)
    {
        state = choice;
        send(trade);
    }

    void HandleTradersLoaded(object? payload) => dialogView.HandleTradersLoaded();

    void OnTradeResolved(object? payload) => CloseWhenInFront();

    void OnTradeResolveError(object? payload)
    {
        // A failed attempt counts as no choice: even after accept, ReturnCards then hands back the
        // player's card.
        state = ResolutionState.NONE;
        CloseWhenInFront();
    }
}

public static class TradeResolutionDialogControllerExtensions
{
    public static QueuedViewControllerDialog BuildTradeResolutionDialog(this DialogBuilder builder, Trade trade) =>
        new(new TradeResolutionDialogController(trade));
}
