/*
 * Checks auctions from the buyer's and the seller's side, together with the search filter. Bidder
 * leaves the player in front of Moss's auction, and Seller leaves them on the form for listing
 * their Herring. Tests then bid, list or withdraw, and compare credits, pack and posted fields
 * with the test server. Where two presses or a late reply matter, HoldNext keeps the reply back
 * and HasArrived tells that the request is out. The player starts with 2500 credits, which the
 * expected balances build on.
 */
using Arranger = Corvane.Server.Arranger;
using Regard = Corvane.Server.Relationship;

namespace Corvane.Client.Tests;

public class AuctionTests
{
    const string Search = "/api/auctionSearch";
    const string Create = "/api/auctionCreate";

    /// <summary>
    /// The button's label is looked up in the loaded language, so the same path works for each
    /// language under test.
    /// </summary>
    static HeadlessPlayer Seller(out CreateAuctionDialogView form, string language = "en")
    {
        var player = HeadlessPlayer.SignedIn(["Herring"], language: language);
        return player.Inspect("Herring").Click(StringManager.GetString(GameConstants.TextBundle.UI, "auction"))
            .WaitForDialog(out form);
    }

    /// <summary>A player looking at the one auction of their friend Moss.</summary>
    static HeadlessPlayer Bidder()
    {
        var player = HeadlessPlayer.SignedIn(["Tulip"], server =>
        {
            // Following Moss is what puts them among the sellers that the filter offers below.
            server.Player.Regard(server["Moss"], Regard.Follow).Draws = Corvane.Server.Rules.DrawsLimit;
            server["Moss"].ListAuction("Lighthouse", 1300, 100);
        });
        player.OpenMarkets().Visit("Auctions").Click("Filter").WaitForDialog(out AuctionFilterDialogView form);
        return player.Choose(form.offerDropdown, "Moss").Click("Find").Settled();
    }

    static string Terms(CreateAuctionDialogView form) =>
        $"{form.startingPriceField.Text} to {form.minimumPriceField.Text} in {form.durationField.Text}";

    /// <summary>
    /// Single needs exactly one card in the pack, so use this only with Seller's lone Herring. Zero
    /// means that the card is not listed.
    /// </summary>
    static uint AuctionID => Player.Instance.PlayerPack!.Items.Single().AuctionID;

    [Fact]
    public void The_price_steps_down_on_screen_and_is_what_the_buyer_pays()
    {
        using var player = Bidder();
        var card = player.PackCard("Lighthouse");
        Assert.StartsWith("1,300", card.price!.text.Text);

        // Runs 3 seconds past the next price step, in the longest frames the app allows, so that
        // the wait takes few steps.
        player.Run(((AuctionItem)card.item!).PriceRemainingFromNow + 3, frameSeconds: App.MaxFrameSeconds);
        Assert.StartsWith("1,200", player.PackCard("Lighthouse").price!.text.Text);

        player.Inspect("Lighthouse").WaitFor("Ends in 00:42:").Look("auction-offer");
        player.Click("1200").WaitForNoDialog().WaitUntil(() => !player.PackCardNames.Contains("Lighthouse"))
            .AssertInStepWithServer();
        // The buyer pays the lowered price: 2500 - 1200 = 1300. Paying the starting price would
        // leave 1200.
        Assert.Equal(1300, Player.Instance.Credits);
        Assert.Contains("Lighthouse", player.Server.Player.Pack);
    }

    [Fact]
    public void An_auction_that_another_has_won_gets_its_message_and_costs_nothing()
    {
        using var player = Bidder().Inspect("Lighthouse");
        player.Server["Odile"].Credits = 5000;
        // Odile buys after the player has opened the card, so the dialog still offers it at 1300
        // and the refusal has to come with the bid.
        player.Server["Odile"].BuyAuction(player.Server["Moss"]);
        player.Click("1300").WaitFor("That auction is not available.").AssertInStepWithServer();
        Assert.Equal(2500, Player.Instance.Credits);
    }

    [Fact]
    public void The_seller_of_an_auction_leads_to_their_pack()
    {
        using var player = Bidder().Inspect("Lighthouse").WaitForDialog(out CardDetailDialogView detail).WaitFor("Moss");
        // The search is kept inside the detail dialog, so the click cannot land on the same name
        // elsewhere on screen.
        player.Click("Moss", detail.Node).WaitForDialog<UserNavigationDialogView>().Click("Go to their pack");
        player.WaitForUser("Moss").WaitForNoDialog().WaitUntil(() => player.PackCardNames.Contains("Lighthouse"));
    }

    [Fact]
    public void The_filter_narrows_its_lists_and_is_searched_for()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets().Visit("Auctions");
        player.Click("Filter").WaitForDialog(out AuctionFilterDialogView form);
        // No cards can be chosen until a collection is, which is why the collection is picked
        // before Herring below.
        Assert.Equal(["Any"], form.cardDropdown.Options);
        // The first row, "Any", stands outside the sorting and is skipped on both sides.
        Assert.Equal(form.collectionDropdown.Options.Skip(1).Order(), form.collectionDropdown.Options.Skip(1));

