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

    object Collect(long userId, long minutesWestOfUtc)
    {
        Refusal.Unless(minutesWestOfUtc is >= -FurthestZoneMinutes and <= FurthestZoneMinutes);
        var today = (game.Now - minutesWestOfUtc * Millis.Minute) / Millis.Day;
        var last = game.Db.One<(long Day, int Streak)>(
            "SELECT day, streak FROM daily_rewards WHERE user_id = @userId", new { userId });
        if (today <= last.Day || game.IsQuiet(Quiet.DailyReward))
            return new { totalCredits = 0, streak = last.Streak, balance = game.Users[userId].Credits };

        var streak = today == last.Day + 1 ? last.Streak + 1 : 1;
        var streakCredits = CreditsPerStreakDay * (Math.Min(streak, LongestPaidStreak) - 1);
        var totalCredits = BaseCredits + streakCredits;
        game.Db.Run("REPLACE INTO daily_rewards VALUES (@userId, @today, @streak)", new { userId, today, streak });
        game.Users.Pay(userId, totalCredits);
        return new { baseCredits = BaseCredits, streakCredits, streak, totalCredits, balance = game.Users[userId].Credits };
    }
}
