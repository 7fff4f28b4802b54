namespace Corvane.Server;

/// <summary>
/// The other collectors. They play by the same rules as a person, but only in answer to a person's requests, and their
/// purses never run dry. A move that turns out to be refused is simply not made.
/// </summary>
sealed class ComputerPlayers(Game game)
{
    const string VisitMatter = "visit";
    const long AnswerDelay = 10 * Millis.Second;
    const long BrowseDelay = 45 * Millis.Second;
    const int UsualPackSize = 18;
    const int AuctionsPerCurrency = 10;

    /// <summary>The least share of a card's worth that they take for it, and the most that they pay.</summary>
    const double LowestAsk = 0.8, HighestBid = 1.3;

    static readonly IReadOnlyList<string> TradeNotes =
    [
        "I have been after that one for ages.", "Any chance of a swap?", "No hard feelings if not!",
        "It would finish a recipe of mine.",
    ];

    public void Create()
    {
        foreach (var persona in World.Personas)
            game.Users.Add(persona.Id, Role.Computer, persona.Name, $"avatar/{persona.Avatar}");
        foreach (var persona in World.Personas)
            new Biography(game, persona).Write();
    }

    /// <summary>A few take to a new player at once, and all leave them a while to settle in.</summary>
    public void Greet(long playerId)
    {
        foreach (var persona in World.Personas.Where(each => each.Greeting is not null))
            game.Relationships.Set(persona.Id, playerId, persona.Greeting!.Value);
        game.Cooldowns.Begin(playerId, VisitMatter, 2 * Millis.Minute);
    }

    /// <summary>Does what has come due toward one player: answers, purchases and, every few minutes, a visit.</summary>
    public void Act(long playerId)
    {
        if (game.IsQuiet(Quiet.ComputerPlayers))
            return;

        var proposals = game.Trades.Open(playerId).Where(trade => IsComputer(trade.PartnerId));
        foreach (var trade in proposals.Where(trade => trade.CreatedAt + AnswerDelay <= game.Now))
            game.Db.Attempt(() => Answer(trade, IsFair(trade)));

        var listings = game.Auctions.Active.Where(auction => auction.SellerId == playerId);
        foreach (var auction in listings.Where(auction => auction.CreatedAt + BrowseDelay <= game.Now))
            Consider(auction);
        game.SmallTalk.Answer(playerId);

        if (game.Cooldowns.Renew(playerId, VisitMatter, game.Dice.Between(120, 300) * Millis.Second))
            Visit(game.Users[game.Dice.Pick(World.Personas).Id], game.Users[playerId]);
    }

    public void Answer(Trade trade, bool accept)
    {
        if (accept)
            game.Users.Pay(trade.PartnerId, trade.RequestedCredits + trade.RequestedTax);
        game.Trades.Resolve(trade.PartnerId, trade.Id, accept ? TradeStatus.Accepted : TradeStatus.Declined);
    }

    public Trade Propose(Trade trade)
    {
        game.Users.Pay(trade.ProposerId, trade.Deposit);
        return game.Trades.Propose(trade);
    }

    public void Buy(long buyerId, Auction auction, int price)
    {
        game.Users.Pay(buyerId, auction.Currency, price);
        game.Auctions.Sell(auction, buyerId, price);
    }

    /// <summary>Buys an auction whose price has come down far enough; one that ran out unseen goes for its minimum.</summary>
    public void Consider(Auction auction)
    {
        // A card whose kind the world no longer holds has no worth to bid on; refusing it here would refuse the poll.
        if (game.Cards.Find(auction.ItemId) is not { } card)
            return;

        var bid = auction.Currency.FromCredits((int)(card.Worth * HighestBid));
        var price = auction.StepAt(game.Now).Price;
        if (price > bid || game.IsQuiet(Quiet.ComputerPlayers))
            return;

        var buyer = game.Dice.Pick([.. World.Personas.Where(persona => persona.Id != auction.SellerId)]);
        game.Db.Attempt(() => Buy(buyer.Id, auction, price));
        Tidy(buyer.Id);
    }

