/*
 * Replays races between a read and something the player does, by holding back a chosen server
 * reply. HoldNextReply has to be called before the request is sent; HasArrived then tells that the
 * server has dealt with it, so the held reply carries the state of that moment. The test next lets
 * the player act, calls Release, gives the client a second to take in the late reply, and checks
 * that the newer state survived. The last test instead checks that a search filter does not pass
 * from one account to the next.
 */
using Quiet = Corvane.Server.Quiet;
using Regard = Corvane.Server.Relationship;

namespace Corvane.Client.Tests;

/// <summary>Replies read before what the player did, landing after it, as a player meets them on screen.</summary>
public sealed class StaleReadJourneys
{
    /// <summary>
    /// First throws when no market has the name, so call this after the markets have been loaded.
    /// </summary>
    static Market MarketNamed(string name) => MarketManager.Instance.markets.Values.First(market => market.Name == name);

    [Fact]
    public void An_offers_read_sent_before_a_purchase_keeps_the_bought_offer_locked()
    {
        using var player = HeadlessPlayer.SignedIn(["Tulip"], server =>
        {
            // 100 credits cover the price of 40, so the purchase itself cannot be what fails.
            server.Player.Credits = 100;
            server.Arrange.SetOffers("Harbour", ("Herring", 40));
        }).OpenMarkets();
        var harbour = MarketNamed("Harbour");
        var read = player.Server.HoldNextReply($"/api/market/{harbour.ID}");
        harbour.Load();
        // The purchase is complete once the pack holds two cards, Tulip and Herring. Releasing the
        // read earlier would let it land before the purchase and test nothing.
        player.WaitUntil(() => read.HasArrived).Buy("Herring").WaitForNoDialog()
            .WaitUntil(() => Player.Instance.PlayerPack!.Items.Count == 2);

        read.Release();
        player.Wait(1);

        var offer = harbour.Pack!.Items.OfType<MarketItem>().Single(item => GameData.Kinds[item.KindID].Name == "Herring");
        // The held read still describes the offer as it was before the purchase, so applying it
        // blindly would clear the lock.
        Assert.True(offer.LockTimeRemainingFromNow > 0);
    }

    [Fact]
    public void An_auction_search_sent_before_a_win_does_not_offer_the_won_card_again()
    {
        using var player = HeadlessPlayer.SignedIn(["Tulip"], server =>
        {
            server.Player.Regard(server["Moss"], Regard.Follow);
            // 1300 is the price clicked below to win the auction at once.
            server["Moss"].ListAuction("Lighthouse", 1300, 100);
        });
        player.OpenMarkets().Visit("Auctions").Settled();
        var auctions = MarketNamed("Auctions");
        var read = player.Server.HoldNextReply("/api/auctionSearch");
        auctions.Load();
        player.WaitUntil(() => read.HasArrived).Inspect("Lighthouse");
        // The win searches again; its reply lands first.
        player.WaitForEvent(GameEvents.MARKET_CONTENT_LOADED, () => player.Click("1300"));
        // Confirms on the server that the win has really happened before the older search result
        // is let through.
        Assert.Contains("Lighthouse", player.Server.Player.Pack);

        read.Release();
        player.Wait(1);

        Assert.DoesNotContain(auctions.Pack!.Items, item => GameData.Kinds[item.KindID].Name == "Lighthouse");
    }

    [Fact]
    public void An_account_read_sent_before_the_daily_reward_leaves_the_reward_to_join_the_balance()
    {
        // Takes one flag out of All, so the daily reward still appears while the other
        // interruptions stay off.
        using var player = HeadlessPlayer.SignedIn(quiet: Quiet.All & ~Quiet.DailyReward,
            arrange: server => server.Player.GrantAward(100));
        player.WaitForDialog<AwardClaimDialogView>().Wait(0.5f);
        // The claim reloads the account, and the daily reward is asked for as soon as the claim is done.
        var account = player.Server.HoldNextReply($"/api/user/{Player.Instance.UserID}");
        player.Click("Claim").WaitForDialog<DailyRewardDialogView>().WaitUntil(() => account.HasArrived);
        // The account read lands here, after the reward dialog has opened but before the reward is
        // collected.
        player.WaitForEvent(GameEvents.PLAYER_ACCOUNT_LOADED, account.Release);

        player.Wait(0.5f).Click("Collect").WaitForNoDialog();
        // If that read already counted the reward, or collecting did not add it, the client's
        // balance would differ from the server's.
        Assert.Equal(player.Server.Player.Credits, Player.Instance.Credits);
        player.AssertInStepWithServer();
    }

