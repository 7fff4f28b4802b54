/*
 * Checks the notification and activity lists of the messages hub, messages between players, and
 * how announcements take turns with the hub. What must exist at sign-in is set on the server in
 * the arrange callback; the rest comes from clicks, from rows handed straight to the hub, or from
 * shared client state such as EventManager and Player.Instance. Where the order of events matters,
 * a request is held on the server and released later. The results are read from the rows on show,
 * the requests the server received and the data it stored.
 */
using Corvane.Server;

namespace Corvane.Client.Tests;

public class MessagesDialogTests
{
    [Fact]
    public void News_from_the_time_away_opens_the_hub_and_closing_it_clears_the_mark()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
            server["Moss"].SendMessage(server.Player, "Got a <b>Herring</b>?", isPrivate: true));
        player.WaitForDialog<MessagesDialogView>().WaitFor("Private message from Moss").Look("messages-notifications");
        var picture = ((RecentActivityItem)player.Row("Private message from Moss")).contentImage;
        // The picture arrives some time after the row, so its texture is awaited before it is
        // compared with the one in the cache.
        player.WaitUntil(() => picture.Texture is not null);
        Assert.Same(SpriteManager.cache.GetTexture(player.Server["Moss"].Avatar), picture.Texture);
        player.OpenRow("Private message from Moss").WaitFor("Got a <b>Herring</b>?").Reply("I do").WaitFor(":\nI do");

        var mark = player.Find<TopBarView>().newMailNotificationImage;
        // Raises the mark while the hub is open; otherwise it might be off already and the last
        // check would prove nothing about closing.
        EventManager.DispatchEvent(GameEvents.SET_NEW_NOTIFICATION_STATUS, true);
        player.GoBack().WaitFor("Private message from Moss").CloseDialog().WaitForNoDialog();
        Assert.False(mark.ActiveSelf);
    }

    [Theory]
    [InlineData("Whisper", "MESSAGE_PRIVATE", "Private"), InlineData("Shout", "MESSAGE_PUBLIC", "Public")]
    public void A_message_to_a_player_is_answered(string button, string type, string tracked)
    {
        // Following Moss puts him in the friends menu. Computer players are taken out of the quiet
        // set so that he can answer, and the long wait further down gives him time to do so.
        using var player = HeadlessPlayer.SignedIn(
            arrange: server => server.Player.Regard(server["Moss"], Server.Relationship.Follow),
            quiet: Quiet.All & ~Quiet.ComputerPlayers, configure: platform => platform with { DevMode = true });
        player.Choose("menu-friends").Click("Moss").ClickNamed("profile-message");
        player.Click(button).WaitForDialog(out SendMessageDialogView dialog);
        // The same word labels the choice on the profile and the send button of the dialog, so the
        // button is clicked once in each.
        player.Type(dialog.inputField, "Hello there").Look($"send-message-{button.ToLowerInvariant()}").Click(button);
        player.WaitForDialog<ViewProfileDialogView>().CloseDialog().CloseDialog().WaitForNoDialog().Wait(15);
        Assert.Contains($$"""Message Sent {"type":"{{tracked}}"}""", player.LogText);
        Assert.Contains(type, Assert.Single(player.Server.RequestsTo("/api/message")).Text);

        player.OpenHub("Notifications").OpenRow("Moss\n").WaitFor("Hello there");
        // The two rows are the message sent and the answer of Moss.
        Assert.Equal(2, player.Hub.commentsPanel.commentAdapter.Count());
    }

    [Fact]
    public void The_markup_of_an_activitys_wording_is_read_and_that_of_a_name_is_not()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            server["Moss"].SendMessage(server.Player, "Hello", isPrivate: true);
            // Always keeps the rewrite in force beyond the next reply. The name gets a tag that is
            // never closed, while the wording below gets a complete pair.
            server.RewriteNext("/api/notifications", reply => reply.Replace("Moss", "<i>Moss")).Always();
            server.RewriteNext("/locale", reply => reply.Replace("Private message", "<b>Private</b> message")).Always();
        });
        player.WaitForDialog<MessagesDialogView>().OpenRow("Private message from <i>Moss");
        // The bold pair around Private has been read as markup and is gone from the plain text;
        // the tag in the name is still there as characters.
        Assert.Equal("Private message from <i>Moss", player.Hub.commentsPanel.title.PlainText);
    }

    [Fact]
    public void The_feed_fetches_each_page_once_and_keeps_its_place()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.PlayDraws(45)).OpenHub("Activity");
        var feed = player.Hub.activityAdapter;
        player.WaitUntil(() => feed.Count() == 21).Look("messages-activity");

        var page = player.Server.HoldNext("/api/activity");
        player.Wheel(feed.Node, -99).WaitUntil(() => page.HasArrived);
        // The second scroll to the end comes while the page is still held and must not ask for it
        // again; the count of requests at the end would show it.
        player.Click("Forum").Click("Activity").Wheel(feed.Node, -99).Wait(1);
        int top = feed.currentTopIndex;
        page.Release();
        player.Wait(1);
        // The page adds 20 rows to the 21 already there, below the row at the top, whose index
        // therefore must not move.
        Assert.Equal((41, top), (feed.Count(), feed.currentTopIndex));

        // The first scroll fetches the third and last page; the second finds nothing more to ask
        // for, which keeps the requests at 3 for 45 draws.
        player.Wheel(feed.Node, -99).Wait(1).Wheel(feed.Node, -99).Wait(1);
        Assert.InRange(feed.Count(), 46, 60);
        Assert.Equal(3, player.Server.RequestsTo("/api/activity").Count);
    }

    [Fact]
    public void A_recycled_row_does_not_get_the_picture_it_asked_for_before()
    {
        using var player = HeadlessPlayer.SignedIn().OpenHub("Notifications");
        var picture = player.Server.HoldNext("/forum_images/topic-1.png");
        player.Click("Forum").WaitUntil(() => picture.HasArrived).Wait(1);
        var topics = player.FindAll<ForumTopicItem>().ConvertAll(row => row.topic).FindAll(topic => topic.ID != 1);

        // Topic 1 is left out and another repeated in its place, so the list keeps its length and
        // the row that asked for the held picture is reused for another topic.
        player.Hub.SetForumTopics([.. topics, topics[0]]);
        var shown = player.Wait(0.5f).FindAll<ForumTopicItem>().ConvertAll(row => row.image.Texture);
        picture.Release();
        Assert.Equal(shown, player.Wait(1).FindAll<ForumTopicItem>().ConvertAll(row => row.image.Texture));
    }

    [Fact]
    public void Activities_are_listed_newest_first_under_their_local_day()
    {
        using var player = HeadlessPlayer.SignedIn().OpenHub("Notifications");
        var midnight = Time.ToUtc(new DateTime(2026, 6, 10));
        // Handed over out of order, and with one activity a minute before local midnight, so that
        // both the sorting and the split into days are put to the test.
        player.Hub.activityAdapter.ShowActivityList([At(-1), At(2), At(1)], dateHeaders: true);

        // Rows are sorted by their height on screen, since the order of the nodes need not match
        // it. The last 11 characters of an activity are its time, as in 12:02:00 AM.
        var rows = player.Wait(0.5f).Hub.activityAdapter.Scroll.Content.GetAllInChildren<CVComponent>()
            .OrderByDescending(row => row.Node.LocalPosition.Y)
            .Select(row => row is ListHeader header ? header.text.Text : ((RecentActivityItem)row).actionText.PlainText[^11..]);
        Assert.Equal(["Wed Jun 10 2026", "12:02:00 AM", "12:01:00 AM", "Tue Jun 9 2026", "11:59:00 PM"], rows);

        Activity At(int minute) => new(new ActivityDTO
        {
            event_type = ActivityEvents.Comment,
            transaction = new MessageTransactionDTO(),
            created_at = DateTimeHelper.GetServerTimestamp(midnight.AddMinutes(minute)),
        }, 1, 1);
    }

    [Fact]
    public void The_announcements_button_forgets_what_was_seen_and_asks_again()
    {
        using var player = HeadlessPlayer.SignedIn().OpenHub("Activity");
        Player.Instance.SetUserAnnouncementData(new() { last_seen = 7 });
        // Requests made up to now are cleared, so that the one found below can only come from
        // pressing the button.
        player.Wait(1).Server.ClearRequests();

        player.ClickNamed("messages-announcements").WaitForNoDialog().Wait(1);
        Assert.Contains("\"last_seen\":0", player.Server.Player.Data("announcement"));
        Assert.Contains(player.Server.Requests, request => request.Path.StartsWith("/api/announce"));
    }

    [Fact]
    public void The_announcements_button_pressed_while_news_waits_behind_the_hub_shows_each_announcement_once()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            server["Moss"].SendMessage(server.Player, "Welcome!", isPrivate: true);
            server.Arrange.Announce("Oldest news");
            server.Arrange.Announce("Older news");
            server.Arrange.Announce("Newer news");
            server.Player.SetData(Player.UD_ANOUNCEMENT_KEY, """{"last_seen":101,"current":["100","101"]}""");
        });
        player.WaitForDialog<MessagesDialogView>().WaitUntil(() => AnnouncementManager.currentlyShowingAnnouncements);

        player.ClickNamed("messages-announcements");
        var shown = CloseAnnouncements(player);
        // Long enough for a second round of announcements to appear if one had been started; its
        // texts would then be added to the list as repeats.
        player.Wait(2 * AnnouncementManager.DELAY + 1);
        shown.AddRange(CloseAnnouncements(player));

        Assert.Equal(["Newer news", "Older news", "Oldest news"], shown);
    }

    /// <summary>
    /// Closes announcements one after another and returns their texts in the order shown. It pauses
    /// before each look, so that the next can open, and stops at the first look that finds another
    /// dialog or none.
    /// </summary>
    static List<string> CloseAnnouncements(HeadlessPlayer player)
    {
        List<string> shown = [];
        while (player.Wait(1).TopDialog is AnnouncementDialogView view)
        {
            shown.Add(view.mainText.Text);
            player.Click("OK");
        }

        return shown;
    }
}
