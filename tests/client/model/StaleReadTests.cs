/*
 * Plays out races between a slow read and a newer change, one named case at a time. Each Crossing
 * sends a read and leaves it waiting, makes the change and answers that, and only then lets the
 * stale reply land. The single theory drives all cases through StepwiseApp, which holds every
 * request until it is answered by path. A case with a Fresh reply expects the client to ask again;
 * one without expects silence, because the newer answer has already arrived.
 */
namespace Corvane.Client.Tests;

/// <summary>
/// A read sent before the player changed what it reads, whose reply lands after the change: the change stays, and the
/// read is asked for again where nothing newer is on its way.
/// </summary>
public sealed class StaleReadTests : IDisposable
{
    const string Account = """{"id":42,"credits":5,"display_name":"Old","avatar":"avatar/old"}""";

    /// <summary>
    /// xUnit creates the class anew for each case, so every crossing starts with its own app and no
    /// waiting requests.
    /// </summary>
    readonly StepwiseApp app = new();

    static Player Me => Player.Instance;

    public void Dispose() => app.Dispose();

    /// <summary>Sends the read, makes the change, and names the stale reply, the server's newer one, and what must stay.</summary>
    sealed record Crossing(Action<StepwiseApp> Read, string Path, string Stale, Action<StepwiseApp> Change, string? Fresh,
        Func<StepwiseApp, bool> Kept);

    /// <summary>
    /// The table is static and cannot reach the app field, so each step is handed the app as an
    /// argument.
    /// </summary>
    static readonly Dictionary<string, Crossing> Crossings = new()
    {
        ["a to-do mark taken off"] = new(
            app =>
            {
                // The first load is answered in full, so that mark 3 is known before the race
                // starts. The second leaves only its to-do read waiting, and that becomes the
                // stale one.
                Me.LoadAccountInfo();
                app.Answer("/api/user/42", Account);
                app.Answer("/api/todo/42", """[{"id":3}]""");
                // Every account load reads the list again, as after a draw or a bet.
                Me.LoadAccountInfo();
                app.Answer("/api/user/42", Account);
            },
            "/api/todo/42", """[{"id":3}]""",
            app =>
            {
                // Toggling removes the mark and sends a save under the same path prefix as the
                // waiting read. AnswerNewest picks the save and leaves the older read for later.
                Me.ToDoList!.Toggle(3);
                app.AnswerNewest("/api/todo/", "");
            },
            "[]",
            app => !Me.ToDoList!.Includes(3) && app.Bodies("/api/todo/").OfType<string>().Last(body => body != "").Contains("\"todo\":0")),
        ["a card placed in the scrapbook"] = new(
            _ => Me.LoadScrapbook(),
            "/api/userData/42/scrapbook", Scrapbook(""),
            app =>
            {
                Me.SaveScrapbook(new() { savedScrapbookData = { [9] = 2 } });
                // The save shares its path with the waiting read, so it has to be answered as the
                // newest.
                app.AnswerNewest("/api/userData/42/scrapbook", "");
            },
            Scrapbook("\"9\":2"),
            _ => Me.ScrapbookData.GetValueOrDefault(9ul) == 2),
        ["a new name"] = new(
            _ => Me.LoadAccountInfo(),
            "/api/user/42", Account,
            app =>
            {
                // The path /api/userProfile/42 does not contain /api/user/42, so answering the
                // oldest match cannot touch the waiting account read.
                Me.ChangeProfile("New", "avatar/owl", PlayStyles.STYLE_COOP);
                app.Answer("/api/userProfile/42", "");
            },
            """{"id":42,"credits":5,"display_name":"New","avatar":"avatar/owl"}""",
            _ => (Me.DisplayName, Me.Avatar, Me.Credits) == ("New", "avatar/owl", 5)),
        ["a new status"] = new(
            _ => Me.LoadUserData(),
            "/api/userData/42", Records("old"),
            app =>
            {
                // The save's path contains the read's path. Left unanswered, it would count as a
                // waiting read when the test checks for a repeat.
                Me.ChangeStatus("new");
                app.AnswerNewest("/api/userData/42/status", "");
            },
            Records("new"),
            _ => Me.StatusMessage == "new"),
        ["an auction search narrowed"] = new(
            _ => Auctions().Load(),
            "/api/auctionSearch", """[{"id":1,"item":{"id":11,"kind_id":5}},{"id":2,"item":{"id":12,"kind_id":6}}]""",
            app =>
            {
                // The narrower search is sent second but answered first. The wide reply that
                // follows must not bring kind 6 back.
                var market = Auctions();
                market.AuctionFilter = new AuctionFilter { kindID = 5 };
                market.Load();
                app.AnswerNewest("/api/auctionSearch", """[{"id":1,"item":{"id":11,"kind_id":5}}]""");
                AnswerKinds(app);
            },
            null,
            _ => Auctions().Pack?.Items.Select(item => item.KindID).SequenceEqual([5u]) == true),
        ["another user's pack read again"] = new(
            _ => Rival.LoadPack(null, null),
            "/api/pack/5", """{"items":[{"id":1,"kind_id":5}]}""",
            app =>
            {
                // Both reads share one path and differ only in age. Card 2 comes from the newer
                // one and must outlast the late card 1.
                Rival.LoadPack(null, null);
                app.AnswerNewest("/api/pack/5", """{"items":[{"id":2,"kind_id":5}]}""");
                AnswerKinds(app);
            },
            null,
            _ => Rival.Pack?.Items.Select(item => item.ID).SequenceEqual([2ul]) == true),
    };

