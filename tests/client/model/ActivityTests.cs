/*
 * Checks how records of the activity feed turn into the text, icon, picture and visibility of an
 * Activity. Load queues a JSON page on the app's server and reads it back through
 * UserActivityLoader for the owner of the feed; LoadOne does so for a single record. Other tests
 * cover whole pages: records that are dropped, kinds fetched on demand, reading on another thread,
 * and bodies that cannot be read. Each test has its own app, which Dispose shuts down.
 */
using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

public sealed class ActivityTests : IDisposable
{
    /// <summary>
    /// The wildcard stands for the owner's number, so one reply serves whichever feed is loaded.
    /// </summary>
    const string Feed = "/api/activity/*";
    const string Sold = "'sale_price':90,'currency':'TICKETS',";
    /// <summary>
    /// The prizes are JSON inside a JSON string, and selected is an index into them: 0 is kind 11,
    /// the Fig, 1 is 50 credits, 2 is an entry with neither, 3 is kind 9, which the game data
    /// lacks, and 4 lies past the end, where the text falls back to the name of the event. The
    /// closing comma lets a case append its own fields.
    /// </summary>
    const string Prizes = """'prizes':'[{"kind_id":11},{"credits":50},{},{"kind_id":9}]',""";

    readonly NewsTestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The player is 42, Ann is 7 and Rat is 1. An expected text is the key of the wording and its
    /// arguments, split by bars. The side the player is on decides the wording: with 42 first, a
    /// proposed trade is the player's own and offers a Pear for the Fig; with 42 second, it is
    /// Ann's and the two change places. A trade is declined by its second user but canceled by its
    /// first, so the self wording goes with opposite sides in those cases.
    /// </summary>
    [Theory]
    [InlineData("FEAT", 42, 0, "'collection_id':3", "event-feat|Orchard", "cheese-16")]
    [InlineData("ACHIEVEMENT", 42, 0, "'achievement_id':1", "event-achievement|Open", "cheese-16")]
    [InlineData("TRADE_COMPLETE", 42, 7, "", "event-trade|a Pear|Ann|Fig", "trade-16")]
    [InlineData("TRADE_COMPLETE", 7, 42, "", "event-trade|Fig|Ann|a Pear", "trade-16")]
    [InlineData("TRADE", 42, 7, "'status':'PROPOSED'", "message-trade-proposed-self|Ann|a Pear|Fig", "trade-16")]
    [InlineData("TRADE", 7, 42, "'status':'PROPOSED'", "message-trade-proposed|Ann|Fig|a Pear", "trade-16")]
    [InlineData("TRADE_FAILED", 7, 42, "'status':'DECLINED'", "message-trade-declined-self|Ann", "trade-16")]
    [InlineData("TRADE_FAILED", 42, 7, "'status':'DECLINED'", "message-trade-declined|Ann", "trade-16")]
    [InlineData("TRADE_FAILED", 42, 7, "'status':'CANCELED'", "message-trade-canceled-self|Ann", "trade-16")]
    [InlineData("TRADE_FAILED", 7, 42, "'status':'CANCELED'", "message-trade-canceled|Ann", "trade-16")]
    [InlineData("TRADE", 7, 42, "'status':'ACCEPTED'", "message-trade-invalid|Ann", "trade-16")]
    [InlineData("DRAW", 42, 0, Prizes + "'selected':0", "event-draw-card|Fig", "draw-16")]
    [InlineData("DRAW", 42, 0, Prizes + "'selected':1", "event-draw-card|amount-credits|50", "draw-16")]
    [InlineData("DRAW", 42, 0, Prizes + "'selected':2", "event-draw-card|ERROR: CREDITS AND KIND_ID NOT FOUND", "draw-16")]
    [InlineData("DRAW", 42, 0, Prizes + "'selected':3", "event-draw-card|event-unknown-card", "draw-16")]
    [InlineData("DRAW", 42, 0, Prizes + "'selected':4", "DRAW", "draw-16")]
    [InlineData("MESSAGE_PRIVATE", 42, 7, "", "event-message-private-send|Ann", "comment-16")]
    [InlineData("MESSAGE_PRIVATE", 7, 42, "", "event-message-private-receive|Ann", "comment-16")]
    [InlineData("MESSAGE_PUBLIC", 7, 42, "'user_id':42", "event-message-public-send|Ann", "comment-16")]
    [InlineData("MESSAGE_PUBLIC", 7, 42, "", "event-message-public-receive|Ann", "comment-16")]
    [InlineData("GADGET", 42, 0, "'gadget_kind':20,'gadget_id':6", "event-lock|a Pear", "lock-16")]
    [InlineData("GADGET", 42, 0, "'gadget_kind':20,'gadget_id':0", "event-unlock|a Pear", "unlock-16")]
    [InlineData("GADGET", 42, 0, "'gadget_kind':21,'gadget_id':6", "event-packpet|a Pear", "lock-16")]
    [InlineData("GADGET", 42, 0, "'gadget_kind':21", "event-packpet-unlock|a Pear", "unlock-16")]
    [InlineData("GADGET", 42, 0, "'gadget_kind':22", "event-bling|a Pear", "wand-16")]
    [InlineData("STEAL", 42, 1, "", "event-steal|Fig|Rat|a Pear", "steal-16")]
    [InlineData("STEAL", 42, 7, "'status':'FAIL'", "event-steal-fail|Fig|Ann|a Pear", "robbery-fail-16")]
    [InlineData("STEAL", 1, 42, "", "event-robbed|Rat|Fig|a Pear", "robbed-16")]
    [InlineData("STEAL", 7, 42, "'status':'FAIL'", "event-robbery-fail|Ann|Fig|a Pear", "robbery-fail-16")]
    [InlineData("FOLLOW", 42, 7, "", "event-following|Ann", "follow-16")]
    [InlineData("FOLLOW", 7, 42, "", "event-follow|Ann", "follow-16")]
    [InlineData("AUCTION", 42, 0, "'starting_price':5,'currency':'CREDITS'", "event-auction|a Pear|5 credits", "auction-sell-16")]
    [InlineData("AUCTION_COMPLETE", 7, 42, Sold + "'buyer':42", "event-auction-buy-self|a Pear|Ann|90 tickets", "auction-buy-16")]
    [InlineData("AUCTION_COMPLETE", 42, 7, Sold + "'buyer':7",
        "event-auction-sell-self|a Pear|Ann|90 tickets", "auction-sell-16")]
    [InlineData("MAKE", 42, 0, "'kind_1':10,'product_kind':11", "event-make|Fig", "make-16")]
    [InlineData("CREDIT_BUY", 42, 0, "'other_id':5,'amount':-120", "event-credit-buy-self|a Pear|Stall|120", "credit-16")]
    [InlineData("TICKET_BUY", 42, 0, "'other_id':6,'amount':3", "event-ticket-buy-self|a Pear||3", "ticket-16")]
    [InlineData("PRIZE", 42, 0, "", "event-prize-card|a Pear", "draw-16")]
    [InlineData("VAULT", 42, 0, "'items':[{'kind_id':10},{'kind_id':11},{'kind_id':10}]", "event-vault|3", "vault-16")]
    public void The_players_own_feed(string eventName, uint user1, uint user2, string fields, string text, string icon)
    {
        var activity = LoadOne(42, Record(eventName, user1, user2, fields));

        // Text and icon can part ways, so both are compared: all trades share one icon whatever
        // their status, whereas gadget kind 20 switches both, to lock with gadget_id 6 and to
        // unlock with 0.
        Assert.Equal((text, icon), (activity.Text, activity.Icon));
    }

