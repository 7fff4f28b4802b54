/*
 * Drives the top-bar menu and the dialogs behind it through a headless client that talks to a
 * simulated server. A test signs in, picks a menu entry with Choose, works the dialog by its
 * visible texts or view fields, and then checks the screen, client singletons such as
 * Player.Instance, or the requests the server recorded. Tests that count requests call
 * ClearRequests just before the step they measure, so that sign-in traffic is left out. Values set
 * through the arrange callback are given to the server as part of signing in.
 */
namespace Corvane.Client.Tests;

public sealed class SettingsMenuTests
{
    /// <summary>
    /// Shared by the test that expects no deletion request and the one that has the server refuse
    /// it, so both watch the same endpoint.
    /// </summary>
    const string DeletePath = "/api/user/accountDelete";

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_menu_and_its_dialogs_fit_in_every_language(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language);

        // Escape puts the menu away again, because the Choose calls below start from a screen with
        // the menu closed. They take keys such as settings-title, which stay the same in the three
        // languages while the words on screen change.
        player.ClickNamed("top-bar-menu").Look($"menu-{language}").Press(Key.Escape);
        player.Choose("settings-title").Look($"settings-{language}").CloseDialog();
        player.Choose("about-title").Look($"about-{language}").CloseDialog();
        player.Choose("menu-support").Look($"support-{language}").CloseDialog();
        player.Choose("delete-account").Look($"delete-{language}");

