/*
 * Runs an auction from listing to its end, as a row in the auctions table that is read through
 * active_auctions while it is live. Create checks a player's request and takes the tax before Open
 * inserts the row; Purchase checks the price before Sell moves money and card. A sale, a
 * withdrawal and an expiry all end in Close, which also revises the feed entry that Open recorded.
 * The falling price is not stored: StepAt works it out from the row and a given time.
 */
namespace Corvane.Server;

/// <summary>Listing, finding and buying auctions. A card stays in its seller's pack until it is sold.</summary>
sealed class Auctions(Game game)
{
    const long Shortest = Millis.Hour;
    const long Longest = 72 * Millis.Hour;

    /// <summary>The client counts whole seconds, so it may reach the next price a moment early.</summary>
    const long Tolerance = 3 * Millis.Second;

    public List<Auction> Active => game.Db.All<Auction>("SELECT * FROM active_auctions ORDER BY id");

    public static void Map(Routes routes)
    {
        routes.Post("/api/auctionSearch", call => call.Game.Auctions.Search(new AuctionSearch(call.Game, call.Body)));
        routes.Post("/api/auctionCreate", call => new { auction = call.Game.Auctions.Create(call.UserId, call.Body) });
        routes.Post("/api/auctionPurchase", call =>
            call.Game.Auctions.Purchase(call.UserId, call.Body.Id("item_id"), call.Body.Amount("price")));
        routes.Command("/api/auctionRemove", call =>
        {
            // Held is what limits this to the card's owner, since WithdrawAny does not ask who is
            // calling.
            var item = call.Game.Cards.Held(call.UserId, call.Body.Id("item_id"));
            Refusal.Unless(call.Game.Auctions.WithdrawAny(item), Errors.AuctionInvalid);
        });
    }

    public Auction? Of(long itemId) =>
        game.Db.One<Auction>("SELECT * FROM active_auctions WHERE item_id = @itemId", new { itemId });

    /// <summary>Lists a card, without fee or limit, as if that had been done <paramref name="age"/> ago.</summary>
    public Auction Open(Item item, Currency currency, int startingPrice, int minimumPrice, long length, long age = 0)
    {
        // The start is set back by the age and the end counts from the start: a length of 3 hours
        // with an age of 1 leaves 2 hours to run.
        var id = game.Db.Insert(
            """
            INSERT INTO auctions (item_id, seller_id, currency, starting_price, minimum_price, created_at, expires_at)
            VALUES (@Id, @OwnerId, @currency, @startingPrice, @minimumPrice, @start, @start + @length)
            """,
            new { item.Id, item.OwnerId, currency, startingPrice, minimumPrice, start = game.Now - age, length });
        var auction = Of(item.Id)!;
        game.Feed.Record(Event.Auction, item.OwnerId, otherId: null, Details(auction), id);
        return auction;
    }

    public void Sell(Auction auction, long buyerId, int price)
    {
        game.Users.Charge(buyerId, auction.Currency, price);
        game.Users.Pay(auction.SellerId, auction.Currency, price);
        // Closing must come before the transfer: Transfer releases the card, and a release cancels
        // an auction that is still active, so the sale would end as Canceled.
        Close(auction, AuctionStatus.Completed);
        game.Cards.Transfer(game.Cards.Held(auction.SellerId, auction.ItemId), buyerId);

        var sale = Wire.Merge(
            Details(auction with { Status = AuctionStatus.Completed }), new { buyer = buyerId, sale_price = price });
        game.Notifications.OfActivity(auction.SellerId, game.Feed.Record(Event.AuctionComplete, auction.SellerId, buyerId, sale));
        game.Awards.Count(auction.SellerId, Deed.Sell);
        game.Awards.Count(buyerId, Deed.Buy);
    }

    /// <summary>Takes a card off auction, and tells whether it was on one.</summary>
    public bool WithdrawAny(Item item)
    {
        // False is an ordinary answer, because Cards.Release asks this of cards whether or not
        // they are listed.
        if (Of(item.Id) is not { } auction)
            return false;

        Close(auction, AuctionStatus.Canceled);
        return true;
    }

    public void EndExpired()
    {
        foreach (var auction in game.Db.All<Auction>("SELECT * FROM active_auctions WHERE expires_at <= @Now", new { game.Now }))
        {
            // Nobody bids on a card of a kind that the world does not hold: it goes back to its seller.
            if (game.Cards.Find(auction.ItemId) is not null)
                game.ComputerPlayers.Consider(auction);
            // Asked again because the auction may have been closed by a sale just above, and that
            // status must not be overwritten.
            if (Of(auction.ItemId) is not null)
                Close(auction, AuctionStatus.Expired);
        }
    }

