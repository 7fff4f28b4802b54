/*
 * Checks awards that arrive as event notifications, from reading their data to claiming them. The
 * initial-awards event, gathered by the fixture in awardsClaimed, has to wait while an award is
 * open and must come just once, at a poll after it is settled. The tests send the same award in
 * several polls and count the pack, claim and achievement requests to show that it is handled a
 * single time.
 */
using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

/// <summary>Awards that come with the news: told apart, claimed once, and never waited for when they cannot be.</summary>
public sealed class NewsAwardTests : NewsFixture
{
    [Fact]
    public void Award_data_is_told_apart_by_the_keys_present()
    {
        static AwardEventNotificationDataDTO Read(string json) => Json.Read<AwardEventNotificationDataDTO>(json);

        // A key counts even when its value is null, so kickback alone marks an admin award. In the
        // next case achievement_id outweighs admin_action.
        Assert.Equal(5u, Assert.IsType<AdminAwardEventNotificationDataDTO>(Read("{'kickback':null,'credits':5}")).credits);
        Assert.IsType<AchievementAwardEventNotificationDataDTO>(Read("{'admin_action':'x','achievement_id':1}"));
    }

    [Fact]
    public void An_award_is_handled_once_and_holds_back_the_event_until_the_poll_after_its_claim()
    {
        app.Server.Reply(Notifications, Award("{'achievement_id':3}"));
        app.SignIn();
        Poll(Award("{'achievement_id':3}"));
        Assert.Equal(1, app.Count(Pack));

        EventManager.DispatchEvent(GameEvents.AWARD_CLAIMED, ulong.MaxValue);
        // The claim alone doesn't dispatch the event. The next poll does, and the one after that
        // must not repeat it.
        Assert.Empty(awardsClaimed);
        Poll("{}");
        Poll("{}");
        Assert.Single(awardsClaimed);
    }

    [Fact]
    public void A_hidden_achievement_is_claimed_silently_once_its_definition_is_in()
    {
        app.Server.Reply("/api/achievements", "{'9':{'id':9,'type':'hidden'}}").Reply(Claims, "");
        app.Server.Reply(Notifications, Award("{'achievement_id':9}"));
        app.SignIn();
        // The largest id a ulong can hold has to reach the path digit for digit; passing through a
        // floating-point number would round it.
        Assert.Equal("/api/pendingDelivery/18446744073709551615", Assert.Single(app.Server.RequestsTo(Claims)).Path);
        Assert.Empty(awardsClaimed);

        Poll("{}");
        Assert.Single(awardsClaimed);
    }

    /// <summary>
    /// The first four carry data that gives no usable award. Achievement 2 gets as far as a claim,
    /// which fails, and achievement 9 can't be resolved, whether or not the request for the
    /// definitions fails.
    /// </summary>
    [Theory]
    [InlineData("{'credits':5}", "", 0)]
    [InlineData("{'admin_action':'x','credits':-5}", "", 0)]
    [InlineData("{'achievement_id':'first'}", "", 0)]
    [InlineData("[]", "", 0)]
    [InlineData("{'achievement_id':2}", Claims, 1)]
    [InlineData("{'achievement_id':9}", "", 0)]
    [InlineData("{'achievement_id':9}", "/api/achievements", 0)]
    public void An_award_that_cannot_be_claimed_is_not_tried_again_or_waited_for(string data, string failing, int claims)
    {
        app.Server.Fail(failing).Reply(Notifications, Award(data));
        app.SignIn();
        Poll(Award(data));
        Poll(Award(data));

        Assert.Single(awardsClaimed);
        Assert.Equal(claims, app.Count(Claims));
        // Three polls carry the same award, yet the definitions are fetched at most once.
        Assert.InRange(app.Count("/api/achievements"), 0, 1);
    }

    [Fact]
    public void An_award_whose_dialog_was_dropped_is_not_offered_again_or_waited_for()
    {
        app.Server.Reply(Notifications, Award("{'achievement_id':3}"));
        app.SignIn();

        // Abandoning settles the award without a claim, so the next poll can dispatch the event
        // although it lists the award again.
        NotificationManager.Awards.Abandon(ulong.MaxValue);
        Poll(Award("{'achievement_id':3}"));

        Assert.Single(awardsClaimed);
        Assert.Equal(1, app.Count(Pack));
    }
}
