/*
 * Maps the market routes and handles browsing and buying. Both rebuild a market's offers through
 * Shelves from the view stored for the user, so a purchase is checked against the filter and
 * refresh count that browsing last saved. A purchase checks level, offer, price, wait and room
 * before it charges, and only then issues the card and records it. The wait lives in the game's
 * cooldowns, under a key shared by Purchase and the offer descriptions.
 */
namespace Corvane.Server;

/// <summary>The markets that sell new cards. An offer never sells out, but a buyer must wait before taking it again.</summary>
sealed class Markets(Game game)
{
    const long PurchaseLock = 30 * Millis.Second;

    /// <summary>An offer that ended this recently may still have been on the buyer's screen.</summary>
    const long Grace = 5 * Millis.Second;

    public static void Map(Routes routes)
    {
        // An asset route has no game, so this Describe reads nothing but the market itself.
        routes.Asset("/api/markets", _ => World.Markets.ToDictionary(market => market.Id, Describe));
        routes.Get("/api/market/{market}", call => Browse(call, view => view));
        // Keeps the stored family and refresh count, so changing the year does not count as a
        // refresh.
        routes.Get("/api/market/{market}/{year}", call => Browse(call, view => view with { Year = call.Id("year") }));
        // Each POST raises Refreshes, say from 2 to 3, which reseeds the shuffle in Shelves and
        // makes the view differ from the stored one, so it is saved.
        routes.Post("/api/market/{market}", call => Browse(call, view => new MarketView
        {
            Year = call.Body.Amount("year"),
            Family = (Family)call.Body.Amount("family_id"),
            Refreshes = view.Refreshes + 1,
        }));
        routes.Post("/api/purchaseCard", call => call.Game.Markets.Purchase(
            call.Self(call.Body.Id("user_id")), Require(call.Body.Id("market")),
            call.Body.Id("kind_id"), call.Body.Amount("price")));
    }

    /// <summary>Names only the balance that paid, which is how the client tells the currency.</summary>
    public object Receipt(Item item, Currency currency, long lockTime = 0)
    {
        var buyer = game.Users[item.OwnerId];
        return new
        {
            item = item.Describe(),
            credits = currency == Currency.Credits ? buyer.Credits : (int?)null,
            tickets = currency == Currency.Tickets ? buyer.Tickets : (int?)null,
            lock_time_total = lockTime,
            lock_time_remaining = lockTime,
        };
    }

    static Market Require(long id) => World.Markets.FirstOrDefault(market => market.Id == id) ?? throw Refusal.Malformed();

    static List<object> Browse(Call call, Func<MarketView, MarketView> adjust) =>
        call.Game.Markets.Browse(call.UserId, Require(call.Id("market")), adjust);

    List<object> Browse(long userId, Market market, Func<MarketView, MarketView> adjust)
    {
        var stored = View(userId, market);
        var view = adjust(stored);
        if (view != stored)
        {
            // Values go in by position and must follow the table's column order. The ids come from
            // the arguments, since an adjusted view may hold zeros there.
            game.Db.Run(
                "REPLACE INTO market_views VALUES (@userId, @Id, @Year, @Family, @Refreshes)",
                new { userId, market.Id, view.Year, view.Family, view.Refreshes });
        }
        return new Shelves(game, market, view).At(game.Now).ConvertAll(offer => Describe(userId, market, offer));
    }

    object Purchase(long userId, Market market, long kindId, int price)
    {
        Refusal.Unless(game.Users[userId].Level >= market.Level);
        var shelves = new Shelves(game, market, View(userId, market));
        // Slot 0 turns over every 3 minutes. Two seconds after a turn, the shelves of 5 seconds
        // ago still hold the previous offer, so its kind and price are accepted too.
        var offers = shelves.At(game.Now).Concat(shelves.At(game.Now - Grace)).Where(offer => offer.Kind.Id == kindId).ToList();
        Refusal.Unless(offers.Count > 0, Errors.ItemNotFound);
        Refusal.Unless(offers.Exists(offer => offer.Price == price), Errors.PriceMismatch);
        // Comes before the checks of room and balance, so it relies on a later Refusal undoing the
        // wait along with everything else.
        Refusal.Unless(game.Cooldowns.Renew(userId, Matter(market, kindId), PurchaseLock), Errors.ItemIssueLimit);
        game.Cards.RequireRoom(userId);
        game.Users.Charge(userId, market.Currency, price);

        var item = game.Cards.IssueWithLuck(userId, World.Kind(kindId));
        var inCredits = market.Currency == Currency.Credits;
        (item.CreditCost, item.TicketCost) = inCredits ? (price, 0) : (0, price);
        game.Cards.Shelter(item);
        var details = new { kind_id = kindId, other_id = market.Id, amount = -price };
        game.Feed.Record(inCredits ? Event.CreditBuy : Event.TicketBuy, userId, details);
        game.Awards.Count(userId, Deed.Buy);
        return Receipt(item, market.Currency, PurchaseLock);
    }

    /// <summary>
    /// Without a stored row the defaults apply: year 2008 and no refreshes.
    /// </summary>
    MarketView View(long userId, Market market) => game.Db.One<MarketView>(
        "SELECT * FROM market_views WHERE user_id = @userId AND market_id = @Id", new { userId, market.Id }) ?? new MarketView();

    /// <summary>
    /// Market 3 and kind 120 give "purchase/3/120", so the same kind in another market has a wait
    /// of its own.
    /// </summary>
    static string Matter(Market market, long kindId) => $"purchase/{market.Id}/{kindId}";

    object Describe(long userId, Market market, Offer offer)
    {
        var wait = game.Cooldowns.Remaining(userId, Matter(market, offer.Kind.Id));
        // A kind usually at 100 and now at 75 gets original_price 100; at its usual price the
        // member is 0.
        return new
        {
            kind = offer.Kind.Id,
            price = offer.Price,
            original_price = offer.Price < offer.UsualPrice ? offer.UsualPrice : 0,
            ticket_cost = market.Currency == Currency.Tickets ? offer.Price : 0,
            total_time = offer.Length,
            time_remaining = offer.EndsAt - game.Now,
            lock_time_total = wait > 0 ? PurchaseLock : 0,
            lock_time_remaining = wait,
        };
    }

    static object Describe(Market market)
    {
        // Nulls drop out below: a market with refresh and tutorial gives "refresh,tutorial", one
        // with none an empty string.
        string?[] properties =
        [
            market.Stock == Stock.Auctions ? "auction" : null,
            market.Stock == Stock.Retired ? "retired" : null,
            market.Refresh ? "refresh" : null,
            market.Tutorial ? "tutorial" : null,
        ];
        return new
        {
            id = market.Id,
            enabled = true,
            name = market.Name,
            display_slots = market.Slots,
            level_required = market.Level,
            level_max = -1,
            type = market.Currency == Currency.Tickets ? "PREMIUM" : "STANDARD",
            currency = market.Currency,
            sort_order = market.Id,
            properties = string.Join(',', properties.OfType<string>()),
            icon = market.PictureName,
            selectedIcon = market.SelectedPictureName,
        };
    }
}
