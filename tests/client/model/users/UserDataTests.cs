/*
 * Checks how the player's stored records, such as options, status, scrapbook and announcements,
 * are read from and saved under /api/userData/42. Each test opens its own StepwiseApp, in which a
 * request stays pending until the test answers, fails or drops it. Load feeds in one complete
 * reply, and Saved returns the decoded bodies of what was sent. Several tests depend on which
 * saves are still unanswered, because a save waits for the previous save of the same record.
 */
namespace Corvane.Client.Tests;

public sealed class UserDataTests
{
    const string UserData = "/api/userData/42";
    const string Options = UserData + "/options";

    static Player Me => Player.Instance;

    /// <summary>
    /// A string value arrives as JSON text inside a JSON string, the form in which a record is
    /// stored; an array or null makes a malformed record.
    /// </summary>
    static void Load(StepwiseApp app, params (string Key, object? Value)[] entries)
    {
        Me.LoadUserData();
        app.Answer(UserData, Json.Write(entries.Select(entry => new { data_key = entry.Key, data_value = entry.Value })));
    }

    static IEnumerable<string> Saved(StepwiseApp app, string path) =>
        app.Bodies(path).Select(body => System.Net.WebUtility.UrlDecode(body));

    [Fact]
    public void A_first_load_saves_default_options_and_an_empty_status()
    {
        using var app = new StepwiseApp();
        var events = app.Listen(GameEvents.PLAYER_DATA_LOADED, GameEvents.PLAYER_OPTIONS_UPDATED, GameEvents.CHANGE_CARD_SCALE);

        Load(app, ("android-rate", """{"status":2}"""), ("unheard-of", "{}"));

        Assert.Equal(
        [
            """value={"background":1,"locale":"en","performance":1,"premium_borders":true,"show_hints":true,"show_ads":"Ask","""
                + "\"sound\":true,\"ticket_warning\":true,\"transitions\":true,\"zoom_mobile\":1.0,\"zoom_web\":1.0}",
            """value={"message":""}""",
        ], Saved(app, UserData + "/"));
        // The unknown key is left out. The scrapbook gets an entry though nothing was saved for
        // it, while the default status was sent but has no key here.
        Assert.Equal(["android-rate", "options", "scrapbook"], Me.UserData!.Keys);
        Assert.Equal(["PLAYER_OPTIONS_UPDATED", "PLAYER_DATA_LOADED", "PLAYER_OPTIONS_UPDATED", "CHANGE_CARD_SCALE"],
            events.Names);
    }

    [Fact]
    public void A_malformed_record_gets_its_defaults_without_being_overwritten_and_a_later_duplicate_wins()
    {
        using var app = new StepwiseApp();

        // The options text breaks off after "locale", the tutorial is an array and the
        // announcement is null. The scrapbook key is the largest 64-bit unsigned value, which a
        // signed type could not hold.
        Load(app, ("options", """{"sound":false,"locale":"""), ("status", """{"message":"first"}"""), ("tutorial", new[] { 1 }),
            ("announcement", null), ("status", """{"message":"second"}"""),
            ("scrapbook", """{"savedScrapbookData":{"18446744073709551615":4}}"""));

        // Sound is true although the broken text says false, so nothing is taken from a record
        // that can only be read in part.
        Assert.Equal((true, "en", "second", 4), (Me.UseSound, Me.Locale, Me.StatusMessage, Me.ScrapbookData[ulong.MaxValue]));
        Assert.IsType<UserDataTutorialDTO>(Me.UserData!["tutorial"]);
        // Defaults are saved for a record that is absent, but not for one that is present and
        // unreadable, so the server's copy stays as it was.
        Assert.Empty(app.Paths(UserData + "/"));
        Assert.True(app.Logged("User data \"options\" cannot be read"));
    }