    [Fact]
    public void A_thread_list_read_before_a_new_thread_does_not_take_the_thread_away()
    {
        using var player = HeadlessPlayer.SignedIn().OpenHub("Forum").WaitFor("Swaps and wants");
        // Set before the row is opened, because opening it sends the read. The reply is therefore
        // made before the new thread exists.
        var read = player.Server.HoldNextReply("/api/comments/TOPIC/");
        player.OpenRow("Swaps and wants").WaitUntil(() => read.HasArrived).Click("New thread").Wait(0.5f);
        var form = player.Hub.newThreadPanel;
        player.Type(form.titleInput, "Spare Herring").Type(form.messageInput, "Anyone?").Click("Post")
            .Wait(0.5f).WaitFor("Spare Herring");

        read.Release();
        player.Wait(1);

        Assert.True(player.Sees("Spare Herring"));
    }

    /// <summary>
    /// Landing last, the read was sent before the reply; landing first, it was sent after the reply reached the server and
    /// comes before the reply's own answer, which reloads the thread.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replies_read_that_crosses_a_reply_does_not_take_the_reply_away(bool readLandsLast)
    {
        using var player = HeadlessPlayer.SignedIn().OpenHub("Forum").OpenRow("New at the table");
        if (readLandsLast)
        {
            var read = player.Server.HoldNextReply("/api/comments/MESSAGE/");
            player.OpenRow("Where do I start?").WaitUntil(() => read.HasArrived);
            // The colon and line break belong to a posted message, below its author's line.
            // Looking for them keeps the text typed into the input box from counting as a match.
            player.Reply("Thanks, all").WaitFor(":\nThanks, all");
            read.Release();
        }
        else
        {
            player.OpenRow("Where do I start?").WaitFor("Pick one collection");
            // The first read is finished by now, so the next reply on this path is the answer to
            // the post.
            var posted = player.Server.HoldNextReply("/api/comments/MESSAGE/");
            player.Reply("Thanks, all").WaitUntil(() => posted.HasArrived);
            Assert.False(player.Sees(":\nThanks, all"));
            // Going back and opening the thread again sends a fresh read, which brings the new
            // message while the post's own answer is still held. Releasing that answer afterwards
            // must not remove or lose it.
            player.GoBack().OpenRow("Where do I start?").WaitFor(":\nThanks, all");
            posted.Release();
        }

        player.Wait(1);

        Assert.True(player.Sees(":\nThanks, all"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vault_shows_the_status_the_player_set_whichever_lands_last(bool readLandsLast)
    {
        using var player = HeadlessPlayer.SignedIn(["Tulip"]);
        var read = player.Server.HoldNextReply($"/api/userData/{Player.Instance.UserID}/status");
        player.OpenVault().WaitUntil(() => read.HasArrived);
        // In this case the old status is let go before the change; otherwise it is released after
        // the change has been announced, when it must no longer overwrite the new text.
        if (!readLandsLast)
            read.Release();
        player.WaitForEvent(GameEvents.PLAYER_STATUS_UPDATED, () => Player.Instance.ChangeStatus("Gone fishing"));
        if (readLandsLast)
            read.Release();
        player.Wait(1);

        Assert.Equal("Gone fishing", player.Find<VaultView>().playerDetails.statusText.Text);
    }

    [Fact]
    public void The_next_account_searches_the_auctions_with_no_filter_of_the_last()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets().Visit("Auctions").Settled();
        // Set directly on the filter, as a search for the player's own auctions would leave it.
        // After the logout the posted user_id must be 0, which stands for no seller.
        MarketNamed("Auctions").AuctionFilter!.seller = Player.Instance.UserID;

        player.LogOut().Click("Play as a guest").WaitForMainScene();
        player.OpenMarkets().Visit("Auctions").Settled();

        Assert.Equal("user_id=0", player.Posted("/api/auctionSearch", "user_id"));
    }
}
