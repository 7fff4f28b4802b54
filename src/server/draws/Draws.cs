/*
 * Runs the draw cycle: Refill and Grant add draws, Offer shows the open offer or deals a new one,
 * and TakeCard or TakeCredits closes it for a prize. The offer is stored per user, so asking again
 * shows the same prizes instead of dealing afresh. Both ways of taking go through Close, which
 * checks the choice against the stored offer, deletes it, uses up one draw and records the event.
 */
namespace Corvane.Server;

/// <summary>Card draws. An offer stays open until a prize is chosen, and only choosing uses up the draw.</summary>
sealed class Draws(Game game)
{
    const long RefillTime = 2 * Millis.Minute;

    public static void Map(Routes routes)
    {
        routes.Get("/api/drawCards", call => new { id = call.UserId, prizes = call.Game.Draws.Offer(call.UserId).Prizes });
        routes.Post("/api/drawCards", call => call.Body.OptionalId("kind_id") is { } kindId
            ? new { item = call.Game.Draws.TakeCard(call.UserId, kindId).Describe() }
            : new { credits = call.Game.Draws.TakeCredits(call.UserId, call.Body.Amount("credits")) });
    }

    /// <summary>Adds draws as far as the limit allows.</summary>
    public void Grant(long userId, int count) => game.Db.Run(
        "UPDATE users SET draws = MAX(draws, MIN(draws + @count, @DrawsLimit)) WHERE id = @userId",
        new { userId, count, Rules.DrawsLimit });

    /// <summary>
    /// Credits one draw per whole RefillTime and carries the remainder over. After 5 minutes at 2
    /// minutes each, 2 draws are added and the count restarts 1 minute back. The outer MAX keeps a
    /// total already above the limit from being cut.
    /// </summary>
    public void Refill(long userId) => game.Db.Run(
        """
        UPDATE users SET
          draws = MAX(draws, MIN(draws + (@Now - draws_counted_at) / @RefillTime, @DrawsLimit)),
          draws_counted_at = @Now - (@Now - draws_counted_at) % @RefillTime
        WHERE id = @userId AND draws_counted_at + @RefillTime <= @Now
        """,
        new { userId, game.Now, RefillTime, Rules.DrawsLimit });

    public void SetOffer(long userId, DrawOffer offer) => game.Db.Run(
        "REPLACE INTO draw_offers VALUES (@userId, @kindIds, @Credits)",
        new { userId, kindIds = string.Join(',', offer.KindIds), offer.Credits });

    public DrawOffer Offer(long userId)
    {
        Refusal.Unless(game.Users[userId].Draws > 0, Errors.DrawsInsufficient);
        var offer = OpenOffer(userId) ?? Deal(userId);
        SetOffer(userId, offer);
        return offer;
    }

    public Item TakeCard(long userId, long kindId)
    {
        // Room and kind are checked before Close, because closing spends the draw and deletes the
        // offer.
        game.Cards.RequireRoom(userId);
        // A stored offer may name a kind that the world no longer holds: only that prize is lost.
        var kind = World.FindKind(kindId) ?? throw new Refusal(Errors.ItemNotFound);
        Close(userId, offer => offer.PositionOf(kindId));
        return game.Cards.IssueWithLuck(userId, kind);
    }

    int TakeCredits(long userId, int credits)
    {
        // The amount sent by the client has to equal the stored one, so it can pick the credits
        // but not set their size.
        Close(userId, offer => offer.Credits == credits ? DrawOffer.CreditsPosition : null);
        game.Users.Pay(userId, credits);
        return credits;
    }

    /// <summary>
    /// The callback gives the position of the chosen prize, or null when the offer lacks it, which
    /// is refused before anything changes.
    /// </summary>
    void Close(long userId, Func<DrawOffer, int?> choose)
    {
        Refusal.Unless(game.Users[userId].Draws > 0, Errors.DrawsInsufficient);
        if (OpenOffer(userId) is not { } offer || choose(offer) is not { } selected)
            throw new Refusal(Errors.ItemNotFound);

        game.Db.Run(
            "DELETE FROM draw_offers WHERE user_id = @userId; UPDATE users SET draws = draws - 1 WHERE id = @userId",
            new { userId });
        game.Feed.Record(Event.Draw, userId, new { selected, status = "COMPLETED", prizes = Wire.Write(offer.Prizes) });
        game.Awards.Count(userId, Deed.Draw);
    }

    DrawOffer? OpenOffer(long userId) => game.Db
        .One<ScalarRows.DrawOfferRow>("SELECT * FROM draw_offers WHERE user_id = @userId", new { userId })?.Offer;

    /// <summary>One face-up card always helps with a collection under way, and the face-down one tends to be dearer.</summary>
    DrawOffer Deal(long userId)
    {
        var pool = game.Catalogue.Drawable;
        var helpful = Wanted(userId).Intersect(pool).ToList();
        // Each Take removes its kind from the pool, so no kind appears twice in an offer. The
        // helpful card has to come first, as that list is not updated by later picks.
        Kind[] faceUp = [Take(helpful.Count > 0 ? helpful : pool, Common), Take(pool, Common), Take(pool, Common)];
        // Shuffling hides which face-up card is the helpful one; the face-down card stays last.
        Kind[] cards = [.. game.Dice.Shuffled(faceUp), Take(pool, _ => 1)];
        return new DrawOffer([.. cards.Select(kind => kind.Id)], Credits: 25 * game.Dice.Between(2, 10));

        // A kind of 100 points weighs 1/200, half as much as one of 0 points at 1/100. The
        // face-down card weighs all kinds alike, so dear ones turn up more often there.
        static double Common(Kind kind) => 1.0 / (kind.Points + 100);

        Kind Take(List<Kind> from, Func<Kind, double> weight)
        {
            var kind = game.Dice.PickWeighted(from, weight);
            pool.Remove(kind);
            return kind;
        }
    }

    /// <summary>What the user lacks for the unfinished collection on their to-do list, or else the one furthest along.</summary>
    IEnumerable<Kind> Wanted(long userId)
    {
        var pack = game.Cards.Of(userId).ConvertAll(item => item.Kind);
        var owned = game.Cards.Of(userId, Place.Vault).Select(item => item.Kind).Concat(pack).ToHashSet();
        var toDo = game.ToDoLists.Of(userId);
        // Being on the to-do list outranks progress: a listed collection with 1 kind owned beats
        // an unlisted one with 10. With none unfinished, the goal is null and Deal uses the whole
        // pool.
        var goal = game.Catalogue.Active
            .Where(collection => !collection.Kinds.All(owned.Contains))
            .MaxBy(collection => (toDo.Contains(collection.Id), collection.Kinds.Count(owned.Contains)));
        return goal?.Kinds.Where(kind => !owned.Contains(kind)).SelectMany(Needs) ?? [];

        // Breaks a made kind down to the parts it still lacks, since made kinds are not drawable.
        // Parts count in the pack only, not in the vault: for A, A, B with one A and one B in the
        // pack, just A is needed.
        IEnumerable<Kind> Needs(Kind kind) => kind.IsMade
            ? kind.Ingredients.Where(part => pack.Count(part.Equals) < kind.Ingredients.Count(part.Equals)).SelectMany(Needs)
            : [kind];
    }
}