    /// <summary>Keeps the auction markets from standing empty. A quiet server stocks each only once.</summary>
    public void StockAuctions(Currency currency)
    {
        var table = game.IsQuiet(Quiet.ComputerPlayers) ? "auctions" : "active_auctions";
        var sellers = game.Db.All<long>($"SELECT seller_id FROM {table} WHERE currency = @currency", new { currency });
        var listed = sellers.Count(IsComputer);
        if (listed > 0 && game.IsQuiet(Quiet.ComputerPlayers))
            return;

        var kinds = World.Kinds.Where(kind => kind.Collection.IsOrdinary && (currency == Currency.Credits || kind.Points >= 200));
        var lots = game.Dice.Shuffled(World.Personas).Zip(game.Dice.Shuffled(kinds));
        foreach (var (seller, kind) in lots.Take(AuctionsPerCurrency - listed))
        {
            Tidy(seller.Id);
            var item = game.Cards.IssueWithLuck(seller.Id, kind);
            var (worth, length) = (currency.FromCredits(item.Worth), game.Dice.Between(1, 6) * Millis.Hour);
            var age = length * game.Dice.Between(0, 90) / 100;
            game.Auctions.Open(item, currency, startingPrice: 3 * worth, minimumPrice: Math.Max(1, worth / 2), length, age);
        }
    }

    static bool IsComputer(long userId) => World.Personas.Any(persona => persona.Id == userId);

    bool IsFair(Trade trade) =>
        (long)game.Cards[trade.OfferedItemId].Worth + trade.OfferedCredits - trade.RequestedCredits
        >= LowestAsk * game.Cards[trade.RequestedItemId].Worth;

    void Visit(User visitor, User player)
    {
        game.Db.Attempt(() => Draw(visitor.Id));
        Tidy(visitor.Id);
        if (game.Relationships.Is(player.Id, Relationship.Block, visitor.Id))
            return;

        if (game.Relationships.Of(visitor.Id, player.Id) is null && game.Relationships.Of(player.Id, visitor.Id) is not null)
            game.Relationships.Set(visitor.Id, player.Id, Relationship.Follow);
        game.Db.Attempt(() => Approach(visitor, player));
        game.Db.Attempt(() => game.SmallTalk.Chat(visitor.Id, player.Id));
    }

    void Approach(User visitor, User player)
    {
        var wanted = game.Dice.PickOrNone(Spare(player.Id));
        if (wanted is null || Spare(visitor.Id).Where(item => item.KindId != wanted.KindId).MinBy(Gap) is not { } given)
            return;

        if (game.Steals.IsAllowed(visitor, player) && game.Dice.Chance(0.6))
            game.Steals.Attempt(visitor.Id, player.Id, given.Id, wanted.Id);
        else if (game.Trades.Open(player.Id).Count(trade => trade.PartnerId == player.Id) < 2)
            OfferSwap(given, wanted);

        int Gap(Item item) => Math.Abs(item.Worth - wanted.Worth);
    }

    void OfferSwap(Item given, Item wanted) => Propose(new Trade
    {
        ProposerId = given.OwnerId,
        PartnerId = wanted.OwnerId,
        OfferedItemId = given.Id,
        RequestedItemId = wanted.Id,
        OfferedCredits = Math.Max(0, wanted.Worth - given.Worth) + 10 * game.Dice.Between(0, 5),
        Note = game.Dice.Pick(TradeNotes),
    });

    /// <summary>Draws a card and takes another from a rat, which keeps packs changing and feeds alive.</summary>
    void Draw(long id)
    {
        game.Draws.Grant(id, 1);
        var drawn = game.Draws.TakeCard(id, game.Dice.Pick(game.Draws.Offer(id).KindIds));
        var rat = game.Dice.Pick(World.Rats);

        // A rat that was looked at lately keeps its cards for the person who looked.
        if (game.Rats.IsUnwatched(rat.Id) && game.Dice.PickOrNone(Spare(rat.Id)) is { } taken)
            game.Steals.Attempt(id, rat.Id, drawn.Id, taken.Id);
    }

    /// <summary>Vaults the oldest spare cards of a pack that has grown too large.</summary>
    void Tidy(long id)
    {
        if (game.IsQuiet(Quiet.ComputerPlayers))
            return;

        foreach (var item in Spare(id).Take(game.Cards.Of(id).Count - UsualPackSize))
        {
            game.Cards.Move(item, Place.Vault);
            game.Vaults.RecordFeat(id, item.Kind.Collection);
        }
    }

    /// <summary>The ordinary cards of a pack that nothing holds in place.</summary>
    List<Item> Spare(long userId)
    {
        var traded = game.Trades.Open(userId).SelectMany(trade => new[] { trade.OfferedItemId, trade.RequestedItemId });
        return game.Cards.Of(userId).FindAll(item =>
            item.Kind.Collection.IsOrdinary && !item.IsSafe(game.Now) && item.AuctionId == 0 && !traded.Contains(item.Id));
    }
}
