/*
 * Plays the arcade over the wire: card flips, solitaire bets and awards, prizes held in escrow
 * until claimed, and ticket bundles. NextPrize queues the outcomes of coming draws, so amounts are
 * exact. A flip settles in one request, while solitaire needs a bet before an award, and
 * gamePrizeEscrow a later gamePrizeClaim. Level ids are looked up from gameThemes by tag and
 * position, so the tests hold no ids of their own.
 */
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

public class ArcadeTests : ServerTest
{
    const string Claim = "/api/gamePrizeClaim";

    [Fact]
    public void A_flip_takes_the_bet_and_pays_the_prize_in_one_step()
    {
        Player.SetPack();
        (Player.Credits, Player.Draws) = (100, 0);
        Server.Arrange.NextPrize(30, draws: 1, card: "Snail");
        var reply = Guest.Post(Flip("betting"), "");
        // 100 less the bet of 10 plus the prize of 30 makes 120.
        Assert.Equal((30, 120, 1), (Amount(reply), reply.Int("balance"), reply.Int("draws")));
        Assert.Equal((120, 1), (Player.Credits, Player.Draws));
        Assert.Equal(["Snail"], Player.Pack);
        Assert.True(Guest.Post(Flip("betting-tickets"), "").Int("audit") > reply.Int("audit"));
    }

    [Fact]
    public void Prizes_without_room_are_withheld()
    {
        // Both limits are reached at once, so neither the draw nor the card of the prize can be
        // taken in.
        Player.FillPack().Draws = Rules.DrawsLimit;
        Server.Arrange.NextPrize(0, draws: 1, card: "Snail");
        var reply = Guest.Post(Flip("betting"), "");
        Assert.Equal((0, null), (reply.Int("draws"), reply["item"]));
        Assert.Equal(Rules.PackSize, Player.Pack.Count);
    }

    [Fact]
    public void A_late_solitaire_award_leaves_the_next_games_bet_open()
    {
        Guest.Post(Solitaire("solitaire-credits-wins", "bet"), "");
        Guest.Post(Solitaire("solitaire-credits-wins", "bet", index: 1), "");

        // Bets at two stakes are open together. Paying the second closes that one alone, and the
        // first still pays its 50.
        Assert.Equal(100, Amount(Guest.Post(Solitaire("solitaire-credits-wins", "award", index: 1), "")));
        Assert.Equal(50, Amount(Guest.Post(Solitaire("solitaire-credits-wins", "award"), "")));
    }

    [Fact]
    public void A_solitaire_bet_is_paid_once_by_its_own_stake_and_currency()
    {
        (Player.Credits, Player.Tickets) = (100, 10);
        Guest.Post(Solitaire("solitaire-credits-wins", "bet"), "");
        Guest.Post(Solitaire("solitaire-tickets-wins", "bet"), "");
        Assert.Equal((75, 9), (Player.Credits, Player.Tickets));

        // Played for 25, a game is not paid as one played for 250, nor twice.
        Assert.Equal(0, Amount(Guest.Post(Solitaire("solitaire-credits-great-wins", "award", index: 3), "")));
        // The bet was made under the wins tag but is paid under great-wins: the tag of the award
        // sets the amount, 4 times 25, while stake and currency find the bet. 75 + 100 gives the
        // final 175 credits, 9 + 4 the 13 tickets.
        Assert.Equal(100, Amount(Guest.Post(Solitaire("solitaire-credits-great-wins", "award"), "")));
        Assert.Equal(0, Amount(Guest.Post(Solitaire("solitaire-credits-wins", "award"), "")));
        Assert.Equal(4, Amount(Guest.Post(Solitaire("solitaire-ticket-great-wins", "award"), "")));
        Assert.Equal((175, 13), (Player.Credits, Player.Tickets));
    }

    [Fact]
    public void Claims_are_capped_by_what_was_escrowed()
    {
        (Player.Credits, Player.Draws) = (0, 0);
        Server.Arrange.NextPrize(5);
        Server.Arrange.NextPrize(20, draws: 1);
        var escrow = Guest.Post($"/api/gamePrizeEscrow/{Level("flipping")}/2", "");
        // Prizes are listed last drawn first: 5 was queued before 20.
        Assert.Equal("""{"prizes":[20,5],"draws":[1,0]}""", escrow.ToJsonString());

        Assert.Equal("""{"credits":5,"draws":0}""", Guest.Post(Claim, new { amount = 5, draws = 0 }).ToJsonString());
        // Replies hold the new balance, not the sum paid. Of 999 only the 20 still in escrow is
        // paid, 5 + 20 = 25, and the third claim finds nothing left.
        Assert.Equal("""{"credits":25,"draws":1}""", Guest.Post(Claim, new { amount = 999, draws = 9 }).ToJsonString());
        Assert.Equal("""{"credits":25,"draws":1}""", Guest.Post(Claim, new { amount = 20, draws = 1 }).ToJsonString());
    }

