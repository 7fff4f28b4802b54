/*
 * Checks how announcements are polled, shown one after another as a batch, and saved to the
 * player's data as seen. A test sets the server's answer with Publish, signs in, and then plays
 * the part of the dialogs: CloseAll closes them in turn, or the batch's handlers are called
 * directly. The outcome is read from request counts, from the value field of the saves and from
 * firstRounds. The last tests place announcements in the sign-in sequence, between the
 * notifications and the daily reward.
 */
using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

public sealed class AnnouncementManagerTests : IDisposable
{
    const string Saves = "/api/userData/42/announcement";

    readonly NewsTestApp app = new();
    readonly List<object?> firstRounds;

    /// <summary>
    /// Recording has to begin before a test signs in, because the event can be dispatched during
    /// the sign-in itself.
    /// </summary>
    public AnnouncementManagerTests() => firstRounds = app.Record(GameEvents.FIRST_ANNOUCEMENTS_SHOWN);

    /// <summary>
    /// Holds only while a batch is on show; between batches Showing is null.
    /// </summary>
    static AnnouncementBatch Batch => AnnouncementManager.Showing!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Unseen_announcements_show_newest_first_and_each_is_saved_as_seen()
    {
        // Announcement 8 is still published below and so is kept on the record unshown, while gone
        // is no longer listed and drops out of it.
        Player.Instance.UserData!["announcement"] = new UserDataAnnouncementDTO { current = ["gone", "8"] };
        Publish("9", "news", "007", "12b", "8");
        app.SignIn();
        app.Wait(61);
        // With the first dialog still open after 61 seconds there is no second poll. One save has
        // gone out already, because an announcement is recorded when its turn comes and not when
        // it is closed.
        Assert.Equal((1, 1, 0), (app.Count(Announcements), app.Count(Saves), firstRounds.Count));

        // The order follows the leading number, not the text: 12b counts as 12, 007 as 7, and
        // news, which has no number, comes last.
        Assert.Equal(["12b", "9", "007", "news"], CloseAll());
        // Index 3 is the fourth save, one for each announcement shown. The highest number, 12,
        // becomes last_seen.
        Assert.Equal(
            """{"last_seen":12,"current":["8","12b","9","007","news"]}""", app.Server.RequestsTo(Saves)[3].FormField("value"));

        // The interval runs from the end of the batch: 58 seconds bring no poll, and 2 more bring
        // exactly one.
        app.Wait(58);
        Assert.Equal(1, app.Count(Announcements));
        app.Wait(2);
        Assert.Equal((2, 4, 1), (app.Count(Announcements), app.Count(Saves), firstRounds.Count));
    }

    [Fact]
    public void Only_a_collection_that_retires_within_two_days_gets_a_notice()
    {
        var now = app.Clock.GetUtcNow();
        // These become collections 50 to 53: due in 47 hours, just over two days away, an hour
        // past, and a retire date of zero. Only the first earns a notice.
        DateTimeOffset[] dates = [now.AddHours(47), now.AddDays(2).AddMinutes(1), now.AddHours(-1), DateTimeOffset.UnixEpoch];
        foreach (var (id, date) in dates.Select((date, index) => ((uint)index + 50, date)))
            GameData.Collections[id] = new(new CollectionDTO { id = id, retire_date = $"{date.ToUnixTimeMilliseconds()}" });
        Publish("4");
        app.SignIn();

        Assert.Equal(["4", "50-2"], CloseAll());
        // The notice is recorded as seen under its own id, 50-2, but last_seen stays at 4, so the
        // 50 in it doesn't count as an announcement number.
        Assert.Equal("""{"last_seen":4,"current":["4","50-2"]}""", app.Server.RequestsTo(Saves)[^1].FormField("value"));
    }

    [Fact]
    public void A_dropped_dialog_ends_the_batch_and_the_rest_comes_with_the_next_poll()
    {
        Publish("3", "2", "1");
        app.SignIn();

        // Dropping 3 ends the round at once and dispatches the event, though 2 and 1 have not been
        // shown. As 3 was saved when its turn came, the next poll brings only the other two.
        Batch.OnDialogDropped(Batch.Current!);
        Assert.Single(firstRounds);

        app.Wait(61);
        Assert.Equal(["2", "1"], CloseAll());
    }

