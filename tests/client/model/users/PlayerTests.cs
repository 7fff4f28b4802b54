/*
 * Exercises the signed-in player's state on the client, such as the account, profile, to-do list,
 * trades and pack, against server replies fed in by hand. Most steps act on the static
 * Player.Instance, which starts out as user 42 under the StepwiseApp made for the test. A test
 * calls the player, then settles the waiting requests with Answer, AnswerNewest or Fail, so the
 * order of those calls is the order in which replies land. Results are read from the player's
 * properties, from the recorded events and from the requests that went out.
 */
namespace Corvane.Client.Tests;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own app,
    /// and Dispose ends it before the next case of this class begins.
    /// </summary>
    readonly StepwiseApp app = new();

    static Player Me => Player.Instance;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With three avatars listed, facebook/7 gets the one at index 7 % 3 = 1, avatar/b. The
    /// 14-digit id is too large for a 32-bit integer and is expected to land on the first entry,
    /// while a negative id, null and the text "null" get the default.
    /// </summary>
    [Theory]
    [InlineData(null, "avatar/default")]
    [InlineData("null", "avatar/default")]
    [InlineData("facebook/7", "avatar/b")]
    [InlineData("facebook/10000000000001", "avatar/a")]
    [InlineData("facebook/-3", "avatar/default")]
    [InlineData("rat/gray", "rat/gray")]
    public void Avatars_are_mapped_to_ones_that_exist(string? sent, string avatar)
    {
        GameData.Avatars.AddRange(["avatar/a", "avatar/b", "avatar/c"]);

        Assert.Equal(avatar, new BaseUser(new() { avatar = sent }).Avatar);
    }

    /// <summary>
    /// The part after the slash is escaped: the backslash, question mark and hash become %5C, %3F
    /// and %23, so the name cannot add a path segment, a query or a fragment. A null path here
    /// means that an empty address is expected, as for a name without a slash or with an unknown
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("rat/gray", "/rats/gray.gif")]
    [InlineData("avatar/fox", "/avatars/fox.png")]
    [InlineData(@"avatar/..\a?b#c", "/avatars/..%5Ca%3Fb%23c.png")]
    [InlineData("rat", null)]
    [InlineData("other/fox", null)]
    public void An_avatar_name_stays_one_segment_of_its_address(string name, string? path) =>
        Assert.Equal(path is null ? "" : Config.Settings.asset_path + path, BaseUser.AvatarToPicURL(name));

    [Fact]
    public void An_account_load_sets_the_balances_and_then_fetches_the_to_do_list()
    {
        var events = app.Listen(GameEvents.CREDITS_UPDATED, GameEvents.TICKETS_UPDATED, GameEvents.DRAW_CARD_COUNT_UPDATED,
            GameEvents.PLAYER_ACCOUNT_LOADED);
        Me.LoadAccountInfo();

        // The reply has no display name, so the id "42" is shown instead, and a status message
        // that is an object must not stop the rest from being read. A null "stealing" gives the
        // co-op style with its date expired.
        app.Answer("/api/user/42", """
            {"id":42,"account_state":"ADMIN","collection_count":6,"credits":900,"tickets":8,"draws":3,"stealing":null,
             "status_message":{"any":1},"modifiers":[],"created_at":"2015-01-05T13:04:05.007Z"}
            """);
        // The repeated 3 is kept once. The entry "soon" cannot be read as an id and causes the
        // logged error; the 3 read before it stays, and the 4 after it is not taken.
        app.Answer("/api/todo/42", """[{"id":3,"user_id":42},{"id":3},{"id":"soon"},{"id":4}]""");

        Assert.Equal(["CREDITS_UPDATED", "TICKETS_UPDATED", "DRAW_CARD_COUNT_UPDATED", "PLAYER_ACCOUNT_LOADED"], events.Names);
        Assert.Equal([900, 8, null, null], events.Payloads);
        Assert.Equal(("42", true, 6, 3, 2015), (Me.DisplayName, Me.IsAdmin, Me.Level, Me.Draws, Me.Created.Year));
        Assert.Equal((PlayStyles.STYLE_COOP, true), (Me.Style, Me.StyleDateExpired));
        Assert.Equal([3u], Me.ToDoList!.ToDoItems);
        Assert.True(app.Logged("ERROR LOADING ToDo list"));
        Assert.False(app.Logged("ERROR PARSING DATETIME"));
    }

    /// <summary>
    /// 2147483648 is one more than the largest signed 32-bit integer, yet must fail as an ordinary
    /// mismatch. The cases for user 0 make sure that a missing id does not count as a match for 0,
    /// and that even an explicit 0 is refused.
    /// </summary>
    [Theory]
    [InlineData(42u, "\"id\":2147483648,"), InlineData(42u, "\"id\":null,"), InlineData(42u, "")]
    [InlineData(0u, ""), InlineData(0u, "\"id\":0,")]
    public void An_account_reply_of_another_user_or_none_is_not_taken(uint user, string id)
    {
        var failures = new List<NetError>();
        PlayerLoader.Load(user, _ => Assert.Fail("A wrong account was taken."), failures.Add);

        // In a string with two dollar signs the three opening braces are one literal brace and the
        // start of a hole. The id text brings its own comma, so an empty one still leaves valid
        // JSON: {"credits":900}.
        app.Answer($"/api/user/{user}", $$"""{{{id}}"credits":900}""");

        Assert.Single(failures);
    }

    [Fact]
    public void Marking_a_collection_twice_adds_and_then_removes_it()
    {
        var list = new ToDoList(Me);

        // The list changes as soon as Toggle is called: neither request is answered in this test,
        // yet both checks hold.
        list.Toggle(5);
        Assert.True(list.Includes(5));
        list.Toggle(5);

        Assert.Empty(list.ToDoItems);
        Assert.Equal(["""{"id":5,"type":"COLLECTION","todo":1}""", """{"id":5,"type":"COLLECTION","todo":0}"""],
            app.Bodies("/api/todo/"));
    }

    [Fact]
    public void A_profile_change_applies_only_when_the_server_agrees()
    {
        var events = app.Listen(GameEvents.PLAYER_PROFILE_UPDATED);
        Me.ChangeProfile("Taken", null, PlayStyles.STYLE_COOP);
        app.Answer("/api/userProfile/42", """{"error":"MSG_UNIQUENESS_REQUIRED"}""");
        // The refused name has not been applied, so the id is still shown.
        Assert.Equal("42", Me.DisplayName);
        Me.ChangeProfile("Wren", "avatar/owl", PlayStyles.STYLE_FFA);
        app.Answer("/api/userProfile/42", "");

        Assert.Equal(
        [
            """{"display_name":"Taken","avatar":null,"stealing":false}""",
            """{"display_name":"Wren","avatar":"avatar/owl","stealing":true}""",
        ], app.Bodies("/api/userProfile/42"));
        // A refusal carries a NetError and a success carries null; the projection reduces the
        // error to its code so that both can be compared in one list.
        Assert.Equal(["MSG_UNIQUENESS_REQUIRED", null], events.Payloads.Select(payload => payload is NetError error ? error.APIError : payload));
        Assert.Equal(("Wren", "avatar/owl"), (Me.DisplayName, Me.Avatar));

        // The empty reply brings no date, so the seven days run from the app's clock at the
        // change: 6.9 days is still inside, 7.1 is past.
        app.Clock.Advance(TimeSpan.FromDays(6.9));
        Assert.False(Me.StyleDateExpired);
        app.Clock.Advance(TimeSpan.FromDays(0.2));
        Assert.True(Me.StyleDateExpired);
    }

    [Theory]
    [InlineData(-1, false), InlineData(1, true)]
    public void Free_for_all_runs_out_seven_days_after_the_servers_time_in_any_zone(int minutesPastTheWeek, bool expired)
    {
        // With 1 the period began seven days and one minute ago and ended a minute ago; with -1 it
        // began a minute less than seven days ago and has a minute left.
        var began = Time.UtcNow.AddDays(-7).AddMinutes(-minutesPastTheWeek);

        var user = new BaseUser(new() { stealing = DateTimeHelper.GetServerTimestamp(began) });

        Assert.Equal(expired, user.StyleDateExpired);
        // The timestamp is made from UTC, while the expiry has to come out in local time.
        Assert.Equal(Time.LocalNow.AddMinutes(-minutesPastTheWeek), user.StyleExpirationDate, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void Nothing_that_one_player_asked_for_reaches_the_next()
    {
        var events = app.Listen(GameEvents.PLAYER_ACCOUNT_LOADED, GameEvents.PLAYER_DATA_LOADED, GameEvents.LOGIN_ERROR);
        Me.Initialize();
        Me.LoadPack();
        // One answer settles one of the two reads. At logout the first is therefore waiting for
        // the kinds, and the second still for its pack.
        Me.LoadPack();
        app.Answer("/api/pack/42", """{"items":[{"id":1,"kind_id":5}]}""");

        Me.Clear();
        Me.OnGetUserID(43);
        Me.LoadAccountInfo();
        // User 43's reply lands first, so a late reply for user 42 that was wrongly applied would
        // replace the 7 credits with 900.
        app.Answer("/api/user/43", """{"id":43,"credits":7}""");
        app.Answer("/api/user/42", """{"id":42,"credits":900}""");
        app.Answer("/api/userData/42", "[]");
        app.Answer("/api/kinds", "{}");
        // A late failure must be ignored as well; LOGIN_ERROR is among the recorded events to show
        // one that gets through.
        app.Fail("/api/pack/42");

        Assert.Equal((43u, 7, null, null), (Me.UserID, Me.Credits, Me.Pack, Me.UserData));
        Assert.Equal([GameEvents.PLAYER_ACCOUNT_LOADED], events.Names);
    }

    [Fact]
    public void Stealing_needs_a_rat_trust_or_two_free_for_all_players()
    {
        // The trust here runs in the direction that does not count: relationshipFromUser permits
        // stealing, relationshipToUser does not. This rival becomes a target only once both
        // players are free-for-all.
        var rival = new BaseUser { Style = PlayStyles.STYLE_FFA, relationshipToUser = Relationship.FriendTrust };

        Assert.True(Me.CanStealFrom(new BaseUser { Type = UserTypes.USER_RAT }));
        Assert.True(Me.CanStealFrom(new BaseUser { relationshipFromUser = Relationship.FriendTrust }));
        Assert.False(Me.CanStealFrom(rival));
        Me.Style = PlayStyles.STYLE_FFA;
        Assert.True(Me.CanStealFrom(rival));
        Assert.False(Me.CanStealFrom(new BaseUser()));
    }

    [Fact]
    public void Trades_that_appear_between_reloads_are_new_and_logout_drops_them_all()
    {
        LoadTrades(1);
        LoadTrades(1, 2);
        // Trade 1 was in the earlier list, so neither of its items is new; trade 2 appeared in the
        // second read, so both are. The first load marks nothing as new.
        Assert.Equal([(false, false), (true, true)],
            Me.trades!.Select(trade => (trade.user1Item.NewItem, trade.user2Item.NewItem)));
        // LoadTrades gives trade 2 the items 12 and 22, so item 22 leads to that trade alone.
        var trade = Assert.Single(Me.PendingTradesForItem(22));

        Me.Clear();
        // Adding a trade after logout must not bring back a list for a player who is gone.
        Me.AddNewTrade(trade);

        Assert.False(Me.IsInTrade(22));
        Assert.Null(Me.PlayerPack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trade_offered_while_the_trades_are_read_stays_and_the_list_is_read_again(bool offeredFirst)
    {
        LoadTrades(1);
        Me.LoadPack();
        app.Answer("/api/pack/42", """{"items":[]}""");
        var offered = new Trade { id = 2, user1Item = new() { ID = 12 }, user2Item = new() { ID = 22 } };
        if (offeredFirst)
            Me.AddNewTrade(offered);

        // This reply does not hold trade 2. If the offer was made while the read was pending,
        // taking the reply as it stands would lose the offer, so the trades have to be asked for
        // again.
        app.Answer("/api/trades/42", """{"trades":[{"id":1,"user_1_item":{"id":11},"user_2_item":{"id":21}}]}""");
        app.Answer("/api/kinds", "{}");
        if (!offeredFirst)
            Me.AddNewTrade(offered);
        else
            app.Answer("/api/trades/42", """
                {"trades":[{"id":1,"user_1_item":{"id":11},"user_2_item":{"id":21}},
                           {"id":2,"user_1_item":{"id":12},"user_2_item":{"id":22}}]}
                """);
        app.Answer("/api/kinds", "{}");

        Assert.Equal([1u, 2u], Me.trades!.Select(trade => trade.id));
        // LoadTrades makes the first read and the second LoadPack the next; a third follows only
        // when the offer overlapped that read.
        Assert.Equal(offeredFirst ? 3 : 2, app.Paths("/api/trades/42").Count);
    }

    [Fact]
    public void A_trade_offered_while_the_first_trades_are_read_is_read_again()
    {
        Me.LoadPack();
        app.Answer("/api/pack/42", """{"items":[]}""");
        // No list has been loaded yet, so there is nothing to add the trade to; the offer has to
        // be remembered as a reason to read again.
        Me.AddNewTrade(new Trade { id = 2, user1Item = new() { ID = 12 }, user2Item = new() { ID = 22 } });

        app.Answer("/api/trades/42", "[]");
        app.Answer("/api/trades/42", """{"trades":[{"id":2,"user_1_item":{"id":12},"user_2_item":{"id":22}}]}""");
        app.Answer("/api/kinds", "{}");

        Assert.Equal([2u], Me.trades!.Select(trade => trade.id));
    }

    [Fact]
    public void A_trade_offered_that_a_list_read_after_it_already_holds_is_held_once()
    {
        LoadTrades(2);

        // Has the same id as the trade LoadTrades(2) has just loaded, so adding it must not give a
        // second entry.
        Me.AddNewTrade(new Trade { id = 2, user1Item = new() { ID = 12 }, user2Item = new() { ID = 22 } });

        Assert.Equal([2u], Me.trades!.Select(trade => trade.id));
    }

    [Fact]
    public void An_account_read_whose_later_read_has_landed_is_not_applied_nor_asked_again()
    {
        Me.LoadAccountInfo();
        Me.LoadAccountInfo();

        // The read made after a draw, say, lands first.
        app.AnswerNewest("/api/user/42", """{"id":42,"credits":70}""");
        // This answers the older request, whose 100 credits are out of date by now. The count of
        // two requests shows that dropping it does not lead to a third.
        app.Answer("/api/user/42", """{"id":42,"credits":100}""");

        Assert.Equal(70, Me.Credits);
        Assert.Equal(2, app.Paths("/api/user/42").Count);
    }

    [Fact]
    public void A_pack_read_whose_later_read_has_landed_is_dropped_unapplied_and_not_asked_again()
    {
        var events = app.Listen(GameEvents.PLAYER_PACK_LOADED);
        Me.LoadPack();
        Me.LoadPack();

        // The second request is answered first, so item 2 is the current pack and the reply with
        // item 1 comes too late.
        app.AnswerNewest("/api/pack/42", """{"items":[{"id":2,"kind_id":5}]}""");
        app.Answer("/api/kinds", "{}");
        app.Answer("/api/pack/42", """{"items":[{"id":1,"kind_id":5}]}""");
        app.Answer("/api/kinds", "{}");
        app.Answer("/api/trades/42", "[]");
        app.Answer("/api/kinds", "{}");

        Assert.Equal([2ul], Me.PlayerPack!.Items.Select(item => item.ID));
        // The dropped read neither repeats itself nor starts a trades read of its own.
        Assert.Equal((2, 1), (app.Paths("/api/pack/42").Count, app.Paths("/api/trades/42").Count));
        Assert.Single(events.Names);
    }

    /// <summary>
    /// Runs one whole load: the pack reply leads to the trades request, and the trades reply to the
    /// kinds request. Ids 1 and 2 give trades with the items 11 and 21, and 12 and 22; callers rely
    /// on these numbers.
    /// </summary>
    void LoadTrades(params int[] ids)
    {
        Me.LoadPack();
        app.Answer("/api/pack/42", """{"items":[]}""");
        var trades = ids.Select(id => new { id, user_1_item = new { id = 10 + id }, user_2_item = new { id = 20 + id } });
        app.Answer("/api/trades/42", Json.Write(new { trades }));
        app.Answer("/api/kinds", "{}");
    }
}
