using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

public sealed class NotificationManagerTests : IDisposable
{
    const string Pack = "/api/pack/42";
    const string Account = "/api/user/42";
    const string Claims = "/api/pendingDelivery/*";

    readonly NewsTestApp app = new();
    readonly List<object?> awardsClaimed;

    public NotificationManagerTests() => awardsClaimed = app.Record(GameEvents.ALL_INITIAL_AWARDS_CLAIMED);

    static List<Activity> Viewable => NotificationManager.GetCurrentNotifications();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Polls_wait_for_the_whole_sign_in_and_then_keep_their_interval_until_the_session_ends()
    {
        app.StartSession();
        EventManager.DispatchEvent(GameEvents.SCENE_LOADED, SceneLoadManager.Scene.Main);
        app.Wait(10);
        Assert.Equal(0, app.Count(Notifications));

        app.Server.Fail(Notifications);
        EventManager.DispatchEvent(GameEvents.PLAYER_DATA_LOADED);
        app.Wait(5.8f);
        Assert.Equal("status=PENDING", Assert.Single(app.Server.RequestsTo(Notifications)).Appendages);
        app.Wait(0.5f);
        Assert.Equal(2, app.Count(Notifications));

        NotificationManager.UpdateImmediately();
        app.Wait(5.8f);
        Assert.Equal(3, app.Count(Notifications));

        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        app.Wait(20);
        Assert.Equal(3, app.Count(Notifications));
    }

    [Fact]
    public void A_requested_refresh_happens_once_at_the_next_turn_even_after_the_session()
    {
        app.SignIn();
        NotificationManager.RequestSessionRefresh();
        app.LogOut();

        app.Wait(269);
        Assert.Equal(0, app.Count(Account));
        app.Wait(2);
        Assert.Equal(1, app.Count(Account));
        app.Wait(271);
        Assert.Equal(1, app.Count(Account));
    }

    [Fact]
    public void Rebooting_the_runner_leaves_one_of_each_loop()
    {
        app.SignIn();
        RoutineRunner.Instance.Node.SetActive(false);
        RoutineRunner.Instance.Node.SetActive(true);
        app.Wait(7);

        Assert.Equal(3, app.Count(Notifications));
        Assert.Equal(["NotificationManagerMainLoop", "RefreshSessionLoop"], RoutineRunner.Instance.activeRoutines.Keys.Order());
    }

    [Theory]
    [InlineData("MESSAGE_PRIVATE", 7, "", true, false)]
    [InlineData("STEAL", 8, "", true, true)]
    [InlineData("TRADE", 7, "PROPOSED", true, true)]
    [InlineData("TRADE_COMPLETE", 1, "ACCEPTED", true, true)]
    [InlineData("TRADE", 7, "CANCELED", false, false)]
    [InlineData("TRADE", 8, "PROPOSED", false, false)]
    [InlineData("TRADE_FAILED", 7, "DECLINED", false, false)]
    [InlineData("AUCTION_COMPLETE", 7, "COMPLETED", true, true)]
    [InlineData("AUCTION_COMPLETE", 7, "EXPIRED", false, false)]
    [InlineData("FOLLOW", 7, "", false, false)]
    public void Only_some_activities_are_news(string eventName, uint from, string status, bool listed, bool reloadsPack)
    {
        app.Server.Reply("/api/userRelationships/*", "[{'id':7,'relationship_1':'FOLLOW'},{'id':8,'relationship_1':'BLOCK'}]");
        NPCManager.Instance.LoadFriends();
        List<Activity> added = [];
        NotificationManager.OnNotificationAdded += added.Add;
        app.SignIn();

        Poll(Activities(Record(eventName, from, 42, $"'status':'{status}'")));

        Assert.Equal(listed ? 1 : 0, added.Count);
        Assert.Equal(added, Viewable);
        Assert.Equal(reloadsPack ? (1, 1) : (0, 0), (app.Count(Pack), app.Count(Account)));
    }

    [Fact]
    public void Steals_reload_the_pack_neither_in_the_first_poll_nor_in_a_poll_of_five()
    {
        app.Server.Reply(Notifications, Steals(1));
        app.SignIn();
        Poll(Steals(5));
        Assert.Equal((6, 0), (Viewable.Count, app.Count(Pack)));

        Poll(Steals(4));
        Assert.Equal((10, 1), (Viewable.Count, app.Count(Pack)));
    }