    /// <summary>
    /// The platform decides which zoom is used and changed. On the web 1.5 loads as it is; on
    /// mobile the stored 0.2 is below the limit of 0.3 and loads as 1, not as 0.3. The other
    /// platform's zoom is written back untouched, even an out-of-range 0.2.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, "\"zoom_mobile\":0.2,\"zoom_web\":2.0")]
    [InlineData(true, 1f, "\"zoom_mobile\":2.0,\"zoom_web\":1.5")]
    public void The_card_scale_is_clamped_and_saved_with_options_we_do_not_know(bool mobile, float loaded, string zooms)
    {
        using var app = new StepwiseApp(mobile);
        Load(app, ("options", """{"zoom_mobile":0.2,"zoom_web":1.5,"currency":"EUR","since":"2015-01-05T13:04:05.000Z"}"""));
        Assert.Equal(loaded, Me.CardScale);

        Me.SetCardScale(0.1f, saveChange: false);
        Assert.Equal(0.3f, Me.CardScale);
        // 5 is cut to the upper limit of 2.0. This is the only save sent, since the call before it
        // asked for none.
        Me.SetCardScale(5, saveChange: true);

        // Unknown options must come back in their exact form, including "since", whose text would
        // change if it were parsed as a date and written again.
        Assert.EndsWith(zooms + ""","currency":"EUR","since":"2015-01-05T13:04:05.000Z"}""", Assert.Single(Saved(app, Options)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Replies_that_outlive_the_sign_in_are_dropped(bool signedInAgain)
    {
        using var app = new StepwiseApp();
        var events = app.Listen(GameEvents.PLAYER_STATUS_UPDATED);
        Me.ChangeStatus("hello");
        Me.LoadScrapbook();
        Me.Clear();
        // An empty set of records gives the late replies somewhere to write, so this case would
        // catch them if they were dropped merely because UserData is null.
        if (signedInAgain)
            Me.UserData = [];

        app.Answer(UserData + "/status", "");
        app.Answer(UserData + "/scrapbook", """[{"data_key":"scrapbook","data_value":"{}"}]""");

        Assert.Empty(Me.UserData ?? []);
        Assert.Empty(events.Names);
    }

    [Fact]
    public void Saves_of_a_record_go_out_one_at_a_time_in_the_order_they_were_made_until_logout()
    {
        const string Seen = UserData + "/announcement";
        using var app = new StepwiseApp();
        var record = new UserDataAnnouncementDTO { last_seen = 5, current = ["5"] };
        Me.SetUserAnnouncementData(record);
        // Changes the same object that was saved a moment ago; the first body must keep ["5"], and
        // the second save waits behind it.
        record.current = [];
        Me.SetUserAnnouncementData(record);
        Me.ChangeStatus("hello");
        Assert.Equal(["""value={"last_seen":5,"current":["5"]}"""], Saved(app, Seen));
        // The queue is kept for each record, so the waiting announcement does not hold back the
        // status.
        Assert.Single(Saved(app, UserData + "/status"));

        // A failed save also lets the next one go; otherwise one error would block the record for
        // good.
        app.Fail(Seen);
        Assert.Equal(["""value={"last_seen":5,"current":["5"]}""", """value={"last_seen":5,"current":[]}"""], Saved(app, Seen));

        // This save is queued behind an unanswered one and is dropped by Clear. The save made
        // after the new sign-in goes out at once, which gives three bodies and not four.
        Me.ClearSeenAnnouncements();
        Me.Clear();
        Me.UserData = [];
        Me.SetUserAnnouncementData(new() { last_seen = 1 });
        Assert.Equal("""value={"last_seen":1,"current":[]}""", Saved(app, Seen).Last());
        Assert.Equal(3, Saved(app, Seen).Count());
    }

    [Fact]
    public void A_quit_waits_for_every_save_made_until_the_last_has_gone_but_not_past_a_logout()
    {
        const string Status = UserData + "/status";
        using var app = new StepwiseApp();
        Me.ChangeStatus("one");
        Me.ChangeStatus("two");
        Assert.True(QuitHolds.Any);

        app.Answer(Status, "");
        Assert.Equal(["""value={"message":"two"}"""], Saved(app, Status).Skip(1));
        // The first answer released the second save, so the hold must last until that one is
        // answered too.
        Assert.True(QuitHolds.Any);
        app.Answer(Status, "");
        Assert.False(QuitHolds.Any);

        Me.ChangeStatus("three");
        Me.ChangeStatus("four");
        // Drops the save in flight and the one queued behind it, and both must give up their hold,
        // or the app could not quit.
        BaseLoader.DropPendingReplies();
        Assert.False(QuitHolds.Any);
    }

    [Fact]
    public void Seen_announcements_are_cleared_only_when_there_is_a_record()
    {
        using var app = new StepwiseApp();
        Me.ClearSeenAnnouncements();
        Assert.True(app.Logged("UserData[\"announcement\"] was null"));

        Me.SetUserAnnouncementData(new() { last_seen = 9, current = ["a"] });
        Commands.Run("clear_player_announcements");
        // The clearing save waits for the first one, so it goes out only after this answer.
        app.Answer(UserData + "/announcement", "");

        Assert.Equal(["""value={"last_seen":9,"current":["a"]}""", """value={"last_seen":0,"current":[]}"""],
            Saved(app, UserData + "/announcement"));
    }
}
