/*
 * Plays the forum side of the messages hub with a headless client against its own test server, and
 * checks the rows, buttons and dialogs on show, the comments the server stored and the log. A test
 * walks from topic to thread to replies with OpenRow and back with GoBack, and its using
 * declaration shuts the player down. Tests about late answers hold a request on the server before
 * the step that sends it, move elsewhere in the hub, then release it and look at the page now on
 * show.
 */
namespace Corvane.Client.Tests;

public class ForumDialogTests
{
    /// <summary>
    /// One closed pair and one tag left open: read as markup, either would alter the text on show,
    /// so the tests can tell that it appears as typed.
    /// </summary>
    const string Tags = "<b>bold</b> <color=red>red";

    /// <summary>
    /// Only Spanish gets its own name for the tab; any other language, French among them, is opened
    /// by the English one. The titles of the topic and the thread are the same in each. The caller
    /// disposes the player.
    /// </summary>
    static HeadlessPlayer InThread(string? language = null) => HeadlessPlayer.SignedIn(language: language)
        .OpenHub(language == "es" ? "Foro" : "Forum").OpenRow("New at the table").OpenRow("Where do I start?");

    [Fact]
    public void A_player_reads_the_forum_and_each_tab_keeps_its_place()
    {
        using var player = HeadlessPlayer.SignedIn().OpenHub("Forum").WaitFor("Swaps and wants").Look("forum-topics");
        player.OpenRow("House rules").WaitFor("Three rules");
        Assert.False(player.Hub.forumThreadPanel.newPostButton.Interactable);

        player.GoBack().OpenRow("New at the table").Look("forum-threads");
        var thread = (CommentItem)player.Row("Where do I start?");
        Assert.Equal((thread.comment.GetFullText(), "3"), (thread.text.PlainText, thread.countText.Text));
        Assert.False(thread.removeButton.ActiveSelf);
        AssertTextRunsToTheEdge(thread, wide: true);

        player.OpenRow("Where do I start?").WaitFor("Pick one collection").Look("forum-replies");
        Assert.False(player.Hub.commentsPanel.sendButton.Interactable);
        // The tab must come back at the replies, not at the list of topics, and one step back must
        // then give the threads of the same topic.
        player.Click("Notifications").WaitFor("Nothing has happened yet.").Click("Forum").WaitFor("Pick one collection");
        player.GoBack().WaitFor("Say hello here");
    }

    [Fact]
    public void A_thread_is_posted_and_removed_and_its_markup_shows_as_typed()
    {
        using var player = HeadlessPlayer.SignedIn(configure: platform => platform with { DevMode = true });
        player.OpenHub("Forum").OpenRow("Swaps and wants").Click("New thread").Wait(0.5f);
        var form = player.Hub.newThreadPanel;
        player.Type(form.titleInput, "Spare Herring");
        // A title alone is not enough: the message is still empty, so the form cannot be sent.
        Assert.False(form.SubmitButton.Interactable);

        player.Type(form.messageInput, Tags).Look("forum-new-thread").Click("Post").Wait(0.5f).WaitFor($"Spare Herring\n{Tags}");
        player.Look("forum-own-thread").OpenRow("Spare Herring").WaitFor("No replies yet.");
        Assert.Equal($"Spare Herring\n{Tags}", player.Hub.commentsPanel.title.PlainText);
        Assert.Contains("""Comment Posted {"commentType":"TOPIC"}""", player.LogText);

        player.GoBack().ClickNamed("forum-remove-thread").WaitFor("Remove this thread and all");
        Assert.Equal(ButtonSkin.Danger, player.AcceptSkin());
        player.Click("Accept");
        // An emptied list would also be rid of the thread, so the wait for a neighbouring thread
        // proves that the list itself is back.
        player.WaitUntilGone("Spare Herring").WaitFor("Wanted: Ship's Wheel");
        Assert.Empty(player.Server.Player.Comments);
    }

