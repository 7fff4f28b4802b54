/*
 * Checks how GameData fills its stores of collections, kinds, achievements, modifiers and avatars,
 * and how it recovers when replies fail, are unreadable or leave things out. StepwiseApp holds
 * each request until the test answers or fails it by path, so a test decides the order of replies,
 * and app.Run moves time on for retries and the refresh loop. Collection 1 is in the store from
 * the start, which is why it turns up in many expected key lists. Tests count requests by path and
 * completed loads through the shared callbacks counter.
 */
namespace Corvane.Client.Tests;

public sealed class GameDataTests : IDisposable
{
    const string Kinds = "/api/kinds";
    const string Refresh = "/api/publishedAfter/";

    readonly StepwiseApp app = new();
    int callbacks;

    public void Dispose() => app.Dispose();

    void Done() => callbacks++;

    /// <summary>As a logout does: the session ends, and what is still on its way falls silent.</summary>
    static void EndSession()
    {
        // The event comes first so that its listeners can end their work, and then replies still
        // under way are silenced.
        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        BaseLoader.DropPendingReplies();
    }

    [Fact]
    public void Each_start_up_load_fills_its_store_and_announces_itself()
    {
        var events = app.Listen(GameEvents.APP_INIT_COLLECTIONS_LOADED, GameEvents.APP_INIT_ACHIEVEMENTS_LOADED,
            GameEvents.APP_INIT_MODIFIERS_LOADED, GameEvents.APP_INIT_AVATARS_LOADED, GameEvents.AVATARS_LOADED);
        GameData.Instance.LoadCollections();
        GameData.Instance.LoadAchievements(Done);
        GameData.Instance.LoadModifiers();
        GameData.Instance.LoadAvatars();

        // The key "x" is not used: the collection is stored under the id in its body, 4.
        app.Answer("/api/collections", """{"x":{"id":4,"family_id":2,"name":"Boats"}}""");
        // An achievement without a type counts as Public.
        app.Answer("/api/achievements", """{"1":{"id":7,"name":"No type"}}""");
        app.Answer("/api/modifiers", """{"1":{"id":2,"type":"DECAL","images":["a.png"]}}""");
        app.Answer("/assets/avatars.json", """["fox","owl"]""");

        Assert.Equal(GameConstants.CardFamily.FAMILY_LIME, GameData.Collections[4].Family);
        Assert.Equal(AchievementDefinition.AchievementType.Public, GameData.Achievements[7].Type);
        Assert.Equal(Modifier.ModifierType.DECAL, GameData.Modifiers[2].Type);
        Assert.Equal(["avatar/fox", "avatar/owl"], GameData.Avatars);
        // These are the values of the event constants, which can differ in spelling from the
        // constants' names. One avatar load raises the last two, the start-up event first.
        Assert.Equal(["APP_INIT_COLLETIONS_LOADED", "APP_INIT_ACHIEVEMENTS_LOADED", "APP_INIT_MODIFIERS_LOADED",
            "APP_INIT_AVATARS_LOADED", "AVATARS_LOADED"], events.Names);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void An_unreadable_start_up_reply_is_an_init_error_and_keeps_the_store()
    {
        var events = app.Listen(GameEvents.APP_INIT_ERROR);
        GameData.Instance.LoadCollections();

        // One date that cannot be read rejects the whole reply, so collection 2 is not stored and
        // the store keeps collection 1.
        app.Answer("/api/collections", """{"2":{"id":2,"publish_date":"soon"}}""");

        Assert.IsType<NetError>(Assert.Single(events.Payloads));
        Assert.Equal([1u], GameData.Collections.Keys);
    }

    [Fact]
    public void A_single_collection_is_added_without_losing_the_kinds_of_a_known_one()
    {
        var known = GameData.Collections[1];
        GameData.Instance.LoadSingleCollection(1, Done);
        GameData.Instance.LoadSingleCollection(2, Done);
        GameData.Instance.LoadSingleCollection(3, Done);

        app.Answer("/api/collection/1", """{"id":1}""");
        app.Answer("/api/collection/2", """{"id":2,"name":"Boats"}""");
        app.Fail("/api/collection/3");

        // The known collection must stay the same object, since replacing it would lose the kinds
        // already attached to it. The failed load of collection 3 does not call back, hence two
        // callbacks for three loads.
        Assert.Same(known, GameData.Collections[1]);
        Assert.Equal(("Boats", 2), (GameData.Collections[2].Name, callbacks));
    }

    [Fact]
    public void A_collection_reply_that_names_another_collection_is_not_kept_and_fails_the_load()
    {
        GameData.Instance.LoadSingleCollection(4, Done);
        app.Answer("/api/collection/4", """{"id":0,"name":"Spoiled"}""");
        Assert.Equal(0, callbacks);

        // Asked for by a kind: the spoiled reply must not let kinds of collection 0 in.
        GameData.Instance.LoadKindsByIDs([3u], Done);
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9}}""");
        app.Answer("/api/collection/9", """{"id":0,"name":"Spoiled"}""");

        Assert.Equal([1u], GameData.Collections.Keys);
        // The unusable collection reply must not trigger a second request for kind 3. The single
        // callback comes from the kind load, as the load of collection 4 failed.
        Assert.Single(app.Paths(Kinds));
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void Known_kinds_are_requested_only_when_forced_or_named_as_text()
    {
        SampleCards.AddKind(new() { id = 12 });

        // Everything asked for is already known, so the callback comes at once and nothing is
        // sent.
        GameData.Instance.LoadKindsByIDs([12u, 12u], Done);
        Assert.Equal(1, callbacks);
        GameData.Instance.LoadKindsByIDs([15u, 12u, 15u], Done);
        GameData.Instance.LoadKindsByIDs([15u, 12u, 15u], Done, forceLoad: true);
        GameData.Instance.LoadKindsByIDs(["12", "*07", "12"], Done, forceLoad: false);
        GameData.Instance.LoadKindsByCollections([1, 2], Done);

        // Numeric ids lose their duplicates and, unless forced, the known kind 12. Ids given as
        // text also lose duplicates but are sent even when known. A request names either ids or
        // collections, and the other field is null.
        Assert.Equal(
        [
            """{"ids":["15"],"collection_ids":null}""",
            """{"ids":["15","12"],"collection_ids":null}""",
            """{"ids":["12","*07"],"collection_ids":null}""",
            """{"ids":null,"collection_ids":["1","2"]}""",
        ], app.Bodies(Kinds));
    }

    [Fact]
    public void A_paged_load_calls_back_once_whatever_becomes_of_its_pages()
    {
        // At 500 ids a page, 1001 ids make two full pages and one with a single id.
        GameData.Instance.LoadKindsByIDs(Enumerable.Range(1, 1001).Select(id => (uint)id), Done);
        Assert.Equal([500, 500, 1], app.Bodies(Kinds).Select(body => Json.Read<KindLoader.IDList>(body).ids!.Length));

        app.Fail(Kinds);
        // The empty entry in "3,,7" makes the page unreadable, so kind 501 is lost with it
        // although its own data is fine. The other pages are not affected.
        app.Answer(Kinds, """{"501":{"id":501,"collection_id":1},"502":{"id":502,"collection_id":1,"modifiers":"3,,7"}}""");
        Assert.Equal(0, callbacks);
        app.Answer(Kinds, """{"1001":{"id":1001,"collection_id":1}}""");

        Assert.Equal(1, callbacks);
        Assert.Equal([1001u], GameData.Kinds.Keys);
        Assert.Same(GameData.Kinds[1001], GameData.Collections[1].Kinds[1001]);
        Assert.True(app.Logged("ERROR PARSING KINDS"));
    }

    /// <summary>
    /// Failed requests are repeated after waits of 2, 4 and 8 seconds, and an unreadable reply
    /// counts as a failure. Each pair of checks looks half a second before and half a second after
    /// the wait runs out; tuple items are evaluated from left to right, so the second run continues
    /// from the first.
    /// </summary>
    [Fact]
    public void Kinds_that_did_not_arrive_are_asked_for_again_later_each_time_until_they_come()
    {
        int RequestsAfter(float seconds)
        {
            app.Run(seconds, App.MaxFrameSeconds);
            return app.Paths(Kinds).Count;
        }

        GameData.Instance.LoadKindsByIDs([5u, 6u], Done);
        app.Fail(Kinds);
        Assert.Equal(1, callbacks);
        Assert.Equal((1, 2), (RequestsAfter(1.5f), RequestsAfter(1)));
        app.Answer(Kinds, "<html>");
        Assert.Equal((2, 3), (RequestsAfter(3.5f), RequestsAfter(1)));
        app.Fail(Kinds);
        Assert.Equal((3, 4), (RequestsAfter(7.5f), RequestsAfter(1)));

        // Once the server answers, a kind it left out is asked for a few times more, soon, and then no more.
        app.Answer(Kinds, """{"5":{"id":5,"collection_id":1}}""");
        // Kind 6 is still missing after a good reply, so it alone is asked for again, three times
        // about 2 seconds apart. That takes the total from 4 requests to 7, where it must stay.
        for (int asked = 0; asked < 3; asked++)
        {
            Assert.Equal(5 + asked, RequestsAfter(2.5f));
            app.Answer(Kinds, "{}");
        }

        Assert.Equal(7, RequestsAfter(300));
        Assert.Equal("""{"ids":["6"],"collection_ids":null}""", app.Bodies(Kinds)[^1]);
        Assert.Equal([5u], GameData.Kinds.Keys);
        // The caller was told after the first failure; the later retries neither call back nor log
        // the loading error again.
        Assert.Equal(1, callbacks);
        Assert.Equal(1, app.LogLines.Count(entry => entry.Line.Contains("ERROR LOADING KINDS:")));
    }

    [Fact]
    public void Kinds_that_failed_are_asked_for_at_once_when_the_server_answers_again()
    {
        GameData.Instance.LoadKindsByIDs([5u], Done);
        app.Fail(Kinds);
        GameData.Instance.LoadKindsByIDs([7u], Done, forceLoad: true);
        app.Answer(Kinds, """{"7":{"id":7,"collection_id":1}}""");
        // No time is run here: the answer for kind 7 itself sends the waiting request for kind 5,
        // without the rest of its delay. The two callbacks belong to the two original loads, not
        // to this retry.
        Assert.Equal("""{"ids":["5"],"collection_ids":null}""", app.Bodies(Kinds)[^1]);
        app.Answer(Kinds, """{"5":{"id":5,"collection_id":1}}""");
        Assert.Equal([5u, 7u], GameData.Kinds.Keys.Order());
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void Kinds_naming_what_the_catalogue_lacks_start_reloads()
    {
        GameData.Instance.LoadKindsByIDs([1u], Done);

        app.Answer(Kinds, """
            {"1":{"id":1,"collection_id":9},"2":{"id":2,"collection_id":9},
             "3":{"id":3,"collection_id":1,"modifiers":"5,6"},"4":{"id":4,"collection_id":1,"modifiers":"5"}}
            """);

        // Kinds 1 and 2 are held back because collection 9 is unknown, and together they start one
        // refresh. Kinds 3 and 4 are stored although their modifiers are unknown; modifiers 5 and
        // 6 are named three times but cause two requests.
        Assert.Equal([3u, 4u], GameData.Kinds.Keys);
        Assert.Equal((1, 2, 1), (app.Paths(Refresh).Count, app.Paths("/api/modifiers").Count, callbacks));
    }

    [Fact]
    public void A_kind_of_a_collection_that_the_catalogue_lacks_comes_once_the_collection_has_been_fetched()
    {
        GameData.Instance.LoadKindsByIDs([3u, 4u], Done);
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9},"4":{"id":4,"collection_id":9}}""");
        // Two kinds lack the same collection, yet it is fetched once. Its arrival asks for the
        // kinds again without any waiting time, and the caller is not called a second time.
        Assert.Single(app.Paths("/api/collection/"));
        app.Answer("/api/collection/9", """{"id":9,"name":"Late"}""");
        Assert.Equal(2, app.Paths(Kinds).Count);
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9},"4":{"id":4,"collection_id":9}}""");
        Assert.Same(GameData.Kinds[3], GameData.Collections[9].Kinds[3]);
        Assert.Equal(1, callbacks);
    }

    /// <summary>A logout that finds the session already closed only drops the pending replies.</summary>
    public static TheoryData<bool> SessionStillOpen => [true, false];

    static void LogOut(bool sessionOpen)
    {
        if (sessionOpen)
            EndSession();
        else
            BaseLoader.DropPendingReplies();
    }

    [Theory]
    [MemberData(nameof(SessionStillOpen))]
    public void A_collection_cut_off_by_a_logout_is_asked_for_again_after_the_next_sign_in(bool sessionOpen)
    {
        GameData.Instance.LoadKindsByIDs([3u], Done);
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9}}""");
        LogOut(sessionOpen);

        GameData.Instance.LoadKindsByIDs([3u], Done);
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9}}""");
        // The request cut off by the logout must not count as still running, or collection 9 would
        // never be asked for again.
        Assert.Equal(2, app.Paths("/api/collection/9").Count);
        // This answers the older, silenced request, so it must not lead to a new request for
        // kinds. The next answer belongs to the second session and does.
        app.Answer("/api/collection/9", """{"id":9,"name":"Silenced"}""");
        Assert.Equal(2, app.Paths(Kinds).Count);
        app.Answer("/api/collection/9", """{"id":9,"name":"Late"}""");
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9}}""");
        Assert.Same(GameData.Kinds[3], GameData.Collections[9].Kinds[3]);
    }

    [Theory]
    [MemberData(nameof(SessionStillOpen))]
    public void Kinds_are_asked_for_again_no_more_once_the_player_has_logged_out(bool sessionOpen)
    {
        GameData.Instance.LoadKindsByIDs([5u], Done);
        app.Fail(Kinds);
        LogOut(sessionOpen);
        // 400 seconds is far beyond the first wait of 2 seconds, so a retry that outlived the
        // logout would show up here.
        app.Run(400, App.MaxFrameSeconds);
        Assert.Single(app.Paths(Kinds));

        // Nor when the next session's first answer would send at once what failed before.
        GameData.Instance.LoadKindsByIDs([7u], Done);
        app.Answer(Kinds, """{"7":{"id":7,"collection_id":1}}""");
        app.Run(400, App.MaxFrameSeconds);
        Assert.Equal(2, app.Paths(Kinds).Count);
    }

    [Fact]
    public void The_next_sign_in_starts_again_with_the_first_wait_and_with_no_misses_counted()
    {
        int RequestsAfter(float seconds)
        {
            app.Run(seconds, App.MaxFrameSeconds);
            return app.Paths(Kinds).Count;
        }

        // Failures have stretched the wait to 8 seconds.
        GameData.Instance.LoadKindsByIDs([5u], Done);
        app.Fail(Kinds);
        Assert.Equal(2, RequestsAfter(2.5f));
        app.Fail(Kinds);
        Assert.Equal(3, RequestsAfter(4.5f));
        app.Fail(Kinds);
        EndSession();
        GameData.Instance.LoadKindsByIDs([5u], Done);
        app.Fail(Kinds);
        // Request 4 is the new session's own load and request 5 its retry. Had the wait carried
        // over, it would still be running after 2.5 seconds.
        Assert.Equal(5, RequestsAfter(2.5f));
        app.Answer(Kinds, """{"5":{"id":5,"collection_id":1}}""");

        // Kind 6 has been left out until it is no longer asked for.
        GameData.Instance.LoadKindsByIDs([6u], Done);
        // The load is request 6 and the first three empty answers bring requests 7 to 9. The
        // fourth pass finds the retries used up, so the total stays at 9.
        for (int asked = 0; asked < 4; asked++)
        {
            app.Answer(Kinds, "{}");
            app.Run(2.5f, App.MaxFrameSeconds);
        }

        Assert.Equal(9, app.Paths(Kinds).Count);
        EndSession();
        GameData.Instance.LoadKindsByIDs([6u], Done);
        app.Answer(Kinds, "{}");
        // The load after the session's end is request 10; an eleventh shows that the count of
        // misses began again.
        Assert.Equal(11, RequestsAfter(2.5f));
    }

    [Fact]
    public void Only_the_first_failed_refresh_that_kinds_start_reaches_the_player()
    {
        app.StartSession();
        GameData.Instance.LoadKindsByIDs([3u], Done);
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9}}""");
        app.Fail(Refresh);
        Assert.NotNull(NetworkErrorManager.CurrentDialog);
        NetworkErrorManager.OnErrorDialogClose();

        // The collection fails quietly; the kind is then asked for again, and its refresh fails again.
        app.Fail("/api/collection/9");
        app.Run(2.5f, App.MaxFrameSeconds);
        app.Answer(Kinds, """{"3":{"id":3,"collection_id":9}}""");
        // The second failure is only logged. Without that limit, the retries for a missing
        // collection could keep putting a dialog in front of the player.
        app.Fail(Refresh);

        Assert.Equal(2, app.Paths(Refresh).Count);
        Assert.Null(NetworkErrorManager.CurrentDialog);
        Assert.True(app.Logged("ERROR REFRESHING THE CATALOGUE"));
    }

    [Fact]
    public void A_refresh_adds_what_is_published_and_leaves_texts_alone()
    {
        var known = GameData.Collections[1];
        GameData.Instance.Refresh(Done);

        // Bad entries are dropped one by one here, unlike in the start-up load: collection 3 has
        // no usable date and collection 4 no id. Kind 30 then falls away with collection 3, and
        // kind 31 names no collection. Braces or a date inside a text must come through unchanged.
        app.Answer(Refresh, """
            {"collections":{"1":{"id":1,"publish_date":"1420463045000"},"2":{"id":2,"publish_date":"1420463045000"},
                            "3":{"id":3,"publish_date":{}},"4":{}},
             "kinds":{"20":{"id":20,"collection_id":2,"name":"Braces {}","products":{ },"modifiers":"5"},
                      "21":{"id":21,"collection_id":1,"description":"2015-01-05T13:04:05.000Z","modifiers":"5"},
                      "30":{"id":30,"collection_id":3},"31":{"id":31}}}
            """);

        Assert.Equal([1u, 2u], GameData.Collections.Keys);
        Assert.Same(known, GameData.Collections[1]);
        Assert.Equal([20u, 21u], GameData.Kinds.Keys);
        Assert.Equal(("Braces {}", "2015-01-05T13:04:05.000Z"), (GameData.Kinds[20].Name, GameData.Kinds[21].Description));
        Assert.Equal((1, 1), (app.Paths("/api/modifiers").Count, callbacks));
    }

    [Fact]
    public void A_refresh_asks_from_when_the_last_successful_one_was_sent()
    {
        app.Clock.SetUtcNow(new(2026, 6, 15, 13, 0, 0, TimeSpan.Zero));
        GameData.Instance.Refresh(Done);
        app.Fail(Refresh);
        app.Clock.SetUtcNow(new(2026, 6, 15, 14, 0, 0, TimeSpan.Zero));
        GameData.Instance.Refresh(Done);
        app.Answer(Refresh, """{"collections":{},"kinds":{}}""");
        GameData.Instance.Refresh();

        // The clock starts at 12:00. The refresh sent at 13:00 fails and so does not move the
        // starting point, which leaves 12:00 for the next one. The refresh of 14:00 succeeds and
        // moves it, so nothing published during the failure is skipped.
        Assert.Equal(["2026-06-15T12:00:00.000Z", "2026-06-15T12:00:00.000Z", "2026-06-15T14:00:00.000Z"],
            app.Paths(Refresh).Select(path => path[Refresh.Length..]));
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void One_refresh_loop_runs_for_as_long_as_the_session()
    {
        int RefreshesAfter(float seconds)
        {
            app.Run(seconds, App.MaxFrameSeconds);
            return app.Paths(Refresh).Count;
        }

        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
        // A second start must not add a second loop, which would double the counts below.
        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
        // The runs add up to 299, 301 and 601 seconds, either side of the 300-second interval and
        // then past its second turn.
        Assert.Equal((0, 1, 2), (RefreshesAfter(299), RefreshesAfter(2), RefreshesAfter(300)));

        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        Assert.Equal(2, RefreshesAfter(400));

        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
        // The new session waits a full interval of its own, so time spent in or after the old
        // session does not count.
        Assert.Equal((2, 3), (RefreshesAfter(299), RefreshesAfter(2)));
    }
}