    object Create(long sellerId, JsonBody body)
    {
        var item = game.Cards.Held(sellerId, body.Id("item_id"));
        var (currency, length) = (body.Choice<Currency>("currency"), body.Id("duration"));
        var (startingPrice, minimumPrice) = (body.Amount("starting_price"), body.Amount("minimum_price"));
        Refusal.Unless(!item.IsPackPet, Errors.AuctionNotSupported);
        // An AuctionId of 0 means that the card is on no active auction, which keeps a card to one
        // listing at a time. Equal starting and minimum prices are allowed and give a price that
        // never falls.
        Refusal.Unless(
            item.AuctionId == 0 && length is >= Shortest and <= Longest && minimumPrice > 0 && minimumPrice <= startingPrice,
            Errors.AuctionInvalid);
        Refusal.Unless(Active.Count(auction => auction.SellerId == sellerId) < Rules.AuctionLimit, Errors.AuctionLimitExceeded);
        // The tax is a share of the starting price, rounded up, so 10.2 costs 11. Neither
        // withdrawal nor expiry pays it back.
        game.Users.Charge(sellerId, currency, (long)Math.Ceiling(Rules.AuctionTax * startingPrice));
        return Details(Open(item, currency, startingPrice, minimumPrice, length));
    }

    object Purchase(long buyerId, long itemId, int offered)
    {
        var auction = Of(itemId);
        Refusal.Unless(auction is not null && auction.SellerId != buyerId, Errors.AuctionInvalid);
        // The lowest offer taken is the price 3 seconds from now. If the price is 500 and drops to
        // 450 within that time, 450 is already enough.
        Refusal.Unless(
            offered >= auction.StepAt(game.Now + Tolerance).Price && offered <= auction.StartingPrice, Errors.PriceMismatch);
        // Transfer does not look at the size of the pack, so a full one has to be refused here,
        // before any money moves.
        game.Cards.RequireRoom(buyerId);
        // The buyer pays the lower of offer and current price: at a price of 500, an offer of 600
        // pays 500 and an accepted 450 pays 450.
        Sell(auction, buyerId, Math.Min(offered, auction.StepAt(game.Now).Price));
        return game.Markets.Receipt(game.Cards[itemId], auction.Currency);
    }

    List<object> Search(AuctionSearch search)
    {
        // Comes before Active is read, so that auctions opened by this call can appear in the same
        // answer.
        game.ComputerPlayers.StockAuctions(search.Currency);
        return
        [
            .. from auction in Active
               let item = game.Cards.Find(auction.ItemId)
               where item is not null && search.Matches(auction, item.Kind)
               orderby search.SortKey(auction)
               select Describe(auction, item),
        ];
    }

    void Close(Auction auction, AuctionStatus status)
    {
        game.Db.Run("UPDATE auctions SET status = @status WHERE id = @Id", new { auction.Id, status });
        game.Feed.Revise(Event.Auction, auction.Id, Details(auction with { Status = status }));
    }

    object Details(Auction auction)
    {
        // Only the stored kind is read, because looking up the card itself would refuse one of a
        // kind that the world does not hold, and EndExpired has to close such auctions too.
        var kindId = game.Cards.KindIdOf(auction.ItemId);
        return new
        {
            id = auction.Id,
            user_id = auction.SellerId,
            item_id = auction.ItemId,
            kind = kindId,
            kind_id = kindId,
            currency = auction.Currency,
            starting_price = auction.StartingPrice,
            minimum_price = auction.MinimumPrice,
            expires_at = Wire.Date(auction.ExpiresAt),
            status = auction.Status,
        };
    }

    object Describe(Auction auction, Item item)
    {
        var step = auction.StepAt(game.Now);
        return new
        {
            id = auction.Id,
            item = item.Describe(),
            user_id = auction.SellerId,
            display_name = game.Users[auction.SellerId].Name,
            currency = auction.Currency,
            auction_total = auction.Length,
            auction_remaining = auction.ExpiresAt - game.Now,
            price = step.Price,
            price_total = step.Length,
            price_remaining = step.Remaining,
            starting_price = auction.StartingPrice,
            minimum_price = auction.MinimumPrice,
            created_at = Wire.Date(auction.CreatedAt),
        };
    }
}
