/*
 * Turns a player's search request into a test and a sort key: Auctions.Search keeps the active
 * auctions that Matches accepts, then orders them by SortKey.
 */
namespace Corvane.Server;

/// <summary>The filter and order that a player asks auctions to be listed by. A zero stands for any.</summary>
sealed class AuctionSearch(Game game, JsonBody filter)
{
    const int ActiveCollections = 1;
    const int RetiredCollections = 2;

    public Currency Currency { get; } = filter.Choice<Currency>("currency");

    public bool Matches(Auction auction, Kind kind) =>
        auction.Currency == Currency
        && Fits("family_id", (long)kind.Family)
        && Fits("collection_id", kind.Collection.Id)
        && Fits("kind_id", kind.Id)
        && Fits("user_id", auction.SellerId)
        && Fits("status", game.Catalogue.IsRetired(kind.Collection) ? RetiredCollections : ActiveCollections);

    /// <summary>
    /// Sorting is ascending, so a descending order negates its value: 500 becomes -500 and comes
    /// before -200.
    /// </summary>
    public long SortKey(Auction auction) => filter.OptionalText("sort") switch
    {
        null or "expires_at ASC" => auction.ExpiresAt,
        "id ASC" => auction.Id,
        "id DESC" => -auction.Id,
        "starting_price ASC" => auction.StartingPrice,
        "starting_price DESC" => -auction.StartingPrice,
        _ => throw Refusal.Malformed(),
    };

    /// <summary>
    /// A criterion that is absent or 0 passes everything; any other must be equal to the value.
    /// </summary>
    bool Fits(string criterion, long value) => filter.OptionalId(criterion) is not { } wanted || wanted == 0 || wanted == value;
}
