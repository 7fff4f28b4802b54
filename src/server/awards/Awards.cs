namespace Corvane.Server;

/// <summary>Achievements and gifts.</summary>
sealed class Awards(Game game)
{
    public static void Map(Routes routes)
    {
        routes.Asset("/api/achievements", _ => World.Achievements.ToDictionary(achievement => achievement.Id, Describe));
        routes.Get("/api/userAchievements/{user}", call => call.Game.Awards.Earned(call.Id("user"))
            .Select(award => new { achievement_id = award.AchievementId, created_at = Wire.Digits(award.CreatedAt) }));
        routes.Get("/api/pendingDelivery/{award}", call => new { id = call.Game.Awards.Claim(call.UserId, call.Id("award")).Id });
    }

    /// <summary>Notes that the user has done a deed once more, and grants what that achieves.</summary>
    public void Count(long userId, Deed deed)
    {
        if (game.IsQuiet(Quiet.Awards) || game.Users[userId].Role != Role.Human)
            return;

        var count = game.Db.One<int>(
            "INSERT INTO deeds VALUES (@userId, @deed, 1) ON CONFLICT DO UPDATE SET count = count + 1 RETURNING count",
            new { userId, deed });
        foreach (var achievement in World.Achievements.Where(each => each.Deed == deed && each.Goal == count))
            Grant(userId, achievement);
    }

    /// <summary>
    /// Grants an achievement once. Its card goes into the pack now, even a full one, because the client reloads the pack
    /// when it hears of the award and not when it claims it.
    /// </summary>
    public void Grant(long userId, Achievement achievement)
    {
        if (Earned(userId).Exists(award => award.AchievementId == achievement.Id))
            return;

        Add(userId, achievement.Id, achievement.Credits, achievement.Tickets, message: null, game.Now);
        game.Feed.Record(Event.Achievement, userId, new { achievement_id = achievement.Id });
        if (achievement.Card is { } card)
            game.Cards.Issue(userId, World.Kind(card));
    }

    /// <summary>A gift that reaches the user <paramref name="after"/> milliseconds from now.</summary>
    public long Gift(long userId, int credits, int tickets, string message, long after = 0) =>
        Add(userId, null, credits, tickets, message, game.Now + after);

    /// <summary>What has reached the user and waits to be claimed.</summary>
    public List<Award> Unclaimed(long userId) => game.Db.All<Award>(
        "SELECT * FROM awards WHERE user_id = @userId AND NOT claimed AND created_at <= @Now ORDER BY id", new { userId, game.Now });

    /// <summary>Claiming again succeeds and pays nothing, since the client may not have heard the first answer.</summary>
    public Award Claim(long userId, long awardId)
    {
        var award = game.Db.One<Award>("SELECT * FROM awards WHERE id = @awardId AND user_id = @userId", new { awardId, userId })
            ?? throw Refusal.Malformed();
        if (!award.Claimed)
        {
            game.Db.Run("UPDATE awards SET claimed = TRUE WHERE id = @awardId", new { awardId });
            game.Users.Pay(userId, award.Credits, award.Tickets);
        }
        return award;
    }

    List<Award> Earned(long userId) =>
        game.Db.All<Award>("SELECT * FROM awards WHERE user_id = @userId AND achievement_id IS NOT NULL", new { userId });

    long Add(long userId, long? achievementId, int credits, int tickets, string? message, long createdAt) => game.Db.Insert(
        """
        INSERT INTO awards (user_id, achievement_id, credits, tickets, message, created_at)
        VALUES (@userId, @achievementId, @credits, @tickets, @message, @createdAt)
        """,
        new { userId, achievementId, credits, tickets, message, createdAt });

    static object Describe(Achievement achievement) => new
    {
        id = achievement.Id,
        name = achievement.Name,
        sort_order = achievement.Id,
        type = achievement.Visibility,
        rewards = Wire.Write(new
        {
            credits = achievement.Credits,
            tickets = achievement.Tickets,
            kinds = achievement.Card is { } card ? Wire.Digits(World.Kind(card).Id) : null,
        }),
    };
}
