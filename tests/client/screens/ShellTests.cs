/*
 * Tests the frame around the screens: the navigation, the top bar, the news pop-ups and the choice
 * between wide and narrow forms. Most tests sign in a headless player, change mode or window size,
 * and then look at which views are active and where their nodes lie. Modes change through
 * GameModes and are announced through EventManager, which the tests also use to listen or to send
 * events themselves. Credits, badges and pop-ups have to stay right even while the view that shows
 * them is hidden.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public class ShellTests
{
    [Fact]
    public void Both_forms_of_the_navigation_reach_every_mode()
    {
        using var player = HeadlessPlayer.SignedIn();
        List<object?> heard = [];
        EventManager.AddEventListener(GameEvents.CHANGE_GAME_MODE, heard.Add);
        // Pack comes last because the player starts on it. Both rounds then begin with another
        // mode, so no click picks the screen already shown.
        GameMode[] modes = [GameMode.explorer, GameMode.vault, GameMode.markets, GameMode.arcade, GameMode.pack];

        var rail = player.Find<NavigationBarDesktopView>();
        foreach (var mode in modes)
        {
            player.ClickNamed($"nav-{mode}");
            // The highlight is a separate image that moves, so its rectangle must match that of
            // the button just pressed.
            Assert.Equal(player.FindNode($"nav-{mode}").WorldRect, rail.selectedBackImage.WorldRect);
        }

        player.Resize(608, 1080);
        // The list has to be opened again for each mode, because choosing an entry closes it; the
        // last assertion checks that none is left open.
        foreach (var mode in modes)
            player.ClickNamed("nav-open").Shoot($"navigation-list-{mode}").ClickNamed($"nav-{mode}");

        // Both rounds are expected in full, the wide one first. The cast is needed because
        // listeners receive their payload as object; boxed enum values still compare by value.
        Assert.Equal(modes.Concat(modes).Cast<object>(), heard);
        Assert.Empty(player.FindAll<ModeSelectionListComponent>());
    }

    [Fact]
    public void Both_forms_of_the_navigation_list_the_screens_in_one_order()
    {
        using var player = HeadlessPlayer.SignedIn();
        GameMode[] order = [GameMode.pack, GameMode.vault, GameMode.markets, GameMode.explorer, GameMode.arcade];

        Assert.Equal(order, TopToBottom(player, order));
        player.Resize(608, 1080).ClickNamed("nav-open");
        Assert.Equal(order, TopToBottom(player, order));
    }

    /// <summary>
    /// World coordinates grow upwards, so sorting by the lower edge in descending order puts the
    /// topmost button first.
    /// </summary>
    static GameMode[] TopToBottom(HeadlessPlayer player, GameMode[] modes) =>
        [.. modes.OrderByDescending(mode => player.FindNode($"nav-{mode}").WorldRect.Min.Y)];

    [Fact]
    public void Picking_the_shown_screen_again_polls_for_news_but_does_not_reload_it()
    {
        using var player = PackJourney.With("Herring");
        player.Server.ClearRequests();

        player.ClickNamed("nav-pack").Wait(0.2f).WaitForPack("Herring");

        // A request for the pack would mean the screen was loaded again; the poll for
        // notifications is the one effect expected of the click.
        Assert.Empty(player.Server.RequestsTo("/api/pack/"));
        Assert.NotEmpty(player.Server.RequestsTo("/api/notifications"));
    }

    [Fact]
    public void A_mode_without_a_screen_leaves_the_bars_as_they_are()
    {
        using var player = PackJourney.With("Herring");
        var highlight = player.Find<NavigationBarDesktopView>().selectedBackImage;

        // The pack view has to go although no screen takes its place, while the top bar stays and
        // the highlight keeps to the last button that was chosen.
        GameModes.ChangeTo(GameMode.encyclopedia);

        Assert.Empty(player.FindAll<PackView>());
        Assert.Single(player.FindAll<TopBarView>());
        Assert.Equal(player.FindNode("nav-pack").WorldRect, highlight.WorldRect);
    }

    [Theory]
    [InlineData(GameMode.steal)]
    [InlineData(GameMode.proposeTrade)]
    public void The_bars_make_way_for_the_split_screen_and_go_on_listening(GameMode mode)
    {
        // Builds just the two bars, without signing in. They start hidden and are switched on
        // after Player.Create, so a player exists by the time they first become active.
        using var player = HeadlessPlayer.OnStage(() =>
            Layers.Of(TopBarTemplate.Build(new()), NavigationTemplate.Build()).Fill().Hidden());
        Player.Create();
        player.FindNode("Ground").Children[0].SetActive(true);
        player.Step();

        GameModes.ChangeTo(mode);
        // Changed while the bars are out of sight. The number shown after returning to the
        // explorer proves that they kept listening meanwhile.
        Player.Instance.Credits = 1234567;
        Assert.Empty(player.VisibleTexts);

        GameModes.ChangeTo(GameMode.explorer);
        player.WaitFor("1,234,567").WaitFor("Explore");
    }

    [Theory]
    [InlineData(1300, true)]
    [InlineData(1299, false)]
    [InlineData(900, false)]
    [InlineData(560, false)]
    public void The_top_bar_takes_the_form_that_suits_the_window(int width, bool desktop)
    {
        // Long French words, seven-digit credits and a name of twenty wide letters fill the bar as
        // far as the test can, so crowding shows in the pictures.
        using var player = HeadlessPlayer.SignedIn(language: "fr", arrange: server =>
            (server.Player.Credits, server.Player.Tickets, server.Player.Name) = (1_234_567, 9999, new string('W', 20)));
        var bar = player.Find<TopBarController>();

        player.Look($"shell-crowded-{width}").Resize(width, 1000).Wait(0.2f).Shoot($"shell-{width}");

        // Both forms exist all the time, but FindAll returns just the active one. Single therefore
        // also fails if both or neither are shown.
        Assert.Same(desktop ? bar.desktopView : bar.mobileView, Assert.Single(player.FindAll<TopBarView>()));
    }

    [Fact]
    public void The_top_bar_counts_free_slots_without_pets_and_never_below_nothing()
    {
        using var player = HeadlessPlayer.SignedIn(
            [.. PackJourney.Recipe, "Dolphin", "Lifebuoy", new("Snail") { Lock = Server.CardLock.Packpet }]);
        var stats = player.Find<PackStatsView>();
        Assert.Equal(("25", "1", "1"), (stats.SlotText.Text, stats.MakeText.Text, stats.VaultText.Text));

        // The limit is lowered after the pack was built, and the reload makes the bar count again.
        // The label then has to read 0 and not a negative number.
        Config.Parameters.packSizeXL = 3;
        player.ReloadPack();

        Assert.Equal("0", stats.SlotText.Text);
    }

    [Fact]
    public void The_pack_numbers_open_the_statistics_on_the_pack_screen_and_the_preview_elsewhere()
    {
        using var player = HeadlessPlayer.SignedIn();

        player.ClickNamed("PackStats").WaitForDialog<PackStatsDialogView>().CloseDialog().WaitForNoDialog();
        // The same button is pressed as above; only the mode differs, and it decides which dialog
        // opens.
        player.ClickNamed("nav-arcade").ClickNamed("PackStats").WaitForDialog<PackPreviewDialogView>();
    }

    [Fact]
    public void News_pops_up_and_marks_the_mail_button_of_both_forms_until_it_is_read()
    {
        using var player = HeadlessPlayer.SignedIn();
        var bar = player.Find<TopBarController>();
        // Takes the badge of the hidden form as well, so that a resize would not bring up an
        // outdated one. ActiveSelf is read because it tells a node's own state even while its
        // parent is inactive.
        Node[] badges = [bar.desktopView.newMailNotificationImage, bar.mobileView.newMailNotificationImage];
        Assert.DoesNotContain(badges, badge => badge.ActiveSelf);

        player.Server["Nilo"].Steal(player.Server.Player, "Tulip", "Snail");

        Assert.Contains("Nilo", player.Find<RecentActivityPopup>().mainText.Text);
        player.Wait(1.5f).Look("popup");
        Assert.All(badges, badge => Assert.True(badge.ActiveSelf));
        EventManager.DispatchEvent(GameEvents.SET_NEW_NOTIFICATION_STATUS, false);
        Assert.DoesNotContain(badges, badge => badge.ActiveSelf);
    }

    [Fact]
    public void Pop_ups_stack_newest_first_and_go_when_pressed_or_after_five_seconds()
    {
        using var player = HeadlessPlayer.SignedIn();
        var first = PopUp();
        player.Wait(2);
        var second = PopUp();
        Assert.Equal([second, first], player.FindAll<RecentActivityPopup>());
        Assert.Matches(@"^12:00:\d\d PM$", first.dateText.Text);

        // The first pop-up is now 5.1 seconds old and gone, the second 3.1 seconds old and still
        // there.
        player.Wait(3.1f);
        Assert.Equal([second], player.FindAll<RecentActivityPopup>());
        // The expired pop-up is used again for the next message, so the same object comes back.
        // After the wait of 4 below it has been up for less than five seconds and must still be
        // shown.
        Assert.Same(first, PopUp());
        player.Click(second).Wait(4);
        Assert.Equal([first], player.FindAll<RecentActivityPopup>());
        PopupController.Instance!.CloseAllPopups();
        Assert.Empty(player.FindAll<RecentActivityPopup>());

        RecentActivityPopup PopUp()
        {
            Commands.Run("popup_test");
            // Index 0 is the one just opened, because the newest comes first.
            return player.FindAll<RecentActivityPopup>()[0];
        }
    }

    [Fact]
    public void A_pinch_resizes_the_cards_as_it_goes_and_is_saved_once()
    {
        using var player = PackJourney.With("Herring");
        player.Server.ClearRequests();

        Fingers(TouchPhase.Began, 100);
        // Six moves of 50 take the fingers from 100 to 400 apart, and the card has to reach a
        // scale of 1.3 before they are lifted. Saving waits for the Ended phase, so a pinch costs
        // one request and not one per move.
        for (int apart = 150; apart <= 400; apart += 50)
            Fingers(TouchPhase.Moved, apart);
        Assert.Equal(1.3f, player.PackCard("Herring").Node.LocalScale.X, 0.001f);
        Assert.Empty(player.Server.RequestsTo("/api/userData"));
        Fingers(TouchPhase.Ended, 400);

        Assert.Single(player.Wait(1).Server.RequestsTo("/api/userData"));

        void Fingers(TouchPhase phase, float apart)
        {
            // Both touches are set before the step, so one frame sees the pair together. The first
            // finger stays put and the second alone changes the distance.
            player.App.Input.Touch(0, phase, new(700, 300));
            player.App.Input.Touch(1, phase, new(700 + apart, 300));
            player.Step();
        }
    }
    /// <summary>A view of two forms shows the narrow one exactly where the layouts are narrow, square windows included.</summary>
    [Fact]
    public void A_view_of_two_forms_follows_the_window_as_the_layouts_do()
    {
        using var player = HeadlessPlayer.SignedIn();
        var narrowLayout = new Node("narrow-layout").WhenNarrow();
        narrowLayout.SetParent(null);
        Node views = new("views"), desktop = new("desktop"), mobile = new("mobile");
        desktop.SetParent(views);
        mobile.SetParent(views);
        var forms = views.Add(new TwoForms { desktopView = desktop.Add<Form>(), mobileView = mobile.Add<Form>() });
        views.SetParent(null);

        // The sizes include a square, a nearly square and clearly wide and tall windows. No limit
        // is written down here: the node marked WhenNarrow gives the expected answer, so the test
        // holds if both rules move together.
        foreach (var (width, height) in new[] { (1000, 1000), (900, 1000), (1280, 1024), (1366, 768), (608, 1080), (1920, 1080) })
        {
            player.Resize(width, height);
            forms.UpdateActiveView(Screen.Size);
            Assert.True(narrowLayout.ActiveSelf == forms.isShowingMobileView, $"At {width} x {height} the forms and the layouts disagree.");
            // Exactly one of the two forms must be active at any of these sizes.
            Assert.NotEqual(forms.desktopView.Node.ActiveSelf, forms.mobileView.Node.ActiveSelf);
        }
    }

    sealed class Form : Component;

    /// <summary>
    /// Closes the generic controller over an empty form, which is enough to exercise its switching
    /// without a real view.
    /// </summary>
    sealed class TwoForms : MultiPlatformViewController<Form>;
}
