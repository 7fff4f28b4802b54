/*
 * Lets the player answer pending trades from a list, with one answer under way at a time. A row's
 * button raises an event with its trade; Answer notes the id, locks the rows and sends. When a
 * trade is resolved the list gives way to the spinner, and the event for loaded trades fills it
 * again.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Lists all the player's pending trades, and sends the answers given on their rows, one at a time.</summary>
public sealed class PendingTradeDialogController : DialogController<PendingTradeDialogView>
{
    public const string Template = "Prefabs/Dialogs/PendingTradesDialog";

    /// <summary>
    /// The trade whose answer is under way; null means that another may be sent.
    /// </summary>
    uint? awaitedTrade;

    protected override string TemplateName => Template;

    public override void Show()
    {
        OpenEvents.Add<uint>(GameEvents.TRADE_RESOLVED, OnTradeResolved);
        OpenEvents.Add<Trade>(GameEvents.TRADE_ACCEPT, OnTradeAccept);
        OpenEvents.Add<Trade>(GameEvents.TRADE_DECLINE, OnTradeDecline);
        OpenEvents.Add<Trade>(GameEvents.TRADE_CANCEL, OnTradeCancel);
        OpenEvents.Add(GameEvents.PLAYER_TRADES_LOADED, UpdateTradeList);
        base.Show();
        UpdateTradeList();
    }

    void OnTradeAccept(Trade trade) => Answer(trade, TradeResolutionManager.AcceptTrade);

    void OnTradeDecline(Trade trade) => Answer(trade, TradeResolutionManager.DeclineTrade);

    void OnTradeCancel(Trade trade) => Answer(trade, TradeResolutionManager.CancelTrade);

    void Answer(Trade trade, Action<Trade> send)
    {
        // A press is dropped while another dialog is in front or an earlier answer is still
        // awaited.
        if (!IsInFront || awaitedTrade is not null)
            return;

        awaitedTrade = trade.id;
        dialogView.SetTradesInteractable(false);
        send(trade);
    }

    void OnTradeResolved(uint tradeID)
    {
        if (!IsOpen)
            return;

        // Trades not answered here can be resolved too. If 7 is awaited and 9 is resolved, the
        // list is still cleared, but the rows stay locked until 7 comes.
        if (awaitedTrade == tradeID)
            awaitedTrade = null;
        dialogView.ClearList();
        dialogView.SetTradesInteractable(awaitedTrade is null);
    }

    /// <summary>
    /// Does nothing without a view. Trades that are null are listed as none.
    /// </summary>
    void UpdateTradeList() => dialogView?.ShowTrades(Player.Instance.trades ?? []);
}

public static class PendingTradeDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildPendingTradeDialog(this DialogBuilder builder) =>
        new(new PendingTradeDialogController());
}
