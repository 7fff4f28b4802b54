/*
 * Covers the friends list, the profiles opened from it, and what both save to the server.
 * AtFriends signs in against an arranged test server and opens the list; Filter, Search and
 * OpenProfile go on from there through the controls, and AssertRows reads the rows back from the
 * screen. Several tests hold, fail or refuse a reply to decide when and how an answer arrives. A
 * hold or refusal applies to the next request on its path, so it has to be set before the action
 * that sends that request.
 */
using Regarded = Corvane.Server.Relationship;

namespace Corvane.Client.Tests;

public class FriendsTests
{
    const string Saves = "/api/userRelationships";
    const string Lookups = "/api/user/";
    const string Replies = "/api/comments/";

    [Fact]
    public void Friends_are_listed_by_relationship_and_name_and_filtered_by_group()
    {
        // Wren is arranged before Cleo, so that the order by name cannot come about by chance. Pim
        // has a note but is unfollowed, and so belongs to no section of the plain list.
        using var player = AtFriends(server => server.Player
            .Regard(server["Wren"], Regarded.Follow, group: 2).Regard(server["Cleo"], Regarded.Follow)
            .Regard(server["Odile"], Regarded.Trust).Regard(server["Bram"], Regarded.Block, group: 2)
            .Regard(server["Pim"], Regarded.Unfollow, note: "Once a friend"));
        AssertRows(player, "Trusted", "Odile", "Following", "Cleo", "Wren", "Blocked", "Bram");
        player.Look("friends");
        Lettering.AssertReadable(player.FindAll<NPCIcon>().Select(icon => icon.levelText));

        // A section with nobody in it keeps its header and gains a line saying so, here for the
        // trusted.
        AssertRows(
            Filter(player, "Group 2").Look("friends-empty-section"), "Trusted (none)", "Following", "Wren", "Blocked", "Bram");
        AssertRows(Filter(player, "Group 1"), "Trusted (none)", "Following (none)", "Blocked (none)");
        // The followers come without headers. Moss, given no relationship here, stands after Pim,
        // so this is not plain order by name.
        AssertRows(Filter(player, "Followers"), "Odile", "Pim", "Moss");
    }

    [Fact]
    public void A_search_tries_the_list_then_the_other_friends_then_the_server()
    {
        using var player = AtFriends(server =>
            server.Player.Regard(server["Wren"], Regarded.Follow, group: 1).Regard(server["Cleo"], Regarded.Follow));
        // Group 1 holds only Wren, which leaves Cleo as a friend outside the list shown.
        var list = Filter(player, "Group 1").Find<ManageFriendsAdapter>();

        // Forgets the requests made while signing in, so that the counts below are those of the
        // searches alone.
        player.Server.ClearRequests();
        // The spaces around the number must be ignored for the row to be found.
        Search(player, $" {player.Server["Wren"].Id} ").Step();
        // Below the empty trusted section, the line that says so, and the following header.
        Assert.Equal(3, list.selectIndex);
        // Cleo is known but filtered out, so the profile opens without a lookup and the earlier
        // selection goes back to -1.
        Search(player, "Cleo").WaitForDialog<ViewProfileDialogView>().CloseDialog();
        Assert.Equal(-1, list.selectIndex);
        // Neither text can be a player, so each is answered by a box and not sent to the server.
        foreach (var text in new[] { "!!!", ".." })
            Search(player, text).WaitForDialog<ConfirmationDialogView>().Click("Ok");
        Assert.Empty(player.Server.RequestsTo(Lookups));

        // Wren is in the list, but the lower-case spelling matches no friend there. It takes one
        // lookup, and the server finds the name regardless of case.
        Search(player, "wren").WaitForDialog(out ViewProfileDialogView profile);
        Assert.Equal("Wren", profile.nameText.Text);
        Assert.Single(player.Server.RequestsTo(Lookups));
    }

    [Fact]
    public void The_player_found_by_id_sees_the_own_profile_and_can_never_be_a_friend()
    {
        using var player = AtFriends();
        player.Server.ClearRequests();
        Search(player, $"{player.Server.Player.Id}").WaitForDialog<ManageProfileDialogView>().CloseDialog();

        // Goes past the dialogs and calls the setters directly with the player's own user, so it
        // is the manager that has to turn down the relationship, the group and the note.
        NPCManager.Instance.LoadUser(Player.Instance.UserID, self =>
        {
            NPCManager.Instance.SetUserRelationship(self, Model.Relationship.FriendFollow);
            NPCManager.Instance.SetUserGroup(self, 2);
            NPCManager.Instance.SetUserNote(self, "me");
        }, null);
        // Gives a save time to go out; checked at once, the list of requests might be empty merely
        // because it was early.
        player.Wait(0.5f);
        Assert.Empty(player.Server.RequestsTo(Saves));
        Assert.False(NPCManager.Friends!.ContainsKey(Player.Instance.UserID));
    }