    /// <summary>
    /// The owner is the user whose feed is read, which need not be the player, and wording and
    /// visibility depend on it. A theft by 7 from 8 is hidden in the feed of 7, and its text is
    /// just the event name, while a theft by 1 from 7 shows in the feeds of both. An auction shows
    /// while its status is ACTIVE and not once it is COMPLETED.
    /// </summary>
    [Theory]
    [InlineData(7, "STEAL", 7, 8, "", "STEAL", false)]
    [InlineData(7, "STEAL", 1, 7, "", "event-robbed|Rat|Fig|a Pear", true)]
    [InlineData(1, "STEAL", 1, 7, "", "event-steal|Fig|Ann|a Pear", true)]
    [InlineData(1, "STEAL", 7, 1, "", "event-robbed-public|Fig|a Pear", true)]
    [InlineData(7, "STEAL", 7, 1, "'status':'FAIL'", "event-robbery-fail-public|Fig|a Pear", false)]
    [InlineData(7, "FOLLOW", 7, 8, "", "event-follow-target|Ann|Bob", true)]
    [InlineData(7, "TRADE", 42, 7, "'status':'ACCEPTED'", "message-trade-invalid|Ann", false)]
    [InlineData(7, "TRADE", 7, 8, "'status':'PROPOSED'", "message-trade-proposed|Ann|Fig|a Pear", true)]
    [InlineData(7, "AUCTION", 7, 0, "'currency':'CREDITS','status':'ACTIVE'", "event-auction|a Pear|0 credits", true)]
    [InlineData(7, "AUCTION", 7, 0, "'currency':'CREDITS','status':'COMPLETED'", "event-auction|a Pear|0 credits", false)]
    [InlineData(8, "AUCTION_COMPLETE", 7, 42, "'buyer':42", "event-auction-buy|a Pear|Ann", true)]
    [InlineData(1, "AUCTION_COMPLETE", 7, 8, "'buyer':8", "event-auction-sell|a Pear|Bob", true)]
    [InlineData(7, "CREDIT_BUY", 8, 0, "'other_id':5", "event-credit-buy|a Pear|Stall", true)]
    [InlineData(7, "TICKET_BUY", 8, 0, "'other_id':5", "event-ticket-buy|a Pear|Stall", true)]
    [InlineData(7, "ACHIEVEMENT", 7, 0, "'achievement_id':1", "event-achievement|Open", true)]
    [InlineData(7, "ACHIEVEMENT", 7, 0, "'achievement_id':3", "event-achievement|Gift", false)]
    [InlineData(7, "ACHIEVEMENT", 7, 0, "'achievement_id':9", "event-achievement|", false)]
    public void Another_users_feed(uint owner, string eventName, uint user1, uint user2, string fields, string text, bool visible)
    {
        var activity = LoadOne(owner, Record(eventName, user1, user2, fields));

        // Text is compared for hidden records too: being invisible does not keep a record from
        // having a text.
        Assert.Equal((text, visible), (activity.Text, activity.IsVisible()));
    }

