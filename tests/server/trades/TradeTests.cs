/*
 * Plays trades and steals through the server's requests and checks the credits, packs and news
 * they leave behind. Guest sends the requests and Player shows the same account's state, which
 * starts with 2500 credits. A proposal takes the offered credits and their tax at once; acceptance
 * passes the credits on, and any other end gives the whole deposit back. Steals need the owner's
 * trust and are tried with a roll fixed beforehand, while their odds are checked straight from the
 * two kinds.
 */
namespace Corvane.Server.Tests;

public class TradeTests : ServerTest
{
    [Fact]
    public void An_accepted_trade_moves_both_cards_and_taxes_each_payer()
    {
        var other = new WireClient(Server).SignIn("other");
        Player.SetPack("Herring");
        other.State.SetPack("Snail", "Taco");
        var reply = Guest.Post("/api/proposeTrade", Guest.Proposal(other.State, "Herring", "Snail", gives: 100, asks: 55));
        // The tax comes on top of what is offered: 100 costs the proposer 110.
        Assert.Equal(2500 - 110, reply.Int("credits"));
        Assert.Equal(["TRADE PROPOSED"], other.News());
        // Offers the same Herring again, for a deposit of 220. Once the first trade takes the card
        // away, this one has to end and return its deposit, which the credits and the empty list
        // below confirm.
        Guest.Post("/api/proposeTrade", Guest.Proposal(other.State, "Herring", "Taco", gives: 200));
        Assert.Equal(Player.Name, other.Get($"/api/trades/{other.Id}")["trades"]![0]!.Text("display_name"));

        var acceptance = new { id = reply["trade"]!.Int("id"), status = "ACCEPTED" };
        // The proposer cannot accept for the partner, and below, the partner cannot accept a
        // second time.
        AssertRefused(Errors.TradeUnavailable, "/api/resolveTrade", acceptance);
        other.Post("/api/resolveTrade", acceptance);
        Assert.Equal(Errors.TradeUnavailable, other.Error("/api/resolveTrade", acceptance));

        Assert.Equal(["Snail"], Player.Pack);
        // The partner gains 100 and pays 60 for the 55 asked, the tax on 55 coming to 5. The
        // proposer receives the 55 untaxed.
        Assert.Equal((2500 - 110 + 55, 2500 + 100 - 60), (Player.Credits, other.State.Credits));
        Assert.Equal("[]", Guest.Get($"/api/trades/{Guest.Id}").ToJsonString());
        Assert.Equal(["TRADE_COMPLETE ACCEPTED"], Guest.News());
        // Reading the news uses it up.
        Assert.Empty(Guest.News());
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("cancelled")]
    [InlineData("expired")]
    [InlineData("asked card gone")]
    [InlineData("offered card used")]
    public void A_trade_that_comes_to_nothing_returns_the_deposit(string how)
    {
        var proposal = Guest.Proposal(Moss.Give("Snail"), "Herring", "Snail", gives: 500);
        var id = Guest.Post("/api/proposeTrade", proposal)["trade"]!.Int("id");
        // Each way to end is only picked here and runs below, after the proposal has taken 550
        // from the proposer.
        Action end = how switch
        {
            "declined" => () => Moss.AnswerTrade(accept: false),
            "cancelled" => () => Guest.Post("/api/resolveTrade", new { id, status = "CANCELED" }),
            "expired" => () => Wait(hours: 72),
            "asked card gone" => () => Moss.SetPack(),
            _ => () => Guest.Make("Lighthouse"),
        };
        end();
        // The proposer hears of an end that the partner brought about, and nothing of their own
        // doing or of a trade that ran out.
        Assert.Equal(how is "declined" or "asked card gone" ? ["TRADE DECLINED"] : [], Guest.News());
        Assert.Equal((2500, 0), (Player.Credits, Player.OpenTrades));
    }

    [Fact]
    public void A_trade_needs_funds_and_a_willing_partner()
    {
        // The 2500 asked is all the guest has, so it is the tax that makes the trade too dear.
        var id = Moss.ProposeTrade(Player, "Snail", "Herring", requestedCredits: 2500);
        AssertRefused(Errors.CreditsInsufficient, "/api/resolveTrade", new { id, status = "ACCEPTED" });
        // With a tenth added, this amount no longer fits an int; wrapped round, it would be
        // negative and look affordable.
        AssertRefused(
            Errors.CreditsInsufficient, "/api/proposeTrade", Guest.Proposal(Moss, "Tulip", "Snail", gives: int.MaxValue));
        AssertRefused(
            Errors.TradeUnavailable, "/api/proposeTrade", Guest.Proposal(Server.Arrange["Crumb"].Give("Taco"), "Tulip", "Taco"));
        AssertRefused(
            Errors.TradeUnavailable, "/api/proposeTrade",
            Guest.Proposal(Moss.Regard(Player, Relationship.Block), "Tulip", "Snail"));
    }

    /// <summary>
    /// The order of the two kinds counts: Herring and Dolphin give 0.99 one way and 0.725 the
    /// other.
    /// </summary>
    [Theory]
    [InlineData("Herring", "Dolphin", 0.99)]
    [InlineData("Dolphin", "Herring", 0.725)]
    [InlineData("Dolphin", "Ladybird", 0.67)]
    [InlineData("Herring", "Ladybird", 0.976)]
    [InlineData("Visitor", "Snail", 0)]
    public void Steal_odds_follow_points_and_family(string taken, string left, double odds) =>
        Assert.Equal(odds, Steals.Odds(World.Kind(taken), World.Kind(left)), precision: 4);

    [Fact]
    public void A_steal_needs_leave_an_unlocked_card_and_a_wait_after_each_try()
    {
        Moss.SetPack("Snail", new CardSpec("Taco") { Lock = CardLock.Locked });
        var steal = Guest.Steal(Moss.Id, "Herring", Moss.Card("Snail").Id);
        AssertRefused(Errors.CoopInvalid, "/api/attemptSteal", steal);
        Moss.Regard(Player, Relationship.Trust);
        AssertRefused(Errors.StealUserSafe, "/api/attemptSteal", Guest.Steal(Moss.Id, "Herring", Moss.Card("Taco").Id));

        // Fixes the outcome of the next try, which would otherwise be left to chance.
        Server.Arrange.NextRoll(Roll.Steal, false);
        Assert.Equal("FAIL", Guest.Post("/api/attemptSteal", steal).Text("status"));
        Assert.Equal(["Snail", "Taco"], Moss.Pack);
        // A failed try closes the pack for a while, with the same code as a locked card.
        AssertRefused(Errors.StealUserSafe, "/api/attemptSteal", steal);

        // The reply tells the time left in milliseconds, and Wait takes seconds.
        Wait(seconds: Guest.Get($"/api/pack/{Moss.Id}").Int("lock_time_remaining") / 1000);
        Assert.Equal("SUCCESS", Guest.Post("/api/attemptSteal", steal).Text("status"));
        Assert.Equal(["Herring", "Taco"], Moss.Pack.Order());
    }
}