    [Fact]
    public void A_player_is_followed_trusted_blocked_and_unblocked()
    {
        using var player = AtFriends();
        (string Press, Regarded Stored, string Icon, string[] Rows)[] moves =
        [
            ("Follow", Regarded.Follow, FriendIcons.Following, ["Trusted (none)", "Following", "Cleo", "Blocked (none)"]),
            ("Trust", Regarded.Trust, FriendIcons.Trust, ["Trusted", "Cleo", "Following (none)", "Blocked (none)"]),
            ("Follow", Regarded.Follow, FriendIcons.Following, ["Trusted (none)", "Following", "Cleo", "Blocked (none)"]),
            ("Unfollow", Regarded.Unfollow, FriendIcons.Stranger, ["Trusted (none)", "Following (none)", "Blocked (none)"]),
            ("Block", Regarded.Block, FriendIcons.Block, ["Trusted (none)", "Following (none)", "Blocked", "Cleo"]),
            ("Unblock", Regarded.Unfollow, FriendIcons.Stranger, ["Trusted (none)", "Following (none)", "Blocked (none)"]),
        ];
        // Each move starts from what the one before it left, so their order matters: "Unblock" is
        // only on offer after "Block". Unblocking ends as Unfollow and does not bring back an
        // earlier follow or trust.
        foreach (var (press, stored, icon, rows) in moves)
        {
            var profile = OpenProfile(player, "Cleo");
            // Pressing a permission leads back to the profile. The short wait lets the save reach
            // the server before it is compared.
            player.Click("Permissions").Click(press).WaitForDialog<ViewProfileDialogView>().Wait(0.2f);
            // Compares by reference, so it relies on the loader handing out the same texture for
            // the same icon.
            Assert.Same(FriendIcons.Load(icon), profile.relationshipButtonIcon.Texture);
            Assert.Equal(stored, player.Server.Player.RelationshipTo(player.Server["Cleo"]));
            AssertRows(player.CloseDialog(), rows);
        }
    }

    [Fact]
    public void A_group_and_a_note_are_kept_and_markup_shows_as_typed()
    {
        // The counter takes the tags as typed: 11 characters for the bold word with its tags and
        // 13 for the rest make 24.
        const string Note = "<b>Owes</b> me a Herring";
        using var player = AtFriends(server =>
            server["Cleo"].AddToDo("Deep Woods").AddToDo("Harbour Lights").SetData("status", """{"message":"<i>Busy</i>"}"""));
        var profile = OpenProfile(player, "Cleo");
        // Two presses move the group from none to 2, the group the list is filtered by after the
        // relaunch.
        player.WaitFor("<i>Busy</i>").WaitFor("Deep Woods").ClickNamed("FriendGroup").ClickNamed("FriendGroup");
        player.Type(profile.notesText, Note).WaitFor("24/250").Look("profile").CloseDialog().Wait(0.2f);

        // The new launch has to load the group and the note from the server, which proves that
        // they were stored and not just kept in memory.
        var again = player.Relaunch().WaitForMainScene().Choose("menu-friends");
        Filter(again, "Group 2").Click("Cleo").WaitForDialog<ViewProfileDialogView>(out profile).WaitFor(Note);
        again.Server.ClearRequests();
        // The note changes and then returns to its stored text before the dialog closes. As
        // nothing is sent, typing alone saves nothing and closing compares the text with what is
        // stored.
        again.Type(profile.notesText, "Something else").Type(profile.notesText, Note).CloseDialog().Wait(0.2f);
        Assert.Empty(again.Server.RequestsTo(Saves));
    }

    [Fact]
    public void A_note_written_from_the_followers_keeps_the_trust_given_from_the_friends()
    {
        using var player = AtFriends(server => server.Player.Regard(server["Moss"], Regarded.Follow));
        player.Click("Moss").Click("Permissions").Click("Trust").CloseDialog();
        // Moss is reached twice, first as a friend and then as a follower. If this second profile
        // worked from a record that still said Follow, saving the note would undo the trust.
        Filter(player, "Followers").Click("Moss").WaitForDialog(out ViewProfileDialogView profile);
        player.Type(profile.notesText, "Fair trader").CloseDialog().Wait(0.2f);

        Assert.Equal(Regarded.Trust, player.Server.Player.RelationshipTo(player.Server["Moss"]));
    }

