/*
 * Posts a trade's identifier with its new status and hands the caller the reply as read. The
 * status text is sent just as the caller gives it.
 */
namespace Corvane.Client.Api;

/// <summary>Ends a pending trade as "ACCEPTED", "DECLINED" or "CANCELED".</summary>
[KeepsNoCopy("A resolved trade changes the pack and trades on the server; the reads after it bring them.")]
public sealed class ResolveTradeLoader(Action<ResolveTradeDTO>? callback, Action<NetError>? errorCallback)
    : Loader<ResolveTradeDTO>(callback, errorCallback)
{
    public static void Load(
        uint tradeID, string resolveType, Action<ResolveTradeDTO>? callback, Action<NetError>? errorCallback) =>
        new ResolveTradeLoader(callback, errorCallback).PostJson("/api/resolveTrade", new { id = tradeID, status = resolveType });

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<ResolveTradeDTO>(result));
}

public sealed class ResolveTradeDTO
{
    public uint trade;
    /// <summary>
    /// Stays at -1 when the reply has no credits, which keeps that case apart from a balance of 0.
    /// </summary>
    public int credits = -1;
}