    // Before the first pack, as after a logout, the change is counted all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_or_account_read_before_the_news_of_a_steal_does_not_undo_it_when_it_lands_last(bool packShown)
    {
        const string PackBefore = "{'items':[{'id':1,'kind_id':10},{'id':2,'kind_id':10}]}";
        const string PackAfter = "{'items':[{'id':1,'kind_id':10}]}";
        app.Server.Reply("/api/trades/42", "[]");
        app.SignIn();
        if (!packShown)
            Player.Instance.Pack = null;
        app.Server.Hold(Pack).Hold(Account).Reply(Pack, PackBefore).Reply(Account, "{'id':42,'credits':100}");
        Player.Instance.LoadPack();
        Player.Instance.LoadAccountInfo();

        // The reads the news asks for land first; those asked for before it land last.
        Poll(Steals(1));
        Land(newest: true, PackAfter, "{'id':42,'credits':70}");
        Land(newest: false, PackBefore, "{'id':42,'credits':100}");
        app.Server.Reply(Pack, PackAfter).Reply(Account, "{'id':42,'credits':70}");
        app.Server.Release(Pack);
        app.Server.Release(Account);
        app.Settle();

        Assert.Equal(1ul, Assert.Single(Player.Instance.PlayerPack!.Items).ID);
        Assert.Equal(70, Player.Instance.Credits);

        void Land(bool newest, string pack, string account)
        {
            app.Server.Answer(Pack, pack, newest);
            app.Server.Answer(Account, account, newest);
            app.Settle();
        }
    }

    [Fact]
    public void Forum_messages_and_commands_are_handled_past_notifications_that_point_nowhere()
    {
        app.Server.Reply(Notifications, $$"""
            {'notifications': [
               {'type':'ACTIVITY','parent':1}, {'type':'ODD','parent':1}, {'type':'MESSAGE','parent':4}, {'type':'EVENT'},
               {'type':'MESSAGE','parent':5}, {'type':'EVENT','parent':{'id':6,'type':'PARTY'} },
               {'type':'COMMAND','parent':{'command':'getLogs'} }, {'type':'COMMAND','parent':{'command':'ping'} }],
             'lookup': {'activity':{'1':{'id':1,'event':'NEW'} }, 'users':{{Users}},
               'messages':{'5':{'user_id':7,'parent':77,'text':'Hello'} } } }
            """);

        app.SignIn();

        var comment = Assert.Single(Viewable);
        Assert.Equal(("Ann\nHello", 77ul, "avatar/ann"), (comment.Text, comment.GetCommentThreadID(), comment.Accessory?.image));
        Assert.Equal("""{"log":"PING"}""", Assert.Single(app.Server.RequestsTo("/api/log/42")).Body);
        Assert.Single(awardsClaimed);
    }

    [Fact]
    public void An_unreadable_poll_is_only_logged()
    {
        app.Server.Reply(Notifications, "{'notifications':7}");

        var outcome = app.Load<NotificationList>(NotificationsLoader.Load);

        Assert.Equal((0, 0), (outcome.Values.Count, outcome.Errors.Count));
        Assert.Contains("EXCEPTION during JSON decoding string was: {'notifications':7}", app.LogText);
    }

    [Fact]
    public void A_fault_of_the_caller_is_its_own_and_not_an_unreadable_poll()
    {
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
            if (++added == 1)
                throw new InvalidOperationException("The listener tripped.");
        };
        app.Server.Reply(Notifications, $$"""
            {'notifications': [{'type':'MESSAGE','parent':5}, {'type':'MESSAGE','parent':6}],
             'lookup': {'users':{{Users}}, 'messages':{'5':{'user_id':7,'parent':77,'text':'One'}, '6':{'user_id':8,'parent':78,'text':'Two'} } } }
            """);

        var faults = app.CollectExceptions(app.SignIn);

