/*
 * Checks the falling price of an auction, which drops in steps from 1000 to 100 as its time runs
 * out. The Auction helper sets total and remaining time, and the tests compare the price, the
 * step's length and the time left in it, either at one moment or over a whole run of the app's
 * clock.
 */
namespace Corvane.Client.Tests;

public sealed class AuctionItemTests : IDisposable
{
    const uint Day = 86_400;

    readonly ApiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(Day, Day, 980, 24_685, 24_685.95f)]
    [InlineData(Day, 61_714, 940, 17_632, 17_632.55f)]
    [InlineData(Day, 53, 140, 21, 0.314f)]
    [InlineData(Day, 52, 100, 52, 52)]
    [InlineData(Day, 0, 100, 52, 0)]
    [InlineData(22_500, 22_500, 996, 6_428, 6_428.55f)] // 2.5 extra steps round to 2
    [InlineData(0, 0, 100, 0, 0)]
    [InlineData(7 * Day, 10, 100 + 79 * 11, 0, 10)] // the last step rounds to no time at all
    public void Prices_the_step_that_the_remaining_time_falls_in(uint total, uint left, uint price, float step, float stepLeft)
    {
        // In the second row the first step of 24,685.95 seconds has just passed, since 86,400 less
        // that is 61,714.05. PriceTotal holds whole seconds; PriceRemaining keeps the fraction.
        var auction = Auction(total, left);
        auction.UpdatePrice();

        Assert.Equal((price, step), (auction.Price, auction.PriceTotal));
        Assert.Equal(stepLeft, auction.PriceRemaining, 0.05f);
    }

    [Fact]
    public void Over_its_life_an_auction_passes_every_price_down_to_the_minimum()
    {
        var auction = Auction(3600, 3600);
        List<uint> prices = [];
        for (var second = 0; second < 3620; second += 10)
        {
            auction.Update();
            prices.Add(auction.Price);
            app.Run(10, frameSeconds: 0.1f);
        }

        // Thirteen prices, 75 apart, lead from 1000 to 100. Distinct keeps the order of first
        // appearance, so a skipped or misplaced price fails too.
        Assert.Equal(Enumerable.Range(0, 13).Select(step => (uint)(1000 - 75 * step)), prices.Distinct());
        Assert.Equal(100u, auction.Price);
    }

    [Theory, InlineData("CREDITS", 0), InlineData("Credits", 0), InlineData(null, 1)]
    public void Keeps_the_servers_price_until_its_step_of_whole_seconds_runs_out(string? currency, uint expected)
    {
        // The 1999 milliseconds count as one whole second, and no time passes before Update, so
        // 555 stands.
        var auction = new AuctionItem(
            new() { id = 8, item = new() { id = 77 }, currency = currency, price = 555, price_remaining = 1999 });
        auction.Update();

        Assert.Equal((77ul, 8u, expected), (auction.ID, auction.AuctionID, auction.AuctionCurrency));
        Assert.Equal((555u, 1f), (auction.Price, auction.PriceRemaining));
    }

    /// <summary>
    /// Takes seconds and stores milliseconds; the product fits a uint up to about 49 days.
    /// </summary>
    static AuctionItem Auction(uint total, uint left) => new(new()
    {
        item = new(),
        auction_total = total * 1000,
        auction_remaining = left * 1000,
        starting_price = 1000,
        minimum_price = 100,
    });
}
