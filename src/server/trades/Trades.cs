/*
 * Carries a trade from proposal to its end. Propose checks the users and both cards, takes the
 * proposer's deposit and stores the row; Resolve, EndAllOf and EndExpired end it through Close,
 * which gives the deposit back unless the trade was accepted. Only acceptance goes on to Exchange,
 * where the partner pays and the cards change hands. The feed activity recorded at the proposal
 * carries the trade's id, by which Close revises it with the final status.
 */
namespace Corvane.Server;

/// <summary>Proposing and resolving trades. Offered credits are held from the proposal on and come back if it fails.</summary>
sealed class Trades(Game game)
{
    /// <summary>Ten times what the client lets the player write.</summary>
    public const int LongestNote = 2000;

    /// <summary>
    /// A trade exactly this old counts as expired, since EndExpired compares with &lt;=.
    /// </summary>
    const long Lifetime = 3 * Millis.Day;

    public static void Map(Routes routes)
    {
        routes.Get("/api/trades/{user}", call => call.Game.Trades.DescribeOpen(call.Self(call.Id("user"))));
        routes.Get("/api/tradePartners/{user}", call => call.Game.Trades.Partners(call.Self(call.Id("user"))));
        routes.Post("/api/proposeTrade", call =>
        {
            var trade = call.Game.Trades.Propose(Read(call));
            // Read after Propose, so the reply shows the balance with the deposit already taken.
            var credits = call.Game.Users[call.UserId].Credits;
            return new { trade = Describe(trade, trade.OfferedItemId, trade.RequestedItemId), credits };
        });
        routes.Post("/api/resolveTrade", call =>
        {
            call.Game.Trades.Resolve(call.UserId, call.Body.Id("id"), call.Body.Choice<TradeStatus>("status"));
            return new { trade = call.Body.Id("id"), credits = call.Game.Users[call.UserId].Credits };
        });
    }

    /// <summary>
    /// Finds the user on either side of the trade, so it serves both the list shown to a player and
    /// the duplicate check in Propose.
    /// </summary>
    public List<Trade> Open(long userId) =>
        game.Db.All<Trade>("SELECT * FROM open_trades WHERE @userId IN (proposer_id, partner_id) ORDER BY id", new { userId });

    public Trade Propose(Trade trade)
    {
        // An unknown partner is refused by the Users indexer itself. The last condition compares
        // offered with offered and requested with requested, so an open trade of the same two
        // cards the other way round does not stand in the way.
        Refusal.Unless(
            trade.PartnerId != trade.ProposerId
            && trade.PartnerId != Rat.AnyRatId
            && game.Users[trade.PartnerId].Role is Role.Human or Role.Computer
            && !game.Relationships.Is(trade.PartnerId, Relationship.Block, trade.ProposerId)
            && !Open(trade.ProposerId).Exists(trade.SwapsSameCards),
            Errors.TradeUnavailable);
        game.Cards.Playable(trade.ProposerId, trade.OfferedItemId);
        game.Cards.Playable(trade.PartnerId, trade.RequestedItemId);
        // Charged after the card checks, so a refusal over a card comes before any deposit is
        // taken. The deposit includes the tax on the offered credits.
        game.Users.Charge(trade.ProposerId, Currency.Credits, trade.Deposit);

        // CreatedAt is set only on the copy handed to the insert; the trade that is returned gains
        // its Id and otherwise stays as it came in.
        trade = trade with
        {
            Id = game.Db.Insert(
                """
                INSERT INTO trades (proposer_id, partner_id, offered_item_id, requested_item_id,
                  offered_credits, requested_credits, note, created_at)
                VALUES (@ProposerId, @PartnerId, @OfferedItemId, @RequestedItemId,
                  @OfferedCredits, @RequestedCredits, @Note, @CreatedAt)
                """,
                trade with { CreatedAt = game.Now }),
        };
        Tell(trade.PartnerId, Event.Trade, trade);
        return trade;
    }

