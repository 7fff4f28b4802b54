/*
 * Posts an auction filter as JSON and turns the reply into a MarketPack of AuctionItem objects.
 * ProcessResult unwraps the reply, converts the entries in list order and hands the pack to
 * Complete, which calls back once at most.
 */
namespace Corvane.Client.Api;

/// <summary>Searches the auctions.</summary>
[Copies(CopyKind.Offers)]
public sealed class AuctionLoader(Action<MarketPack>? callback, Action<NetError>? errorCallback)
    : Loader<MarketPack>(callback, errorCallback)
{
    public static void LoadAuction(AuctionFilter filter, Action<MarketPack>? callback, Action<NetError>? errorCallback) =>
        new AuctionLoader(callback, errorCallback).PostJson("/api/auctionSearch", filter);

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var pack = new MarketPack();
        // The explicit type argument yields a List<Item>; a List<AuctionItem> could not stand in
        // for one, as List<T> is invariant.
        pack.SetItems(ReadWrapped<AuctionPackItems>(result).items.ConvertAll<Item>(dto => new AuctionItem(dto)));
        Complete(pack);
    }
}

public sealed class AuctionPackItems
{
    /// <summary>
    /// Starts empty, so a reply without this member gives an empty pack.
    /// </summary>
    public List<AuctionItemDTO> items = [];
}

/// <summary>Times are milliseconds.</summary>
public sealed class AuctionItemDTO
{
    public ItemDTO? item;
    public uint id;
    public int user_id;
    public string? display_name;
    public uint auction_total;
    public uint auction_remaining;
    public string? currency;
    public uint price;
    public uint price_total;
    public uint price_remaining;
    public uint starting_price;
    public uint minimum_price;
    public string? created_at;
}