    [Fact]
    public void An_escrow_asked_for_again_draws_nothing_new_and_each_prize_is_paid_once()
    {
        (Player.Credits, Player.Draws) = (0, 0);
        var escrow = $"/api/gamePrizeEscrow/{Level("flipping")}";
        foreach (var (credits, draws) in new[] { (5, 0), (20, 1), (0, 0), (7, 0) })
            Server.Arrange.NextPrize(credits, draws);

        // Asking ten times returns the same three prizes, so the fourth in the queue, 7, is still
        // there for the next pack.
        Assert.All(Enumerable.Range(0, 10), _ =>
            Assert.Equal("""{"prizes":[0,20,5],"draws":[0,1,0]}""", Guest.Post($"{escrow}/3", "").ToJsonString()));
        Assert.Equal("""{"credits":25,"draws":1}""", Guest.Post(Claim, new { amount = 999_999, draws = 9 }).ToJsonString());

        // Once all is paid, the next pack's prizes are drawn anew.
        Assert.Equal("""{"prizes":[2,7],"draws":[0,0]}""", Guest.Post($"{escrow}/2", "").ToJsonString());
        Assert.Equal("""{"credits":34,"draws":1}""", Guest.Post(Claim, new { amount = 999_999, draws = 9 }).ToJsonString());
        Assert.Equal((34, 1), (Player.Credits, Player.Draws));
    }

    [Fact]
    public void Sharing_a_feat_wins_one_prize_for_each_feat()
    {
        Player.Credits = 0;
        var share = $"/api/gamePrizeEscrow/{Level("awards")}/1";
        // Without a feat to share, the awards level gives empty lists, not an error.
        Assert.Equal("""{"prizes":[],"draws":[]}""", Guest.Post(share, "").ToJsonString());

        Player.VaultCollection("Deep Woods");
        Assert.All(Enumerable.Range(0, 10), _ =>
            Assert.Equal("""{"prizes":[100],"draws":[0]}""", Guest.Post(share, "").ToJsonString()));
        Assert.Equal(100, Guest.Post(Claim, new { amount = 999_999, draws = 0 }).Int("credits"));
        // The claim used up the feat, so sharing again wins nothing and the balance stays at 100.
        Assert.Equal("""{"prizes":[],"draws":[]}""", Guest.Post(share, "").ToJsonString());
        Assert.Equal(100, Guest.Post(Claim, new { amount = 999_999, draws = 0 }).Int("credits"));
    }

    [Fact]
    public void A_bundle_turns_tickets_into_credits()
    {
        (Player.Credits, Player.Tickets) = (0, 6);
        Assert.Equal("""{"credits":400,"tickets":1}""",
            Guest.Post("/api/purchaseResource/1", new { product_id = 1 }).ToJsonString());
        AssertRefused(Errors.TicketsInsufficient, "/api/purchaseResource/1", new { product_id = 1 });
        AssertRefused(Errors.ServerDefault, "/api/purchaseResource/1", new { product_id = 5 });
        AssertRefused(Errors.ServerDefault, "/api/purchaseResource/99", new { product_id = 99 });
    }

    [Fact]
    public void Unaffordable_or_malformed_plays_are_refused()
    {
        (Player.Credits, Player.Tickets) = (9, 0);
        AssertRefused(Errors.CreditsInsufficient, Flip("betting"), "");
        AssertRefused(Errors.TicketsInsufficient, Solitaire("solitaire-tickets-wins", "bet"), "");
        AssertRefused(Errors.ServerDefault, Flip("solitaire-credits-great-wins"), "");
        AssertRefused(Errors.ServerDefault, $"/api/gamePrizeEscrow/{Level("betting")}/1", "");
        AssertRefused(Errors.ServerDefault, $"/api/gamePrizeEscrow/{Level("flipping")}/-1", "");
        AssertRefused(Errors.ServerDefault, $"/api/gamePrizeEscrow/{Level("flipping")}/1000000", "");
        AssertRefused(Errors.ServerDefault, Claim, new { amount = -5, draws = 0 });
        AssertRefused(Errors.ServerDefault, Claim, "{");
    }

    [Fact]
    public void Solitaire_outcomes_share_their_bets_and_the_house_wins_at_card_flip()
    {
        // A bet made under one outcome may be awarded under another, which works only if the
        // outcomes of a currency have the same list of bets.
        foreach (var outcomes in Theme.All.Where(theme => theme.Game == ArcadeGame.Solitaire).GroupBy(theme => theme.Currency))
            Assert.All(outcomes, theme => Assert.Equal(outcomes.First().Bets, theme.Bets));
        Assert.All(["betting", "betting-tickets"], tag =>
            Assert.InRange(Definition(tag, 0)["payout"]!.GetValue<double>(), 0.8, 0.99));
    }

    static int Amount(JsonNode reply) => reply["prizes"]![0]!.GetValue<int>();

    string Flip(string tag) => $"/api/game/vexling/{Level(tag)}";

    string Solitaire(string tag, string action, int index = 0) => $"/api/game/solitaire/{Level(tag, index)}/{action}";

    int Level(string tag, int index = 0) => Definition(tag, index).Int("id");

    /// <summary>
    /// Single fails the test when a tag is missing or occurs twice. The index picks the stake
    /// within the theme, in the order the server lists them.
    /// </summary>
    JsonNode Definition(string tag, int index) =>
        Guest.Get("/api/gameThemes").List("themes").Single(theme => theme.Text("tags") == tag).List("game_defs")[index];
}
