/*
 * Plays through what a player can do with cards in their own pack: making, vaulting, locking,
 * applying gadgets, auctioning and saving. Each test signs in a headless player with a chosen
 * pack, drives the screen by clicks, then compares what it shows with the test server's state. The
 * helpers at the top chain: Open brings up a card's dialog, Press clicks a caption in it, and Use
 * does both for a gadget and leaves the player choosing a target. Replies are held or made to fail
 * before the click that sends the request, because the arrangement applies to the next request on
 * that path.
 */
using Corvane.Server;
using static Corvane.Client.Tests.PackJourney;

namespace Corvane.Client.Tests;

public class CardActionTests
{
    static string Text(string key) => StringManager.GetString(GameConstants.TextBundle.UI, key);

    /// <summary>
    /// Returns only once some dialog is on top, which Press relies on.
    /// </summary>
    static HeadlessPlayer Open(HeadlessPlayer player, string card) =>
        player.ClickPackCards(card).WaitUntil(() => player.TopDialog is not null);

    /// <summary>
    /// Looks for the caption inside the top dialog only, so the same text on the screen below is
    /// not clicked. A dialog must be open.
    /// </summary>
    static HeadlessPlayer Press(HeadlessPlayer player, string key) => player.Click(Text(key), player.TopDialog!.Node);

    static HeadlessPlayer Use(HeadlessPlayer player, string gadget) =>
        Press(Open(player, gadget), "use-gadget").WaitForNoDialog();

    /// <summary>
    /// Null when the bar holds no preview, and also when what it holds is not a card.
    /// </summary>
    static CorvaneCard? Preview(HeadlessPlayer player) => player.Bar.previewCard?.GetComponent() as CorvaneCard;

