/*
 * Lets the computer players act while the test moves the clock, and checks what they do to the
 * guest's trades, auctions and pack. Their actions show up as news at the next poll, so each test
 * waits first and then reads Guest.News.
 */
namespace Corvane.Server.Tests;

public class ComputerPlayerTests : ServerTest
{
    /// <summary>
    /// Replaces the whole set of flags, so that the computer players are not among what is kept
    /// quiet.
    /// </summary>
    public ComputerPlayerTests() => Server.Quiet = Quiet.Awards;

    [Theory]
    [InlineData(0, "TRADE DECLINED")]
    [InlineData(400, "TRADE_COMPLETE ACCEPTED")]
    public void They_answer_a_trade_after_a_while_by_its_worth(int credits, string answer)
    {
        Guest.Post("/api/proposeTrade", Guest.Proposal(Moss.SetPack("Tawny Owl"), "Herring", "Tawny Owl", gives: credits));
        Assert.Empty(Guest.News());
        Wait(seconds: 12);
        Assert.Equal([answer], Guest.News());
    }

    [Fact]
    public void They_buy_fairly_priced_auctions_even_while_the_seller_is_away()
    {
        // The Dolphin goes at once for 620, the Taco for its lower price of 100 when its auction
        // ends, and the overpriced Snail comes back unsold.
        Player.SetPack().ListAuction("Dolphin", 620, 500).ListAuction("Taco", 5000, 100).ListAuction("Snail", 5000, 4000);
        Wait(seconds: 60);
        Assert.Equal(["AUCTION_COMPLETE COMPLETED"], Guest.News());
        Wait(hours: 5);
        Assert.Contains("AUCTION_COMPLETE COMPLETED", Guest.News());
        Assert.Equal(["Snail"], Player.Pack);
        Assert.Equal(2500 + 620 + 100, Player.Credits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Over_an_evening_they_propose_trades_and_rob_only_a_free_for_all_player(bool freeForAll)
    {
        Player.Give(new CardSpec("Violin") { Lock = CardLock.Locked }).FreeForAll = freeForAll;
        var news = new List<string>();
        // 60 polls of 300 seconds make five hours.
        for (var poll = 0; poll < 60; poll++)
        {
            Wait(seconds: 300);
            news.AddRange(Guest.News());
        }

        Assert.Contains("TRADE PROPOSED", news);
        Assert.Equal(freeForAll, news.Contains("STEAL SUCCESS"));
        // The lock protects the Violin even from the thefts that succeed.
        Assert.Contains("Violin", Player.Pack);
        Assert.All(World.Personas, persona => Assert.InRange(Server.Arrange[persona.Name].Pack.Count, 10, Rules.PackSize));
    }

    [Fact]
    public void A_rats_pack_turns_over_between_looks_only()
    {
        var first = Look();
        Assert.Equal(first, Look());
        Wait(seconds: 180);
        Assert.Equal(4, Look().Except(first).Count());

        List<int> Look() => Guest.Get($"/api/pack/{World.Rats[0].Id}").List("items").ConvertAll(item => item.Int("id"));
    }
}
