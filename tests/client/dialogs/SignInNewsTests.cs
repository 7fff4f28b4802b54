using Corvane.Server;

namespace Corvane.Client.Tests;

public sealed class SignInNewsTests
{
    [Fact]
    public void A_sign_in_shows_its_news_in_order_and_the_next_day_continues_the_streak()
    {
        using var player = HeadlessPlayer.SignedIn(quiet: Quiet.All & ~Quiet.DailyReward, arrange: server =>
        {
            server["Moss"].SendMessage(server.Player, "Welcome!", isPrivate: true);
            server.Player.GrantAward(100);
            server.Arrange.Announce("The harbour market opens late today.");
            server.Arrange.Announce("", "Deep Woods");
        });

        player.WaitForDialog<AwardClaimDialogView>().Click("Claim");
        player.WaitForDialog<MessagesDialogView>().CloseDialog();
        player.WaitFor("New collection").WaitForDialog(out AnnouncementDialogView news).Look("announcement-collection");
        Assert.NotEmpty(news.mainText.Text);
        player.Click("See the cards").WaitForDialog<VaultPreviewDialogView>().CloseDialog().Click("OK");
        player.WaitFor("opens late").Look("announcement-plain").Click("OK");

        player.WaitForDialog(out DailyRewardDialogView reward).Look("daily-reward-first");
        Assert.Equal((false, 2600), (reward.consecutiveCreditsRow.ActiveSelf, Player.Instance.Credits));
        player.Click("Collect").WaitFor("2,800").WaitForNoDialog().AssertInStepWithServer();

        var tomorrow = player.Relaunch(after: TimeSpan.FromDays(1)).WaitForMainScene();
        tomorrow.WaitForDialog<DailyRewardDialogView>().WaitFor("2 days in a row").Look("daily-reward-streak").CloseDialog();
        tomorrow.WaitFor("3,050").AssertInStepWithServer();

        Assert.Null(tomorrow.Relaunch().WaitForMainScene().Wait(NotificationManager.DELAY + 1).TopDialog);
    }

    [Fact]
    public void A_retirement_notice_names_the_day()
    {
        using var player = HeadlessPlayer.SignedIn(language: "es");
        var fair = GameData.Collections.Values.Single(collection => collection.Name == "Travelling Fair");

        DialogManager.Builder.BuildAnnouncementDialog(new($"{fair.ID}-2", fair.ID), null).Queue();

        player.WaitFor("Anuncio").WaitFor("Travelling Fair").WaitFor("Saturday 25, July, 2026").Look("announcement-retirement");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collection_missing_from_the_catalogue_is_fetched_even_for_a_dialog_since_closed(bool closed)
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.GrantAward(1));
        var woods = GameData.Collections.Values.Single(collection => collection.Name == "Deep Woods").ID;
        player.Server.Arrange.Announce("", "Deep Woods");
        player.WaitForDialog<AwardClaimDialogView>();
        AnnouncementManager.UpdateImmediately();
        player.Wait(0.5f);
        GameData.Collections.Remove(woods);
        var answer = player.Server.HoldNext("/api/collection");

        player.Click("Claim").WaitForDialog(out AnnouncementDialogView view).WaitUntil(() => answer.HasArrived);
        if (closed)
            player.CloseDialog();
        answer.Release();

        player.WaitUntil(() => GameData.Collections.ContainsKey(woods));
        Assert.Equal(closed ? "" : "Deep Woods", view.collectionName.Text);
    }
}