    [Fact]
    public void The_picture_shows_what_the_activity_is_about()
    {
        // Kind 10 is the Pear and 11 the Fig. In a trade the picture is the card named last in the
        // text, so it changes with the player's side; a follow or message shows Ann in either
        // direction.
        var (pear, fig) = (GameData.Kinds[10].ImageURL, GameData.Kinds[11].ImageURL);
        var ann = BaseUser.AvatarToPicURL("avatar/ann");
        (string Record, string? Url)[] cases =
        [
            (Record("TRADE", 42, 7), fig), (Record("TRADE", 7, 42), pear), (Record("STEAL", 7, 42), fig),
            (Record("FOLLOW", 42, 7), ann), (Record("FOLLOW", 7, 42), ann), (Record("MESSAGE_PUBLIC", 42, 7), ann),
            (Record("DRAW", 42, fields: Prizes + "'selected':0"), fig),
            (Record("DRAW", 42, fields: Prizes + "'selected':1"), null),
            (Record("VAULT", 42, fields: "'items':[{'kind_id':11}]"), fig), (Record("VAULT", 42, fields: "'items':[]"), null),
            (Record("FEAT", 42, fields: "'collection_id':3"), GameData.Collections[3].FeatImageURL),
            (Record("ACHIEVEMENT", 42, fields: "'achievement_id':1"), GameData.Achievements[1].ImageURL),
            (Record("PRIZE", 42), pear), (Record("MAKE", 42, fields: "'product_kind':99"), null),
        ];

        // Null is expected where there is nothing to picture: a prize in credits, an empty vault
        // or a product of unknown kind 99.
        Assert.Equal(cases.Select(c => c.Url), cases.Select(c => LoadOne(42, c.Record).Accessory?.imageURL));
    }

    [Fact]
    public void A_text_once_read_survives_a_change_of_language()
    {
        var activity = LoadOne(42, Record("PRIZE", 42));
        // This read must come before the new wording is added: it fixes the text that
        // GetHeaderText goes on returning, while GetText builds a new one from the current
        // wording.
        var text = activity.Text;

        app.AddTexts(GameConstants.TextBundle.UI, ("event-prize-card", "Gagné"));

        Assert.Equal((text, "Gagné"), (activity.GetHeaderText(), activity.GetText()));
    }

    [Fact]
    public void A_page_drops_unknown_records_and_waits_for_the_kinds_it_lacks()
    {
        // Two of these four records are kept. Event names are matched by exact case, so trade is
        // unknown although TRADE is not. The space in the empty transaction's closing braces is
        // needed, because two braces in a row would end an interpolation in this kind of string.
        var records = $$"""
            {'id':'12','event':'VAULT'}, {{Record("trade", 42)}}, {'event':'FEAT','created_at':'noon','transaction':{} },
            {{Record("DRAW", 42, fields: Prizes, id: ulong.MaxValue)}}
            """;
        app.Server.Reply(Feed, Page(records, hasMore: "true")).Hold(Kinds);

        var outcome = app.Load<ActivityList>((ok, fail) => UserActivityLoader.Load(7, ulong.MaxValue, ok, fail));
        // The draw mentions kind 9, which has to be fetched first, so the page is not handed over
        // while that request is held.
        Assert.Empty(outcome.Values);
        app.Server.Release(Kinds);
        app.Settle();

        // The largest 64-bit number must come through digit for digit, here in the query and below
        // as the thread of the draw.
        Assert.Equal("max=18446744073709551615", Assert.Single(app.Server.RequestsTo("/api/activity/7")).Appendages);
        Assert.Contains("""["9"]""", app.Server.Requests[1].Body);
        Assert.Equal([0, ulong.MaxValue], outcome.Value.activity.Select(activity => activity.GetCommentThreadID()));
        Assert.Contains("DID NOT RECOGNIZE TRANSACTION TYPE: trade", app.LogText);
        Assert.Contains("USER ACTIVITY JSON WITH BAD DATETIME", app.LogText);
        Assert.True(outcome.Value.HasMore);

        // Extending adds the one record to the two and takes HasMore from the newer page. Its True
        // with a capital does not count as true, so the result is false.
        outcome.Value.Extend(Load(7, Page(Record("PRIZE", 7), hasMore: "True")).Value);
        Assert.Equal((3, false), (outcome.Value.activity.Count, outcome.Value.HasMore));
    }

