/*
 * Fetches a market's offers and turns them into a MarketPack of MarketItem objects. The static
 * methods differ only in the request: a GET by market ID, a GET with the filter's year added to
 * the path, or a POST of the whole filter. Their replies share one ProcessResult, which maps the
 * entries through ToOffer; the loader keeps the market because ToOffer needs its currency.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the offers of a market that is not an auction.</summary>
[Copies(CopyKind.Offers)]
public sealed class MarketLoader(Market market, Action<MarketPack>? callback, Action<NetError>? errorCallback)
    : Loader<MarketPack>(callback, errorCallback)
{
    public static void Load(Market market, Action<MarketPack>? callback, Action<NetError>? errorCallback) =>
        new MarketLoader(market, callback, errorCallback).Get($"/api/market/{market.ID}");

    public static void LoadRetired(
        Market market, MarketFilter filter, Action<MarketPack>? callback, Action<NetError>? errorCallback) =>
        new MarketLoader(market, callback, errorCallback).Get($"/api/market/{market.ID}/{filter.year}");

    public static void LoadRefresh(
        Market market, MarketFilter filter, Action<MarketPack>? callback, Action<NetError>? errorCallback) =>
        new MarketLoader(market, callback, errorCallback).PostJson($"/api/market/{market.ID}", filter);

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var pack = new MarketPack();
        pack.SetItems(ReadWrapped<MarketPackItems>(result).items.ConvertAll(ToOffer));
        Complete(pack);
    }

    // An offer is a kind, not an issued card, so the kind identifies it.
    Item ToOffer(MarketItemDTO dto)
    {
        // Both identifiers take the kind before the item is built from the record: an offer of
        // kind 42 gets id 42 and kind_id 42, whatever the reply held there.
        dto.id = dto.kind_id = dto.kind;
        return new MarketItem(dto, market.Currency);
    }
}

public sealed class MarketPackItems
{
    public List<MarketItemDTO> items = [];
}

/// <summary>Times are milliseconds.</summary>
public sealed class MarketItemDTO : ItemDTO
{
    public uint kind;
    public int total_time;
    public int time_remaining;
    public uint price;
    public uint original_price;
    public int lock_time_total;
    public int lock_time_remaining;
}