    [Fact]
    public void An_announcement_swept_from_the_queue_unshown_is_taken_off_the_saved_record()
    {
        Player.Instance.UserData!["announcement"] = new UserDataAnnouncementDTO { last_seen = 2, current = ["2"] };
        Publish("5", "2");
        Scenes.Add(new Node("Dialogs")).Add<DialogManager>();
        // Opened before the sign-in so that the announcement has to queue behind it and is still
        // unshown when the queue is swept.
        DialogManager.Builder.BuildConfirmationDialog("Over the announcement", null).Show();
        app.SignIn();
        // Being queued is enough to be saved as seen, which is why the sweep below has something
        // to take back.
        Assert.Equal("""{"last_seen":5,"current":["2","5"]}""", app.Server.RequestsTo(Saves)[^1].FormField("value"));

        DialogManager.Instance!.CloseAllDialogs();
        app.Settle();

        Assert.Equal((2, 1), (app.Count(Saves), firstRounds.Count));
        // The second save restores both parts of the record, so last_seen goes back from 5 to 2.
        Assert.Equal("""{"last_seen":2,"current":["2"]}""", app.Server.RequestsTo(Saves)[^1].FormField("value"));
    }

    [Fact]
    public void The_save_that_takes_a_swept_announcement_off_the_record_waits_for_the_one_that_put_it_on()
    {
        Publish("5");
        Scenes.Add(new Node("Dialogs")).Add<DialogManager>();
        DialogManager.Builder.BuildConfirmationDialog("Over the announcement", null).Show();
        app.Server.Hold(Saves);
        app.SignIn();

        DialogManager.Instance!.CloseAllDialogs();
        app.Settle();
        // The removal is held back while the first save is unanswered. Were both under way at
        // once, the server could apply them in the wrong order and end with 5 marked as seen.
        Assert.Equal(1, app.Count(Saves));

        app.Server.Release(Saves);
        app.Settle();
        Assert.Equal(["""{"last_seen":5,"current":["5"]}""", """{"last_seen":0,"current":[]}"""],
            app.Server.RequestsTo(Saves).Select(request => request.FormField("value")));
    }

    [Fact]
    public void An_announcement_that_cannot_be_read_is_left_out_without_an_error()
    {
        // Only 3 has what the loader needs, a string that itself holds a readable JSON object. The
        // others hold a bare number, an object instead of a string, no record at all, no content,
        // and a collection that isn't a number.
        app.Server.Reply(Announcements, """
            [{'id':'5','content':'7'}, {'id':'4','content':{'text':'Hi'}}, {'id':'3','content':'{"text":"Hello"}'}, 6,
             {'id':'2'}, {'id':'1','content':'{"collection":"first"}'}]
            """);

        var outcome = app.Load<AnnouncementList>(AnnouncementLoader.Load);

        Assert.Empty(outcome.Errors);
        Assert.Equal(["3"], Assert.Single(outcome.Values).Announcements.Select(announcement => announcement.id));
    }

    /// <summary>
    /// In the first case the unread record still shows its id, so 3 stays on the record and gone,
    /// which isn't listed, is dropped. In the second the entry has no id and could be any of them,
    /// so the earlier ids are all kept, gone included.
    /// </summary>
    [Theory]
    [InlineData("{'id':'3','content':'7'}", """["4","3","5"]""")]
    [InlineData("6", """["4","3","gone","5"]""")]
    public void An_announcement_that_cannot_be_read_stays_seen_and_does_not_come_again_once_it_can(string unread, string seen)
    {
        Player.Instance.UserData!["announcement"] = new UserDataAnnouncementDTO { last_seen = 4, current = ["4", "3", "gone"] };
        app.Server.Reply(Announcements, $$"""
            [{'id':'5','content':'{"text":"New"}'}, {'id':'4','content':'{"text":"Old"}'}, {{unread}}]
            """);
        app.SignIn();
        Assert.Equal(["5"], CloseAll());
        Assert.Equal($$"""{"last_seen":5,"current":{{seen}}}""", app.Server.RequestsTo(Saves)[^1].FormField("value"));

        Publish("5", "4", "3");
        app.Wait(61);
        // Proves that the second poll took place; without it, an empty CloseAll would show
        // nothing.
        Assert.Equal(2, app.Count(Announcements));
        Assert.Empty(CloseAll());
    }

