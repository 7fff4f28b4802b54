/*
 * Plays through the vault screen with a headless client: its lists, filters, sorting, collections,
 * user selector and dialogs, and the way to and from the explorer and the pack. Each test starts
 * from Collector, which can arrange the server first, and opens the vault with steps that return
 * the player, so that they chain. Tests count the requests to tell data that is reused from data
 * that is loaded again. Others hold or fail a reply to see what the screen does while a load is
 * out or after it breaks.
 */
using static Corvane.Client.Tests.VaultSteps;

namespace Corvane.Client.Tests;

public class VaultScreenTests
{
    /// <summary>
    /// The message that stands in the vault when a load has failed. Tests wait for it after
    /// dismissing the error dialog, and look for its absence after a good reload.
    /// </summary>
    const string Failure = "This vault could not be fetched.";

    [Fact]
    public void Collections_are_filtered_and_sorted_from_one_load()
    {
        using var player = Collector(server => server.Player.AddToDo("Night Sky")).OpenVault().SortBy("By family").Look("vault");
        Assert.Equal(9, player.Listings.Count);
        Assert.Equal(["Harbour Lights", "Deep Woods", "High Summer"], player.Listings[..3]);

        var (begun, complete) = (player.Listing("Harbour Lights"), player.Listing("Deep Woods"));
        // The wheel is filled by the share collected: 3 of 12 cards give 0.25.
        Assert.Equal(("3/12", 0.25f), (begun.collectedCount.Text, begun.progressionWheelImage.FillAmount));
        Assert.Equal(("Published 3.14.2026", ""), (begun.publishText.Text, begun.retireText.Text));
        Assert.StartsWith("Retires ", player.Listing("Travelling Fair").retireText.Text);
        // A complete collection swaps the progress wheel for the picture of its feat.
        Assert.Equal((false, true), (complete.progressionWheelImage.Node.ActiveSelf, complete.featImage.Node.ActiveSelf));

        // Forgets the requests made while opening, so that the empty list at the end proves that
        // filtering and sorting fetched nothing.
        player.Server.ClearRequests();
        Assert.Equal(["Harbour Lights", "High Summer"], player.FilterBy("Incomplete").Listings);
        Assert.Equal(["Deep Woods"], player.FilterBy("Complete").Listings);
        Assert.Equal(["Night Sky"], player.FilterBy("To-do list").Listings);
        Assert.Equal("Grand Tour", player.FilterBy("Retired collections").SortBy("By name").Listings[0]);
        Assert.Equal("Retired 4.16.2013", player.Listing("Grand Tour").retireText.Text);
        Assert.Empty(player.Server.RequestsTo("/api/vault"));
    }

    // A date of figures alone is read in the order that its language writes the day and the month.
    [Theory]
    [InlineData("en", "Published 3.14.2026")]
    [InlineData("fr", "Publiée le 14.3.2026")]
    [InlineData("es", "Publicada: 14.3.2026")]
    public void A_listing_writes_its_dates_day_and_month_in_the_order_of_its_language(string language, string published)
    {
        using var player = Collector(language: language).OpenVault();

        Assert.Equal(published, player.Listing("Harbour Lights").publishText.Text);
    }

    [Fact]
    public void Cards_feats_and_achievements_have_lists_of_their_own()
    {
        using var player = Collector().OpenVault().SortBy("By progress");
        int choices = 0;
        // Listening starts after the first sort has been chosen, so only the choices made below
        // are counted.
        EventManager.AddEventListener(GameEvents.VAULT_SET_FILTER_AND_SORT, _ => choices++);
        player.Server.ClearRequests();

        Assert.Equal(["Dolphin", "Herring"], player.FilterBy("Foils").Look("vault-foils").VaultedCards);
        // Foils cannot keep the sort by progress, so the filter and its new sort change together.
        // They must be announced as one event, not two.
        Assert.Equal((1, "By collection"), (choices, player.VaultView.sortDropdown.SelectedText));
        Assert.Equal(["Tulip"], player.FilterBy("Blings").VaultedCards);
        // Foils and Blings are both drawn from the same vault data, so the two filters cost one
        // request between them.
        Assert.Single(player.Server.RequestsTo("/api/vault"));

        Assert.NotEmpty(player.FilterBy("Achievements").Look("vault-achievements").InVault<AchievementCard>());
        player.FilterBy("Special items").WaitFor("Nothing here yet.").Look("vault-empty").FilterBy("Feats");
        Assert.Equal("By name", player.VaultView.sortDropdown.SelectedText);

        // Assert.Single hands back the one feat it finds, which is then clicked to open its
        // collection.
        player.Click(Assert.Single(player.InVault<FeatCard>())).WaitFor("Completed Mon Jun 15 2026").Look("vault-complete");
        Lettering.AssertReadable([player.Banner.featCard.points]);
        // Only the third and fourth slots hold a FakeBadge. The test is also false for an empty
        // slot, so the other three may hold a real badge or none.
        Assert.Equal([false, false, true, true, false], player.Banner.badgeSlots.Select(slot => slot.badge is FakeBadge));
        Assert.Equal(10, player.VaultedCards.Count);
    }

