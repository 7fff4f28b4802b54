/*
 * Posts a card kind, price, market and user to buy one card. The kind is enough to name the offer,
 * since MarketLoader gives offers their kind as identifier; the inherited ProcessResult checks the
 * reply's card.
 */
namespace Corvane.Client.Api;

/// <summary>Buys one card of a kind that a market offers.</summary>
[Copies(Changes = [CopyKind.Offers, CopyKind.Balances, CopyKind.Pack])]
public sealed class MarketPurchaseLoader(Action<PurchaseDTO>? callback, Action<NetError>? errorCallback)
    : PurchaseLoader(callback, errorCallback)
{
    public static void Load(
        uint kindID, uint price, uint marketID, uint userID, Action<PurchaseDTO>? OnSuccess, Action<NetError>? OnError) =>
        new MarketPurchaseLoader(OnSuccess, OnError)
            .PostJson("/api/purchaseCard", new { price, kind_id = kindID, market = marketID, user_id = userID });
}
