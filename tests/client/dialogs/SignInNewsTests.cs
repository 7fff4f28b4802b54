/*
 * Arranges awards, announcements, messages and daily rewards on the fake server, then signs in and
 * checks in what order their dialogs come and what is left after an interruption. Dialogs wait in
 * one queue, so a test closes each before it expects the next. Closing all dialogs or logging out
 * empties that queue, and the later waits show which news returns. The last theories cover
 * language and a collection that the client's catalogue lacks.
 */
using Corvane.Server;

namespace Corvane.Client.Tests;

public sealed class SignInNewsTests
{
    [Fact]
    public void A_sign_in_shows_its_news_in_order_and_the_next_day_continues_the_streak()
    {
        // Lifts the silence from the daily reward alone and leaves the other `Quiet` flags set.
        using var player = HeadlessPlayer.SignedIn(quiet: Quiet.All & ~Quiet.DailyReward, arrange: server =>
        {
            server["Moss"].SendMessage(server.Player, "Welcome!", isPrivate: true);
            server.Player.GrantAward(100);
            server.Arrange.Announce("The harbour market opens late today.");
            server.Arrange.Announce("", "Deep Woods");
        });

        player.WaitForDialog<AwardClaimDialogView>().Click("Claim");
        player.WaitForDialog<MessagesDialogView>().CloseDialog();
        // Announcements come newest first: the collection was announced second and is shown before
        // the harbour news.
        player.WaitFor("New collection").WaitForDialog(out AnnouncementDialogView news).Look("announcement-collection");
        Assert.NotEmpty(news.mainText.Text);
        player.Click("See the cards").WaitForDialog<VaultPreviewDialogView>().CloseDialog().Click("OK");
        player.WaitFor("opens late").Look("announcement-plain").Click("OK");

        player.WaitForDialog(out DailyRewardDialogView reward).Look("daily-reward-first");
        // The balance of 2600 already includes the claimed award. Collecting adds 200 for 2,800,
        // and the second day in a row adds 250 for 3,050, even though that dialog is closed and
        // not collected.
        Assert.Equal((false, 2600), (reward.consecutiveCreditsRow.ActiveSelf, Player.Instance.Credits));
        player.Click("Collect").WaitFor("2,800").WaitForNoDialog().AssertInStepWithServer();

        var tomorrow = player.Relaunch(after: TimeSpan.FromDays(1)).WaitForMainScene();
        tomorrow.WaitForDialog<DailyRewardDialogView>().WaitFor("2 days in a row").Look("daily-reward-streak").CloseDialog();
        tomorrow.WaitFor("3,050").AssertInStepWithServer();

        // A second launch on the same day must bring no reward; the wait runs past the delay after
        // which news would appear.
        Assert.Null(tomorrow.Relaunch().WaitForMainScene().Wait(NotificationManager.DELAY + 1).TopDialog);
    }

    [Fact]
    public void Closing_all_dialogs_gives_up_on_the_awards_but_keeps_the_unshown_announcements_and_the_daily_reward()
    {
        using var player = HeadlessPlayer.SignedIn(quiet: Quiet.All & ~Quiet.DailyReward, arrange: server =>
        {
            server.Player.GrantAward(100);
            server.Player.GrantAward(200);
            server.Arrange.Announce("Older news");
            server.Arrange.Announce("Newer news");
        });
        // Both conditions are needed: the award on top and the announcements already queued behind
        // it, so that closing everything really throws away announcements that nobody saw.
        player.WaitForDialog<AwardClaimDialogView>().WaitUntil(() => AnnouncementManager.currentlyShowingAnnouncements);

        DialogManager.Instance!.CloseAllDialogs();

        player.Wait(NotificationManager.DELAY).WaitForDialog<DailyRewardDialogView>().Click("Collect").WaitForNoDialog();
        player.Wait(AnnouncementManager.DELAY).WaitFor("Newer news").Click("OK");
        player.WaitFor("Older news").Click("OK").WaitForNoDialog();
        // Neither award was claimed, so the server still counts both.
        Assert.Equal(2, player.Server.Player.UnclaimedAwards);
    }

