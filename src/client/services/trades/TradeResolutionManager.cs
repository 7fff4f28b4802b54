/*
 * Each decision goes out as a status string through one shared request, so the same success and
 * failure callbacks serve all three.
 */
namespace Corvane.Client.Services;

/// <summary>Accepts, declines and cancels pending trades. The outcome reaches the pack through a reload.</summary>
public static class TradeResolutionManager
{
    public static void AcceptTrade(Trade trade) => Resolve(trade, "ACCEPTED");

    public static void DeclineTrade(Trade trade) => Resolve(trade, "DECLINED");

    public static void CancelTrade(Trade trade) => Resolve(trade, "CANCELED");

    static void Resolve(Trade trade, string status) => ResolveTradeLoader.Load(trade.id, status, OnTradeResolved, OnTradeError);

    static void OnTradeResolved(ResolveTradeDTO reply)
    {
        EventManager.DispatchEvent(GameEvents.TRADE_RESOLVED, reply.trade);
        Player.Instance.LoadAccountInfo();
        // The reply's trade goes only to the event's listeners; the account and pack are fetched
        // anew.
        Player.Instance.LoadPack();
    }

    static void OnTradeError(NetError error)
    {
        EventManager.DispatchEvent(GameEvents.TRADE_RESOLVE_ERROR);
        // Closed before the error handler runs, so that nothing it may show is closed too.
        DialogManager.Instance?.CloseAllDialogs();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}