    /// <summary>
    /// Read, change and check must all see the same NPC object, since the pack is kept on it.
    /// </summary>
    static readonly AppLocal<NPC> rival = new(() => new NPC(new NpcDTO { id = 5 }));

    static NPC Rival => rival.Value;

    public static TheoryData<string> Cases() => [.. Crossings.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reply_read_before_a_change_and_landing_after_it_leaves_the_change(string crossing)
    {
        var (read, path, stale, change, fresh, kept) = Crossings[crossing];
        read(app);
        change(app);

        // The change's own requests are answered by now, so the oldest match is the read sent
        // before it.
        app.Answer(path, stale);
        AnswerKinds(app);
        // A stale reply must lead to a repeat exactly when the case has a fresh one to give.
        Assert.Equal(fresh is not null, app.IsWaiting(path));
        if (fresh is not null)
        {
            app.Answer(path, fresh);
            AnswerKinds(app);
        }

        Assert.True(kept(app));
        // After the fresh reply the client must be content; another waiting read would mean that
        // it keeps asking.
        Assert.False(app.IsWaiting(path));
    }

    static void AnswerKinds(StepwiseApp app)
    {
        // Packs ask for kinds they do not know. Answering in a loop also covers requests that are
        // sent only after an earlier reply.
        while (app.IsWaiting("/api/kinds"))
            app.Answer("/api/kinds", "{}");
    }

    /// <summary>
    /// The record's value is itself JSON held in a string, so the slots are written as inner text,
    /// such as "9":2, and escaped by Json.Write.
    /// </summary>
    static string Scrapbook(string slots) =>
        Json.Write(new[] { new { data_key = "scrapbook", data_value = "{\"savedScrapbookData\":{" + slots + "}}" } });

    static string Records(string status) => Json.Write(new[]
    {
        new { data_key = "options", data_value = "{}" },
        new { data_key = "status", data_value = $$"""{"message":"{{status}}"}""" },
    });

    /// <summary>
    /// Adds market 7 only when it is absent, so that the read, the change and the check of a case
    /// work on the same market.
    /// </summary>
    static Market Auctions()
    {
        MarketManager.Create();
        var markets = MarketManager.Instance.markets;
        if (!markets.ContainsKey(7))
            markets.Add(7, new Market(new MarketDTO { id = 7, properties = "auction", currency = "CREDITS" }));
        return markets[7];
    }
}
