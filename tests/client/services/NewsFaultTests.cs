/*
 * Feeds the notification code damaged answers and listeners that throw, and checks how far the
 * harm spreads. Most tests put a bad record beside a good one and expect the good one to be listed
 * and the first-poll event to be dispatched once. Data that can't be read must raise no exception,
 * whereas a fault in a callback or listener must surface as itself and not be logged as a decoding
 * error. CollectExceptions gathers what is thrown, and LogText shows what was only logged.
 */
using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

/// <summary>A poll that cannot be read, or whose handling trips, costs only what is wrong in it.</summary>
public sealed class NewsFaultTests : NewsFixture
{
    [Fact]
    public void An_unreadable_poll_is_only_logged()
    {
        app.Server.Reply(Notifications, "{'notifications':7}");

        var outcome = app.Load<NotificationList>(NotificationsLoader.Load);

        // Neither callback is called, so the caller gets no list and no error; the log line below
        // is the only trace.
        Assert.Equal((0, 0), (outcome.Values.Count, outcome.Errors.Count));
        Assert.Contains("EXCEPTION during JSON decoding string was: {'notifications':7}", app.LogText);
    }

    [Fact]
    public void A_fault_of_the_caller_is_its_own_and_not_an_unreadable_poll()
    {
        // The throw happens in the callback, after the answer has been decoded. It must therefore
        // come out unchanged and not pass for a bad answer.
        var faults = app.CollectExceptions(() => app.Load<NotificationList>(
            (_, fail) => NotificationsLoader.Load(_ => throw new InvalidOperationException("The caller tripped."), fail)));

        Assert.Equal("The caller tripped.", Assert.Single(faults).Message);
        Assert.DoesNotContain("EXCEPTION during JSON decoding", app.LogText);
    }

    [Fact]
    public void A_fault_in_the_dispatch_is_reported_as_the_clients_own_and_costs_only_its_notification()
    {
        var firstShown = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        int added = 0;
        NotificationManager.OnNotificationAdded += _ =>
        {
            // Trips on the first notification only, so the second shows whether the dispatch goes
            // on.
            if (++added == 1)
                throw new InvalidOperationException("The listener tripped.");
        };
        app.Server.Reply(Notifications, $$"""
            {'notifications': [{'type':'MESSAGE','parent':5}, {'type':'MESSAGE','parent':6}],
             'lookup': {'users':{{Users}}, 'messages':{'5':{'user_id':7,'parent':77,'text':'One'}, '6':{'user_id':8,'parent':78,'text':'Two'} } } }
            """);

        var faults = app.CollectExceptions(app.SignIn);

        Assert.Equal("The listener tripped.", Assert.Single(faults).Message);
        // Both are listed, even the one whose listener threw.
        Assert.Equal(["Ann\nOne", "Bob\nTwo"], Viewable.Select(activity => activity.Text));
        Assert.Single(firstShown);
        Assert.DoesNotContain("EXCEPTION during JSON decoding", app.LogText);
    }

    /// <summary>
    /// The prizes are, in turn, missing, a number, an object in place of a list, a kind that is
    /// text, and a kind below zero.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""'prizes':'7',""")]
    [InlineData("""'prizes':'{"kind_id":11}',""")]
    [InlineData("""'prizes':'[{"kind_id":"pear"}]',""")]
    [InlineData("""'prizes':'[{"kind_id":-1}]',""")]
    public void A_draw_whose_prizes_cannot_be_read_costs_no_other_news_of_the_poll(string prizes)
    {
        var firstShown = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        // The draw stands first, so the steal is reached only if the bad draw doesn't stop the
        // poll.
        app.Server.Reply(Notifications, Activities(Record("DRAW", 42, fields: prizes, id: 1), Record("STEAL", 7, 42, id: 2)));

        var faults = app.CollectExceptions(app.SignIn);

        Assert.Empty(faults);
        Assert.Equal(2ul, Assert.Single(Viewable).item.id);
        Assert.Equal((1, 1), (firstShown.Count, awardsClaimed.Count));
        // The kinds are still asked for in a single request, so the bad prizes don't hold up that
        // step either.
        Assert.Contains("""["10","11"]""", Assert.Single(app.Server.RequestsTo(Kinds)).Body);
    }