    [Fact]
    public void What_was_made_vaulted_and_locked_is_found_again_after_a_relaunch()
    {
        using var player = With([.. Recipe, .. FiveOfAFamily, "Padlock"]);

        // The make starts from the Herring's own dialog, so two more cards complete it. After the
        // first of them the button must still be disabled.
        Press(Open(player, "Herring"), "make").WaitForNoDialog().ClickPackCards("Day Sailer");
        Assert.False(player.Bar.button.Interactable);
        player.ClickPackCards("Ship's Wheel").Confirm().WaitForDialog<MakeDialogView>().WaitForNoDialog().Wait(0.3f);
        // Taken 0.3 seconds after the dialog closes, while the new card is still flying. Waiting
        // for the pack first would miss it.
        var madeFlight = CardAnimatorService.Container.GetAllInChildren<CorvaneCard>();
        Assert.Equal("Lighthouse", Assert.Single(madeFlight).kind.Name);
        Assert.Empty(CardAnimatorService.Instance.overDialogs!.Children);
        player.WaitForPack([.. FiveOfAFamily, "Lighthouse", "Padlock"]).Wait(0.5f);

        Use(player, "Padlock").ClickPackCards("Lighthouse").Confirm().WaitForPack([.. FiveOfAFamily, "Lighthouse"]);
        // The Dolphin starts the vaulting, so four clicks bring the number to five, the count
        // checked in the vault after the relaunch.
        Press(Open(player, "Dolphin"), "vault").WaitForNoDialog().ClickPackCards(FiveOfAFamily[..4]).Confirm()
            .WaitForPack("Lighthouse");

        // The relaunched client has to rebuild the pack and the lock from what the server kept.
        var again = player.Relaunch().WaitForMainScene().WaitForPack("Lighthouse").AssertInStepWithServer();
        Assert.Equal(LockTypeEnum.LOCK_TYPE_LOCKED, again.PackCard("Lighthouse").item!.LockType);
        Assert.Equal(5, again.Server.Player.Vault.Count);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_pack_its_statistics_a_make_and_a_draw_fit_in_the_longer_languages(string language)
    {
        using var player = HeadlessPlayer.SignedIn([.. Recipe], language: language).WaitForPack(Recipe);

        player.ClickNamed("PackStats").WaitForDialog(out PackStatsDialogView stats).Look($"{language}-stats");
        // A caption that wraps in one tile of the row makes the row taller, and both tiles with it.
        var tiles = new[] { stats.makeText, stats.vaultText }.Select(count => count.Node.Parent!.Parent!).ToList();
        foreach (var (width, height) in new[] { (1536, 864), (608, 1080) })
        {
            // The "is var _" pattern matches whatever Resize returns. It is there to run the
            // resize before the height is read. One distinct height means the tiles are equal.
            Assert.Single(tiles.Select(tile => player.Resize(width, height) is var _ ? tile.Height : 0).Distinct());
            // The figures stand on one line, not each in the middle of its own tile.
            Assert.Equal(stats.makeText.Node.WorldRect.YMax, stats.vaultText.Node.WorldRect.YMax, 0.5f);
        }
        player.Resize(1536, 864).CloseDialog();
        player.WaitForNoDialog().Begin("make").ClickPackCards(Recipe).Look($"{language}-making");
        // Holding the reply keeps the make unanswered while the picture is taken at the end of the
        // gathering.
        player.Server.HoldNext("/api/makeRecipe");
        player.Confirm().WaitForDialog<MakeDialogView>().Wait(MakeDialogController.GatherSeconds).Look($"{language}-make");
        DialogManager.Instance!.CloseAllDialogs();
        player.Wait(0.5f).Click(player.Find<DrawCard>()).WaitForDialog<DrawCardDialogView>().Look($"{language}-draw");
    }

    [Fact]
    public void A_failed_make_leaves_the_pack_as_it_was_and_ready_for_another_try()
    {
        using var player = With(Recipe);
        // Only the first request fails, so the second make below goes through with the same cards.
        player.Server.FailNext("/api/makeRecipe");

        player.Begin("make").ClickPackCards(Recipe).Confirm().DismissError().WaitForPack(Recipe);

        Assert.False(player.IsInAction);
        player.Begin("make").ClickPackCards(Recipe).Confirm().WaitForPack("Lighthouse");
    }

    [Fact]
    public void A_made_foil_is_celebrated_and_later_cards_fly_in_again()
    {
        using var player = With(Recipe);
        player.Server.Arrange.NextRoll(Roll.Foil, true);

        player.Begin("make").ClickPackCards(Recipe).Confirm().WaitForDialog<FoilEffectDialogView>().Wait(2).CloseDialog()
            .WaitForNoDialog().WaitForPack("Lighthouse").Wait(1);

        player.Server.Player.Give("Snail");
        player.ReloadPack();
        // Read straight after the reload, before the Snail can land. One child means the new card
        // flies in, and that the celebrated Lighthouse does not fly a second time.
        Assert.Single(CardAnimatorService.Container.Children);
        Assert.True(player.WaitForPack("Lighthouse", "Snail").PackCard("Lighthouse").item!.IsFoil);
    }

    [Fact]
    public void A_card_made_after_its_dialog_was_swept_away_shows_in_the_pack()
    {
        using var player = With(Recipe);
        // The reply is held so that the dialogs can be closed while the make is unanswered. Once
        // released, it has no dialog left to show its card, yet the card must reach the pack.
        var reply = player.Server.HoldNext("/api/makeRecipe");
        player.Begin("make").ClickPackCards(Recipe).Confirm().Wait(2);

        DialogManager.Instance!.CloseAllDialogs();
        player.Wait(0.3f);
        reply.Release();

        player.Wait(1).WaitForPack("Lighthouse");
    }

    [Fact]
    public void The_scrapbook_can_be_opened_while_a_made_card_is_still_in_the_air()
    {
        using var player = With(Recipe);
        // The 0.2 seconds leave the card in the air when the scrapbook is opened. Two seconds
        // later nothing may be left in the flight container.
        player.Begin("make").ClickPackCards(Recipe).Confirm().WaitForDialog<MakeDialogView>().WaitForNoDialog().Wait(0.2f);

        player.ClickNamed("ScrapbookToggle").Wait(2).WaitForPack("Lighthouse");

        Assert.True(player.Find<PackView>().scrapbookDisplay.Node.ActiveSelf);
        Assert.Empty(CardAnimatorService.Container.Children);
    }

    /// <summary>
    /// The Dolphin starts with a Gilt Frame, so bling stays true for the two locks, turns false
    /// with the Scrubber, and is true again with the Starry Frame, which replaces one frame with
    /// another.
    /// </summary>
    [Theory]
    [InlineData("Padlock", LockTypeEnum.LOCK_TYPE_LOCKED, true, Sounds.GadgetLock)]
    [InlineData("Watch Cat", LockTypeEnum.LOCK_TYPE_PACK_PET, true, Sounds.GadgetPackPet)]
    [InlineData("Scrubber", LockTypeEnum.LOCK_TYPE_NONE, false, Sounds.GadgetScrubber)]
    [InlineData("Starry Frame", LockTypeEnum.LOCK_TYPE_NONE, true, Sounds.GadgetBling)]
    public void A_gadget_changes_the_card_touched_last_even_after_a_reload(
        string gadget, LockTypeEnum lockType, bool bling, string sound)
    {
        using var player = HeadlessPlayer.SignedIn([gadget, "Tulip", new("Dolphin") { Bling = "Gilt Frame" }]);

        Use(player, gadget);
        // No target has been touched yet, so there is nothing to confirm.
        Assert.False(player.Bar.button.Interactable);
        // Touching the Dolphin after the Tulip moves the preview to the Dolphin. The pack is
        // therefore expected to hold the gadget and the Tulip only, and a reload must not put the
        // previewed card back.
        player.ClickPackCards("Tulip", "Dolphin").ReloadPack().WaitForPack(gadget, "Tulip").Wait(1).Look($"pack-gadget-{gadget.ToLowerInvariant().Replace(' ', '-')}");
        Assert.Equal("Dolphin", Preview(player)!.kind.Name);
        player.Confirm().WaitForSound(sound).WaitForPack("Tulip", "Dolphin").AssertInStepWithServer();

        var changed = player.PackCard("Dolphin").item!;
        Assert.Equal((lockType, bling), (changed.LockType, changed.IsBling));
        Assert.False(player.IsInAction);
    }

    [Fact]
    public void A_previewed_card_comes_back_when_the_gadget_fails_is_cancelled_or_another_action_begins()
    {
        using var player = With("Padlock", "Tulip");
        player.Server.FailNext("/api/applyGadget");

        Use(player, "Padlock").ClickPackCards("Tulip").Confirm().DismissError();
        // The failed request leaves no target ready to confirm, and the player cancels before
        // starting afresh.
        Assert.False(player.Bar.button.Interactable);
        player.CancelAction().WaitForPack("Padlock", "Tulip");

        Use(player, "Padlock").ClickPackCards("Tulip");
        // Starts a make while the gadget action is still open. The Tulip must return to the pack
        // without a cancel.
        player.Find<PackView>().OnSelectMake();
        player.WaitForPack("Padlock", "Tulip").WaitFor(Text("make-message"));
        Assert.Null(Preview(player));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_that_was_stolen_meanwhile_is_not_acted_on_nor_put_back(bool confirmed)
    {
        using var player = With("Padlock", "Tulip", "Dolphin");

        Use(player, "Padlock").ClickPackCards("Tulip");
        // The Tulip is in the preview when Nilo swaps it for a Snail. From then on neither
        // confirming nor cancelling may bring it back, and confirming may send no request.
        player.Server["Nilo"].Steal(player.Server.Player, "Tulip", "Snail");
        player.WaitForPack("Padlock", "Snail", "Dolphin").Wait(1.5f);
        (confirmed ? player.Confirm() : player.CancelAction()).Wait(1.5f).WaitForPack("Padlock", "Snail", "Dolphin");
        Assert.Empty(player.Server.RequestsTo("/api/applyGadget"));

        // Here the theft happens while the card's dialog is open. Pressing vault after the reload
        // must close the dialog without starting an action.
        Open(player, "Dolphin").Server["Cleo"].Steal(player.Server.Player, "Dolphin", "Herring");
        Press(player.ReloadPack(), "vault").WaitForNoDialog();
        Assert.False(player.IsInAction);
    }

    [Fact]
    public void At_the_limit_a_lock_cannot_be_used_until_a_card_is_unlocked()
    {
        // Five locked cards fill the limit, so the Padlock can be opened but not used.
        using var player = HeadlessPlayer.SignedIn(
            ["Padlock", .. FiveOfAFamily.Select(name => new CardSpec(name) { Lock = Server.CardLock.Locked })]);

        Open(player, "Padlock").WaitFor("You can have no more than 5 locked cards.");
        // The label itself is not the control, so the button is looked up among its parents.
        Assert.False(player.FindLabel(Text("use-gadget")).Node.GetInParents<Button>()!.Interactable);

        // Unlocking one card brings the count to four, and the same Padlock then starts its
        // action.
        Press(Open(player.CloseDialog().WaitForNoDialog(), "Dolphin"), "unlock").WaitForNoDialog().Wait(1.5f);
        Assert.True(Use(player, "Padlock").IsInAction);
    }

    [Fact]
    public void A_pet_can_only_be_unlocked()
    {
        using var player = HeadlessPlayer.SignedIn([new("Snail") { Lock = Server.CardLock.Packpet }]);

        Open(player, "Snail");

        // The results follow the order of the captions, so the single true belongs to "unlock".
        Assert.Equal([false, false, true, false], new[] { "vault", "make", "unlock", "auction" }
            .Select(key => player.FindLabel(Text(key)).Node.GetInParents<Button>()!.Interactable));
    }

    [Fact]
    public void At_the_limit_no_auction_is_offered_and_one_can_be_withdrawn()
    {
        // The five auctions are listed on the server before sign-in, which makes the Tulip the one
        // too many.
        using var player = HeadlessPlayer.SignedIn(["Tulip", .. FiveOfAFamily], server =>
            Array.ForEach(FiveOfAFamily, card => server.Player.ListAuction(card, 500, 400)));

        Press(Open(player, "Tulip"), "auction").WaitFor("no more than 5 auctions").CloseDialog().WaitForNoDialog();
        Press(Open(player, "Dolphin"), "auction-delist").WaitForDialog<ConfirmationDialogView>(out var question)
            .Look("auction-delist-question");
        Assert.Equal(ButtonSkin.Danger, player.AcceptSkin());
        player.Click(question.acceptButton).WaitForNoDialog().Wait(0.3f);

        // An AuctionID of zero marks a card that is not on auction.
        Assert.Equal(0u, player.PackCard("Dolphin").item!.AuctionID);
        // The reload asks the server again: five auctions less the withdrawn one leaves four.
        Assert.Equal(4, player.ReloadPack().PackCards.Count(card => card.item!.AuctionID != 0));

        // The limit reported as a server error must give the same explanation as the dialog did.
        NetworkErrorManager.DisplayAPIError(GameErrors.MSG_AUCTION_LIMIT_EXCEEDED);
        player.WaitFor("no more than 5 auctions");
    }

    [Fact]
    public void A_special_card_can_be_saved_once_the_saved_ones_are_known()
    {
        using var player = With("Golden Feather", "Tulip");
        // While this reply is held the client does not know the saved cards, so the first press
        // must not open the save dialog.
        var savedItems = player.Server.HoldNext("/api/itemsDisplay");

        Press(Open(player, "Golden Feather"), "special-item-save");
        Assert.IsNotType<SaveSpecialCardDialogView>(player.TopDialog);
        savedItems.Release();
        // The card's dialog is still open, so the same button is pressed again now that the reply
        // is in.
        Press(player.Wait(0.2f), "special-item-save").WaitForDialog<SaveSpecialCardDialogView>();
        Press(player, "accept").WaitForNoDialog().WaitForPack("Tulip").Wait(1.2f);

        Assert.Equal(["Golden Feather"], player.Server.Player.SavedItems);
        // The wait before this gives the saved card's flight time to finish and clear its
        // container.
        Assert.Empty(CardAnimatorService.Container.Children);
    }
}
