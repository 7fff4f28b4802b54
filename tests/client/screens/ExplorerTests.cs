/*
 * Tests the screen for browsing other users' packs: its categories, search, navigation dialog,
 * scrapbook, steal and trade actions, and vault button. Tests start either at the first listed
 * user through Explore or at a followed friend through AtPims, then move between users and check
 * the list, the pack shown and which buttons can be pressed. Several hold a server reply, move on,
 * and release it afterwards, to show that a late answer does not disturb what is now on screen.
 * Request counts tell whether the client asked the server or used what it already had.
 */
using Corvane.Server;
using static Corvane.Client.Tests.ExplorerJourney;
using Regard = Corvane.Server.Relationship;

namespace Corvane.Client.Tests;

public sealed class ExplorerTests
{
    [Fact]
    public void Every_category_lists_its_users_and_opens_the_first()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            // Wren is blocked, so the list of followed users below holds only Moss and Odile. The
            // group numbers decide where those two appear.
            server.Player.Regard(server["Moss"], Regard.Follow, group: 1).Regard(server["Odile"], Regard.Trust, group: 2)
                .Regard(server["Wren"], Regard.Block);
            // This offer puts Bram under recent trades, and also brings up the messages dialog
            // that has to be closed before exploring.
            server["Bram"].ProposeTrade(server.Player, "Snail", "Herring");
        }).WaitForDialog<MessagesDialogView>().CloseDialog().Explore();
        var view = player.Explorer;
        Assert.Equal(["Barnacle", "Thistle", "Crumb", "Fiddle", "Cinder", "Dusk"], player.ListedUsers);
        // The pair reads steal, then trade. A rat can be stolen from but not traded with, and for
        // Moss it is the other way round.
        Assert.Equal((true, false), (view.stealButton.Interactable, view.tradeButton.Interactable));
        Assert.False(view.toggleViewButton.Node.ActiveSelf);
        // The category is offered only after a search has found someone.
        Assert.DoesNotContain("Recent searches", view.packSelector.categoryDropdown.Options);
        Assert.Equal((true, true), (view.vaultButton.Interactable, BandOverButtonsWhenNarrow(player) <= 32));
        player.Look("explorer-rats").Press(Key.Right).WaitForUser("Thistle");

        player.ListUsers("Following").WaitForUser("Moss");
        Assert.Equal(["Moss", "Odile"], player.ListedUsers);
        Assert.Equal((false, true), (view.stealButton.Interactable, view.tradeButton.Interactable));
        Lettering.AssertReadable(player.FindAll<NPCIcon>().Select(icon => icon.levelText));
        Lettering.AssertReadable(player.Resize(608, 1080).FindAll<NPCIcon>().Select(icon => icon.levelText));
        player.Resize(1536, 864).Look("explorer-friends").ListUsers("Group 2").WaitForUser("Odile").ListUsers("Group 1").WaitForUser("Moss");
        player.ListUsers("Group 3").WaitFor(StringManager.GetString(GameConstants.TextBundle.UI, "users-empty"))
            .Look("explorer-empty");
        Assert.False(player.Sees("Moss"));
        // With nobody listed there is no vault to open, and the empty header must leave no blank
        // band.
        Assert.Equal((false, true), (view.vaultButton.Interactable, BandOverButtonsWhenNarrow(player) <= 32));
        Assert.Empty(view.packDisplay.container.GetAllInChildren<CorvaneCard>());
        player.ListUsers("Recent trades").WaitForUser("Bram");

        // The random users are remembered by name, so that leaving and returning can be shown to
        // keep the same list with a single request.
        var strangers = player.ListUsers("Random packs").Wait(0.5f).ListedUsers;
        player.WaitForUser(strangers[0]).ClickNamed("nav-pack").ClickNamed("nav-explorer").WaitForUser(strangers[0]);
        Assert.Equal(strangers, player.ListedUsers);
        Assert.Single(player.Server.RequestsTo("/api/randomPlayers"));
    }

    [Fact]
    public void A_player_is_found_by_name_after_searches_that_fail()
    {
        using var player = HeadlessPlayer.SignedIn().Explore().OpenSearch();
        // Drops the requests made so far, so the counts below cover this test's searches only.
        player.Server.ClearRequests();
        // Neither text is sent to the server, though the second still gets an answer that nobody
        // has that name.
        player.Search("!!!").Search("..").WaitFor("Nobody goes by “..”");
        Assert.Empty(player.Server.RequestsTo("/api/user/"));

        // The space and the exclamation mark are dropped before the search, which turns "No body!"
        // into "Nobody".
        player.Search("No body!").WaitFor("Nobody goes by “Nobody”").Look("find-player");
        player.Server.FailNext("/api/user/");
        player.Search("Tansy").WaitForDialog<FindPlayerDialogView>().Wait(0.3f);
        // A failed request says nothing about whether the name exists, so the earlier message must
        // be gone.
        Assert.False(player.Sees("Nobody goes by"));

        // The reply is held so that the second click on Find comes while the first is unanswered.
        var held = player.Server.HoldNext("/api/user/");
        player.Click("Find").Click("Find");
        held.Release();
        player.DismissError().WaitForUser("Tansy");
        // One for Nobody, one for the failed Tansy, and one for the two clicks together.
        Assert.Equal(3, player.Server.RequestsTo("/api/user/").Count);
        Assert.Equal("Recent searches", player.Explorer.packSelector.categoryDropdown.SelectedText);
    }

    /// <summary>
    /// Pim is matched whatever the case of the name, and also by the id 103.
    /// </summary>
    [Theory]
    [InlineData("pIM")]
    [InlineData("103")]
    public void A_friend_is_found_without_asking_the_server(string text)
    {
        // Moves away to the rats first, so that arriving at Pim can only come from the search.
        using var player = AtPims().ListUsers("Rats").WaitForUser("Barnacle").OpenSearch();
        player.Server.ClearRequests();
        player.Search(text).WaitForUser("Pim");
        Assert.Empty(player.Server.RequestsTo("/api/user/"));
    }

    [Fact]
    public void The_navigation_dialog_leads_to_a_strangers_pack_and_drops_other_dialogs()
    {
        using var player = HeadlessPlayer.SignedIn();
        NPCManager.Instance.LoadUser("Cleo", cleo => DialogManager.Builder.BuildUserNavigationDialog(cleo).Show(), null);
        player.WaitForDialog<UserNavigationDialogView>().Look("user-navigation");
        // Queued behind the open dialog, it would appear next. Going to the pack must drop it as
        // well.
        DialogManager.Builder.BuildConfirmationDialog("Waiting", null).Queue();
        player.Click("Go to their pack").WaitForUser("Cleo").WaitForNoDialog();
        Assert.Equal(["Cleo"], player.ListedUsers);
    }

    [Fact]
    public void The_player_found_by_id_or_reached_by_the_navigation_dialog_is_never_shown_as_another()
    {
        using var player = AtPims().OpenSearch();
        string ownId = $"{player.Server.Player.Id}";
        // Searching for one's own id leads home and leaves no entry among the recent searches.
        player.Search(ownId).WaitForPack(Own).WaitForNoDialog();
        Assert.Empty(NPCManager.RecentSearches!);

        player.ClickNamed("nav-explorer").WaitForUser("Pim");
        NPCManager.Instance.LoadUser(ownId, self => DialogManager.Builder.BuildUserNavigationDialog(self).Show(), null);
        // The dialog goes to the explorer even for the player, which then asks for a choice
        // instead of showing the player's own pack as someone else's.
        player.WaitForDialog<UserNavigationDialogView>().Click("Go to their pack").WaitFor("Pick someone to look at their pack.");
        Assert.Equal("Rats", player.Explorer.packSelector.categoryDropdown.SelectedText);
        Assert.DoesNotContain("Guest1001", player.ListedUsers);
        Assert.Empty(NPCManager.RecentSearches!);

        NPCManager.Instance.LoadUser(ownId, self => DialogManager.Builder.BuildUserNavigationDialog(self).Show(), null);
        // One's own profile opens in the dialog for managing it, while another user's opens in the
        // one for viewing.
        player.WaitForDialog<UserNavigationDialogView>().Click("See their profile").WaitForDialog<ManageProfileDialogView>();
    }

    [Fact]
    public void The_navigation_dialog_gives_way_to_the_profile()
    {
        using var player = HeadlessPlayer.SignedIn();
        NPCManager.Instance.LoadUser("Cleo", cleo => DialogManager.Builder.BuildUserNavigationDialog(cleo).Show(), null);
        player.Click("See their profile").WaitForDialog<ViewProfileDialogView>().WaitFor("Cleo").CloseDialog().WaitForNoDialog();
    }

    [Fact]
    public void A_search_that_was_closed_changes_nothing_when_its_answer_comes()
    {
        using var player = HeadlessPlayer.SignedIn().Explore().OpenSearch();
        var answer = player.Server.HoldNext("/api/user/");
        player.Search("Tansy").CloseDialog();
        // The answer arrives after the dialog was closed, so the explorer must stay at Barnacle.
        answer.Release();
        Assert.Equal("Barnacle", player.Wait(0.5f).Explorer.playerView.nameText.Text);
    }

    [Fact]
    public void A_scrapbook_opens_once_it_has_a_layout_and_gadgets_show_in_neither_form()
    {
        using var player = AtPims(server =>
        {
            // The status holds markup that must appear as typed, tags included.
            var pim = server["Pim"].Give("Padlock").SetData("status", """{"message":"<b>Swaps</b> welcome"}""");
            var (tulip, snail) = (pim.Card("Tulip").Id, pim.Card("Snail").Id);
            // Three dollar signs make three braces the mark of an inserted value, so the JSON's
            // own braces stay as text. The layout maps card ids to slots: the Tulip goes to 2 and
            // the Snail to 8.
            pim.SetData("scrapbook", $$$"""{"savedScrapbookData":{"{{{tulip}}}":2,"{{{snail}}}":8}}""");
            server.Player.Regard(server["Wren"].SetData("scrapbook", "{}"), Regard.Follow);
        }).WaitForPack(Pims).WaitFor("<b>Swaps</b> welcome");
        var view = player.Explorer;

        // The Lighthouse has no slot and is absent here. The Padlock is missing from both forms.
        player.Click(view.toggleViewButton).WaitForPack("Tulip", "Snail").Look("explorer-scrapbook");
        Assert.Equal("Tulip", view.scrapbookDisplay.cardSlots[2].Node.GetInChildren<CorvaneCard>()!.kind.Name);
        player.Click(view.toggleViewButton).WaitForPack(Pims).SelectUser("Wren").WaitForUser("Wren").Wait(0.3f);
        // Wren's scrapbook data is empty, so there is no layout to switch to.
        Assert.False(view.toggleViewButton.Interactable);
    }

    [Fact]
    public void Late_replies_for_another_user_or_category_are_dropped()
    {
        using var player = AtPims(server => server["Pim"]
            .SetData("status", """{"message":"Pim was here"}""").SetData("scrapbook", """{"savedScrapbookData":{"1":2}}"""));
        // ToList registers the holds at once. Left lazy, they would be set only when the replies
        // are released, after the requests had gone through.
        var late = new[] { "/api/userData/103/status", "/api/userData/103/scrapbook", "/api/randomPlayers" }
            .Select(path => player.Server.HoldNext(path)).ToList();
        // Each move makes a held reply out of date: first Pim's status and scrapbook, then the
        // random users.
        player.RevisitPim().WaitForUser("Pim").ListUsers("Random packs").ListUsers("Rats").WaitForUser("Barnacle");
        late.ForEach(reply => reply.Release());

        Assert.False(player.Wait(0.5f).Sees("Pim was here"));
        Assert.False(player.Explorer.toggleViewButton.Interactable);
        Assert.Equal("Barnacle", player.ListedUsers[0]);
    }

    [Fact]
    public void A_pack_that_fails_can_be_asked_for_again_and_one_that_comes_after_leaving_is_not_shown()
    {
        using var player = AtPims();
        var view = player.Explorer;
        player.Server.FailNext("/api/pack/103");
        // Clicks directly instead of calling ListUsers, which waits until no dialog is open and
        // would be held up by the error.
        player.ListUsers("Rats").WaitForUser("Barnacle").Click(view.packSelector.categoryDropdown).Click("Following");
        player.DismissError().WaitFor("could not be fetched").Look("explorer-failed");
        Assert.Equal(0, Opacity(view.playerView.profileImage.Node));
        Assert.Equal((false, true), (view.vaultButton.Interactable, BandOverButtonsWhenNarrow(player) <= 32));

        var late = player.Server.HoldNext("/api/pack/103");
        player.ClickNamed("pack-load-again", view.Node);
        // No other user can be picked while the pack is being fetched.
        Assert.False(view.packSelector.interactable);
        player.ClickNamed("nav-pack");
        // The reply comes after the player left the explorer, so the display must stay empty until
        // the return.
        late.Release();
        player.Wait(0.5f);
        Assert.Empty(view.packDisplay.Cards);
        player.ClickNamed("nav-explorer").WaitForPack(Pims);
    }

    [Fact]
    public void An_action_dims_safe_cards_and_ends_with_the_user_or_the_screen()
    {
        using var player = AtPims(server => server["Pim"].Give(new CardSpec("Dolphin") { Lock = Server.CardLock.Locked }));
        player.Click(player.Explorer.stealButton).Look("explorer-steal");
        // A locked card cannot be stolen, so only the Dolphin is out of reach while stealing.
        // Cancelling makes it touchable again.
        Assert.Equal(["Dolphin"], player.PackCards.Where(card => !card.isTouchable).Select(card => card.kind.Name));
        player.CancelAction();
        Assert.All(player.PackCards, card => Assert.True(card.isTouchable));

        Assert.True(player.Click(player.Explorer.tradeButton).IsInAction);
        // A trade belongs to the user it was begun with and ends when another is shown. Leaving
        // the screen ends a steal likewise.
        Assert.False(player.ListUsers("Rats").WaitForUser("Barnacle").IsInAction);
        Assert.False(player.Click(player.Explorer.stealButton).ClickNamed("nav-pack").IsInAction);
    }

    [Fact]
    public void The_vault_button_opens_a_random_players_vault()
    {
        // The half second lets the random list arrive before its first name is read.
        using var player = HeadlessPlayer.SignedIn().Explore().ListUsers("Random packs").Wait(0.5f);
        string name = player.ListedUsers[0];
        player.ClickNamed("explorer-vault").Wait(1);
        Assert.Empty(player.FindAll<ExplorerView>());
        Assert.Equal(name, player.Find<PlayerDetailsView>().nameText.Text);
    }

    /// <summary>
    /// The room between the users and the buttons in a narrow window, less the header's when it shows someone: two gaps
    /// of the screen's column, and no blank band where a header shows nobody.
    /// </summary>
    static float BandOverButtonsWhenNarrow(HeadlessPlayer player)
    {
        var view = player.Explorer;
        // The narrow size holds only while the room is measured. The wide one is restored before
        // returning, so callers can go on as before.
        player.Resize(608, 1080);
        // World coordinates rise upwards, so this is the lower edge of the users less the upper
        // edge of the button.
        float room = view.Node.Part("Users").WorldRect.YMin - view.stealButton.Node.WorldRect.YMax;
        float header = view.playerView.nameText.Text.Length > 0 ? view.header.Height : 0;
        player.Resize(1536, 864);
        return room - header;
    }

    /// <summary>
    /// Multiplies the alphas up to the root, where the missing parent counts as 1. A node at 1
    /// inside a parent at 0.5 gives 0.5, and one ancestor at 0 hides what is below it.
    /// </summary>
    static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);
}
