namespace Corvane.Server;

/// <summary>Credits for the first visit of each day by the player's own clock, more for days in a row.</summary>
sealed class DailyRewards(Game game)
{
    const int BaseCredits = 200;
    const int CreditsPerStreakDay = 50;
    const int LongestPaidStreak = 7;
    const int FurthestZoneMinutes = 14 * 60;

    public static void Map(Routes routes) =>
        routes.Post("/api/dailyRewards", call => call.Game.DailyRewards.Collect(call.UserId, Call.Number(call.Form("timezone"))));

    /// <summary>
    /// Days are counted by the zone the client names, and also by the zone of the last claim, so that a move to another
    /// zone cannot turn the day twice at one moment.
    /// </summary>
    object Collect(long userId, long minutesWestOfUtc)
    {
        Refusal.Unless(minutesWestOfUtc is >= -FurthestZoneMinutes and <= FurthestZoneMinutes);
        var today = DayIn(minutesWestOfUtc);
        var last = game.Db.One<(long Day, int Streak, long? Zone)>(
            """
            SELECT day, streak, zone FROM daily_rewards LEFT JOIN daily_reward_zones USING (user_id)
            WHERE user_id = @userId
            """, new { userId });
        var todayAsLastCounted = last.Zone is { } zone ? DayIn(zone) : today;
        if (today <= last.Day || todayAsLastCounted <= last.Day || game.IsQuiet(Quiet.DailyReward))
            return new { totalCredits = 0, streak = last.Streak, balance = game.Users[userId].Credits };

        var streak = todayAsLastCounted == last.Day + 1 ? last.Streak + 1 : 1;
        var streakCredits = CreditsPerStreakDay * (Math.Min(streak, LongestPaidStreak) - 1);
        var totalCredits = BaseCredits + streakCredits;
        game.Db.Run(
            """
            REPLACE INTO daily_rewards VALUES (@userId, @today, @streak);
            REPLACE INTO daily_reward_zones VALUES (@userId, @minutesWestOfUtc);
            """, new { userId, today, streak, minutesWestOfUtc });
        game.Users.Pay(userId, totalCredits);
        return new { baseCredits = BaseCredits, streakCredits, streak, totalCredits, balance = game.Users[userId].Credits };
    }

    long DayIn(long minutesWestOfUtc) => (game.Now - minutesWestOfUtc * Millis.Minute) / Millis.Day;
}
