/*
 * Drives purchases in the markets through a headless client and a test server, and checks what the
 * account holds afterwards. Shopper signs a player in with a known balance and three stocked
 * markets, and the tests go on from there with the steps of MarketSteps. Several tests hold the
 * purchase request or its reply, let something else happen, such as a reload, a logout or a second
 * press, and then let it go. AssertHolds reads the result from the server's account, so a purchase
 * that is shown but not carried out would fail.
 */
using Roll = Corvane.Server.Roll;

namespace Corvane.Client.Tests;

public class MarketPurchaseTests
{
    const string Purchase = "/api/purchaseCard";

    /// <summary>
    /// Opens the markets for a player with one Tulip, 100 credits and 10 tickets. A test's own
    /// arrangement runs after these defaults, so it can override or add to them.
    /// </summary>
    static HeadlessPlayer Shopper(Action<TestServer>? arrange = null) => HeadlessPlayer.SignedIn(["Tulip"], server =>
    {
        (server.Player.Credits, server.Player.Tickets) = (100, 10);
        // The Herring can be paid for twice, leaving 60 and then 20 credits, while the Dolphin
        // costs one credit more than the player has.
        server.Arrange.SetOffers("Harbour", ("Herring", 40), ("Dolphin", 101));
        server.Arrange.SetOffers("Fair", ("Herring", 45));
        // These prices are in tickets: the Lighthouse leaves 6 of the 10, and the Dolphin is one
        // ticket too dear.
        server.Arrange.SetOffers("Boutique", ("Lighthouse", 4), ("Dolphin", 11));
        arrange?.Invoke(server);
    }).OpenMarkets();

    /// <summary>
    /// Both packs are sorted before they are compared, so the order of the cards does not matter,
    /// but a missing or doubled card does.
    /// </summary>
    static void AssertHolds(HeadlessPlayer player, int credits, int tickets, params string[] pack)
    {
        var account = player.AssertInStepWithServer().Server.Player;
        Assert.Equal((credits, tickets), (account.Credits, account.Tickets));
        Assert.Equal(pack.Order(), account.Pack.Order());
    }

    [Fact]
    public void A_card_bought_for_credits_flies_off_and_its_offer_is_locked_for_a_while()
    {
        using var player = Shopper();
        player.Inspect("Herring").Look("market-offer");
        player.Click("Buy").WaitForNoDialog().WaitForSound(Sounds.SpendCredits);
        // The flying card is looked up in the animator's container. With no card there the name is
        // null, and the assertion fails instead of throwing.
        Assert.Equal("Herring", CardAnimatorService.Container.GetInChildren<CorvaneCard>()?.kind.Name);
        player.WaitForSound(Sounds.Fanfare).WaitUntil(() => CardAnimatorService.Container.GetInChildren<CorvaneCard>() is null);
        AssertHolds(player, 60, 10, "Tulip", "Herring");

        // The offer just bought is still locked, so clicking its middle must open no dialog.
        Assert.Null(player.ClickAt(player.PackCard("Herring").Node.WorldRect.Center).TopDialog);
        player.Look("market-bought");
        // Lets game time pass in the longest frames allowed, until the lock has lapsed and the
        // same offer can be bought again.
        player.Run(30, frameSeconds: App.MaxFrameSeconds);
        player.Buy("Herring").WaitForNoDialog();
        AssertHolds(player, 20, 10, "Tulip", "Herring", "Herring");
    }

