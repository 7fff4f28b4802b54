namespace Corvane.Server;

/// <summary>Decides and pays the prizes of card flip, solitaire and the free flips.</summary>
sealed class Arcade(Game game)
{
    /// <summary>The explorer asks for a prize for each card of the pack it shows: twice the fullest pack.</summary>
    const int LargestEscrow = 2 * (Rules.PackSize + Rules.PackPetLimit);

    public static void Map(Routes routes)
    {
        routes.Asset("/api/gameThemes", _ => new { themes = Theme.All.Select(theme => theme.Describe()) });
        routes.Post("/api/game/vexling/{level}", call => call.Game.Arcade.Flip(call.UserId, call.Id("level")));
        routes.Post("/api/game/solitaire/{level}/bet", call => call.Game.Arcade.Bet(call.UserId, call.Id("level")));
        routes.Post("/api/game/solitaire/{level}/award", call => call.Game.Arcade.Settle(call.UserId, call.Id("level")));
        routes.Post("/api/gamePrizeEscrow/{level}/{count}", call =>
            call.Game.Arcade.Escrow(call.UserId, call.Id("level"), call.Id("count")));
        routes.Post("/api/gamePrizeClaim", call =>
            call.Game.Arcade.Claim(call.UserId, call.Body.Amount("amount"), call.Body.Amount("draws")));
    }

    object Flip(long userId, long levelId)
    {
        var (theme, bet) = Theme.Require(ArcadeGame.CardFlip, levelId);
        game.Users.Charge(userId, theme.Currency, bet);
        return Pay(userId, levelId, theme.Currency, Draw(theme, bet));
    }

    /// <summary>Earlier bets stay open, since a client asks again for an award that failed to reach it.</summary>
    object Bet(long userId, long levelId)
    {
        var (theme, bet) = Theme.Require(ArcadeGame.Solitaire, levelId);
        game.Users.Charge(userId, theme.Currency, bet);
        game.Db.Run("INSERT INTO open_bets VALUES (@userId, @Currency, @bet)", new { userId, theme.Currency, bet });
        return new { gameTransactionId = NextAudit(userId), prizes = Array.Empty<int>() };
    }

    /// <summary>
    /// The theme tells how the game ended, and the open bet of the same currency and stake what was at stake. Without one
    /// the prize is nothing rather than an error, which the client would retry for ever.
    /// </summary>
    object Settle(long userId, long levelId)
    {
        var (theme, level) = Theme.Require(ArcadeGame.Solitaire, levelId);
        var stake = game.Db.One<int?>(
            """
            DELETE FROM open_bets WHERE rowid = (
              SELECT rowid FROM open_bets WHERE user_id = @userId AND currency = @Currency AND stake = @level LIMIT 1)
            RETURNING stake
            """, new { userId, theme.Currency, level });
        return Pay(userId, levelId, theme.Currency, stake is { } bet ? Draw(theme, bet) : new Prize(0));
    }

    /// <summary>
    /// The prizes of one free flip game, drawn ahead. Asking again gives the same prizes, those not yet paid, and draws only
    /// what more is asked for, so that asking anew draws nothing better. The prize for sharing a feat comes once a feat.
    /// </summary>
    object Escrow(long userId, long levelId, long count)
    {
        var (theme, bet) = Theme.Require(ArcadeGame.Escrow, levelId);
        Refusal.Unless(count is >= 0 and <= LargestEscrow);
        var drawn = game.Db.One<long?>(
            "SELECT drawn FROM escrow_draws WHERE user_id = @userId AND level_id = @levelId", new { userId, levelId }) ?? 0;
        var room = theme.PrizePerFeat ? game.Vaults.FeatCount(userId) - drawn : LargestEscrow;
        var adding = Math.Clamp(count - Held(userId, levelId).Count, 0, Math.Max(room, 0));
        for (var added = 0; added < adding; added++)
        {
            var prize = Draw(theme, bet);
            game.Db.Run(
                "INSERT INTO escrowed_prizes (user_id, level_id, credits, draws) VALUES (@userId, @levelId, @Amount, @Draws)",
                new { userId, levelId, prize.Amount, prize.Draws });
        }
        game.Db.Run(
            """
            INSERT INTO escrow_draws VALUES (@userId, @levelId, @adding)
            ON CONFLICT DO UPDATE SET drawn = drawn + @adding
            """,
            new { userId, levelId, adding });

