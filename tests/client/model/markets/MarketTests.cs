/*
 * Runs the market list, single markets and purchases against scripted server replies, with time
 * moved by hand. The constructor creates the manager and registers standing replies for offers and
 * auctions; a test then loads a list through LoadList or one market through Open, and checks
 * state, events and requests. A reply has to be registered before the load that asks for it, and
 * app.Settle has to run before its effects are read.
 */
namespace Corvane.Client.Tests;

public sealed class MarketTests : IDisposable
{
    /// <summary>
    /// Times are sent in milliseconds and held in seconds: 10500 becomes 10.5 and -500 becomes
    /// -0.5. The offer's ID is expected to equal its kind, 11, not the id 999 sent here.
    /// </summary>
    const string Offer = """
        [{"id":999,"kind":11,"price":90,"total_time":60000,"time_remaining":10500,"lock_time_remaining":-500}]
        """;

    readonly HarbourApp app = new();

    public MarketTests()
    {
        MarketManager.Create();
        // The price is due to change after 10 seconds while the auction has a day to run, so a
        // test can tell the two clocks apart.
        app.Server.Reply("/api/market/*", Offer).Reply("/api/auctionSearch", """
            [{"id":8,"item":{"id":77,"kind_id":12},"price":1000,"starting_price":1000,"minimum_price":100,
              "auction_total":86400000,"auction_remaining":86400000,"price_remaining":10000}]
            """);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Reloading_the_list_adds_removes_and_updates_markets_in_place()
    {
        var raised = app.RecordOrder("MARKETS_LOADED", "APP_INIT_MARKETS_LOADED");
        var markets = MarketManager.Instance.markets;
        LoadList("""{"5":{"id":5},"2":{"id":2,"properties":"retired,refresh","currency":"CREDITS"},"9":{"id":9}}""");
        var kept = markets[2];
        kept.MarketFilter = new MarketFilter { year = "2020" };
        LoadList("""
            {"1":{"id":1,"properties":"auction","type":"PREMIUM","currency":"CREDITS"},"9":{"id":9},
             "2":{"id":2,"name":"Attic","level_max":-1,"properties":""}}
            """);

        // Market 5 is gone, 2 and 9 hold their places, and 1 is appended although the second list
        // names it first.
        Assert.Equal([2u, 9u, 1u], markets.Keys);
        Assert.Same(kept, markets[2]);
        // Currency stays 1 though the second list omits it, a level_max of -1 becomes
        // int.MaxValue, and empty properties do not clear the retired mark.
        Assert.Equal(("Attic", int.MaxValue, 1u, true), (kept.Name, kept.LevelMax, kept.Currency, kept.PropRetired));
        Assert.Equal("2020", kept.MarketFilter.year);
        Assert.Equal(("TICKETS", 0u), (markets[1].AuctionFilter!.currency, markets[1].Currency));
        Assert.Equal(["MARKETS_LOADED", "APP_INIT_MARKETS_LOADED", "MARKETS_LOADED"], raised);
    }

    /// <summary>
    /// Before any list has loaded, a failure raises APP_INIT_FAILED and shows no error. Afterwards
    /// it shows the error, raises neither start-up event and keeps the markets.
    /// </summary>
    [Fact]
    public void A_failed_list_fails_the_start_up_only_until_one_has_loaded()
    {
        var raised = app.RecordOrder("APP_INIT_FAILED", "APP_INIT_MARKETS_LOADED");
        LoadList("""{"error":"NO"}""");
        Assert.False(app.ShowsError);

        LoadList("""{"5":{"id":5}}""");
        LoadList("""{"error":"NO"}""");

        Assert.Equal(["APP_INIT_FAILED", "APP_INIT_MARKETS_LOADED"], raised);
        Assert.Single(MarketManager.Instance.markets);
        Assert.True(app.ShowsError);
    }

    /// <summary>
    /// Requests are matched as prefixes. Without a body the text ends in a space, which keeps
    /// /api/market/3 from also matching /api/market/3/2008.
    /// </summary>
    [Theory]
    [InlineData("tutorial", "GET /api/market/3 ", true)]
    [InlineData("retired", "GET /api/market/3/2008 ", true)]
    [InlineData("retired refresh", """POST /api/market/3 {"year":"2008","family_id":0}""", false)]
    [InlineData("auction", """POST /api/auctionSearch {"currency":"CREDITS",""", true)]
    public void The_properties_choose_the_endpoint_and_whether_offers_run_out(string properties, string request, bool runsOut)
    {
        var market = Open(properties);
        var sent = app.Server.Requests[0];
        Assert.StartsWith(request, $"{sent.Method} {sent.Path} {sent.Body}");

        // An offer of 10.5 seconds has 1.5 left after 9 and none after 11. The auction row turns
        // on its 10-second price clock.
        app.Run(9);
        Assert.False(market.NeedsRefresh());
        app.Run(2);
        Assert.Equal(runsOut, market.NeedsRefresh());
    }

    [Fact]
    public void A_market_that_turns_into_an_auction_gets_a_filter()
    {
        var market = new Market(new() { id = 3 });
        market.UpdateMetadata(new() { id = 3, properties = "auction" });
        market.Load();
        app.Settle();

        Assert.Contains("CREDITS", app.BodySentTo("/api/auctionSearch"));
    }

    [Fact]
    public void Offers_are_held_at_once_announced_with_their_kinds_and_survive_a_failed_reload()
    {
        var announced = app.Record("MARKET_CONTENT_LOADED");
        app.Server.Hold("/api/kinds");
        var market = Open();

        var offer = Assert.IsType<MarketItem>(Assert.Single(market.Pack!.Items));
        Assert.Equal((11ul, 11u, 90u), (offer.ID, offer.KindID, offer.Price));
        Assert.Equal((10.5f, -0.5f), (offer.TimeRemaining, offer.LockTimeRemaining));
        Assert.Empty(announced);

        app.Server.Release("/api/kinds");
        app.Server.Fail("/api/market/*");
        market.Load();
        app.Settle();

        // One event comes with the kinds and one with the failed reload.
        Assert.Equal([market, market], announced);
        Assert.Same(offer, Assert.Single(market.Pack.Items));
        Assert.True(app.ShowsError);
    }

    [Fact]
    public void A_purchase_lock_counts_from_when_it_was_set_and_leaves_the_sale_time_running()
    {
        var offer = new MarketItem(new() { time_remaining = 10_000 }, 0);
        app.Run(4);
        // The lock's 20 seconds count from here, so 19 remain one second later, while the sale has
        // lost all 5 seconds since the offer was made.
        offer.SetLockTimes(30, 20);
        app.Run(1);

        Assert.Equal(5, offer.TimeRemainingFromNow, 0.001f);
        Assert.Equal(19, offer.LockTimeRemainingFromNow, 0.001f);
    }

    /// <summary>
    /// Zero is a balance and is applied; an absent or null member leaves the 500 credits or 9
    /// tickets alone.
    /// </summary>
    [Theory]
    [InlineData("", 500, 9), InlineData(""","credits":0,"tickets":null""", 0, 9), InlineData(""","tickets":4""", 500, 4)]
    public void A_purchase_adds_the_card_and_applies_only_the_balances_sent(string balances, int credits, int tickets)
    {
        (Player.Instance.Credits, Player.Instance.Tickets) = (500, 9);
        var raised = app.RecordOrder("PLAYER_PACK_UPDATED", "PACK_PURCHASE_COMPLETE");
        app.Server.Reply("/api/purchaseCard", $$"""{"item":{"id":70,"kind_id":11}{{balances}}}""");
        var market = Open();
        MarketPurchaseManager.PurchaseCard(market, market.Pack!.Items[0]);
        app.Settle();

        Assert.Equal((credits, tickets), (Player.Instance.Credits, Player.Instance.Tickets));
        Assert.True(app.Pack.FindItem(70)!.NewItem);
        Assert.Equal(["PLAYER_PACK_UPDATED", "PACK_PURCHASE_COMPLETE"], raised);
    }

    [Fact]
    public void An_auction_is_bought_at_the_price_last_worked_out()
    {
        var market = Open("auction");
        // Eleven seconds pass the 10-second price clock, and Update then works out 980 from the
        // starting 1000. The purchase names the item, 77, not the auction, 8.
        app.Run(11);
        market.Update();
        MarketPurchaseManager.PurchaseCard(market, market.Pack!.Items[0]);
        app.Settle();

        Assert.Equal("""{"item_id":77,"price":980,"market":3}""", app.BodySentTo("/api/auctionPurchase"));
    }

    Market Open(string? properties = null)
    {
        var market = new Market(new() { id = 3, properties = properties });
        market.Load();
        app.Settle();
        return market;
    }

    void LoadList(string body)
    {
        app.Server.Reply("/api/markets", body);
        MarketManager.Instance.LoadMarkets();
        app.Settle();
    }
}