        Assert.Equal("The listener tripped.", Assert.Single(faults).Message);
        Assert.Equal(["Ann\nOne", "Bob\nTwo"], Viewable.Select(activity => activity.Text));
        Assert.Single(firstShown);
        Assert.DoesNotContain("EXCEPTION during JSON decoding", app.LogText);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""'prizes':'7',""")]
    [InlineData("""'prizes':'{"kind_id":11}',""")]
    [InlineData("""'prizes':'[{"kind_id":"pear"}]',""")]
    [InlineData("""'prizes':'[{"kind_id":-1}]',""")]
    public void A_draw_whose_prizes_cannot_be_read_costs_no_other_news_of_the_poll(string prizes)
    {
        var firstShown = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        app.Server.Reply(Notifications, Activities(Record("DRAW", 42, fields: prizes, id: 1), Record("STEAL", 7, 42, id: 2)));

        var faults = app.CollectExceptions(app.SignIn);

        Assert.Empty(faults);
        Assert.Equal(2ul, Assert.Single(Viewable).item.id);
        Assert.Equal((1, 1), (firstShown.Count, awardsClaimed.Count));
        Assert.Contains("""["10","11"]""", Assert.Single(app.Server.RequestsTo(Kinds)).Body);
    }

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
        lookup[table].Add(repeat);
        app.Server.Reply(Notifications, $$"""
            {'notifications': [{'type':'ACTIVITY','parent':1}, {'type':'MESSAGE','parent':5}],
             'lookup': { {{string.Join(',', lookup.Select(part => $"'{part.Key}':{{{string.Join(',', part.Value)}}}"))}} } }
            """);

        var faults = app.CollectExceptions(app.SignIn);

        Assert.Empty(faults);
        Assert.Equal(
            [(1ul, "Ann"), (77ul, "Ann")], Viewable.Select(activity => (activity.item.id, activity.item.transaction!.user_1_name)));
        Assert.Single(firstShown);
        Assert.Contains("listed twice", app.LogText);
    }

    [Fact]
    public void A_listener_of_the_first_poll_that_trips_leaves_the_sign_in_to_go_on_once()
    {
        var firstShown = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        EventManager.AddEventListener(GameEvents.FIRST_NOTIFICATIONS_SHOWN, _ => throw new InvalidOperationException("The listener tripped."));
        app.Server.Reply(Notifications, "{}");

        var faults = app.CollectExceptions(() =>
        {
            app.SignIn();
            Poll(Steals(1));
        });

        Assert.Equal("The listener tripped.", Assert.Single(faults).Message);
        Assert.Equal((1, 1, 1), (firstShown.Count, awardsClaimed.Count, app.Count(Pack)));
    }

    [Fact]
    public void Award_data_is_told_apart_by_the_keys_present()
    {
        static AwardEventNotificationDataDTO Read(string json) => Json.Read<AwardEventNotificationDataDTO>(json);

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
        Assert.Equal("/api/pendingDelivery/18446744073709551615", Assert.Single(app.Server.RequestsTo(Claims)).Path);
        Assert.Empty(awardsClaimed);

        Poll("{}");
        Assert.Single(awardsClaimed);
    }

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
        Assert.InRange(app.Count("/api/achievements"), 0, 1);
    }

    [Fact]
    public void An_award_whose_dialog_was_dropped_is_not_offered_again_or_waited_for()
    {
        app.Server.Reply(Notifications, Award("{'achievement_id':3}"));
        app.SignIn();

        NotificationManager.Awards.Abandon(ulong.MaxValue);
        Poll(Award("{'achievement_id':3}"));

        Assert.Single(awardsClaimed);
        Assert.Equal(1, app.Count(Pack));
    }

    [Theory]
    [InlineData(Notifications), InlineData(Kinds)]
    public void An_answer_requested_before_logout_never_reaches_the_next_sign_in(string slowPath)
    {
        var firstPolls = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        app.Server.Reply(Notifications, Steals(1)).Hold(slowPath);
        app.SignIn();

        app.LogOut();
        app.Server.Release(slowPath);
        app.Settle();
        Assert.Equal((0, 0), (Viewable.Count, firstPolls.Count));

        app.SignIn();
        Assert.Equal((1, 1), (Viewable.Count, firstPolls.Count));
    }

    static string Steals(int count) =>
        Activities([.. Enumerable.Range(1, count).Select(id => Record("STEAL", 7, 42, id: (ulong)id))]);

    static string Activities(params string[] records) => $$"""
        {'notifications':[{{string.Join(',', records.Select((_, index) => $"{{'type':'ACTIVITY','parent':{index + 1}}}"))}}],
         'lookup':{'users':{{Users}},
           'activity':{ {{string.Join(',', records.Select((record, index) => $"'{index}':{record}"))}} } } }
        """;

    static string Award(string data) =>
        $$"""{'notifications':[{'type':'EVENT','parent':{'id':{{ulong.MaxValue}},'type':'AWARD','data':{{data}} } }]}""";

    void Poll(string answer)
    {
        app.Server.Reply(Notifications, answer);
        NotificationManager.UpdateImmediately();
        app.Settle();
    }
}