    [Fact]
    public void A_collection_shows_the_variation_chosen_and_the_favourite_copy()
    {
        using var player = Collector().OpenVault().InVaultClick("Harbour Lights").Look("vault-collection");
        // Reads the last card on show, which is the Herring in Harbour Lights. It is a function
        // because the cards have to be looked up afresh after each step.
        bool HerringIsFoil() => player.InVault<CorvaneCard>()[^1].item!.IsFoil;
        Assert.Equal(["Dolphin", "Lifebuoy", "Herring"], player.VaultedCards);
        Assert.Equal("Retires one day", player.Banner.retireText.Text);
        // All twelve cards of the collection are shown though three are vaulted, and the Herring
        // first appears as an ordinary copy even though a foil is owned.
        Assert.Equal((12, false), (player.InVault<CorvaneCard>().Count, HerringIsFoil()));

        Assert.Equal(["Dolphin", "Herring"], player.ShowVariation("Foil").VaultedCards);
        Assert.Empty(player.InVaultClick("Collections").InVaultClick("High Summer").VaultedCards);
        // Favourites is chosen while High Summer is open, and Harbour Lights is then opened
        // without choosing again, so the choice has to carry over.
        player.ShowVariation("Favourites").InVaultClick("Collections").InVaultClick("Harbour Lights");

        // The last of the copies offered is picked, which the next assertion shows to be the foil.
        player.OpenCard("Herring").WaitForDialog(out CardDetailDialogView detail)
            .Click(detail.vaultFavoriteButtons.Children[^1]).Click("Favourite").CloseDialog().WaitForNoDialog();
        Assert.True(HerringIsFoil());
        // Leaving for the pack and coming back must not lose the favourite.
        player.ClickNamed("BackToPack").WaitForPack("Herring").OpenVault();
        Assert.True(HerringIsFoil());
    }

    [Fact]
    public void Only_the_owner_keeps_the_to_do_list()
    {
        using var player = Collector(server => server.Player.AddToDo("Night Sky")).OpenVault();

        // Night Sky is on the list already, so this press takes it off. Street Food, pressed next,
        // is then the only entry left.
        player.InVaultClick("Night Sky").InVaultClick("To do").InVaultClick("Collections");
        player.InVaultClick("Street Food").InVaultClick("To do").InVaultClick("Moss");
        // The same collection is now seen in the vault of Moss, where the button must not respond.
        Assert.False(player.Banner.todoButton.Interactable);

        player.InVaultClick("Guest1001").InVaultClick("Collections");
        Assert.Equal(["Street Food"], player.FilterBy("To-do list").Listings);
        Assert.True(player.Listing("Street Food").ToDoIcon.Node.ActiveSelf);
    }