    [Fact]
    public void A_page_read_on_another_thread_is_answered_here_and_logs_what_it_met_once()
    {
        // The app of the class is shut down before a second one starts. Dispose runs on it again
        // after the test, so it has to bear two calls.
        app.Dispose();
        using var threaded = new NewsTestApp(platform => platform with { InlineWork = false });
        threaded.Server.Reply(Feed, Page($"{Record("trade", 42)}, {Record("PRIZE", 7)}"));
        List<(ActivityList Page, Thread Thread)> answers = [];

        UserActivityLoader.Load(7, 0, page => answers.Add((page, Thread.CurrentThread)), null);
        // The answer is delivered only when this thread steps the app, so the wait keeps stepping.
        // After a minute it gives up, and the check for a single answer then fails.
        SpinWait.SpinUntil(() => { threaded.Step(0); return answers.Count > 0; }, TimeSpan.FromMinutes(1));

        Assert.Same(Thread.CurrentThread, Assert.Single(answers).Thread);
        Assert.Equal("PRIZE", Assert.Single(answers[0].Page.activity).item.event_type);
        Assert.Single(threaded.LogLines, entry => entry.Line.Contains("DID NOT RECOGNIZE TRANSACTION TYPE: trade"));
    }

    [Fact]
    public void An_identifier_sent_as_text_counts_in_the_envelope_but_not_in_the_transaction()
    {
        var record = Json.Read<ActivityDTO>("{'id':'12','event':'FEAT','comments':null,'transaction':{'id':'13'}}");

        // The text 12 is read as a number in the envelope, while the text 13 in the transaction
        // leaves its id at 0.
        Assert.Equal((12ul, 0ul), (record.id, record.transaction!.id));
    }

    /// <summary>
    /// The bodies are no JSON at all, a page without its params and lookup, and a draw whose prizes
    /// hold an object where a list belongs.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("{'activity':[]}")]
    [InlineData("{'activity':[{'event':'DRAW','transaction':{'prizes':'{}'}}],'params':{'hasMore':'true'}}")]
    public void An_unreadable_page_is_logged_and_reported_once(string body)
    {
        // APIError is null because the server refused nothing: the failure arose while reading its
        // answer.
        Assert.Null(Load(42, body).Error.APIError);
        Assert.Contains("ERROR IN USER ACTIVITY LOADER:\n", app.LogText);
        Assert.Contains("JSON THAT TRIGGERED ERROR:\n" + body, app.LogText);
    }

    [Fact]
    public void A_user_listed_twice_on_a_page_costs_only_the_repeat()
    {
        // The keys 1 and 2 differ but both entries carry the id 7, and it is the id that counts.
        // The first entry wins and the record itself is kept.
        var page = $$"""
            {'activity':[{{Record("STEAL", 7, 42)}}],'params':{'hasMore':'false'},
             'lookup':{'users':{'1':{'id':7,'display_name':'Ann'},'2':{'id':7,'display_name':'Eve'} } } }
            """;

        Assert.Equal("Ann", Assert.Single(Load(42, page).Value.activity).item.transaction!.user_1_name);
        Assert.Contains("listed twice", app.LogText);
    }

    /// <summary>
    /// HasMore is sent as text in quotes, not as a JSON boolean, which is why its spelling matters
    /// to the tests.
    /// </summary>
    static string Page(string records, string hasMore = "false") =>
        $$"""{'activity':[{{records}}],'lookup':{'users':{{Users}} },'params':{'hasMore':'{{hasMore}}'} }""";

    Outcome<ActivityList> Load(uint owner, string body)
    {
        app.Server.Reply(Feed, body);
        return app.Load<ActivityList>((ok, fail) => UserActivityLoader.Load(owner, 0, ok, fail));
    }

    /// <summary>
    /// Fails if the record was dropped, so a case cannot pass on an empty page.
    /// </summary>
    Activity LoadOne(uint owner, string record) => Assert.Single(Load(owner, Page(record)).Value.activity);
}
