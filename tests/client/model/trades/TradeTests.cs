/*
 * Covers trades from proposal to resolution: the tax, the loading of pending trades, the row shown
 * for each, and what is reloaded once one is accepted or canceled. Most tests register a reply,
 * call a loader or TradeResolutionManager and let the app settle before checking. The longest one
 * holds replies back and releases them out of order, to check that an answer to an older request
 * cannot undo a finished trade. The signed-in player is user 42 throughout.
 */
using static Corvane.Client.Model.LockTypeEnum;

namespace Corvane.Client.Tests;

public sealed class TradeTests : IDisposable
{
    readonly HarbourApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The last row depends on the precision: 0.7f is slightly below 0.7, and times 10 it rounds to
    /// 7 as a float, whereas in double it stays just under and would be cut to 6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 55, 5), InlineData(0.1f, 0, 0), InlineData(0.7f, 10, 7)]
    public void Tax_is_rounded_down_in_single_precision(float rate, int credits, int tax)
    {
        Config.Parameters = new() { taxTrade = rate };
        Assert.Equal(tax, new ProposedTrade(null, HarbourApp.Stranger()) { offeredCredits = credits }.OfferedTax);
    }

    /// <summary>
    /// Both a bare array and an object with a trades member are accepted.
    /// </summary>
    [Theory, InlineData("[]"), InlineData("""{"trades": []}""")]
    public void No_pending_trades_need_no_kinds(string body)
    {
        Assert.Empty(LoadTrades(body));
        Assert.Empty(app.Server.RequestsTo("/api/kinds"));
    }

    [Fact]
    public void Pending_trades_refetch_their_kinds_and_lock_only_the_offered_card()
    {
        app.LoadAllKinds();
        var trade = Assert.Single(LoadTrades("""
            {"trades":[{"id":5,"user_1_id":42,"user_1_kind":11,"user_1_item":{"id":1,"kind_id":11,"type":"LEAF"},"user_1_tax":3,
            "user_2_id":7,"user_2_kind":12,"user_2_item":{"id":2,"kind_id":12,"type":"LOCKED"},"user_2_credits":40}]}
            """));

        // The kinds were all loaded above, so this shows that they are asked for again regardless.
        Assert.Contains("""["11","12"]""", app.BodySentTo("/api/kinds"));
        Assert.Equal((5u, true, 3, 40), (trade.id, trade.outgoing, trade.user1Tax, trade.user2Credits));
        // The card offered by user 1 becomes trade-locked whatever type was sent, here LEAF; the
        // other card keeps its own lock.
        Assert.Equal((LOCK_TYPE_TRADE, LOCK_TYPE_LOCKED), (trade.user1Item.LockType, trade.user2Item.LockType));
    }

    /// <summary>
    /// HasCredits tells a balance of 0 that was sent from one that was not, as Credits is 0 in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("", 0, false), InlineData(""","credits":0""", 0, true), InlineData(""","credits":70""", 70, true)]
    public void A_proposal_gives_a_trade_of_copies_and_the_balance_if_sent(string creditsMember, int credits, bool sent)
    {
        var proposal = new ProposedTrade(HarbourApp.Card(2), HarbourApp.SomeRat()) { offeredCard = HarbourApp.Card(1) };
        app.Server.Reply("/api/proposeTrade", $$"""{"trade":{"id":5,"user_1_tax":2.9,"user_2_tax":-2.9}{{creditsMember}}}""");
        var response = app.Load<ProposeTradeResponse>((ok, no) => ProposeTradeLoader.Load(42, proposal, ok, no)).Value;

        var trade = response.Trade;
        Assert.Contains("\"user_2_id\":1,", app.BodySentTo("/api/proposeTrade"));
        Assert.Equal((credits, sent), (response.Credits, response.HasCredits));
        // Taxes are cut towards zero: -2.9 gives -2, where rounding down would give -3.
        Assert.Equal((5u, 2, -2, 1ul, 2ul), (trade.id, trade.user1Tax, trade.user2Tax, trade.user1Item.ID, trade.user2Item.ID));
        // The lock is set on the trade's copy, so the proposal's own card stays unlocked.
        Assert.Equal((LOCK_TYPE_TRADE, LOCK_TYPE_NONE), (trade.user1Item.LockType, proposal.offeredCard.LockType));
    }

    /// <summary>
    /// The picture is the card the player would receive: the proposer's Skiff, 11, for an incoming
    /// trade and the Ark, 12, for the player's own offer. Credits of 0 drop their part of the
    /// sentence.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, "Bo offers a Skiff for an Ark", 11)]
    [InlineData(7, 5, 9, "Bo offers a Skiff and 5 for an Ark and 9", 11)]
    [InlineData(42, 0, 0, "You offer Bo a Skiff to get an Ark", 12)]
    public void A_row_shows_the_players_side_of_the_trade(uint proposer, int offered, int asked, string text, uint shown)
    {
        app.LoadAllKinds();
        app.AddTexts(GameConstants.TextBundle.UI,
            ("trade-incoming-1", "{0} offers {1}"), ("trade-incoming-2", " and {0}"), ("trade-incoming-3", " for {0}"),
            ("trade-incoming-4", " and {0}"), ("trade-outgoing-1", "You offer {0} {1}"), ("trade-outgoing-3", " to get {0}"));
        var trade = new Trade
        {
            user1Id = proposer,
            displayName = "Bo",
            user1Credits = offered,
            user2Credits = asked,
            user1Item = HarbourApp.Card(1, 11),
            user2Item = HarbourApp.Card(2, 12),
        };

        Assert.Equal(text, trade.GetText());
        Assert.Equal(GameData.Kinds[shown].ImageURL, trade.GetImage().imageURL);
        // The name comes from another player, so its markup has to be escaped before it is placed
        // in the text.
        trade.displayName = "<b>Bo";
        Assert.Equal(text.Replace("Bo", Markup.Escape("<b>Bo")), trade.GetText());
    }