    [Fact]
    public void Other_vaults_are_reached_through_the_lists_and_the_search()
    {
        using var player = Collector(server => server["Moss"].VaultCollection("Race Day")
            .SetData("status", """{"message": "<b>Swaps</b> welcome"}""")).OpenVault().FilterBy("Complete");
        Assert.Equal(["Guest1001", "Moss", "Odile"], player.VaultUsers.Order());

        // The tags in the status must appear as plain characters, not be taken as formatting.
        Assert.Contains("Race Day", player.InVaultClick("Moss").WaitFor("<b>Swaps</b> welcome").Listings);
        var categories = player.VaultView.packSelectionComponent.categoryDropdown;
        Assert.Equal(["Guest1001", "Moss"], player.ShowUsers(categories.Options[2]).VaultUsers);
        // Choosing another group of users returns to the player's own vault, here with its one
        // complete collection, even though Moss is in that group too.
        Assert.Equal(["Deep Woods"], player.Listings);
        Assert.Equal(["Guest1001"], player.ShowUsers(categories.Options[4]).VaultUsers);
        // The group for recent searches is offered only once somebody else has been searched for.
        Assert.DoesNotContain("Recent searches", categories.Options);

        // The button that opens the search is found by its place, as the last child beside the
        // dropdown.
        player.Click(categories.Node.Parent!.Children[^1]);
        player.WaitForDialog(out FindPlayerDialogView find).Type(find.inputField, "Wren").Click("Find").Wait(0.6f);
        Assert.Equal(("Wren", "Recent searches"), (player.VaultOwner, categories.SelectedText));
        // The index selected must point at Wren in the new list, not at the place of whoever was
        // selected before.
        Assert.Equal("Wren", player.VaultUsers[player.VaultView.packSelectionComponent.currentlySelected]);

        Assert.Equal(["Wren"], player.ClickNamed("BackToPack").WaitForUser("Wren").ListedUsers);
    }

    [Fact]
    public void Finding_oneself_selects_the_players_own_entry()
    {
        using var player = Collector().OpenVault().InVaultClick("Moss");
        var users = player.VaultView.packSelectionComponent;
        player.Click(users.categoryDropdown.Node.Parent!.Children[^1]);
        player.WaitForDialog(out FindPlayerDialogView find).Type(find.inputField, "Guest1001").Click("Find").Wait(0.6f);
        // The player's own entry is the first, so finding oneself must select index 0 and add no
        // group for searches.
        Assert.Equal(("Guest1001", 0), (player.VaultOwner, users.currentlySelected));
        Assert.Equal(["Guest1001", "Moss", "Odile"], player.VaultUsers);
        Assert.DoesNotContain("Recent searches", users.categoryDropdown.Options);
    }

    [Fact]
    public void A_friends_list_that_holds_the_player_still_shows_the_player_once_and_as_the_player()
    {
        // The server names the player in place of Moss.
        using var player = Collector(server => server.RewriteNext("/api/userRelationships/",
            reply => reply.Replace($"\"id\":{server["Moss"].Id},", $"\"id\":{server.Player.Id},"))).OpenVault();
        // The names are compared unsorted here: the player must come first, and once, although the
        // friends list names the player too.
        Assert.Equal(["Guest1001", "Odile"], player.VaultUsers);

        player.Explore().ListUsers("Following").Wait(0.4f);
        Assert.Equal(["Odile"], player.ListedUsers);
        // Names the player as the other user to visit. The way back must still lead to the
        // player's own pack and not to an entry in the explorer.
        EventManager.DispatchEvent(GameEvents.VAULT_SET_CURRENT_NPC, Player.Instance.UserID);
        player.OpenVault().ClickNamed("BackToPack").WaitForPack("Herring");
    }

    [Fact]
    public void The_explorer_and_the_vault_hand_a_followed_user_back_and_forth()
    {
        using var player = Collector(server => server["Moss"].VaultCollection("Race Day")).OpenVault().FilterBy("Complete");
        // The user picked in the explorer decides whose vault opens. The filter chosen earlier
        // still applies, and Race Day passes it because Moss has it complete.
        player.Explore().ListUsers("Following").Wait(0.4f).SelectUser("Moss").WaitForUser("Moss").ViewVault();
        Assert.Equal("Moss", player.VaultOwner);
        Assert.Contains("Race Day", player.Listings);

        // The other direction: a user picked in the vault must be the one selected on return to
        // the explorer.
        player.InVaultClick("Odile").ClickNamed("BackToPack").WaitForUser("Odile");
        Assert.Equal("Odile", player.ListedUsers[player.Explorer.packSelector.currentlySelected]);

        // A rat has no vault, so the button leads to the player's own, and from there to the player's own pack.
        player.ListUsers("Rats").WaitForUser("Barnacle").ViewVault();
        Assert.Equal(("Guest1001", "Deep Woods"), (player.VaultOwner, Assert.Single(player.Listings)));
        player.ClickNamed("BackToPack").WaitForPack("Herring");
    }

    [Fact]
    public void Back_from_the_vault_of_a_mere_trade_partner_lands_on_the_rats()
    {
        // Bram is known to the player only through this trade. The proposal also opens the
        // messages, which have to be closed before the vault can be reached.
        using var player = Collector(server => server["Bram"].ProposeTrade(server.Player, "Snail", "Herring"));
        player.WaitForDialog<MessagesDialogView>().CloseDialog().OpenVault();

        player.ShowUsers("Recent trades").InVaultClick("Bram").ClickNamed("BackToPack").WaitForUser("Barnacle");
    }