        // Proves the dialogs were visited in the requested language and not in one the client fell
        // back to.
        Assert.Equal(language, Player.Instance.Locale);
    }

    [Fact]
    public void A_click_outside_only_puts_the_menu_away()
    {
        using var player = HeadlessPlayer.SignedIn();
        // The point is the middle of a pack card, a place that reacts to clicks. If the click that
        // closes the menu also went through to the card, a dialog could follow, which the check
        // for a null TopDialog would catch after the half second.
        var card = player.PackCard("Dolphin").Node.WorldRect.Center;

        player.ClickNamed("top-bar-menu").WaitFor("Log out").ClickAt(card).Wait(0.5f);

        Assert.False(player.Sees("Log out"));
        Assert.Null(player.TopDialog);
    }

    [Fact]
    public void The_messages_button_opens_on_the_notifications_only_when_there_are_some()
    {
        using var player = HeadlessPlayer.SignedIn();
        Assert.Equal(MessagesDialogController.Tab.RECENT_ACTIVITY, OpeningTab());

        player.Server["Moss"].SendMessage(player.Server.Player, "Hello", isPrivate: true);
        // The dialog from the first OpeningTab is still open and has to go before the button is
        // pressed again. The wait matters because the message is created on the server, and the
        // opening tab can change only once the client has heard of it.
        player.CloseDialog().WaitUntil(() => NotificationManager.viewableNotifications.Count > 0);
        Assert.Equal(MessagesDialogController.Tab.NOTIFICATIONS, OpeningTab());

        MessagesDialogController.Tab OpeningTab()
        {
            // One more frame runs before the tab is read. The cast below holds as long as the tab
            // bar numbers its tabs as the Tab enum does.
            player.ClickNamed("top-bar-messages").WaitForDialog(out MessagesDialogView view).Step();
            return (MessagesDialogController.Tab)view.tabBar.currentlySelected;
        }
    }

    [Fact]
    public void Links_lead_out_of_the_game()
    {
        using var player = HeadlessPlayer.SignedIn();

        player.Choose("menu-help").Choose("menu-community");
        // The help and community entries above open no dialog, but this one does, so it is closed
        // before the next entry is chosen.
        player.Choose("about-title").WaitForDialog(out AboutCorvaneDialogView about).ClickLink(about.TOSText).CloseDialog();
        player.Choose("menu-support").WaitForDialog(out ContactSupportDialogView support).ClickLink(support.mainText);

        var settings = Config.Settings;
        // In the address %20 is an encoded space and %0A a line break, so the mail body starts
        // with "Corvane ID: ", the player's id and a new line. The list below is compared in
        // order, so it must follow the order of the clicks above.
        string mail = $"mailto:support@corvane.example?body=Corvane%20ID:%20{player.Server.Player.Id}%0A";
        Assert.Equal([settings.help_url, settings.fb_page, settings.tos_url, mail], player.OpenedUrls);
    }

    [Fact]
    public void Language_sound_and_card_size_are_saved_on_closing_and_kept()
    {
        using var player = HeadlessPlayer.SignedIn();
        float width = player.PackCard("Dolphin").Node.WorldRect.Width;
        player.Choose("settings-title").WaitForDialog(out SettingsDialogView view).Wait(0.3f);
        // Cleared with the dialog already open, so the later check for no saves covers just the
        // changes made inside it.
        player.Server.ClearRequests();

        player.Click("English").Click("Français").WaitForDialog<SettingsDialogView>().Click(view.soundToggle);
        // The drag leaves the slider at 2, the value read back at the end, so a card must be drawn
        // at twice its first width while the dialog is still open and nothing has been saved.
        player.Drag(view.cardScaleSlider.Handle!, new Vector2(600, 0)).Wait(0.3f);
        Assert.Equal(2 * width, player.PackCard("Dolphin").Node.WorldRect.Width, tolerance: 1);
        Assert.Empty(player.Server.RequestsTo("/api/userData"));

        player.Click("Done").WaitFor("Marchés").Look("settings-applied");
        // This text was on screen before the change. Finding "Coop" and no "Co-op" shows that
        // existing views were translated too, not just newly built ones.
        Assert.Equal("Coop", player.Find<PlayerDetailsView>().playstyleText.Text);
        Assert.False(player.Sees("Co-op"));
        Assert.Equal(0, AudioMixer.Current.ListenerLevel);

        // The same checks run again after a relaunch, so the values have to come from what was
        // stored and not from the views changed above.
        var again = player.Relaunch().WaitForMainScene().WaitFor("Marchés");
        Assert.Equal(2 * width, again.PackCard("Dolphin").Node.WorldRect.Width, tolerance: 1);
        Assert.Equal(0, AudioMixer.Current.ListenerLevel);
        // Replaces the view variable, since the earlier one belongs to the dialog closed before
        // the relaunch.
        again.Choose("settings-title").WaitForDialog(out view);
        Assert.Equal(("Français", false, 2),
            (view.languageDropdown.SelectedText, view.soundToggle.IsOn, view.cardScaleSlider.Value));
    }

    [Fact]
    public void Balances_already_shown_are_rewritten_in_the_new_language()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => (server.Player.Credits, server.Player.Tickets) = (2500, 1200));
        // Held across the language change, so the last assertion reads the same view and fails if
        // its numbers keep their old format.
        var bar = player.Find<TopBarView>();
        Assert.Equal(("2,500", "1,200"), (bar.creditsText.Text, bar.ticketsText.Text));

        player.Choose("settings-title").WaitForDialog<SettingsDialogView>().Click("English").Click("Français");
        player.Click("Done").WaitFor("Marchés");

        Assert.Equal(("2\u202F500", "1\u202F200"), (bar.creditsText.Text, bar.ticketsText.Text));
    }

    [Fact]
    public void Closing_without_a_change_saves_the_same_options_once()
    {
        // Kept as JSON so that it can be both the stored input and the expected result. The dialog
        // has to show these values, for example zoom_web 1.5 as "150 %" and locale es as
        // "Español".
        var stored = Json.Write(
            new UserDataOptionsDTO { locale = "es", background = 0, ticket_warning = false, zoom_web = 1.5f });
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.SetData(Player.UD_OPTIONS_KEY, stored));
        int announced = 0;
        EventManager.AddEventListener(GameEvents.PLAYER_OPTIONS_UPDATED, _ => announced++);
        player.Server.ClearRequests();

        // Waiting for the three texts makes sure the stored options have reached the dialog before
        // Escape closes it.
        player.Choose("settings-title").WaitFor("Español").WaitFor("Clásico").WaitFor("150 %").Wait(PressShield.Seconds).Press(Key.Escape).Wait(0.5f);

        Assert.Single(player.Server.RequestsTo("/api/userData"));
        // Comparing the JSON checks all serialized options at once, including ticket_warning,
        // which the steps above never look at.
        Assert.Equal((1, stored),
            (announced, Json.Write(Player.Instance.GetUserData<UserDataOptionsDTO>(Player.UD_OPTIONS_KEY)!)));
    }

    [Fact]
    public void The_change_log_lists_each_release_under_its_version_and_date()
    {
        using var player = HeadlessPlayer.SignedIn();
        // Inserted at the front of the list the dialog reads. Version 1.4 and cacheBuster b become
        // "v1.4b", the release date is shortened to "Wed Mar 3 2021", and the features come before
        // the fixes as "One\nTwo\nThree".
        ReleaseNoteManager.GetReleaseNotes().Insert(0, new(new()
        {
            version = "1.4",
            cacheBuster = "b",
            released = "March 3, 2021 12:00 PM",
            features = ["One", "Two"],
            fixes = ["Three"],
        }));

        // Closed before the frame in which the list is filled.
        DialogManager.Builder.BuildAboutCorvaneDialog().Show();
        DialogManager.Instance!.CloseDialog();

        player.Choose("about-title").WaitFor("v1.4b / Wed Mar 3 2021").WaitFor("One\nTwo\nThree").WaitFor("Welcome to Corvane!");
    }

    [Fact]
    public void Logging_out_leads_to_the_landing_page_and_back_to_the_same_account()
    {
        using var player = HeadlessPlayer.SignedIn(pack: ["Herring"]);

        player.Choose("menu-logout").WaitFor("Play as a guest");
        player.Server.ClearRequests();
        // Waits one second longer than the notification delay, so a poll still scheduled from the
        // old session would have fired and would show up as a request or a dialog.
        Assert.Null(player.Wait(NotificationManager.DELAY + 1).TopDialog);
        Assert.Empty(player.Server.Requests);

        // Herring was given to the first account, so seeing it again proves that playing as a
        // guest returned to that account. The second logout checks that the new session can be
        // ended as well.
        player.Click("Play as a guest").WaitForMainScene().WaitForPack("Herring");
        player.Choose("menu-logout").WaitFor("Play as a guest");
    }

    [Fact]
    public void Deleting_the_account_takes_two_warnings_and_ends_the_game()
    {
        using var player = HeadlessPlayer.SignedIn();
        // Read before the deletion, because after the relaunch server.Player stands for the new
        // account.
        var deleted = player.Server.Player.Id;

        player.Choose("delete-account").Click("Cancel");
        // The first round stops at the first warning and this one at the second, so neither way of
        // backing out may send a request.
        player.Choose("delete-account").Click("Delete").Click("Cancel").WaitForNoDialog();
        Assert.Empty(player.Server.RequestsTo(DeletePath));

        player.Choose("delete-account").WaitFor("will be deleted with your account");
        Assert.Equal(ButtonSkin.Danger, player.AcceptSkin());
        player.Click("Delete").WaitFor("cannot be undone");
        Assert.Equal(ButtonSkin.Danger, player.AcceptSkin());
        player.Click("Delete");
        player.WaitFor("Your account has been deleted").Look("account-deleted").Click("OK");
        // The quit follows from pressing OK on the final message, not from the deletion itself.
        Assert.True(player.App.QuitRequested);

        player.Relaunch().Click("Play as a guest").WaitForMainScene();
        Assert.NotEqual(deleted, player.Server.Player.Id);
    }

    [Fact]
    public void A_refused_deletion_leaves_the_player_signed_in()
    {
        using var player = HeadlessPlayer.SignedIn(configure: platform => platform with { DevMode = true });
        player.Choose("delete-account").Click("Delete").WaitFor("cannot be undone");
        // Armed once the second warning is up, so the refusal meets the request sent by the next
        // click.
        player.Server.RefuseNext(DeletePath, "MSG_SERVER_DEFAULT");

        player.Click("Delete").WaitUntil(() => player.LogText.Contains("DELETE ACCOUNT FAILED: MSG_SERVER_DEFAULT"));

        // Opening the settings after the error is dismissed shows that the game still runs, and
        // the last call compares the client with the server.
        player.Click("Ok").Choose("settings-title").WaitForDialog<SettingsDialogView>().AssertInStepWithServer();
    }
}