    [Fact]
    public void A_trade_of_unknown_kinds_has_an_empty_row()
    {
        Assert.Equal(("", ""), (new Trade().GetText(), new Trade().GetImage().imageURL));
        Assert.Equal(2, app.LogLines.Count);
    }

    [Fact]
    public void Resolving_announces_the_trade_then_reloads_account_and_pack()
    {
        var resolved = app.Record("TRADE_RESOLVED");
        app.Server.Reply("/api/resolveTrade", """{"trade":5}""");
        TradeResolutionManager.CancelTrade(new Trade { id = 5 });
        app.Settle();

        Assert.Equal("""{"id":5,"status":"CANCELED"}""", app.BodySentTo("/api/resolveTrade"));
        Assert.Equal([5u], resolved);
        // The order matters: the account and pack are asked for after the trade is resolved, so
        // their replies can include its effects.
        Assert.Equal(["/api/resolveTrade", "/api/user/42", "/api/pack/42"], app.Server.Requests.Select(sent => sent.Path));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Loads_asked_for_before_an_accepted_trade_do_not_take_it_back(bool packLoadOut)
    {
        // Card 5 is offered for card 7, which comes with 30 credits. A pack load has been applied and its trades are out.
        const string Pending = """{"trades":[{"id":5,"user_1_item":{"id":5,"kind_id":11},"user_2_item":{"id":7,"kind_id":11}}]}""";
        const string Before = """{"items":[{"id":5,"kind_id":11}]}""", After = """{"items":[{"id":7,"kind_id":11}]}""";
        app.LoadAllKinds();
        // Holding these three paths lets the test choose the order in which replies land.
        app.Server.Reply("/api/resolveTrade", """{"trade":5}""").Hold("/api/pack/42").Hold("/api/trades/42").Hold("/api/user/42");
        Player.Instance.LoadPack();
        app.Settle();
        // Applying this pack sends the trades request that stays open across the trade.
        Answer("/api/pack/42", Before, newest: false);
        if (packLoadOut)
            Player.Instance.LoadPack();
        Player.Instance.LoadAccountInfo();
        TradeResolutionManager.AcceptTrade(new Trade { id = 5 });
        app.Settle();

        // The reads made after the trade land first.
        Answer("/api/pack/42", After, newest: true);
        // This request exists only because the new pack has just been applied, so the two answers
        // cannot change places.
        Answer("/api/trades/42", "[]", newest: true);
        Answer("/api/user/42", """{"id":42,"credits":130}""", newest: true);
        if (packLoadOut)
            Answer("/api/pack/42", Before, newest: false);
        // From here the replies are out of date: they still show trade 5 as pending and 100
        // credits, and must not replace what the newer ones brought.
        Answer("/api/trades/42", Pending, newest: false);
        Answer("/api/user/42", """{"id":42,"credits":100}""", newest: false);
        // Any request still open or sent again gets the state after the trade, so the final check
        // does not depend on how many reloads take place.
        app.Server.Reply("/api/pack/42", After).Reply("/api/user/42", """{"id":42,"credits":130}""").Reply("/api/trades/42", "[]")
            .Release("/api/pack/42");
        app.Server.Release("/api/trades/42");
        app.Server.Release("/api/user/42");
        app.Settle();

        Assert.Equal([7ul], app.Pack.Items.Select(item => item.ID));
        Assert.Empty(Player.Instance.trades!);
        Assert.Equal(130, Player.Instance.Credits);
    }

    [Fact]
    public void A_refused_resolution_is_reported_and_reloads_nothing()
    {
        var raised = app.RecordOrder("TRADE_RESOLVED", "TRADE_RESOLVE_ERROR");
        app.Server.Refuse("/api/resolveTrade", "NO");
        TradeResolutionManager.AcceptTrade(new Trade());
        app.Settle();

        Assert.Equal(["TRADE_RESOLVE_ERROR"], raised);
        // A single request in all shows that neither the account nor the pack was reloaded.
        Assert.Contains("ACCEPTED", Assert.Single(app.Server.Requests).Body);
        Assert.True(app.ShowsError);
    }

    /// <summary>
    /// With newest set, the latest held request is answered, otherwise the earliest. Settling each
    /// time lets follow-up requests go out before the next answer is given.
    /// </summary>
    void Answer(string path, string body, bool newest)
    {
        app.Server.Answer(path, body, newest);
        app.Settle();
    }

    List<Trade> LoadTrades(string body)
    {
        app.Server.Reply("/api/trades/42", body);
        return app.Load<List<Trade>>((ok, no) => PendingTradeLoader.Load(42, ok, no)).Value;
    }
}