    [Fact]
    public void The_choices_and_rows_follow_a_change_of_language()
    {
        using var player = Collector().OpenVault().FilterBy("Incomplete").SortBy("By family");
        var view = player.VaultView;

        StringManager.Load("fr");

        // Waits for one text each from a row, the user groups and the sort, since all three must
        // be written anew.
        player.WaitFor("Publiée le 14.3.2026").WaitFor("Abonnements").WaitFor("Par famille");
        // The labels are in French now, but the filter and sort behind them must be the ones
        // chosen in English.
        Assert.Equal(new(GameConstants.Filter.Incomplete, GameConstants.Sort.Family), view.GetFilterAndSort());
    }

    [Fact]
    public void A_status_that_comes_late_is_not_shown_for_the_next_user()
    {
        using var player = Collector(server => server["Moss"].SetData("status", """{"message": "Out fishing"}""")).OpenVault();
        // Holds the status of Moss until Odile has been selected, so that it arrives for a user
        // who is no longer on show.
        var status = player.Server.HoldNext($"/api/userData/{player.Server["Moss"].Id}");

        player.InVaultClick("Moss").InVaultClick("Odile");
        status.Release();

        // The short wait gives the late status time to appear, if it were going to.
        Assert.Equal(("Odile", false), (player.Wait(0.2f).VaultOwner, player.Sees("Out fishing")));
    }

    [Fact]
    public void The_users_are_locked_while_a_vault_loads_and_a_failed_refresh_can_be_got_past()
    {
        using var player = Collector();
        // Makes the very first load fail, so the screen has nothing older to fall back on.
        player.Server.FailNext("/api/publishedAfter");
        player.OpenVault().DismissError().WaitFor(Failure);
        Assert.False(player.VaultView.spinner.ActiveSelf);

        // The next choice loads again, and this hold keeps that load unfinished while Moss is
        // clicked.
        var stats = player.Server.HoldNext("/api/vaultStats");
        player.FilterBy("Complete").InVaultClick("Moss");
        // The click was ignored: the player's own vault is still selected and the spinner still
        // turns.
        Assert.Equal(("Guest1001", true), (player.VaultOwner, player.VaultView.spinner.ActiveSelf));

        stats.Release();
        Assert.Equal(["Deep Woods"], player.Wait(0.2f).Listings);
        // The same click works once the load is done, so the lock has been lifted.
        Assert.Equal("Moss", player.InVaultClick("Moss").VaultOwner);
    }

    /// <summary>
    /// Each row pairs a request with a filter whose list needs it, so that its failure is seen on
    /// screen.
    /// </summary>
    [Theory]
    [InlineData("/api/vaultStats", "Complete")]
    [InlineData("/api/todo", "Complete")]
    [InlineData("/api/vault/", "Foils")]
    [InlineData("/api/userAchievements", "Achievements")]
    [InlineData("/api/itemsDisplay", "Special items")]
    public void A_part_that_fails_frees_the_users_and_is_loaded_again_by_the_next_choice(string path, string filter)
    {
        // The filter is chosen in the player's own vault first, where the load succeeds. Only the
        // load for Moss then meets the failure.
        using var player = Collector().OpenVault().FilterBy(filter);
        var view = player.VaultView;
        player.Server.FailNext(path);
        player.InVaultClick("Moss").DismissError().WaitFor(Failure);
        // A failed part must count as finished, or the users would stay locked.
        Assert.Equal((false, true), (view.IsLoading, view.packSelectionComponent.interactable));

        player.Server.ClearRequests();
        // Picks the last sort on offer, whichever the filter has. A new sort alone must be enough
        // to fetch the failed part again, and to fetch it once.
        player.SortBy(view.sortDropdown.Options[^1]);
        Assert.Single(player.Server.RequestsTo(path));
        Assert.Equal(("Moss", false, false), (player.VaultOwner, view.IsLoading, player.Sees(Failure)));
    }

