/*
 * Takes the pack screen through its main uses: showing the pack, vaulting cards, failed requests,
 * reloads and settings kept between launches. The steps come mostly from PackJourney, and the test
 * server is told to fail, drop or hold a request where a test needs it. Many tests look at two
 * things after an action: that the screen has left its action state with no card still in flight,
 * and that the pack on show is the expected one. Vaulting needs five cards of one family, which is
 * why FiveOfAFamily appears so often.
 */
using static Corvane.Client.Tests.PackJourney;

namespace Corvane.Client.Tests;

public class PackScreenTests
{
    /// <summary>
    /// Besides the order of the cards, this checks that an idle screen asks for no redraw. The
    /// status message holds tags on purpose: they must appear as typed, not be taken as formatting.
    /// </summary>
    [Fact]
    public void The_pack_shows_pets_first_then_cards_the_draw_card_and_incoming_trades_and_then_keeps_still()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            server.Player.Give(new Server.CardSpec("Tawny Owl") { Lock = Server.CardLock.Packpet });
            server.Player.SetData(Player.UD_STATUS_KEY, """{"message":"Two more for the <b>harbour</b> set."}""");
            server["Moss"].ProposeTrade(server.Player, "Snail", "Tulip");
        });

        Assert.Same(player.PackCard("Tawny Owl"), player.PackCards[0]);
        Assert.Equal(
            [typeof(DrawCard), typeof(TradeCard)],
            player.Find<PackDisplayComponent>().container.Children.TakeLast(2).Select(card => card.Get<BaseCard>()!.GetType()));
        player.CloseDialog().WaitFor("Two more for the <b>harbour</b> set.").Look("pack").Wait(6);

        // Long enough for several polls of the server.
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(16, 16));
        // Drawing once settles what the steps above left to be redrawn, so a redraw wanted later
        // comes from the waiting itself. The tiny surface is enough, as nobody looks at the
        // picture.
        player.App.Draw(surface.Canvas);
        Assert.False(player.Wait(20).App.NeedsRedraw);

        // The session's refresh loads the account again, and finds it as it was.
        Player.Instance.LoadAccountInfo();
        Assert.False(player.Wait(2).App.NeedsRedraw);
    }

    /// <summary>
    /// Four cards are too few, so the button stays off, and a card of another family cannot be
    /// pressed meanwhile. Herring is clicked twice and must end up back in the pack, so that only
    /// the five are vaulted.
    /// </summary>
    [Fact]
    public void Five_cards_of_one_family_can_be_vaulted()
    {
        using var player = With([.. FiveOfAFamily, "Herring", "Tulip"]);

        player.Begin("vault").ClickPackCards(FiveOfAFamily[..4]);
        Assert.False(player.Bar.button.Interactable);
        Assert.False(player.PackCard("Tulip").IsPressable);
        player.ClickPackCards("Dolphin", "Herring");
        Assert.True(player.Bar.button.Interactable);
        // The last wait gives the cards time to finish flying before the flight container is
        // checked.
        player.ClickPackCards("Herring").Look("pack-vaulting").Confirm().WaitForPack("Herring", "Tulip").Wait(1.8f);

        Assert.False(player.IsInAction);
        Assert.Empty(CardAnimatorService.Container.Children);
        Assert.Equal(FiveOfAFamily.Order(), player.AssertInStepWithServer().Server.Player.Vault.Order());
    }

    /// <summary>
    /// Dolphin is the one card the collection lacks, so vaulting these five completes it. The
    /// player leaves at once, which must not lose the news: the three dialogs come on the arcade
    /// screen, each after the one before it is closed.
    /// </summary>
    [Fact]
    public void Finishing_a_collection_brings_its_progress_its_feat_and_the_award_also_on_another_screen()
    {
        using var player = HeadlessPlayer.SignedIn([.. FiveOfAFamily], server =>
            server.Player.VaultCollection("Harbour Lights", except: "Dolphin"));

        player.Begin("vault").ClickPackCards(FiveOfAFamily).Confirm().ClickNamed("nav-arcade");
        Assert.Null(player.Wait(1).TopDialog);

        player.WaitForDialog<VaultProgressDialogView>().CloseDialog().WaitForDialog<FeatDialogView>().CloseDialog()
            .WaitForDialog<FeatAwardDialogView>();
    }

    /// <summary>
    /// The new level makes the header show the player again. That must not clear a picture already
    /// loaded.
    /// </summary>
    [Fact]
    public void The_header_shows_the_level_that_a_feat_brings_without_losing_its_picture()
    {
        using var player = HeadlessPlayer.SignedIn([.. FiveOfAFamily], server =>
            server.Player.VaultCollection("Harbour Lights", except: "Dolphin"));
        var header = player.Find<PlayerDetailsView>();

        player.Begin("vault").ClickPackCards(FiveOfAFamily).Confirm().WaitUntil(() => header.levelText.Text == "1");

        Assert.NotNull(header.profileImage.Texture);
    }

    /// <summary>
    /// The header is initialised again for two reasons to load: a different avatar, and an empty
    /// picture with the avatar unchanged. The first wait compares with the old texture, since
    /// merely having one would be true from the start.
    /// </summary>
    [Fact]
    public void The_header_asks_for_a_picture_again_when_the_avatar_changed_or_none_came()
    {
        using var player = HeadlessPlayer.SignedIn();
        var header = player.Find<PlayerDetailsView>();
        var first = header.profileImage.Texture;
        Assert.NotNull(first);

        Player.Instance.SetAvatar(GameData.Avatars.First(avatar => avatar != Player.Instance.Avatar));
        header.Init(Player.Instance);
        player.WaitUntil(() => header.profileImage.Texture is { } shown && shown != first);

        // As a failed download leaves it.
        header.profileImage.Texture = null;
        header.Init(Player.Instance);
        player.WaitUntil(() => header.profileImage.Texture is not null);
    }

    /// <summary>
    /// The card is given while the arcade shows, so it is simply part of the pack on return. A card
    /// arriving while the pack is on show does fly in.
    /// </summary>
    [Fact]
    public void Cards_that_came_while_another_screen_showed_do_not_fly_in()
    {
        using var player = With("Herring");
        player.ClickNamed("nav-arcade").Server.Player.Give("Snail");

        player.ClickNamed("nav-pack").WaitUntil(() => player.PackCards.Count == 2);

        Assert.Empty(CardAnimatorService.Container.Children);
    }

    /// <summary>
    /// The failure must undo the whole action: cards back, action ended. The second attempt then
    /// empties the pack, which is what WaitForPack without names waits for.
    /// </summary>
    [Fact]
    public void A_failed_vault_gives_the_cards_back_and_can_be_tried_again()
    {
        using var player = With(FiveOfAFamily);
        player.Server.FailNext("/api/vaultCards");

        player.Begin("vault").ClickPackCards(FiveOfAFamily).Confirm().DismissError().WaitForPack(FiveOfAFamily);

        Assert.False(player.IsInAction);
        player.Wait(2).Begin("vault").ClickPackCards(FiveOfAFamily).Confirm().WaitForPack().AssertInStepWithServer();
    }

    /// <summary>
    /// The first reload changes nothing, so all five stay selected. The theft then takes Dolphin,
    /// leaving four: too few to vault, but still enough to keep cards of other families from being
    /// pressed.
    /// </summary>
    [Fact]
    public void A_reload_during_an_action_keeps_the_selection_but_for_cards_that_are_gone()
    {
        using var player = With([.. FiveOfAFamily, "Tulip"]);
        player.Begin("vault").ClickPackCards(FiveOfAFamily).ReloadPack();
        Assert.True(player.Bar.button.Interactable);

        player.Server["Nilo"].Steal(player.Server.Player, "Dolphin", "Snail");
        player.ReloadPack();

        Assert.Equal(
            FiveOfAFamily[..4].Order(), player.PackCards.Where(card => card.Selected).Select(card => card.kind.Name).Order());
        Assert.False(player.Bar.button.Interactable);
        Assert.False(player.PackCard("Tulip").IsPressable);
    }

    /// <summary>
    /// Covers leaving both before and after confirming. Holding the vault request keeps a confirmed
    /// action unanswered when the player goes, so it cannot have ended by itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_screen_ends_the_action(bool submitted)
    {
        using var player = With(FiveOfAFamily);
        player.Server.HoldNext("/api/vaultCards");
        player.Begin("vault").ClickPackCards(FiveOfAFamily);
        if (submitted)
            player.Confirm();
        Assert.True(player.IsInAction);

        player.ClickNamed("nav-arcade");

        Assert.False(player.IsInAction);
        Assert.Empty(CardAnimatorService.Container.Children);
        player.ClickNamed("nav-pack").WaitForPack(FiveOfAFamily).Begin("vault").ClickPackCards("Dolphin");
        // Only the card just clicked may be selected, which shows that nothing of the earlier
        // selection came back with the screen.
        Assert.Single(player.PackCards, card => card.Selected);
    }

    /// <summary>
    /// Compares two failures. With no pack loaded yet, the figures are hidden, the actions are off
    /// and "Try again" is offered. With a pack already on show, a failed reload leaves it there and
    /// offers no such button.
    /// </summary>
    [Fact]
    public void A_failed_pack_load_is_reported_and_leaves_a_way_on()
    {
        using var player = HeadlessPlayer.SignedIn(["Herring"], server => server.FailNext("/api/pack/"));

        var (stats, actions) = (player.Find<TopBarController>().statsViews, player.Find<PackView>().packActions);
        player.DismissError().Look("pack-failed");
        Assert.All(stats, pill => Assert.False(pill.Node.ActiveSelf));
        Assert.All(actions, button => Assert.False(button.Interactable));
        player.Click("Try again").WaitForPack("Herring");
        Assert.All(stats, pill => Assert.True(pill.Node.ActiveSelf && pill.SlotText.Text.Length > 0));
        Assert.All(actions, button => Assert.True(button.Interactable));

        player.Server.DropNext("/api/pack/");
        player.ReloadPack().DismissError().WaitForPack("Herring");
        Assert.False(player.Sees("Try again"));
    }

    /// <summary>
    /// The pack reply arrives but the one describing the new card's kind is dropped, so the card
    /// cannot be shown at first. It has to appear after the error is dismissed, without another
    /// reload by the test.
    /// </summary>
    [Fact]
    public void Cards_whose_kinds_failed_to_load_show_once_the_kinds_come_after_all()
    {
        using var player = With("Tulip");
        player.Server.Player.Give("Lighthouse");
        player.Server.DropNext("/api/kinds");
        player.ReloadPack().DismissError().WaitForPack("Tulip", "Lighthouse").AssertInStepWithServer();
    }

    /// <summary>
    /// Two settings have to survive a relaunch: the card placed in slot 3 and the card size set
    /// with Control and the wheel.
    /// </summary>
    [Fact]
    public void The_scrapbook_and_the_size_of_cards_are_found_again_after_a_relaunch()
    {
        using var player = With("Herring", "Tulip");
        player.ClickNamed("ScrapbookToggle").Wait(0.3f);
        player.Drag(player.PackCard("Tulip").Node, player.FindNode("Slot 3")).Look("pack-scrapbook");
        Assert.True(player.PackCard("Tulip").Node.IsWithin(player.FindNode("Slot 3")));

        // Clears what placing the card may have sent, so the single save counted below is the one
        // for the size. Three notches of the wheel must not cause a save each.
        player.Server.ClearRequests();
        player.Wheel(player.FindNode("Slot 1"), -3, KeyModifiers.Control);
        Assert.Single(player.Wait(1).Server.RequestsTo("/api/userData"));

        var again = player.Relaunch().WaitForMainScene();
        Assert.Equal(0.7f, again.PackCard("Herring").Node.LocalScale.X, 0.001f);
        again.ClickNamed("ScrapbookToggle").Wait(0.3f);
        Assert.True(again.PackCard("Tulip").Node.IsWithin(again.FindNode("Slot 3")));
        // Closes the scrapbook again; looking up the draw card checks that the ordinary pack is
        // back.
        again.ClickNamed("ScrapbookToggle").Find<DrawCard>();
    }

    /// <summary>
    /// The client itself must refuse: the player gets a message and no draw request is sent at all.
    /// </summary>
    [Fact]
    public void A_full_pack_cannot_draw()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.FillPack());

        player.Click(player.Find<DrawCard>()).WaitFor("Your pack is full").Click("OK").WaitForNoDialog();

        Assert.Empty(player.Server.RequestsTo("/api/drawCards"));
    }
}
