/*
 * Posts an item, its price and its market to buy an auctioned card. The inherited ProcessResult
 * converts the reply's card first, so a reply without one never reaches the callback.
 */
namespace Corvane.Client.Api;

/// <summary>Buys an auctioned card at its current price.</summary>
[Copies(Changes = [CopyKind.Offers, CopyKind.Balances, CopyKind.Pack])]
public sealed class AuctionPurchaseLoader(Action<PurchaseDTO>? callback, Action<NetError>? errorCallback)
    : PurchaseLoader(callback, errorCallback)
{
    public static void Load(
        ulong itemID, uint price, uint marketID, Action<PurchaseDTO>? callback, Action<NetError>? errorCallback) =>
        new AuctionPurchaseLoader(callback, errorCallback)
            .PostJson("/api/auctionPurchase", new { item_id = itemID, price, market = marketID });
}
