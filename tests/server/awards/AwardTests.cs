/*
 * Tests achievements and daily rewards, which ServerTest silences, so each test first clears the
 * Quiet flag for its kind.
 */
namespace Corvane.Server.Tests;

public class AwardTests : ServerTest
{
    [Fact]
    public void An_achievement_gives_its_card_at_once_repeats_until_claimed_and_pays_once()
    {
        Server.Quiet &= ~Quiet.Awards;
        Player.SetPack("Herring", "Day Sailer", "Ship's Wheel");
        Guest.Make("Lighthouse");
        Assert.Equal(["Lighthouse", "Padlock"], Player.Pack);

        // The first poll is thrown away: the notice must still come with the second, and stop only
        // after the delivery is fetched.
        Guest.Get("/api/notifications");
        var award = Assert.Single(Guest.Get("/api/notifications").List("notifications"))["parent"]!;
        Assert.Equal(Arranger.AchievementId("Handmade"), (uint)award["data"]!.Int("achievement_id"));
        Guest.Get($"/api/pendingDelivery/{award["id"]}");
        Guest.Get($"/api/pendingDelivery/{award["id"]}");
        Assert.Equal(2600, Player.Credits);
        Assert.Empty(Guest.Get("/api/notifications").List("notifications"));
    }

    [Fact]
    public void The_daily_reward_comes_once_a_local_day_and_grows_with_a_streak()
    {
        Server.Quiet &= ~Quiet.DailyReward;
        // The waits add up. In this zone the clock shows 14:00, 23:00 and 0:00, which opens a new
        // day; the last wait skips a day, so the streak falls back to 200.
        Assert.Equal([200, 0, 250, 300, 200], new[] { 0, 9, 1, 24, 48 }.Select(hours =>
        {
            Wait(hours: hours);
            return Guest.Post("/api/dailyRewards", "timezone=-120").Int("totalCredits");
        }));
        Assert.Equal(3450, Player.Credits);
    }

    [Fact]
    public void Moving_the_time_zone_pays_no_second_reward_on_the_same_day()
    {
        Server.Quiet &= ~Quiet.DailyReward;
        int Claim(int zone) => Guest.Post("/api/dailyRewards", $"timezone={zone}").Int("totalCredits");

        // The three zones lie on three different local dates at this moment, yet only the first
        // pays.
        Assert.Equal([200, 0, 0], new[] { 840, 0, -840 }.Select(Claim));

        // A move to another zone is followed once both days have turned, with the streak kept.
        Wait(hours: 14);
        Assert.Equal([250, 0], new[] { 0, 840 }.Select(Claim));
        Assert.Equal(2950, Player.Credits);
    }
}