    [Fact]
    public void A_dialog_from_before_logout_changes_nothing()
    {
        Publish("2", "1");
        app.SignIn();
        // Taken before the logout so that the old batch's handlers can still be called afterwards.
        var (batch, announcement) = (Batch, Batch.Current!);

        app.LogOut();
        batch.OnDialogClosed(announcement);
        batch.OnDialogDropped(announcement);
        app.Settle();

        // The one save is from when 2 came up before the logout. The late calls add neither a save
        // nor the event.
        Assert.Equal((1, 0), (app.Count(Saves), firstRounds.Count));
    }

    [Fact]
    public void An_answer_requested_before_logout_is_dropped()
    {
        Publish("1");
        app.Server.Hold(Announcements);
        app.SignIn();

        app.LogOut();
        app.Server.Release(Announcements);
        app.Settle();

        Assert.Equal((1, 0, 0), (app.Count(Announcements), app.Count(Saves), firstRounds.Count));
    }

    [Fact]
    public void A_sign_in_runs_notifications_then_announcements_then_one_daily_reward_a_session()
    {
        List<string> events = [];
        string[] chain =
            [GameEvents.FIRST_NOTIFICATIONS_SHOWN, GameEvents.ALL_INITIAL_AWARDS_CLAIMED, GameEvents.FIRST_ANNOUCEMENTS_SHOWN];
        foreach (var name in chain)
            EventManager.AddEventListener(name, _ => events.Add(name));

        app.SignIn();
        // The comparison covers the whole request log, so the sign-in makes these three requests
        // in this order and no others.
        Assert.Equal([Notifications, Announcements, DailyRewards], app.Server.Requests.Select(request => request.Path));
        // Long enough for further polls, which must not dispatch the three events again.
        app.Wait(70);
        Assert.Equal(chain, events);
        Assert.Equal(1, app.Count(DailyRewards));

        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        // A new session asks for a reward without a new sign-in.
        app.StartSession();
        Assert.Equal(2, app.Count(DailyRewards));

        app.LogOut();
        Publish("1");
        app.SignIn();
        // An open announcement holds the daily reward back; the third request comes only once
        // CloseAll has ended the batch.
        Assert.Equal(2, app.Count(DailyRewards));
        CloseAll();
        Assert.Equal(3, app.Count(DailyRewards));
    }

    [Theory]
    [InlineData(330, "-330"), InlineData(-210, "210")]
    public void The_daily_reward_is_asked_for_with_the_minutes_behind_UTC(int offset, string sent)
    {
        // The sign is turned round on the way: a zone 330 minutes ahead of UTC sends -330, and one
        // 210 minutes behind sends 210.
        app.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromMinutes(offset), null, null));

        app.SignIn();

        Assert.Equal(sent, Assert.Single(app.Server.RequestsTo(DailyRewards)).FormField("timezone"));
    }

    /// <summary>
    /// The content is a string with JSON inside it, so it is written as text and not as a nested
    /// object.
    /// </summary>
    void Publish(params string[] ids) =>
        app.Server.Reply(Announcements, Json.Write(ids.Select(id => new { id, content = """{"text":"Hello"}""" })));

    /// <summary>
    /// Closing one announcement moves Current on to the next, which drives the loop. With no batch
    /// on show it returns an empty list. The final settle lets the saves go out before a test
    /// counts them.
    /// </summary>
    List<string> CloseAll()
    {
        List<string> shown = [];
        while (AnnouncementManager.Showing?.Current is { } announcement)
        {
            shown.Add(announcement.id);
            Batch.OnDialogClosed(announcement);
        }

        app.Settle();
        return shown;
    }
}