    public void Resolve(long userId, long tradeId, TradeStatus outcome)
    {
        // Proposed is no outcome, and Expired is set by EndExpired alone, so a request may name
        // neither.
        Refusal.Unless(outcome is TradeStatus.Accepted or TradeStatus.Declined or TradeStatus.Canceled);
        var trade = game.Db.One<Trade>("SELECT * FROM trades WHERE id = @tradeId", new { tradeId })
            ?? throw new Refusal(Errors.TradeUnavailable);
        // Only the proposer may cancel, and only the partner may accept or decline. This comes
        // before the status checks, so a user outside the trade gets TradeUnavailable even when it
        // has expired.
        Refusal.Unless(userId == (outcome == TradeStatus.Canceled ? trade.ProposerId : trade.PartnerId), Errors.TradeUnavailable);
        Refusal.Unless(trade.Status != TradeStatus.Expired, Errors.TradeExpired);
        // A trade that has ended cannot end again; otherwise a repeated request would return the
        // deposit or swap the cards twice.
        Refusal.Unless(trade.Status == TradeStatus.Proposed, Errors.TradeUnavailable);

        Close(trade, outcome);
        // The local trade still holds the status it was read with, so Exchange gets a copy with
        // the new one for the TradeComplete activity.
        if (outcome == TradeStatus.Accepted)
            Exchange(trade with { Status = outcome });
    }

    /// <summary>Ends the trades of a card. Parting with a card that was asked for declines, so the proposer hears.</summary>
    public void EndAllOf(Item item) => game.Db
        .All<Trade>("SELECT * FROM open_trades WHERE @Id IN (offered_item_id, requested_item_id)", new { item.Id })
        .ForEach(trade => Close(trade, trade.RequestedItemId == item.Id ? TradeStatus.Declined : TradeStatus.Canceled));

    /// <summary>
    /// Each trade found goes through Close, so expiry returns the deposit just as cancelling does.
    /// </summary>
    public void EndExpired() => game.Db
        .All<Trade>("SELECT * FROM open_trades WHERE created_at + @Lifetime <= @Now", new { Lifetime, game.Now })
        .ForEach(trade => Close(trade, TradeStatus.Expired));

    /// <summary>
    /// The common end of a trade. It does not check the current status, so callers must pass a
    /// trade that is still open, or the deposit is paid out again.
    /// </summary>
    void Close(Trade trade, TradeStatus status)
    {
        game.Db.Run("UPDATE trades SET status = @status WHERE id = @Id", new { trade.Id, status });
        // On acceptance the deposit is not returned: Exchange passes its credits to the partner,
        // and the tax part goes to nobody.
        if (status != TradeStatus.Accepted)
            game.Users.Pay(trade.ProposerId, trade.Deposit);

        var activityId = game.Feed.Revise(Event.Trade, trade.Id, Details(trade with { Status = status }));
        // Only a decline notifies the proposer here; cancelling and expiry just revise the
        // activity.
        if (status == TradeStatus.Declined)
            game.Notifications.OfActivity(trade.ProposerId, activityId);
    }

    void Exchange(Trade trade)
    {
        // The partner is charged before receiving the offered credits, so these cannot help to
        // cover the price: with a balance of 50, a request for 100 is refused even if 500 are
        // offered.
        game.Users.Charge(trade.PartnerId, Currency.Credits, trade.RequestedCredits + trade.RequestedTax);
        game.Users.Pay(trade.ProposerId, trade.RequestedCredits);
        game.Users.Pay(trade.PartnerId, trade.OfferedCredits);
        // Time has passed since the proposal, so both cards are checked again, each against the
        // user who should still have it.
        game.Cards.Transfer(game.Cards.Playable(trade.ProposerId, trade.OfferedItemId), trade.PartnerId);
        game.Cards.Transfer(game.Cards.Playable(trade.PartnerId, trade.RequestedItemId), trade.ProposerId);
        Tell(trade.ProposerId, Event.TradeComplete, trade);
        game.Awards.Count(trade.ProposerId, Deed.Trade);
        game.Awards.Count(trade.PartnerId, Deed.Trade);
    }