    [Fact]
    public void An_activity_is_answered_and_a_failed_answer_is_reported()
    {
        using var player = AtFriends(server => server["Cleo"].PlayDraws(3));
        var profile = OpenProfile(player, "Cleo");
        player.Click("Activity").Look("profile-activity").Click(player.Find<RecentActivityItem>()).WaitFor("No replies yet.");
        player.Type(profile.commentPage.messageInput, "<b>Nice</b> find").Click("Send");
        player.WaitUntil(() => profile.commentPage.commentAdapter.Count() == 1).WaitFor("<b>Nice</b> find");
        // Leaving for the other page and coming back must bring the reply into view again.
        player.Click("About").WaitUntilGone("Nice").Click("Activity").WaitFor("Nice").Look("profile-replies");

        // Set only now, so that the first reply goes through and the second is the one refused.
        player.Server.RefuseNext(Replies, "MSG_TEXT_INVALID");
        player.Type(profile.commentPage.messageInput, "Again").Click("Send").WaitFor("That text can't be used.");
    }

    [Fact]
    public void Late_answers_for_another_activity_or_a_closed_profile_are_dropped()
    {
        // Cleo gets two activities, a draw and a message to Moss, and only the message has a
        // reply. Anything listed under the draw must therefore have come from the wrong one.
        using var player = AtFriends(server =>
            server["Moss"].Reply(server["Cleo"].PlayDraws(1).SendMessage(server["Moss"], "Hello", isPrivate: false), "Late"));
        var profile = OpenProfile(player, "Cleo");
        // Holds the replies to the message while the player goes back and opens the draw, so that
        // they arrive last.
        var late = player.Server.HoldNext(Replies);
        player.Click("Activity").Click(player.Find<RecentActivityItem>(row => row.actionText.Text.Contains("Moss")));
        player.Wait(0.5f).ClickNamed("messages-back").Wait(0.5f);
        player.Click(player.Find<RecentActivityItem>(row => row.actionText.Text.Contains("Drew"))).WaitFor("No replies yet.");
        late.Release();
        player.Wait(0.5f);
        Assert.Equal(0, profile.commentPage.commentAdapter.Count());

        player.CloseDialog();
        // Select is lazy, so ToList is what places both holds before the profile opens and asks
        // for its data.
        var held = new[] { "/api/todo/", "/api/userData/" }.Select(player.Server.HoldNext).ToList();
        OpenProfile(player, "Cleo");
        player.CloseDialog();
        held.ForEach(request => request.Release());
        // The friends list is in front again, so answers for a closed profile neither reopen it
        // nor put up an error.
        player.Wait(0.5f).WaitForDialog<ManageFriendsDialogView>();
    }

    [Fact]
    public void A_failed_load_is_reported_and_ends_no_wait_but_its_own()
    {
        using var player = AtFriends(server =>
            server["Cleo"].PlayDraws(1).SendMessage(server["Moss"], "Hello", isPrivate: false));
        var todo = player.Server.HoldNext("/api/todo/");
        var profile = OpenProfile(player, "Cleo");
        Assert.True(profile.todoSpinner.ActiveInScene);
        // The failure has to end the spinner while the profile stays open and usable.
        todo.Fail();
        Assert.False(player.Wait(0.5f).Find<ViewProfileDialogView>().todoSpinner.ActiveInScene);

        // Two loads are held in turn, one for the message and one for the draw opened after it.
        // The first failure belongs to a page already left, so the spinner must go on until the
        // second one fails.
        var earlier = player.Server.HoldNext(Replies);
        player.Click("Activity").Click(player.Find<RecentActivityItem>(row => row.actionText.Text.Contains("Moss")));
        player.Wait(0.5f).ClickNamed("messages-back").Wait(0.5f);
        var current = player.Server.HoldNext(Replies);
        player.Click(player.Find<RecentActivityItem>(row => row.actionText.Text.Contains("Drew"))).Wait(0.5f);
        earlier.Fail();
        player.Wait(0.5f);
        Assert.True(profile.commentsSpinner.ActiveInScene);
        current.Fail();
        player.Wait(0.5f);
        Assert.False(profile.commentsSpinner.ActiveInScene);
        // The reports do not interrupt the player: they come up once the profile and the friends
        // list are both closed.
        player.CloseDialog().CloseDialog().WaitForDialog<ConfirmationDialogView>();
    }

