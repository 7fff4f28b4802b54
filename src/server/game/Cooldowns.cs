namespace Corvane.Server;

/// <summary>Named waits, kept for each user: before buying an offer again, robbing a pack again, and the like.</summary>
sealed class Cooldowns(Game game)
{
    /// <summary>Milliseconds still to wait; 0 when the wait is over or was never begun.</summary>
    public long Remaining(long userId, string matter) => Math.Max(0, game.Db.One<long>(
        "SELECT ends_at - @Now FROM cooldowns WHERE user_id = @userId AND matter = @matter", new { userId, matter, game.Now }));

    public void Begin(long userId, string matter, long length) =>
        game.Db.Run("REPLACE INTO cooldowns VALUES (@userId, @matter, @Now + @length)", new { userId, matter, game.Now, length });

    /// <summary>Begins the wait anew if it is over, and tells whether it was.</summary>
    public bool Renew(long userId, string matter, long length)
    {
        var isOver = Remaining(userId, matter) == 0;
        if (isOver)
            Begin(userId, matter, length);
        return isOver;
    }
}
