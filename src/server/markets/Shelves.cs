namespace Corvane.Server;

/// <summary>A kind on sale until <paramref name="EndsAt"/>.</summary>
sealed record Offer(Kind Kind, int Price, int UsualPrice, long Length, long EndsAt);

/// <summary>A user's filter of a market, and how often they have had it refreshed.</summary>
[StoredRow("market_views")]
sealed record MarketView
{
    public long UserId { get; init; }
    public long MarketId { get; init; }
    public long Year { get; init; } = 2008;
    public Family Family { get; init; }
    public long Refreshes { get; init; }
}

/// <summary>
/// Works out a market's offers from the seed and the time, so nothing needs storing. The stock is dealt out among the
/// slots, which keeps their kinds distinct, and each slot turns over at its own pace.
/// </summary>
sealed class Shelves(Game game, Market market, MarketView view)
{
    const long ShortestOffer = 3 * Millis.Minute;
    const long SlotStagger = 20 * Millis.Second;
    const double SaleOdds = 0.2;

    public List<Offer> At(long time)
    {
        if (game.Rigging.Offers.TryGetValue(market.Id, out var rigged))
            return [.. rigged.Select(offer => offer with { EndsAt = time + offer.Length })];

        var stock = Dice.For(game.Seed, market.Id, view.Refreshes).Shuffled(Kinds());
        var slots = stock.Index().GroupBy(each => each.Index % market.Slots, each => each.Item);
        return [.. slots.Select(slot => Fill(slot.Key, [.. slot], time))];
    }

    Offer Fill(int slot, List<Kind> kinds, long time)
    {
        var length = ShortestOffer + slot * SlotStagger;
        var turn = time / length;
        var dice = Dice.For(game.Seed, market.Id, slot, market.Refresh ? view.Refreshes : turn);
        var kind = dice.Pick(kinds);
        var price = market.Currency.FromCredits(kind.Price);
        var reduction = dice.Chance(SaleOdds) ? price / 4 : 0;
        return new Offer(kind, price - reduction, price, length, market.Refresh ? time + length : (turn + 1) * length);
    }

    /// <summary>Cards that are made from others are sold for tickets only.</summary>
    IEnumerable<Kind> Kinds() => Collections()
        .SelectMany(collection => collection.Kinds)
        .Where(kind => !kind.Unpublished && (!kind.IsMade || market.Currency == Currency.Tickets));

    IEnumerable<Collection> Collections() => market.Stock switch
    {
        Stock.Active => game.Catalogue.Active.Where(FitsFamily),
        Stock.Retired => NearestToYear(game.Catalogue.Retired.Where(FitsFamily)),
        Stock.Gadgets => World.Collections.Where(collection => collection.Family == Family.Gadgets),
        Stock.Keepsakes => World.Collections.Where(collection => collection.Family == Family.Special),
        _ => [],
    };

    bool FitsFamily(Collection collection) =>
        (view.Family == Family.Any || view.Family == collection.Family) && (market.Families?.Contains(collection.Family) ?? true);

    /// <summary>Most years published nothing, and those show the nearest year that did.</summary>
    IEnumerable<Collection> NearestToYear(IEnumerable<Collection> collections) => collections
        .GroupBy(collection => Math.Abs((double)collection.Published.Year - view.Year))
        .MinBy(year => year.Key)?.AsEnumerable() ?? [];
}