    [Fact]
    public void Closing_all_dialogs_over_an_announcement_leaves_the_rest_unseen_for_the_next_poll()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            server.Arrange.Announce("Oldest news");
            server.Arrange.Announce("Older news");
            server.Arrange.Announce("Newer news");
        });
        // The newest announcement is on screen when everything closes and counts as seen; the two
        // behind it come back, still newest first.
        player.WaitFor("Newer news").Wait(0.5f);

        DialogManager.Instance!.CloseAllDialogs();

        player.WaitForNoDialog().Wait(AnnouncementManager.DELAY).WaitFor("Older news").Click("OK");
        player.WaitFor("Oldest news").Click("OK").WaitForNoDialog();
    }

    [Fact]
    public void Logging_out_over_an_announcement_leaves_the_rest_for_the_next_sign_in()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            server.Arrange.Announce("Older news");
            server.Arrange.Announce("Newer news");
        });
        player.WaitFor("Newer news").Wait(0.5f);

        player.LogOut().Click("Play as a guest").WaitFor("Older news").Click("OK").WaitForNoDialog();
    }

    [Fact]
    public void A_refresh_that_falls_due_after_logout_does_not_disturb_the_landing_page()
    {
        using var player = HeadlessPlayer.SignedIn();
        // Asked for just before logging out, so that it falls due on the landing page, where the
        // wait of one interval and a bit lets it happen.
        NotificationManager.RequestSessionRefresh();

        player.LogOut().Wait(NotificationManager.sessionRefeshInterval + 1);

        Assert.Equal((null, 0), (player.TopDialog, Player.Instance.Credits));
        player.Click("Play as a guest").WaitForMainScene().WaitForNoDialog();
    }

    // The machine writes dates in American English throughout; the day is written in the language the game shows.
    [Theory]
    [InlineData("en", "Sunday 2, August, 2026", "12,345")]
    [InlineData("es", "domingo 2, agosto, 2026", "12.345")]
    [InlineData("fr", "dimanche 2, août, 2026", "12\u202F345")]
    public void Days_and_numbers_are_written_in_the_players_language(string language, string day, string credits)
    {
        // The same 12345 is grouped with a comma, a point or a narrow no-break space, according to
        // the language.
        using var player = HeadlessPlayer.SignedIn(language: language, arrange: server => server.Player.Credits = 12345);
        Assert.Equal(credits, player.Find<TopBarView>().creditsText.Text);
        var fair = GameData.Collections.Values.Single(collection => collection.Name == "Travelling Fair");

        DialogManager.Builder.BuildAnnouncementDialog(new($"{fair.ID}-2", fair.ID), null).Queue();

        player.WaitFor("Travelling Fair").WaitFor(day).Look($"announcement-retirement-{language}");
    }

    /// <summary>
    /// The dialog is built while the collection is known, and shown once it has been removed, so it
    /// must fetch the collection itself. Closing it early must not stop the catalogue from being
    /// filled, but the closed view's name stays empty.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collection_missing_from_the_catalogue_is_fetched_even_for_a_dialog_since_closed(bool closed)
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.GrantAward(1));
        var woods = GameData.Collections.Values.Single(collection => collection.Name == "Deep Woods").ID;
        player.Server.Arrange.Announce("", "Deep Woods");
        player.WaitForDialog<AwardClaimDialogView>();
        // Polls while the award is open, so that the announcement waits behind it and leaves time
        // to remove the collection.
        AnnouncementManager.UpdateImmediately();
        player.Wait(0.5f);
        GameData.Collections.Remove(woods);
        // Held before the claim, since the announcement that sends the request appears as soon as
        // the award closes.
        var answer = player.Server.HoldNext("/api/collection");

        player.Click("Claim").WaitForDialog(out AnnouncementDialogView view).WaitUntil(() => answer.HasArrived);
        if (closed)
            player.CloseDialog();
        answer.Release();

        player.WaitUntil(() => GameData.Collections.ContainsKey(woods));
        Assert.Equal(closed ? "" : "Deep Woods", view.collectionName.Text);
    }
}