        player.Choose(form.collectionDropdown, "Harbour Lights").Choose(form.cardDropdown, "Herring")
            .Choose(form.familyDropdown, "Blueberry");
        player.Choose(form.sortDropdown, "Lowest price").Choose(form.activeDropdown, "Active collections").Click("Find")
            .Settled();
        Assert.Equal(
            $"family_id=1 collection_id={Arranger.CollectionId("Harbour Lights")} kind_id={Arranger.KindId("Herring")} "
                + "status=1 sort=starting_price ASC",
            player.Posted(Search, "family_id", "collection_id", "kind_id", "status", "sort"));

        player.Click("Filter").WaitForDialog(out form);
        Assert.Equal(("Herring", "Lowest price"), (form.cardDropdown.SelectedText, form.sortDropdown.SelectedText));
        // Harbour Lights does not belong to Lime, so changing the family must also clear the
        // collection and card picked earlier. The search then posts 0 for both.
        player.Choose(form.familyDropdown, "Lime");
        Assert.DoesNotContain("Harbour Lights", form.collectionDropdown.Options);
        Assert.Equal(["Any"], form.cardDropdown.Options);
        player.Click("Find").Settled();
        Assert.Equal("family_id=2 collection_id=0 kind_id=0", player.Posted(Search, "family_id", "collection_id", "kind_id"));
    }

    [Fact]
    public void A_seller_is_picked_by_row_not_by_name_and_values_that_no_row_shows_are_kept()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            server.Player.Regard(server["Moss"], Regard.Trust).Regard(server["Pim"], Regard.Block);
            // Moss now shares the label of the first row, so a lookup by text would find the wrong
            // one.
            server["Moss"].Name = "Any";
        });
        // No row shows these values: Pim is blocked, and neither "name" nor family 9 is listed.
        // The dropdowns fall back to row 0, but merely opening the dialog must not write that back
        // into the filter.
        var filter = new AuctionFilter { seller = player.Server["Pim"].Id, sort = "name", familyID = 9 };
        DialogManager.Builder.BuildAuctionFilterDialog(filter).Queue();
        player.WaitForDialog(out AuctionFilterDialogView form);
        Assert.Equal(["Any", "Me", "Any"], form.offerDropdown.Options);
        Assert.Equal((0, 0, 0), (form.offerDropdown.Value, form.sortDropdown.Value, form.familyDropdown.Value));
        Assert.Equal((player.Server["Pim"].Id, "name", 9), (filter.seller, filter.sort, filter.familyID));

        // Row 2 is the renamed Moss, and the choice is written to the same filter object that was
        // passed in.
        form.offerDropdown.OnItemSelect(2);
        Assert.Equal(player.Server["Any"].Id, filter.seller);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_form_fits_the_window(string language)
    {
        using var player = Seller(out _, language);
        player.Look($"create-auction-{language}");
    }

    [Fact]
    public void The_terms_are_kept_within_their_limits()
    {
        using var player = Seller(out var form);
        // Return commits the field, and the limits are applied to the text by then.
        string After(TextInput field, string text)
        {
            player.Type(field, text).Press(Key.Return);
            return Terms(form);
        }

        Assert.Equal("1000 to 1 in 8", Terms(form));
        Assert.Equal("1000 to 1 in 1", After(form.durationField, "0"));
        // "Shorter" at 1 hour must do nothing, so "Longer" then gives 2. Without the lower limit
        // the pair would end at 1.
        player.ClickNamed("Shorter").ClickNamed("Longer");
        // 500 is raised to the lowest starting price for credits, 1000. Further down, 9999999999
        // falls to the largest int, 2147483647.
        Assert.Equal("1000 to 1 in 2", After(form.startingPriceField, "500"));
        Assert.Equal("1000 to 1 in 72", After(form.durationField, "100"));
        Assert.Equal("2147483647 to 1 in 72", After(form.startingPriceField, "9999999999"));
        Assert.Equal("2147483647 to 1 in 72", After(form.minimumPriceField, "0"));
        After(form.minimumPriceField, "700");
        // Changing the currency resets both prices, here 700 to 1 and the starting price to 10,
        // but keeps the duration.
        player.Choose(form.currencyDropdown, "tickets");
        Assert.Equal("10 to 1 in 72", Terms(form));

        // A minimum above the starting price is not corrected while typing; it is refused when the
        // listing is started.
        player.Type(form.minimumPriceField, "11").Click("Start auction").WaitFor("cannot be above the starting price")
            .CloseDialog();
        player.Type(form.startingPriceField, "21").Click("Start auction").WaitFor("a tax of 2 tickets").Click("Accept")
            .WaitForNoDialog();
        // The duration is posted in milliseconds: 72 × 3600 × 1000 = 259200000.
        Assert.Equal("currency=TICKETS duration=259200000", player.Posted(Create, "currency", "duration"));
    }

    [Fact]
    public void A_card_is_listed_for_its_tax_cannot_be_bought_back_and_is_withdrawn()
    {
        using var player = Seller(out var form);
        player.Type(form.startingPriceField, "2500").Type(form.minimumPriceField, "800").Click("Start auction");
        // The tax is 5% of the starting price, 125 of 2500, and is taken at listing, which leaves
        // 2375.
        player.WaitFor("a tax of 125 credits").Click("Accept").WaitForNoDialog().WaitForSound(Sounds.SpendCredits)
            .AssertInStepWithServer();
        Assert.Equal("starting_price=2500 minimum_price=800", player.Posted(Create, "starting_price", "minimum_price"));
        Assert.Equal(2375, Player.Instance.Credits);

        player.OpenMarkets().Visit("Auctions").Click("Filter").WaitForDialog(out AuctionFilterDialogView filter);
        player.Choose(filter.offerDropdown, "Me").Click("Find").WaitForPack("Herring").Inspect("Herring");
        Assert.False(player.FindLabel($"{player.PackCard("Herring").item!.Price}").Node.GetInParents<Button>()!.Interactable);

        player.CloseDialog().ClickNamed("nav-pack").Inspect("Herring").Click("Withdraw").Click("Accept")
            .WaitUntil(() => AuctionID == 0);
        player.ClickNamed("nav-markets").WaitFor("Nothing is on sale here right now.").Look("market-empty");
    }

    [Fact]
    public void A_listing_answered_after_its_form_was_closed_still_marks_the_card_which_then_sells()
    {
        using var player = Seller(out _);
        var held = player.Server.HoldNext(Create);
        // The form is closed and another dialog opened while the reply is held. The late reply
        // must still mark the card and must not close the credits dialog.
        player.Click("Start auction").Click("Accept").CloseDialog().ClickNamed("Credits");
        held.Release();
        player.WaitUntil(() => AuctionID != 0).AssertInStepWithServer().WaitForDialog<CreditsDialogView>().CloseDialog();

        player.Server["Odile"].Credits = 5000;
        player.Server["Odile"].BuyAuction(player.Server.Player);
        // The test does not reload the pack, so the client has to notice the sale by itself, and
        // the waits are allowed to last longer for that.
        player.Patience = 60;
        player.WaitForPack().AssertInStepWithServer();
        // 2500 less a tax of 50 is 2450, and a sale at 1000 makes 3450. The range leaves room for
        // a price that has dropped by up to 50 before the sale.
        Assert.InRange(Player.Instance.Credits, 3400, 3450);
    }

    [Fact]
    public void A_second_press_while_the_listing_is_out_lists_nothing_more()
    {
        using var player = Seller(out _);
        var held = player.Server.HoldNext(Create);
        player.Click("Start auction").Click("Accept").WaitUntil(() => held.HasArrived).Click("Start auction");
        // The second press must not even bring up another confirmation over the form.
        Assert.IsType<CreateAuctionDialogView>(player.TopDialog);
        held.Release();
        player.WaitForNoDialog().AssertInStepWithServer();
        Assert.Single(player.Server.RequestsTo(Create));
    }

    [Fact]
    public void A_second_bid_while_the_first_is_out_buys_nothing_more()
    {
        using var player = Bidder().Inspect("Lighthouse");
        var held = player.Server.HoldNext("/api/auctionPurchase");
        // Waiting for the request to arrive makes sure that the second click falls while the first
        // bid is unanswered.
        player.Click("1300").WaitUntil(() => held.HasArrived).Click("1300");
        held.Release();
        player.WaitForNoDialog().AssertInStepWithServer();
        Assert.Single(player.Server.RequestsTo("/api/auctionPurchase"));
    }

    [Fact]
    public void A_tax_that_cannot_be_paid_leaves_the_form_open_to_list_again()
    {
        using var player = Seller(out var form);
        // At 5% the tax on 90000 is 4500, more than the 2500 at hand. The two requests counted at
        // the end show that this first try did reach the server.
        player.Type(form.startingPriceField, "90000").Click("Start auction").Click("Accept")
            .WaitFor("You don't have enough credits.");
        player.Click("Ok").WaitForDialog<CreateAuctionDialogView>();
        Assert.Equal(("90000 to 1 in 8", 0u, 2500), (Terms(form), AuctionID, player.Server.Player.Credits));

        player.Type(form.startingPriceField, "2500").Click("Start auction").Click("Accept").WaitForNoDialog()
            .AssertInStepWithServer();
        Assert.Equal(2, player.Server.RequestsTo(Create).Count);
        Assert.NotEqual(0u, AuctionID);
    }
}