    [Fact]
    public void A_card_bought_while_the_pack_reloads_arrives_once()
    {
        using var player = Shopper();
        // The server has handled the purchase by now, so the reload can bring the Herring before
        // the purchase's own reply does. Adding it twice would break the comparison of the packs.
        var reply = player.Server.HoldNextReply(Purchase);
        player.Buy("Herring").WaitUntil(() => reply.HasArrived).ReloadPackFully();
        reply.Release();
        player.WaitForNoDialog();
        AssertHolds(player, 60, 10, "Tulip", "Herring");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_account_reload_that_crosses_a_purchase_leaves_the_balance_it_left(bool reloadLandsLast)
    {
        using var player = Shopper();
        var account = $"/api/user/{Player.Instance.UserID}";
        if (reloadLandsLast)
        {
            // This reload is asked for before the purchase and lands after it, so it carries the
            // balance from before the 40 credits were spent. The client must stay at 60.
            var reload = player.Server.HoldNextReply(account);
            Player.Instance.LoadAccountInfo();
            player.WaitUntil(() => reload.HasArrived).Buy("Herring").WaitUntil(() => Player.Instance.Credits == 60);
            // The release is handed to the wait, not called ahead of it, so the event it sets off
            // falls within the wait.
            player.WaitForEvent(GameEvents.PLAYER_ACCOUNT_LOADED, reload.Release);
        }
        else
        {
            // The other order: the whole reload lands while the purchase's reply is still out, and
            // the reply must not take the price off a second time.
            var reply = player.Server.HoldNextReply(Purchase);
            player.Buy("Herring").WaitUntil(() => reply.HasArrived);
            player.WaitForEvent(GameEvents.PLAYER_ACCOUNT_LOADED, Player.Instance.LoadAccountInfo);
            reply.Release();
            player.WaitUntil(() => player.PackCardNames.Contains("Herring"));
        }

        Assert.Equal(60, Player.Instance.Credits);
        AssertHolds(player, 60, 10, "Tulip", "Herring");
    }

    [Fact]
    public void A_purchase_cut_off_by_a_logout_leaves_the_next_session_free_to_buy()
    {
        using var player = Shopper();
        var cutOff = player.Server.HoldNext(Purchase);
        player.Buy("Herring").WaitUntil(() => cutOff.HasArrived).LogOut();
        // The request fails only after the logout, when the session that sent it is gone.
        cutOff.Fail();

        player.Click("Play as a guest").WaitForMainScene().OpenMarkets().Settled().Buy("Herring").WaitForNoDialog();
        AssertHolds(player, 60, 10, "Tulip", "Herring");
        // Two requests went out but only one was paid for, as the 60 credits show.
        Assert.Equal(2, player.Server.RequestsTo(Purchase).Count);
    }

    [Fact]
    public void A_second_press_while_the_purchase_is_out_buys_nothing_more()
    {
        using var player = Shopper();
        var reply = player.Server.HoldNext(Purchase);
        player.Buy("Herring").WaitUntil(() => reply.HasArrived).Click("Buy");
        reply.Release();
        player.WaitForNoDialog();
        AssertHolds(player, 60, 10, "Tulip", "Herring");
        Assert.Single(player.Server.RequestsTo(Purchase));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Spending_tickets_is_confirmed_unless_the_warnings_are_off(bool warnings)
    {
        using var player = Shopper(server =>
            server.Player.SetData(Player.UD_OPTIONS_KEY,
                Json.Write(new UserDataOptionsDTO { locale = "en", ticket_warning = warnings })));
        player.Visit("Boutique").Buy("Lighthouse");
        if (warnings)
        {
            player.WaitFor("Buy Lighthouse for 4 tickets?").Click("Cancel").WaitForDialog<CardDetailDialogView>();
            Assert.Empty(player.Server.RequestsTo(Purchase));
            // The card's dialog beneath has a Buy button too, so the click is limited to the
            // question's own node.
            player.Click("Buy").WaitForDialog(out ConfirmationDialogView question).Click("Buy", question.Node);
        }

        player.WaitForNoDialog().WaitForSound(Sounds.SpendTickets);
        AssertHolds(player, 100, 6, "Tulip", "Lighthouse");
    }

    [Fact]
    public void A_card_touched_in_the_vault_preview_does_not_become_the_one_that_is_bought()
    {
        using var player = Shopper(server => server.Player.AddToVault("Dolphin"));
        player.Inspect("Herring").Click("Vault preview").WaitForDialog(out VaultPreviewDialogView preview).WaitFor("1/12");
        // The first close leaves the Dolphin's details and the second the preview, which brings
        // back the Herring's dialog with its Buy button.
        player.OpenCard("Dolphin", preview.Node).WaitForDialog<CardDetailDialogView>().CloseDialog().CloseDialog();
        player.Click("Buy").WaitForNoDialog();
        AssertHolds(player, 60, 10, "Tulip", "Herring");
    }

    [Fact]
    public void A_foil_is_celebrated_before_it_flies_off()
    {
        using var player = Shopper();
        player.Server.Arrange.NextRoll(Roll.Foil, true);
        player.Buy("Herring").WaitForDialog<FoilEffectDialogView>();
        // While the foil's dialog is up, no card may be in flight yet.
        Assert.Null(CardAnimatorService.Container.GetInChildren<CorvaneCard>());
        player.Wait(2).WaitForNoDialog().WaitForSound(Sounds.SpendCredits);
    }

    [Fact]
    public void An_answer_that_comes_in_another_market_locks_the_offer_that_was_bought()
    {
        using var player = Shopper();
        var held = player.Server.HoldNext(Purchase);
        // The Fair sells a Herring as well, so a lock found by the card's name alone would hit the
        // wrong offer.
        player.Buy("Herring").CloseDialog().Visit("Fair").Inspect("Herring");
        held.Release();
        Assert.False(player.WaitForNoDialog().PackCard("Herring").isLocked);

        // Market requests are held from here, so the lock has to show before fresh offers arrive.
        // Click stands in for Visit, which would wait for the screen to settle.
        player.Server.HoldNext("/api/market/");
        Assert.True(player.Click("Harbour").PackCard("Herring").isLocked);
    }

    [Fact]
    public void Too_little_money_or_an_offer_that_is_gone_gets_its_message_and_costs_nothing()
    {
        using var player = Shopper();
        player.Buy("Dolphin").WaitFor("You don't have enough credits.").Click("Ok").CloseDialog();

        // Only the server's stock changes, so the client still shows the Herring and can ask for
        // it.
        player.Server.Arrange.SetOffers("Harbour", ("Snail", 1));
        player.Buy("Herring").WaitFor("That card is no longer there.").Click("Ok").CloseDialog();

        player.Visit("Boutique").Buy("Dolphin").WaitForDialog(out ConfirmationDialogView question).Click("Buy", question.Node);
        player.WaitFor("You don't have enough tickets.");
        AssertHolds(player, 100, 10, "Tulip");
    }

    [Fact]
    public void A_full_pack_cannot_buy()
    {
        using var player = Shopper(server => server.Player.FillPack());
        player.Inspect("Herring").WaitFor("Your pack is full").Look("market-pack-full");
        // Clicks the spot where the label is, then leaves time for a request to go out before none
        // is expected.
        player.ClickAt(player.FindLabel("Buy").Node.WorldRect.Center).Wait(0.2f);
        Assert.Empty(player.Server.RequestsTo(Purchase));
    }
}