    /// <summary>
    /// The faults are a parent of the wrong form beside entries that aren't records, a notification
    /// id that is text, a message from a user id that is text, an activity id that is text, and an
    /// activity with a text user id under a text key. Each fragment ends in a comma because it is
    /// put in front of the good message 5.
    /// </summary>
    [Theory]
    [InlineData("{'type':'ACTIVITY','parent':{'id':1}}, 7, null,", "", "")]
    [InlineData("{'id':'first','type':'MESSAGE','parent':6},", "'6':{'user_id':8,'parent':78,'text':'Two'},", "")]
    [InlineData("{'type':'MESSAGE','parent':6},", "'6':{'user_id':'Bob','parent':78,'text':'Two'},", "")]
    [InlineData("{'type':'ACTIVITY','parent':1},", "", "'1':{'id':'one','event':'STEAL','transaction':{}}")]
    [InlineData("{'type':'ACTIVITY','parent':1},", "", "'one':{'id':1,'event':'STEAL','user_1_id':'Bob','transaction':{}}")]
    public void A_record_of_the_poll_that_cannot_be_read_costs_only_itself(string notifications, string messages, string activities)
    {
        var firstShown = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        app.Server.Reply(Notifications, $$"""
            {'notifications': [{{notifications}} {'type':'MESSAGE','parent':5}],
             'lookup': {'users':{{Users}}, 'activity':{ {{activities}} },
               'messages':{ {{messages}} '5':{'user_id':7,'parent':77,'text':'Hello'} } } }
            """);

        var faults = app.CollectExceptions(app.SignIn);

        Assert.Empty(faults);
        Assert.Equal("Ann\nHello", Assert.Single(Viewable).Text);
        Assert.Single(firstShown);
        Assert.DoesNotContain("EXCEPTION during JSON decoding", app.LogText);
    }

    /// <summary>
    /// A record repeats another if it shares its id under a new key, as user 7 does under 95, or if
    /// its key is the same number written differently, as 092 and 92 or 05 and 5.
    /// </summary>
    [Theory]
    [InlineData("activity", "'2':{'id':1,'event':'STEAL','user_1_id':8,'transaction':{'user_1_id':8,'user_2_id':42} }")]
    [InlineData("users", "'95':{'id':7,'display_name':'Eve'}")]
    [InlineData("users", "'092':{'id':9,'display_name':'Eve'}")]
    [InlineData("messages", "'05':{'user_id':8,'parent':78,'text':'Again'}")]
    public void A_record_of_the_poll_listed_twice_costs_only_the_repeat(string table, string repeat)
    {
        var firstShown = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        Dictionary<string, List<string>> lookup = new()
        {
            ["users"] = ["'92':{'id':7,'display_name':'Ann'}", "'93':{'id':8,'display_name':'Bob'}"],
            ["activity"] = [$"'1':{Record("STEAL", 7, 42, id: 1)}"],
            ["messages"] = ["'5':{'user_id':7,'parent':77,'text':'Hello'}"],
        };
        // Added at the end, so the repeat is read after the record it clashes with.
        lookup[table].Add(repeat);
        app.Server.Reply(Notifications, $$"""
            {'notifications': [{'type':'ACTIVITY','parent':1}, {'type':'MESSAGE','parent':5}],
             'lookup': { {{string.Join(',', lookup.Select(part => $"'{part.Key}':{{{string.Join(',', part.Value)}}}"))}} } }
            """);

        var faults = app.CollectExceptions(app.SignIn);

        Assert.Empty(faults);
        // The first record wins in each case: the user stays Ann and not Eve, and the steal and
        // the message are listed once each.
        Assert.Equal(
            [(1ul, "Ann"), (77ul, "Ann")], Viewable.Select(activity => (activity.item.id, activity.item.transaction!.user_1_name)));
        Assert.Single(firstShown);
        Assert.Contains("listed twice", app.LogText);
    }

    [Fact]
    public void A_listener_of_the_first_poll_that_trips_leaves_the_sign_in_to_go_on_once()
    {
        var firstShown = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        // Added after the recorder, so firstShown still counts the event whose other listener
        // throws.
        EventManager.AddEventListener(GameEvents.FIRST_NOTIFICATIONS_SHOWN, _ => throw new InvalidOperationException("The listener tripped."));
        app.Server.Reply(Notifications, "{}");

        var faults = app.CollectExceptions(() =>
        {
            app.SignIn();
            // Polled inside the collector, so a second throw from the same listener would be
            // caught and counted too.
            Poll(Steals(1));
        });

        Assert.Equal("The listener tripped.", Assert.Single(faults).Message);
        // The event isn't sent again, and the sign-in went on to the awards. The pack is reloaded
        // because this steal comes in the second poll; steals in the first don't reload it.
        Assert.Equal((1, 1, 1), (firstShown.Count, awardsClaimed.Count, app.Count(Pack)));
    }
}