    [Fact]
    public void A_collection_that_fails_can_be_left_or_tried_again_and_a_failure_not_waited_for_clears_nothing()
    {
        using var player = Collector().OpenVault();
        // The foils' request is held until another filter is on show. Its failure then concerns a
        // list nobody is waiting for, and must leave Deep Woods in place.
        var foils = player.Server.HoldNext("/api/vault/");
        player.FilterBy("Foils").FilterBy("Complete");
        foils.Fail();
        Assert.Equal(["Deep Woods"], player.DismissError().Listings);

        player.Server.FailNext("/api/vault/");
        player.InVaultClick("Deep Woods").DismissError().WaitFor(Failure).Look("vault-failed").InVaultClick("Collections");
        // Fails the collection a second time, now to try the other way out. Trying again sends a
        // new request, which succeeds and brings all ten cards.
        player.Server.FailNext("/api/vault/");
        Assert.Equal(10, player.InVaultClick("Deep Woods").DismissError().InVaultClick("Try again").VaultedCards.Count);
    }

    [Fact]
    public void A_special_item_returns_to_a_pack_that_has_room()
    {
        using var player = Collector(server => server.Player.AddSavedItems("Golden Feather", "Lucky Clover").FillPack());
        player.OpenVault().FilterBy("Special items").OpenCard("Lucky Clover").WaitForDialog(out SpecialDetailDialogView detail);
        // With a full pack there is no room to return the item to, so the button is disabled.
        Assert.False(detail.actionButtonRoot.GetInChildren<Button>()!.Interactable);

        // The pack is emptied on the server alone, so the client has to reload it before it knows
        // that there is room.
        player.Server.Player.SetPack("Herring");
        player.CloseDialog().ReloadPack().OpenCard("Lucky Clover").Click("Return to pack").Click("Accept").WaitForNoDialog();

        Assert.Equal(["Golden Feather"], player.Wait(0.4f).AssertInStepWithServer().VaultedCards);
        Assert.Contains("Lucky Clover", player.Server.Player.Pack);
    }

    [Fact]
    public void A_card_of_another_vault_shows_its_copies_but_cannot_become_a_favourite()
    {
        using var player = Collector(server => server["Moss"].AddToVault("Herring", "Herring"));
        player.OpenVault().InVaultClick("Moss").InVaultClick("Harbour Lights").OpenCard("Herring");

        player.WaitForDialog(out CardDetailDialogView detail).WaitFor("Copies: 3").Look("vault-detail");
        Assert.False(detail.vaultSetFavoriteButton.Node.ActiveInScene);
        // Two dialogs are stacked here, so the first close leaves the preview and the second the
        // card's details.
        player.Click("Pack preview").WaitForDialog<PackPreviewDialogView>().CloseDialog().CloseDialog().WaitForNoDialog();
        Assert.Equal(("Moss", "Harbour Lights"), (player.VaultOwner, player.Banner.collectionNameText.Text));
    }

    [Fact]
    public void A_preview_of_ones_own_vault_leaves_the_vault_behind_it_with_its_owner()
    {
        // Moss gets the whole collection while the player has 3 of its 12 cards, so the counts
        // tell whose vault is being shown.
        using var player = Collector(server => server["Moss"].VaultCollection("Harbour Lights"));
        player.OpenVault().InVaultClick("Moss").InVaultClick("Harbour Lights");

        DialogManager.Builder.BuildVaultPreviewDialog(player.Banner.featCard.collection).Show();
        player.WaitFor("3/12").CloseDialog().WaitForNoDialog().Wait(0.4f);

        // Choosing a variation fills the collection again after the preview has closed. Twelve
        // cards mean that it still reads the vault of Moss; the player's own would give three.
        Assert.Equal(12, player.ShowVariation("Lowest issue").VaultedCards.Count);
        Assert.Equal("Moss", player.VaultOwner);
    }

    [Fact]
    public void A_collection_without_a_record_leads_to_the_list()
    {
        using var player = Collector();
        var gadgets = GameData.Collections.Values.First(collection => collection.Name == "Gadgets");
        // Sets the collection before the vault is opened, so the screen starts out with one that
        // it has no record of and must show the list instead.
        EventManager.DispatchEvent(GameEvents.VAULT_SET_CURRENT_COLLECTION, gadgets);

        Assert.Contains("Deep Woods", player.OpenVault().Listings);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_screen_fits_in_every_language(string language)
    {
        // Looks at the list first and then at a complete collection, as the two lay out different
        // texts whose length varies with the language.
        using var player = Collector(language: language).OpenVault().Look($"vault-{language}");
        player.InVaultClick("Deep Woods").Look($"vault-complete-{language}");
    }
}
