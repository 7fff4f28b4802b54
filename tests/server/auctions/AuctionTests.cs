/*
 * Tests auctions from the falling price through listing, buying and ending to search. The price
 * rule is checked directly on an Auction; the rest goes through requests, with ListAuction putting
 * up cards for a player without one. Listing and Search keep the request body and the conversion
 * of kind ids to card names in one place.
 */
namespace Corvane.Server.Tests;

public class AuctionTests : ServerTest
{
    /// <summary>
    /// The first number is the time left in milliseconds. The price is already a step down, 980, at
    /// the very start, and a single millisecond, from 52,687 to 52,686 left, takes it from 140 to
    /// the minimum of 100.
    /// </summary>
    [Theory]
    [InlineData(86_400_000, 980)]
    [InlineData(61_000_000, 940)]
    [InlineData(52_687, 140)]
    [InlineData(52_686, 100)]
    [InlineData(0, 100)]
    public void The_price_falls_in_steps(long remaining, int price) => Assert.Equal(
        price,
        new Auction { StartingPrice = 1000, MinimumPrice = 100, ExpiresAt = Millis.Day }.StepAt(Millis.Day - remaining).Price);

    [Fact]
    public void Listing_costs_a_fee_and_is_limited()
    {
        Guest.Post("/api/auctionCreate/", Listing("Herring", 101));
        // 2500 is what the guest starts with; a starting price of 101 costs a fee of 6.
        Assert.Equal(2500 - 6, Player.Credits);
        AssertRefused(Errors.AuctionInvalid, "/api/auctionCreate/", Listing("Herring", 101));
        AssertRefused(Errors.AuctionInvalid, "/api/auctionCreate/", Listing("Tulip", 9));
        AssertRefused(Errors.AuctionInvalid, "/api/auctionCreate/", Listing("Tulip", 90, minimum: 0));
        AssertRefused(Errors.CreditsInsufficient, "/api/auctionCreate/", Listing("Tulip", 1_000_000));

        // Skips the first card, Herring, which is already listed, and takes AuctionLimit - 1 more,
        // so that the limit is just reached.
        foreach (var card in Player.Pack.Take(1..Rules.AuctionLimit))
            Guest.Post("/api/auctionCreate/", Listing(card, 100));
        AssertRefused(Errors.AuctionLimitExceeded, "/api/auctionCreate/", Listing("Tulip", 100));
        Guest.Post("/api/auctionRemove/", new { item_id = Guest.CardId("Herring") });
        Guest.Post("/api/auctionCreate/", Listing("Tulip", 100));
    }

    [Fact]
    public void An_auction_is_bought_once_at_its_current_price()
    {
        Moss.SetPack().ListAuction("Violin", 1300, 100);
        var item_id = Moss.Card("Violin").Id;
        Wait(seconds: 1030);
        AssertRefused(Errors.PriceMismatch, "/api/auctionPurchase", new { item_id, price = 1100 });
        // The offer is a ceiling: the price has fallen to 1200 by now, so 1100 is refused, while
        // 1300 is accepted and pays 1200, which goes to the seller in full.
        Assert.Equal(2500 - 1200, Guest.Post("/api/auctionPurchase", new { item_id, price = 1300 }).Int("credits"));
        Assert.Equal((1200, 0), (Moss.Credits, Moss.Pack.Count));
        AssertRefused(Errors.AuctionInvalid, "/api/auctionPurchase", new { item_id, price = 1300 });
    }

    [Fact]
    public void An_auction_ends_when_its_time_is_up_or_its_card_is_used()
    {
        Player.ListAuction("Herring", 100, 50).ListAuction("Tulip", 100, 50);
        // The recipe uses up the listed Herring, which ends its auction.
        Guest.Make("Lighthouse");
        Assert.Equal(["Tulip"], Search(new { currency = "CREDITS", user_id = Guest.Id }));
        Wait(hours: 1);
        Assert.Empty(Search(new { currency = "CREDITS", user_id = Guest.Id }));
        Assert.False(Player.Card("Tulip").OnAuction);
    }

    [Fact]
    public void A_search_filters_and_sorts()
    {
        Moss.ListAuction("Snail", 300, 1, hours: 3).ListAuction("Carrot", 100, 1, hours: 2).ListAuction("Taco", 200, 1);
        const string currency = "CREDITS";
        // A kind_id of 0 does not filter.
        Assert.Equal(["Taco", "Carrot", "Snail"], Search(new { currency, sort = "expires_at ASC", kind_id = 0 }));
        Assert.Equal(["Snail", "Taco", "Carrot"], Search(new { currency, sort = "starting_price DESC" }));
        Assert.Equal(["Snail", "Carrot"], Search(new { currency, sort = "id ASC", family_id = (int)Family.Lime }));
        Assert.Equal(["Taco", "Snail"], Search(new { currency, status = 1 }));
        Assert.Equal(["Carrot"], Search(new { currency, status = 2 }));
        Assert.Equal(["Taco"], Search(new { currency, collection_id = Arranger.CollectionId("Street Food") }));
        // The test lists none of these; the server has ticket auctions of its own.
        Assert.Equal(10, Search(new { currency = "TICKETS" }).Count);
    }

    object Listing(string card, int price, int minimum = 10) => new
    {
        item_id = Guest.CardId(card),
        currency = "CREDITS",
        duration = Millis.Hour,
        starting_price = price,
        minimum_price = minimum,
    };

    List<string> Search(object filter) =>
        Guest.Post("/api/auctionSearch", filter).List().ConvertAll(auction => World.Kind(auction["item"]!.Int("kind_id")).Name);
}