    [Fact]
    public void A_long_reply_shows_whole_and_its_author_may_only_delete_it()
    {
        // 25 times 14 characters and the 24 spaces between them make a reply of 374 characters, to
        // be measured at two window widths.
        var essay = string.Join(' ', Enumerable.Repeat("Thank you all.", 25));
        using var player = InThread().Reply(essay).WaitFor($":\n{essay}").Look("forum-long-reply");
        Assert.Equal("", player.Hub.commentsPanel.messageInput.Text);
        AssertTextRunsToTheEdge(player.Row(essay), wide: true);
        AssertTextRunsToTheEdge(player.Resize(608, 1080).Row(essay), wide: false);
        player.Resize(1536, 864);

        player.Wheel(player.Hub.commentsPanel.commentAdapter.Node, -30).Wait(0.5f).OpenRow(essay).Look("comment-own");
        Assert.False(player.Sees("Report") || player.Sees("Block"));
        player.Click("Delete this reply").WaitUntilGone(essay);
        Assert.Empty(player.Server.Player.Comments);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_report_is_confirmed_only_once_the_server_has_it(bool succeeds)
    {
        using var player = InThread().OpenRow("Pick one collection").Look($"comment-other-{(succeeds ? "reported" : "refused")}");
        Assert.False(player.Sees("Delete"));
        // Held so that the comment dialog has to give way to the hub before any answer exists; the
        // test then picks the answer.
        var report = player.Server.HoldNext("/api/comments/report");
        player.Click("Report this reply").Wait(1).WaitForDialog<MessagesDialogView>();

        (succeeds ? report.Release : (Action)report.Fail)();
        if (succeeds)
            player.WaitFor("has been reported").CloseDialog();
        player.Wait(0.5f).CloseDialog().Wait(0.5f);
        // On success the first close takes the confirmation and the second the hub, so no dialog
        // is left. On failure there is only one close, which takes the error and leaves the hub.
        Assert.Equal(succeeds, player.TopDialog is null);
        Assert.False(player.Sees("has been reported"));
    }

    [Fact]
    public void The_author_of_a_reply_is_blocked_or_visited()
    {
        using var player = InThread().OpenRow("Pick one collection").Click("Block this player");
        player.WaitForDialog<MessagesDialogView>().Wait(0.5f);
        Assert.Equal(Corvane.Server.Relationship.Block, player.Server.Player.RelationshipTo(player.Server["Fenwick"]));

        player.OpenRow("And check what").Click("Go to their pack").WaitForNoDialog().WaitForUser("Moss");
    }

    [Fact]
    public void An_author_who_cannot_be_loaded_brings_an_error_in_place_of_the_comment_dialog()
    {
        using var player = InThread().OpenRow("Pick one collection");
        // Set only once the comment dialog is open, so that the refusal falls on the load of the
        // author that blocking starts.
        player.Server.RefuseNext("/api/user/", "MSG_SERVER_DEFAULT");
        player.Click("Block this player").Click("Ok").WaitForDialog<MessagesDialogView>();
        Assert.Contains("ERROR in CommentDialogcontroller: MSG_SERVER_DEFAULT", player.LogText);
    }

    [Fact]
    public void A_late_list_does_not_show_under_the_header_of_another()
    {
        using var player = HeadlessPlayer.SignedIn().OpenHub("Forum");
        // Only the next request is held: the threads of Rat sightings wait, while those of New at
        // the table, asked for later, arrive first.
        var threads = player.Server.HoldNext("/api/comments/TOPIC");
        player.OpenRow("Rat sightings");
        Assert.True(player.Hub.loadingObject.ActiveSelf);
        player.GoBack().OpenRow("New at the table");
        threads.Release();
        Assert.False(player.Wait(0.5f).Sees("Barnacle is hoarding"));

        var replies = player.Server.HoldNext("/api/comments/MESSAGE");
        player.OpenRow("Say hello here").GoBack().OpenRow("Where do I start?");
        replies.Release();
        Assert.True(player.Wait(0.5f).Sees("Pick one collection"));
    }

    [Fact]
    public void A_reply_confirmed_after_a_change_of_tab_joins_its_own_thread()
    {
        using var player = InThread();
        // Loading a thread's replies and posting one use the same path. InThread has already
        // loaded the replies, so the request caught here is the post.
        var post = player.Server.HoldNext("/api/comments/MESSAGE");
        player.Reply("Same here").Click("Activity");
        post.Release();
        player.Wait(0.5f).Click("Forum").WaitFor("Same here");
    }

    [Fact]
    public void A_reply_confirmed_after_its_thread_was_left_and_opened_again_shows_there()
    {
        using var player = InThread();
        var post = player.Server.HoldNext("/api/comments/MESSAGE");
        player.Reply("Same here").GoBack().GoBack().OpenRow("New at the table").OpenRow("Where do I start?");
        // The thread has been loaded afresh while the post is still held, so the late answer meets
        // a new list of the same thread.
        player.WaitFor("Pick one collection");

        post.Release();

        player.Wait(0.5f).WaitFor("Same here");
    }

    [Fact]
    public void A_send_with_no_thread_on_show_goes_nowhere_and_a_late_answer_changes_nothing()
    {
        using var player = InThread();
        player.Click("Notifications").Wait(0.5f);
        // Called directly, because the Send button is not on show under this tab.
        player.Hub.postNewComment!("Lost words");
        player.Wait(0.5f);
        Assert.Empty(player.Server.Player.Comments);

        var post = player.Server.HoldNext("/api/comments/MESSAGE");
        player.Click("Forum").Reply("Same here").GoBack().OpenRow("Say hello here").WaitFor("Say hello here");
        // Counted after the second thread was opened, so that any growth after the release is a
        // reload caused by the late answer.
        int asked = player.Server.RequestsTo("/api/comments").Count;
        post.Release();
        player.Wait(0.5f);

        Assert.Equal(asked, player.Server.RequestsTo("/api/comments").Count);
        // The list was empty before the reply, so the one comment is Same here: that post reached
        // the server and Lost words did not.
        Assert.Single(player.Server.Player.Comments);
    }

    [Theory]
    [InlineData("es"), InlineData("fr")]
    public void The_pages_fit_in_other_languages(string language)
    {
        using var player = InThread(language).Look($"forum-replies-{language}").OpenRow("Pick one").Look($"comment-{language}");
        player.CloseDialog().GoBack().ClickNamed("forum-new-thread").Wait(0.5f).Look($"forum-new-thread-{language}");
        DialogManager.Builder.BuildSendMessageDialog(101).Show();
        player.Look($"send-message-{language}");
    }

    /// <summary>
    /// A reply's text, and a thread's, wraps a margin short of the row's edge; the row is as high as the text then needs,
    /// so the text neither wraps early nor is cut off. Only one's own thread keeps its remove button beside the text.
    /// </summary>
    static void AssertTextRunsToTheEdge(PictureRow row, bool wide)
    {
        var comment = (CommentItem)row;
        var text = comment.textRectTransform;
        // The lower bound of 0 keeps the text inside the row; the upper bound of 16 catches a text
        // that wraps too early.
        Assert.InRange(comment.Node.WorldRect.XMax - text.WorldRect.XMax, 0, 16);
        // The flag changes no check; it only names the layout in the message of a failure.
        Assert.False(comment.text.IsCutOff, wide ? "wide" : "narrow");
        Assert.Equal(text.Height, text.Measure(Axis.Vertical).Preferred, 1f);
    }
}
