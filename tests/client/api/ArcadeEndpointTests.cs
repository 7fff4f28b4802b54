/*
 * Checks how the arcade loaders, the theme manager and the prize request talk to the server, using
 * the replies a test sets on app.Server. A test either calls a loader and then app.Settle before
 * it looks at the recorded requests and events, or goes through app.Load, which hands back the
 * outcome of one call. xUnit builds a new instance for each test, so requests, replies and logs
 * are not shared between tests.
 */
namespace Corvane.Client.Tests;

public sealed class ArcadeEndpointTests : IDisposable
{
    readonly ApiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Requests_name_their_game_and_carry_their_bodies()
    {
        VexlingGamePrizeLoader.Load(3, null, null);
        SolitaireGameBetLoader.Load(3, null, null);
        SolitaireGamePrizeLoader.Load(3, null, null);
        GamePrizeEscrowLoader.Load(3, 50, null, null);
        PrizeClaimLoader.Load(70, 2, null, null);
        app.Settle();

        // The requests are compared in the order of the calls above. The bet and the award are
        // posted with an empty body, which is why their lines end in a space.
        Assert.Equal(
        [
            """POST /api/game/vexling/3 {"param":"dummy"}""",
            "POST /api/game/solitaire/3/bet ",
            "POST /api/game/solitaire/3/award ",
            """POST /api/gamePrizeEscrow/3/50 {"param":"dummy"}""",
            """POST /api/gamePrizeClaim {"amount":70,"draws":2}""",
        ], app.Server.Requests.Select(request => $"{request.Method} {request.Path} {request.Body}"));
    }

    [Fact]
    public void Absent_members_take_their_defaults()
    {
        // One reply serves all three loaders: credits is null and the other members are absent.
        // The claim therefore shows that a null credits and a missing draws both end as -1.
        app.Server.Reply("/*", "{'credits':null}");

        var prize = app.Load<ArcadePrize?>((ok, fail) => SolitaireGamePrizeLoader.Load(3, ok, fail)).Value!;
        var claim = app.Load<PrizeClaim>((ok, fail) => PrizeClaimLoader.Load(1, 1, ok, fail)).Value;

        Assert.Equal((0u, null), (prize.Prizes, prize.WonItem));
        Assert.Equal((-1, -1), (claim.credits, claim.draws));
        Assert.Empty(app.Load<SolitaireBetResponse?>((ok, fail) => SolitaireGameBetLoader.Load(3, ok, fail)).Value!.Prizes);
    }

    [Fact]
    public void An_escrow_hands_out_its_last_prize_first_and_needs_both_lists()
    {
        Outcome<PrizeEscrow> Load(string body)
        {
            app.Server.Reply("/*", body);
            return app.Load<PrizeEscrow>((ok, fail) => GamePrizeEscrowLoader.Load(3, 3, ok, fail));
        }

        var escrow = Load("{'prizes':[5,10,20],'draws':[0,0,1]}").Value;

        // Pop takes from the end of the list, and the tuple is evaluated from left to right:
        // prizes 5, 10, 20 give 20 first and 10 on the second call, while draws 0, 0, 1 give 1.
        Assert.Equal((20, 1, 10), (escrow.Prizes.Pop(), escrow.Draws.Pop(), escrow.Prizes.Pop()));
        Assert.Single(Load("{'prizes':[5]}").Errors);
    }

    [Fact]
    public void Themes_before_a_faulty_one_are_kept_and_found_by_their_exact_tags()
    {
        // Recording starts before Create, so that the loaded event can't be missed.
        var loaded = app.Record(GameEvents.APP_INIT_GAME_THEMES_LOADED);
        app.Server.Reply("/api/gameThemes", """
            {'themes': [
              {'id':9,'tags':'betting,flipping, spaced','game_defs':[{'currency':'TICKETS'},{'currency':'tickets'}]},
              {'id':2,'tags':'betting','game_defs':[]}, {'id':2,'tags':'twin','game_defs':[]},
              {'id':3,'game_defs':[]}, {'id':4,'tags':'late','game_defs':[]}]}
            """);

        GameThemeManager.Create();
        Assert.False(GameThemeManager.Instance.IsLoaded());
        app.Settle();

        var find = GameThemeManager.Instance.GetThemeForTag;
        Assert.Single(loaded);
        // Theme 9 keeps the tag betting although theme 2 lists it too. Flipping differs in case,
        // the third tag is stored with its leading space, and late stands behind the repeated id 2
        // and the entry without tags, so these three find nothing.
        Assert.Equal([9u, 9, null, null, null], "betting flipping Flipping spaced late".Split().Select(tag => find(tag)?.ID));
        // The currency name is matched by exact case as well: TICKETS is read as 1, while tickets
        // falls back to 0.
        Assert.Equal([1u, 0], find("betting")!.GameDefinitions.Select(game => game.Currency));
        Assert.Contains("received an invalid response", app.LogText);
    }

    [Fact]
    public void A_card_flip_ends_in_a_prize_no_prize_or_an_error()
    {
        var (prizes, errors) = (app.Record(GameEvents.PRIZE_RECIEVED), app.Record(GameEvents.PRIZE_ERROR));
        var startupErrors = app.Record(GameEvents.APP_INIT_ERROR);
        GameThemeManager.Create();

        // The three replies give two prize events, the second with a null prize, and one error
        // event that carries MSG_X.
        foreach (var body in new[] { "{'prizes':[40,10],'balance':90,'item':{'kind_id':7}}", "<html>", """{"error":"MSG_X"}""" })
        {
            app.Server.Reply("/api/game/vexling/3", body);
            GameThemeManager.Instance.RequestPrize(new GameDefinition(new GameDefDTO { id = 3 }));
            app.Settle();
        }

        var prize = Assert.IsType<ArcadePrize>(prizes[0]);
        Assert.Equal((40u, 90u, 7u), (prize.Prizes, prize.Balance, prize.WonItem!.KindID));
        Assert.Equal([prize, null], prizes);
        Assert.Equal("MSG_X", Assert.IsType<NetError>(Assert.Single(errors)).APIError);
        Assert.Single(startupErrors);
    }
}