    /// <summary>
    /// The activity names both sides whoever is told; userId only chooses who gets the
    /// notification.
    /// </summary>
    void Tell(long userId, Event what, Trade trade) =>
        game.Notifications.OfActivity(
            userId, game.Feed.Record(what, trade.ProposerId, trade.PartnerId, Details(trade), trade.Id));

    /// <summary>
    /// Takes the other side of each of the user's trades, open or ended, once per partner and
    /// latest trade first. Trades 4 with A, 7 with B and 9 with A give A, then B.
    /// </summary>
    List<object> Partners(long userId) => game.Users.Describe(
        game.Db.All<long>(
            """
            SELECT IIF(proposer_id = @userId, partner_id, proposer_id) FROM trades
            WHERE @userId IN (proposer_id, partner_id) GROUP BY 1 ORDER BY MAX(id) DESC
            """,
            new { userId }),
        userId);

    /// <summary>
    /// The client knows an empty list only in the form of a bare array. A trade of a card of a kind that the world does
    /// not hold is left out; it ends in its time as any other.
    /// </summary>
    object DescribeOpen(long userId) =>
        Open(userId).FindAll(trade => Known(trade.OfferedItemId) && Known(trade.RequestedItemId)) is [_, ..] open
            ? new { trades = open.ConvertAll(trade => DescribeOpen(trade, userId)) }
            : Array.Empty<object>();

    /// <summary>
    /// Keeps the list from describing a trade whose cards cannot be found.
    /// </summary>
    bool Known(long itemId) => game.Cards.Find(itemId) is not null;

    /// <summary>
    /// Adds to the plain description what the list needs: the name of whichever side is not the
    /// viewer, and the kinds of both cards.
    /// </summary>
    object DescribeOpen(Trade trade, long viewerId)
    {
        var (offered, requested) = (game.Cards[trade.OfferedItemId], game.Cards[trade.RequestedItemId]);
        return Wire.Merge(Describe(trade, offered.Describe(), requested.Describe()), new
        {
            display_name = game.Users[viewerId == trade.ProposerId ? trade.PartnerId : trade.ProposerId].Name,
            user_1_kind = offered.KindId,
            user_2_kind = requested.KindId,
        });
    }

    /// <summary>
    /// The record kept in the feed. It is built from the trade passed in, so its status is right
    /// only if the caller has already set it there.
    /// </summary>
    object Details(Trade trade) => new
    {
        status = trade.Status,
        user_1_id = trade.ProposerId,
        user_1_kind = game.Cards.KindIdOf(trade.OfferedItemId),
        user_1_credits = trade.OfferedCredits,
        user_2_id = trade.PartnerId,
        user_2_kind = game.Cards.KindIdOf(trade.RequestedItemId),
        user_2_credits = trade.RequestedCredits,
    };

    /// <summary>
    /// The cards come as objects because the callers differ: the reply to a proposal gives bare
    /// item ids, the list of open trades full descriptions.
    /// </summary>
    static object Describe(Trade trade, object offered, object requested) => new
    {
        id = trade.Id,
        status = trade.Status,
        user_1_id = trade.ProposerId,
        user_1_note = trade.Note,
        user_1_item = offered,
        user_1_credits = trade.OfferedCredits,
        user_1_tax = trade.OfferedTax,
        user_2_id = trade.PartnerId,
        user_2_item = requested,
        user_2_credits = trade.RequestedCredits,
        user_2_tax = trade.RequestedTax,
    };

    static Trade Read(Call call)
    {
        var note = call.Body.OptionalText("user_1_note");
        // A missing note passes, as does one of exactly LongestNote characters.
        Refusal.Unless(note is not { Length: > LongestNote }, Errors.TextInvalid);
        return new()
        {
            ProposerId = call.Self(call.Body.Id("user_1_id")),
            PartnerId = call.Body.Id("user_2_id"),
            OfferedItemId = call.Body.Id("user_1_item"),
            RequestedItemId = call.Body.Id("user_2_item"),
            OfferedCredits = call.Body.Amount("user_1_credits"),
            RequestedCredits = call.Body.Amount("user_2_credits"),
            Note = note,
        };
    }
}
