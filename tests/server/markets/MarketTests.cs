/*
 * Buys from the markets as a client does: an offer is read from a market, turned into a purchase,
 * and the receipt or the refusal is checked. SetOffers fixes what the Harbour sells where exact
 * prices matter; the other tests work with whatever the market shows at the time.
 */
namespace Corvane.Server.Tests;

public class MarketTests : ServerTest
{
    [Fact]
    public void Every_market_sells_what_it_shows_for_its_own_currency()
    {
        (Player.Level, Player.Credits, Player.Tickets) = (3, 100_000, 1000);
        Assert.All(World.Markets.Where(market => market.Stock != Stock.Auctions), market =>
        {
            var path = $"/api/market/{market.Id}";
            // The stock is asked for in three ways: a refreshing market by a POST with year and
            // family, a retired one by a year in its path, any other by its plain path.
            var offers = (market.Refresh ? Guest.Post(path, new { year = "2015", family_id = 0 })
                : Guest.Get(market.Stock == Stock.Retired ? $"{path}/2021" : path)).List();
            // Kinds are counted once, and offers whose time has run out are left aside, so that
            // the count matches the open slots.
            Assert.Equal(
                market.Slots, offers.DistinctBy(offer => offer.Int("kind")).Count(offer => offer.Int("time_remaining") > 0));

            var receipt = Guest.Post("/api/purchaseCard", Guest.Purchase(offers[0], market.Id));
            // For tickets the receipt leaves out credits and shows a ticket cost above zero; for
            // any other currency both are the other way round.
            Assert.Equal(market.Currency == Currency.Tickets, receipt["credits"] is null);
            Assert.Equal(market.Currency == Currency.Tickets, receipt["item"]!.Int("ticket_cost") > 0);
        });
    }

    [Fact]
    public void A_purchase_needs_the_offer_its_price_funds_room_and_a_wait_before_repeating()
    {
        Server.Arrange.SetOffers("Harbour", ("Herring", 50), ("Dolphin", 9000));
        // Each request fails on one point: the Snail is not on offer, the Herring costs 50 and not
        // 1, and 9000 is more than the 2500 credits at hand.
        AssertRefused(Errors.ItemNotFound, "/api/purchaseCard", Buy("Snail", 40));
        AssertRefused(Errors.PriceMismatch, "/api/purchaseCard", Buy("Herring", 1));
        AssertRefused(Errors.CreditsInsufficient, "/api/purchaseCard", Buy("Dolphin", 9000));

        var wait = Guest.Post("/api/purchaseCard", Buy("Herring", 50)).Int("lock_time_remaining");
        AssertRefused(Errors.ItemIssueLimit, "/api/purchaseCard", Buy("Herring", 50));
        // The reply gives the lock in milliseconds. It must have run out before the pack is
        // filled, or ItemIssueLimit would hide the refusal for lack of room.
        Wait(seconds: wait / 1000);
        Player.FillPack();
        AssertRefused(Errors.PackLimitExceeded, "/api/purchaseCard", Buy("Herring", 50));
        AssertRefused(Errors.ServerDefault, "/api/purchaseCard", Guest.Purchase(Guest.Get("/api/market/10")[0]!, 10));

        object Buy(string card, int price) => new { price, kind_id = Arranger.KindId(card), market = 1, user_id = Guest.Id };
    }

    /// <summary>The number after the highest a card can carry is none: the purchase is refused, the world not damaged.</summary>
    [Fact]
    public void A_kind_whose_last_copy_has_the_highest_number_issues_no_more()
    {
        Server.Arrange.SetOffers("Harbour", ("Herring", 50));
        Player.SetPack("Herring");
        // The next copy would need number 2,147,483,648, one more than an int can hold.
        Server.Arrange.Damage($"UPDATE items SET issue_number = {int.MaxValue} WHERE id = {Guest.CardId("Herring")}");
        AssertRefused(Errors.ItemIssueLimit, "/api/purchaseCard", new { price = 50, kind_id = Arranger.KindId("Herring"), market = 1, user_id = Guest.Id });
    }

    [Fact]
    public void Offers_rotate_and_one_that_just_ended_can_still_be_bought()
    {
        var before = Guest.Get("/api/market/2").List();
        // One second past the end of the first offer, with the fraction of a second kept by
        // dividing by 1000.0.
        Wait(seconds: before[0].Int("time_remaining") / 1000.0 + 1);
        Assert.NotEqual(before[0].Int("kind"), Guest.Get("/api/market/2")[0]!.Int("kind"));
        Guest.Post("/api/purchaseCard", Guest.Purchase(before[0], 2));
    }

    [Fact]
    public void A_retired_market_shows_the_nearest_year_of_the_family_asked_for()
    {
        var offers = Guest.Post("/api/market/8", new { year = "2008", family_id = (int)Family.Cherry }).List();
        Assert.Equal(["Race Day"], offers.Select(offer => World.Kind(offer.Int("kind")).Collection.Name).Distinct());
    }
}
