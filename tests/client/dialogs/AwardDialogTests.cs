/*
 * Follows awards from their dialog to the server's record of them. Most tests grant an award on
 * the test server before sign-in, so that the dialog comes up by itself, while the others build
 * the dialog directly. They then click through it, with the claim request held, failed or refused
 * where needed, and compare the client's balances with the server's unclaimed awards and the
 * requests it received.
 */
using Corvane.Server;

namespace Corvane.Client.Tests;

public sealed class AwardDialogTests
{
    const string ClaimPath = "/api/pendingDelivery";

    [Fact]
    public void An_award_shows_only_what_it_holds_and_is_claimed_once()
    {
        // With 0 credits and 5 tickets, only the ticket part of the dialog may be visible.
        using var player = HeadlessPlayer.SignedIn(
            arrange: server => server.Player.GrantAward(0, tickets: 5, "For your patience."));
        player.WaitForDialog(out AwardClaimDialogView view).WaitFor("For your patience.").Look("award-tickets");
        Assert.Equal((false, true, "5"),
            (view.creditsContainer.ActiveSelf, view.ticketsContainer.ActiveSelf, view.ticketsText.Text));

        // Holding the answer keeps the claim open while the button is clicked a second time. That
        // click goes to the button's place on the screen, and must not send a second request.
        var claim = player.Server.HoldNext(ClaimPath);
        player.Click("Claim").ClickAt(view.claimButton.Node.WorldRect.Center).Wait(0.2f);
        claim.Release();

        player.WaitForNoDialog().AssertInStepWithServer();
        Assert.Single(player.Server.RequestsTo(ClaimPath));
        // The 5 tickets come on top of the 20 that the player starts with; claiming twice would
        // give 30.
        Assert.Equal(25, Player.Instance.Tickets);
    }

    [Fact]
    public void An_achievement_shows_its_card_in_colour_and_gives_it_back()
    {
        using var player = HeadlessPlayer.SignedIn(language: "fr", arrange: server => server.Player.GrantAchievement("Handmade"));
        player.WaitForDialog(out AwardClaimDialogView view).Look("award-achievement");
        var card = view.Node.GetInChildren<AchievementCard>()!;
        Assert.Equal(("Handmade", false, false), (card.nameText.Text, card.achievementIcon.Greyscale, card.isTouchable));

        player.Click(view.claimButton).WaitForNoDialog().AssertInStepWithServer();
        // The dialog only borrows the card: once it has closed, the card must still be alive for
        // others to use.
        Assert.False(card.Node.IsDestroyed);
        Assert.Equal(0, player.Server.Player.UnclaimedAwards);
    }

    [Fact]
    public void A_failed_claim_is_reported_and_does_not_hold_back_the_daily_reward()
    {
        // The mask silences everything but the daily reward, which has to come up once the failed
        // claim has been acknowledged.
        using var player = HeadlessPlayer.SignedIn(
            quiet: Quiet.All & ~Quiet.DailyReward, arrange: server => server.Player.GrantAward(100));
        player.Server.FailNext(ClaimPath);

        player.Click("Claim").WaitForDialog<ConfirmationDialogView>().Click("Ok").WaitForDialog<DailyRewardDialogView>();

        Assert.Contains("Claim Failed with error", player.LogText);
        // A failed claim must leave the award unclaimed on the server, so that it is not lost.
        Assert.Equal(1, player.Server.Player.UnclaimedAwards);
    }

    /// <summary>
    /// The player asked for it once: a claim that the store could not take is made again with the polls until it goes
    /// through, and the award is then shown once more.
    /// </summary>
    [Fact]
    public void A_claim_the_store_refused_stays_claimable_and_the_award_comes_back_once_it_is_taken()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.GrantAward(100, message: "Welcome aboard."));
        player.WaitFor("Welcome aboard.");
        // Only the next claim is refused, so a later one can succeed.
        player.Server.RefuseNext(ClaimPath, "MSG_WORLD_FULL");
        player.Click("Claim").WaitForDialog<ConfirmationDialogView>().Click("Ok");

        player.WaitFor("Welcome aboard.").Click("Claim").WaitForNoDialog().AssertInStepWithServer();
        Assert.Equal((0, 2), (player.Server.Player.UnclaimedAwards, player.Server.RequestsTo(ClaimPath).Count));
        // The 100 credits are added once to the starting 2,500, although two claims were sent.
        Assert.Equal(2600, Player.Instance.Credits);
        // Gives the polls time to bring the award back a third time, which must not happen.
        player.Wait(30);
        Assert.Null(player.TopDialog);
    }

    [Fact]
    public void A_gift_without_a_claim_id_asks_the_server_for_no_claim()
    {
        using var player = HeadlessPlayer.SignedIn(language: "es");
        // The first argument is the claim id. With 0 there is nothing to claim, so the button only
        // closes the dialog.
        DialogManager.Builder.BuildAwardClaimDialog(0, AwardClaimDialogController.AwardType.GIFT, 250, 3, "¡Feliz día!").Show();

        player.Look("award-gift").Click("Reclamar").WaitForNoDialog();

        Assert.Empty(player.Server.RequestsTo(ClaimPath));
    }

    [Fact]
    public void A_jackpot_without_a_button_ends_by_itself_even_if_it_was_covered_at_the_time()
    {
        using var player = HeadlessPlayer.SignedIn();
        DialogManager.Builder.BuildAnimatedAwardDialog(Textures.Quill, "Jackpot!", "You won the top prize!", false).Queue();
        player.Look("jackpot").WaitForDialog<AnimatedAwardDialogView>();
        Assert.False(player.Sees("Continue"));

        // The confirmation covers the jackpot for the whole length of its animation. Once the
        // cover is closed, the jackpot must be gone too, even though its end came while it was not
        // in front.
        DialogManager.Builder.BuildConfirmationDialog("Meanwhile", null).Show();
        player.Wait(AnimatedAwardDialogView.AnimationSeconds).CloseDialog();

        Assert.Null(player.TopDialog);
    }

    [Fact]
    public void A_jackpot_with_a_button_waits_for_it()
    {
        using var player = HeadlessPlayer.SignedIn();
        DialogManager.Builder.BuildAnimatedAwardDialog(Textures.Quill, "Jackpot!", "You won the top prize!", true).Queue();

        // The extra second shows that the end of the animation does not close a dialog that has a
        // button.
        player.Wait(AnimatedAwardDialogView.AnimationSeconds + 1).Click("Continue").WaitForNoDialog();
    }

    [Fact]
    public void The_bonus_button_moves_about_inside_its_window()
    {
        using var player = HeadlessPlayer.SignedIn();
        // A set drops duplicates, so the 12 entries expected at the end mean that no two rounds
        // put the button in the same place.
        HashSet<Vector2> places = [];
        int claims = 0;
        for (int round = 0; round < 12; round++)
        {
            DialogManager.Builder.BuildBonusPrizeDialog(() => claims++).Show();
            player.WaitForDialog(out BonusPrizeDialogView view).Wait(0.2f);
            var button = view.claimButton.WorldRect;
            // With its lowest and highest corners inside the window, the whole button is inside,
            // as both are upright rectangles.
            Assert.True(view.container.WorldRect.Contains(button.Min) && view.container.WorldRect.Contains(button.Max));
            Assert.False(button.Overlaps(view.mainText.WorldRect));
            places.Add(button.Min);
            if (round == 0)
                player.Look("bonus-prize");
            player.Click("Claim").WaitForNoDialog();
        }

        Assert.Equal((12, 12), (claims, places.Count));
    }
}