    [Fact]
    public void Help_opens_its_page_and_a_search_answered_after_leaving_opens_nothing()
    {
        using var player = AtFriends();
        player.ClickNamed("manage-friends-help");
        Assert.Equal([Config.Settings.manage_friends_help_url], player.OpenedUrls);

        var held = player.Server.HoldNext(Lookups);
        // Closes the friends list while the lookup is still held, so the answer finds nobody
        // waiting for it.
        Search(player, "Wren").CloseDialog();
        held.Release();
        Assert.Null(player.Wait(0.5f).TopDialog);
    }

    [Fact]
    public void A_rat_has_only_a_name_and_its_activity()
    {
        using var player = HeadlessPlayer.SignedIn();
        player.Server.ClearRequests();
        DialogManager.Builder.BuildViewProfileDialog(NPCManager.Rats!.Values.First()).Show();
        player.WaitForDialog(out ViewProfileDialogView profile).Look("profile-rat");

        Assert.True(profile.activityAdapter.Node.ActiveInScene);
        // The order counts: the first two checks read the page the profile opens on, and only then
        // does the click move to "About" to look for the note.
        Assert.False(player.Sees("Permissions") || player.Sees("Player number") || player.Click("About").Sees("Your note"));
        Assert.Empty(player.Server.RequestsTo("/api/todo"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_dialogs_fit_in_every_language(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language, arrange: server =>
            server.Player.Regard(server["Marigold"], Regarded.Trust).Regard(server["Bram"], Regarded.Block));
        // Labels change with the language, so controls are reached by entry name, node name or
        // field, and by player names, which stay the same.
        player.Choose("menu-friends").Look($"friends-{language}").Click("Marigold")
            .WaitForDialog(out ViewProfileDialogView profile);
        player.Look($"profile-{language}").Click(profile.relationshipButtonIcon).Look($"permissions-{language}").CloseDialog();
        // The three closes are for the message, the profile and the friends list, which leaves the
        // stage free for the player's own profile.
        player.ClickNamed("profile-message").WaitForDialog<SendMessageDialogView>().CloseDialog().CloseDialog().CloseDialog();
        player.Choose("menu-profile").WaitForDialog<ManageProfileDialogView>().Look($"edit-profile-{language}");
    }

    static HeadlessPlayer AtFriends(Action<TestServer>? arrange = null) =>
        HeadlessPlayer.SignedIn(arrange: arrange).Choose("menu-friends").WaitForDialog<ManageFriendsDialogView>();

    /// <summary>
    /// The list must already be open, as must it for Search: both look for its dialog to reach
    /// their control.
    /// </summary>
    static HeadlessPlayer Filter(HeadlessPlayer player, string entry) =>
        player.Choose(player.Find<ManageFriendsDialogView>().filterDropdown, entry);

    static HeadlessPlayer Search(HeadlessPlayer player, string text) =>
        player.Type(player.Find<ManageFriendsDialogView>().searchField, text).Click("Find");

    /// <summary>
    /// Works for friends and strangers alike. A search that finds a row only selects it, so the row
    /// still has to be clicked; with nothing selected (-1) the search itself opens the profile.
    /// </summary>
    static ViewProfileDialogView OpenProfile(HeadlessPlayer player, string name)
    {
        if (Search(player, name).Find<ManageFriendsAdapter>().selectIndex >= 0)
            player.Click(player.Find<FriendListItem>(row => row.user.DisplayName == name));
        player.WaitForDialog(out ViewProfileDialogView profile);
        return profile;
    }

    /// <summary>A header followed by the line that says its section is empty reads "(none)" after its name.</summary>
    static void AssertRows(HeadlessPlayer player, params string[] expected) => Assert.Equal(expected,
        Read(player.Wait(0.2f).Find<ManageFriendsAdapter>().Scroll.Content.Children.OrderByDescending(row => row.LocalPosition.Y)));

    /// <summary>
    /// Folds the rows into one string per header or person. "Trusted" followed by the line for an
    /// empty section becomes "Trusted (none)".
    /// </summary>
    static IEnumerable<string> Read(IEnumerable<Node> rows) => rows.Aggregate(new List<string>(), (read, row) =>
    {
        // Joins the line to the entry above it, so one with nothing before it throws. Any other
        // wording is kept in brackets and shows up in the failed comparison.
        if (row.Get<GenericListItem>() is { } line)
            read[^1] += line.text.Text == UIText.Of("users-empty") ? " (none)" : $" ({line.text.Text})";
        else
            read.Add(row.Get<ListHeader>()?.text.Text ?? row.Get<FriendListItem>()!.nameText.Text);
        return read;
    });
}
