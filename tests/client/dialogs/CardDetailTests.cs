/*
 * Opens the card detail dialog for pack cards, gadgets, vaulted copies, auctions and market
 * offers, and checks what each mode shows, allows and sends. Cards in the pack are clicked, while
 * the other modes are mostly built through DialogManager.Builder from data that the helpers fetch:
 * WithVaultedCopies fills and loads the vault, ShowVaulted opens one copy, and Offer loads a
 * market and picks an item. AssertNoBand and AssertCardFillsTheDialog measure the laid-out dialog.
 * The later tests cover the dialogs for pack statistics and special items.
 */
using Corvane.Server;
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Model.CardDetailButtonProto;

namespace Corvane.Client.Tests;

public class CardDetailTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void A_pack_card_shows_its_actions_in_order_and_closes_on_the_background_only(string language)
    {
        using var player = HeadlessPlayer.SignedIn(
            [new("Lighthouse") { Foil = true, Premium = true, Lock = Server.CardLock.Locked }], language: language);
        player.ClickPackCards("Lighthouse").WaitForDialog(out CardDetailDialogView view).Look($"detail-pack-{language}");
        AssertNoBand(view);
        AssertCardFillsTheDialog(player, view);
        string[] keys = ["vault", "make", "unlock", "auction"];
        // The labels are looked up by key, so the same order is checked in both languages. The
        // card is locked, which is why the third action is "unlock".
        Assert.Equal(keys.Select(key => StringManager.GetString(TextBundle.UI, key)), Actions(view));
        Assert.Equal((false, true), (view.packPreviewButton.Interactable, view.vaultPreviewButton.Interactable));
        Assert.True(player.Sees("CTV (Card Ticket Value)"));

        // The name and the card lie inside the dialog, so clicks on them must leave it open. The
        // point (20, 20) lies on the background.
        player.ClickAt(view.nameText.Node.WorldRect.Center).ClickAt(view.cardDisplay.Node.WorldRect.Center);
        Assert.Same(view, player.TopDialog);
        player.ClickAt(new(20, 20)).WaitForNoDialog();
    }

    [Fact]
    public void A_gadget_has_no_vault_preview_and_shows_why_it_cannot_be_used()
    {
        using var player = PackJourney.With("Padlock");
        // The entry of type 13 must get no button: Assert.Single below finds just the one for
        // USE_GADGET, which the false makes impossible to press.
        List<CardDetailButtonProto> buttons = [new(DetailButtonType.USE_GADGET, null, false), new((DetailButtonType)13, null)];
        DialogManager.Builder.BuildCardDetailDialog(
            player.PackCard("Padlock").GetProto(), GameMode.pack, buttons, "No more locks.", true).Queue();
        player.WaitForDialog(out CardDetailDialogView view).WaitFor("No more locks.").Look("detail-gadget");
        AssertNoBand(view);
        AssertCardFillsTheDialog(player, view);
        Assert.False(Assert.Single(view.actionButtonRoot.GetAllInChildren<Button>()).Interactable);
        Assert.Equal((true, false), (view.packPreviewButton.Node.ActiveSelf, view.vaultPreviewButton.Node.ActiveSelf));
    }

    [Fact]
    public void The_arrows_wrap_round_the_vaulted_copies_and_one_can_be_made_the_favourite()
    {
        using var player = WithVaultedCopies(out var copies);
        var view = ShowVaulted(player, copies[0], copies);
        player.Look("detail-vault");
        // Both sides are sorted, so what counts is which cards the recipe shows and how many of
        // each, not their order.
        Assert.Equal(
            PackJourney.Recipe.Order(), view.recipeBlock.GetAllInChildren<CorvaneCard>().Select(card => card.kind.Name).Order());

        // Going back from index 0 must wrap round to index 2. Two steps forward then lead over 0
        // to 1, the copy that becomes the favourite.
        player.ClickNamed("card-copy-previous");
        Assert.Same(copies[2], view.curItem);
        player.ClickNamed("card-copy-next").ClickNamed("card-copy-next").Click("Favourite").Wait(0.2f);
        // Setting a favourite must also clear the mark on the copy that had it before.
        Assert.Equal([false, true, false], copies.Select(copy => copy.defaultItem));
        Assert.Single(player.Server.RequestsTo($"/api/vaultFavorite/{copies[1].ID}"));
        Assert.False(view.vaultSetFavoriteButton.Interactable);
    }

    [Fact]
    public void There_is_no_favourite_to_set_until_one_of_the_copies_is_shown()
    {
        using var player = WithVaultedCopies(out var copies);
        // The copy shown is taken out of the list, so the dialog opens on an item that is none of
        // its copies. A click on the button must then send nothing.
        var stranger = copies.First(copy => !copy.defaultItem);
        copies.Remove(stranger);
        ShowVaulted(player, stranger, copies);
        player.Click("Favourite").Wait(0.2f);
        Assert.Empty(player.Server.RequestsTo("/api/vaultFavorite"));
    }

    [Theory]
    [InlineData("en", "Published Sat 03 14 2026")]
    [InlineData("fr", "Publiée : sam. 14 03 2026")]
    public void The_dates_of_a_copy_put_day_and_month_in_the_order_of_the_language(string language, string published)
    {
        using var player = WithVaultedCopies(out var copies, language);
        var view = ShowVaulted(player, copies[0], copies);

        Assert.Equal(published, view.publishDateText.Text);
        // The label begins with wording of its own, so only its end is compared. English puts the
        // month before the day, French the day before the month.
        Assert.EndsWith(copies[0].DateAcquired.ToString(language == "en" ? "ddd MM d yyyy" : "ddd d MM yyyy"), view.vaultDateText.Text);
    }

    [Fact]
    public void A_silhouette_shows_its_recipe_but_nothing_of_a_copy()
    {
        using var player = WithVaultedCopies(out var copies);
        // A placeholder knows only its kind, and no copies are passed. What belongs to the kind is
        // shown; the vault date and the copies are not.
        ShowVaulted(player, VaultItem.Placeholder(copies[0].KindID), null);
        player.Look("detail-silhouette");
        Assert.Equal([true, true, false, false], ((string[])["Published", "RECIPE", "Vaulted", "Copies"]).Select(player.Sees));
    }

    [Fact]
    public void An_auction_shows_its_prices_its_clock_and_a_seller_to_visit()
    {
        // The auction starts at 2,400 credits with a minimum of 1,200. It runs for one hour, so
        // moments later the clock must read 00:59 and some seconds.
        using var player = HeadlessPlayer.SignedIn(
            arrange: server => server["Moss"].ListAuction("Lighthouse", 2400, 1200, hours: 1));
        var card = Offer(player, "Auctions", item => item is AuctionItem { StartingPrice: 2400 });
        int bought = 0;
        DialogManager.Builder.BuildCardDetailDialog(
            card, GameMode.markets, [new(DetailButtonType.BUY_AUCTION_CREDITS, () => bought++)], true).Queue();
        player.WaitFor("Starting price: 2,400 Credits").WaitFor("Minimum price: 1200 Credits").WaitFor("00:59:")
            .Look("detail-auction");
        // The button writes the price without a separator, unlike the line "Starting price: 2,400
        // Credits". Pressing it only runs the callback given above, so the dialog is still there
        // for the click on the seller.
        player.Click("2400").Click("Moss").WaitForDialog<UserNavigationDialogView>();
        Assert.Equal(1, bought);
    }

    [Fact]
    public void From_a_market_offer_the_pack_its_cards_and_its_statistics_stack_up_and_give_their_cards_back()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Arrange.SetOffers("Harbour", ("Herring", 50)));
        var card = Offer(player, "Harbour", _ => true);
        DialogManager.Builder.BuildCardDetailDialog(card, GameMode.markets, [new(DetailButtonType.BUY, null)], true).Queue();
        AssertNoBand(player.WaitFor("50 Cr").Look("detail-market").Find<CardDetailDialogView>());
        player.Click("Pack preview").WaitForDialog(out PackPreviewDialogView preview)
            .Look("pack-preview");
        var shown = preview.Node.GetAllInChildren<CorvaneCard>();
        Assert.Equal(player.PackCardNames, shown.Select(held => held.kind.Name));
        var rows = preview.packDisplayComponent.container;
        // The component must be exactly as high as its rows, with nothing cut off and no empty
        // space below them.
        Assert.Equal(rows.Height, preview.packDisplayComponent.Node.Height);

        player.Click(shown[1]).WaitForDialog(out CardDetailDialogView inner);
        // A card opened from the pack preview must not offer the preview again, or the dialogs
        // could be stacked without end.
        Assert.Equal((shown[1].kind, false), (inner.curKind, inner.packPreviewButton.Node.ActiveSelf));
        player.CloseDialog().Click("Pack statistics").WaitForDialog<PackStatsDialogView>();
        DialogManager.Instance!.CloseAllDialogs();
        player.Wait(0.1f);
        // Closing the whole stack must hand each card back to the pool's node; a card left behind
        // would hang on a closed dialog.
        Assert.All(shown, held => Assert.Same(MotherPool.Instance.Node, held.Node.Parent));
    }

    [Fact]
    public void The_statistics_set_the_pack_against_its_limits()
    {
        using var player = HeadlessPlayer.SignedIn(
            arrange: server => server.Player.Give(new CardSpec("Snail") { Lock = Server.CardLock.Locked }));
        player.ClickNamed("PackStats").WaitForDialog(out PackStatsDialogView view).Look("pack-stats");
        // The single locked card is the one given above. Its limit is read from the player rather
        // than written out, while the other figures belong to the account the test signs in with.
        Assert.Equal(
            ["1", "2", "13 / 30", $"1 / {Player.Instance.GetMaxLockedCards()}", "12 / 20"],
            new[] { view.vaultText, view.makeText, view.packSpaceText.text, view.lockSpaceText.text, view.specialSpaceText.text }
                .Select(label => label.Text));
    }

    [Fact]
    public void A_special_item_is_saved_only_when_the_player_accepts()
    {
        using var player = PackJourney.With("Founder's Medal");
        // Escape is pressed once PressShield.Seconds have passed, and must lead back to the detail
        // dialog without a request. Only the second round, with Accept, saves the item.
        player.ClickPackCards("Founder's Medal").WaitFor(" of 500").Look("special-item");
        player.Click("Save to vault").WaitForDialog<SaveSpecialCardDialogView>().Wait(PressShield.Seconds).Press(Key.Escape)
            .WaitForDialog<SpecialDetailDialogView>();
        Assert.Empty(player.Server.RequestsTo("/api/specialItem"));

        player.Click("Save to vault").Click("Accept").WaitForNoDialog().WaitForPack();
        Assert.Equal(["Founder's Medal"], player.Server.Player.SavedItems);
    }

    [Fact]
    public void A_second_copy_of_a_special_item_is_swapped_for_the_saved_one()
    {
        using var player = HeadlessPlayer.SignedIn(["Golden Feather"], server => server.Player.AddSavedItems("Golden Feather"));
        // Read before the swap, because afterwards the pack holds the other copy.
        uint held = player.PackCard("Golden Feather").item!.IssueNumber;
        player.ClickPackCards("Golden Feather").Wait(0.3f).Click("Save to vault");
        uint saved = PlayerSavedSpecialItems.savedItems.Items[0].IssueNumber;
        player.WaitFor($"Take no. {saved} back into your pack and save no. {held}").Look("special-item-swap");
        // Opening the card again shows which copy the pack now holds: it must carry the number
        // that was saved before.
        player.Click("Accept").WaitForNoDialog().AssertInStepWithServer().ClickPackCards("Golden Feather");
        player.WaitForDialog(out SpecialDetailDialogView view);
        Assert.Equal($"No. {saved}", view.issueText.Text);

        // The dialog is still open here, and news of changed saved items has to close it.
        EventManager.DispatchEvent(GameEvents.VAULT_SPECIAL_ITEMS_UPDATED);
        Assert.Null(player.TopDialog);
    }

    static IEnumerable<string> Actions(CardDetailDialogView view) =>
        view.actionButtonRoot.GetAllInChildren<Label>().Select(label => label.Text);

    /// <summary>
    /// Signs in with three vaulted copies of one card, a plain one, a foil one and a premium one,
    /// and returns once the client has loaded all of them.
    /// </summary>
    internal static HeadlessPlayer WithVaultedCopies(out List<VaultItem> copies, string? language = null)
    {
        var player = HeadlessPlayer.SignedIn(language: language, arrange: server => server.Player.AddToVault(
            "Lighthouse", new("Lighthouse") { Foil = true }, new("Lighthouse") { Premium = true }));
        // The list is filled later by the loader's callback. It needs a local variable because a
        // lambda cannot capture an out parameter; the caller gets the same list, complete by the
        // time the wait ends.
        List<VaultItem> loaded = [];
        VaultLoader.LoadCollection(Player.Instance.UserID, Arranger.CollectionId("Harbour Lights"), loaded.AddRange, null);
        copies = loaded;
        return player.WaitUntil(() => loaded.Count == 3);
    }

    internal static CardDetailDialogView ShowVaulted(HeadlessPlayer player, VaultItem shown, List<VaultItem>? copies)
    {
        DialogManager.Builder.BuildCardDetailDialog(
            GameData.ToProtoCard(shown)!, GameMode.vault, copies, Player.Instance, true, true).Queue();
        player.WaitForDialog(out CardDetailDialogView view);
        return view;
    }

    /// <summary>
    /// Loads the named market and turns its first matching item into a card for the dialog. The
    /// pack is null until the load is done, hence the wait; a predicate that matches nothing would
    /// fail the test.
    /// </summary>
    static ProtoCard Offer(HeadlessPlayer player, string marketName, Predicate<Item> matches)
    {
        var market = MarketManager.Instance.markets[Arranger.MarketId(marketName)];
        market.Load();
        player.WaitUntil(() => market.Pack is not null).Wait(0.3f);
        return GameData.ToProtoCard(market.Pack!.Items.Find(matches)!)!;
    }

    /// <summary>
    /// What the mode hides takes no room: the details leave no band between the last of them and the buttons, and the
    /// column of details has no height that they do not fill.
    /// </summary>
    static void AssertNoBand(CardDetailDialogView view)
    {
        var details = view.cardInfo.Parent!;
        var (blocks, buttons) = (details.Children.Where(block => block.ActiveSelf).ToList(), view.errorText.Node.Parent!);
        // Y grows upwards, so the lowest YMin is the bottom of the details and the highest YMax
        // the top of the buttons. With a bottom at 300 and a top at 290 the gap is 10 and passes;
        // a hidden block that kept 40 of height would make it 50.
        float lowestAbove = blocks.Where(block => block != buttons).Min(block => block.WorldRect.YMin);
        // Active items without height are passed over, as they could otherwise be taken for the
        // top of the buttons.
        float firstButton = buttons.Children.Where(item => item.ActiveSelf && item.Height > 0).Max(item => item.WorldRect.YMax);
        Assert.InRange(lowestAbove - firstButton, 0, 16);
        Assert.InRange(details.Height - details.Measure(Axis.Vertical).Preferred, 0, 4);

        // Nor beside them: the dialog is no wider than the details ask, whatever the mode shows; at its widest, their
        // buttons wrap.
        bool widest = view.layout.Width >= view.layout.Horizontal.Max - 1;
        // Normally the column may be at most 1 narrower than it asks for. At the dialog's greatest
        // width that lower bound falls away and only the excess, at most 4, is checked.
        Assert.InRange(details.Width - details.Measure(Axis.Horizontal).Preferred, widest ? float.MinValue : -1, 4);
    }

    /// <summary>In a wide window the card is at its large size and as high as the dialog holds, as the look has it.</summary>
    static void AssertCardFillsTheDialog(HeadlessPlayer player, CardDetailDialogView view)
    {
        player.Resize(1536, 864).Wait(0.3f);
        var card = view.cardDisplay.Node;
        Assert.Equal(CardTemplates.LargeWidth, card.Width, 0.5f);
        // The padding is taken off twice, once above the card and once below.
        Assert.Equal(view.layout.Height - 2 * Metrics.DialogPadding, card.Height, 4f);
    }
}