        // The client uses the last element first.
        var prizes = Held(userId, levelId).Take((int)count).Reverse().ToList();
        return new { prizes = prizes.Select(prize => prize.Credits), draws = prizes.Select(prize => prize.Draws) };
    }

    /// <summary>Pays what the client names, as far as the prizes held cover it, taking them in the order they were handed out.</summary>
    object Claim(long userId, int askedCredits, int askedDraws)
    {
        var (credits, draws) = (0, 0);
        foreach (var prize in Held(userId))
        {
            if (credits == askedCredits && draws == askedDraws)
                break;
            var (paidCredits, paidDraws) = (Math.Min(prize.Credits, askedCredits - credits), Math.Min(prize.Draws, askedDraws - draws));
            (credits, draws) = (credits + paidCredits, draws + paidDraws);
            game.Db.Run(
                """
                UPDATE escrowed_prizes SET credits = credits - @paidCredits, draws = draws - @paidDraws WHERE id = @Id;
                DELETE FROM escrowed_prizes WHERE id = @Id AND credits = 0 AND draws = 0;
                """,
                new { prize.Id, paidCredits, paidDraws });
        }
        game.Users.Pay(userId, credits);
        game.Draws.Grant(userId, draws);
        var user = game.Users[userId];
        return new { credits = user.Credits, draws = user.Draws };
    }

    List<HeldPrize> Held(long userId, long? levelId = null) => game.Db.All<HeldPrize>(
        """
        SELECT id, credits, draws FROM escrowed_prizes
        WHERE user_id = @userId AND level_id = COALESCE(@levelId, level_id) ORDER BY id
        """, new { userId, levelId });

    Prize Draw(Theme theme, int bet)
    {
        if (game.Rigging.Prizes.TryDequeue(out var rigged))
            return rigged;
        if (game.IsQuiet(Quiet.Luck))
            return new Prize(bet * theme.Odds.MaxBy(each => each.Value).Key);

        // One draw at most: the card-flip board has room for no more beside a card and a large prize.
        return new Prize(
            bet * game.Dice.PickWeighted([.. theme.Odds], each => each.Value).Key,
            game.Dice.Chance(theme.DrawOdds) ? 1 : 0,
            game.Dice.Chance(theme.CardOdds) ? game.Dice.Pick(game.Catalogue.Drawable) : null);
    }

    /// <summary>Draws and cards that there is no room for are withheld.</summary>
    object Pay(long userId, long levelId, Currency currency, Prize prize)
    {
        var draws = Math.Clamp(Rules.DrawsLimit - game.Users[userId].Draws, 0, prize.Draws);
        var item = prize.Card is { } kind && game.Cards.HasRoom(userId) ? game.Cards.IssueWithLuck(userId, kind) : null;
        game.Users.Pay(userId, currency, prize.Amount);
        game.Draws.Grant(userId, draws);
        if (item is not null)
            game.Feed.Record(Event.Prize, userId, new { game_id = levelId, prizes = $"[{prize.Amount}]", kind_id = item.KindId });

        return new
        {
            prizes = new[] { prize.Amount },
            draws,
            balance = game.Users[userId].Balance(currency),
            audit = NextAudit(userId),
            item = item?.Describe(),
        };
    }

    long NextAudit(long userId) => game.Db.One<long>(
        "INSERT INTO arcade_audits VALUES (@userId, 1) ON CONFLICT DO UPDATE SET plays = plays + 1 RETURNING plays",
        new { userId });

    [StoredRow("escrowed_prizes")]
    sealed class HeldPrize
    {
        public long Id { get; init; }
        public long UserId { get; init; }
        public long LevelId { get; init; }
        public int Credits { get; init; }
        public int Draws { get; init; }
    }
}
