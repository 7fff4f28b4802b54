/*
 * Follows a card collection through the vault's dialogs: progress, preview, the feat for
 * completing it, its award and the prize for sharing. Some tests play the whole way from the pack,
 * while others queue a dialog straight from the builder with a feat made by hand. Replies are
 * held, failed or replaced on the fake server beforehand, to check that dialogs cope with late,
 * missing or empty answers. Sharing takes two requests, `Escrow` before the dialog closes and
 * `Claim` on closing.
 */
using static Corvane.Client.Tests.PackJourney;
using static Corvane.Client.Tests.VaultSteps;

namespace Corvane.Client.Tests;

public class VaultDialogTests
{
    const string Escrow = "/api/gamePrizeEscrow";
    const string Claim = "/api/gamePrizeClaim";

    [Fact]
    public void Completing_a_collection_brings_its_progress_its_feat_and_its_rewards()
    {
        // The server vaults the collection except for the five cards left in the pack, so vaulting
        // these five takes it from 7 to 12 of 12 and sets off the feat.
        using var player = HeadlessPlayer.SignedIn([.. FiveOfAFamily],
            server => server.Player.VaultCollection("Harbour Lights", except: FiveOfAFamily)).WaitForPack(FiveOfAFamily);
        int credits = Player.Instance.Credits;

        player.Begin("vault").ClickPackCards(FiveOfAFamily).Confirm();
        player.WaitFor("Cards vaulted: 5").WaitFor("12/12").Look("vault-progress").Click("OK");
        player.WaitFor("Every boat is in and every lamp is lit.").Look("feat").Click("See rewards");
        player.WaitFor("Well done, Guest1001!\nYou completed Harbour Lights.").WaitFor("1,000").Look("feat-award");
        Assert.Equal([5, 2, 1], player.FindAll<BadgeIcon>().Select(icon => icon.badge!.BadgeDefinition));
        // This player is a guest; the share button is tested with one who signed in through
        // Facebook.
        Assert.False(player.Sees("Share"));

        player.Click("OK").WaitForNoDialog().AssertInStepWithServer().OpenVault();
        Assert.Equal(credits + 1000, Player.Instance.Credits);
        Assert.Equal(("Harbour Lights", 12), (player.Banner.featCard.collection.Name, player.VaultedCards.Count));
    }

    [Fact]
    public void Progress_shows_each_collection_also_over_the_vault_screen_which_then_turns_to_the_newest()
    {
        using var player = Collector(server => server.Player.VaultCollection("Polar Station").Give("Snail"));
        var items = Player.Instance.PlayerPack!.Items;
        // Turns the vault screen to another player and a retired collection, so that the change
        // back to the player's own newest collection can be seen at the end.
        player.OpenVault().InVaultClick("Moss").FilterBy("Retired collections").InVaultClick("Polar Station");
        var old = player.InVault<CorvaneCard>()[0].item!;

        // The same old card stands at both ends of the list, with the others sorted by kind
        // between, yet its collection must appear once. The expected order of the three therefore
        // can't come from the order of the items.
        DialogManager.Builder.BuildVaultProgressDialog([old, .. items.OrderBy(item => item.KindID), old]).Queue();
        player.WaitFor("Cards vaulted: 4").WaitFor("3/12").Look("vault-progress-three");
        Assert.Equal(["Polar Station", "Harbour Lights", "Deep Woods"],
            player.FindAll<VaultProgressComponent>().Select(grid => grid.collectionName.Text));

        player.CloseDialog().Wait(0.5f);
        Assert.Equal(("Guest1001", "Harbour Lights"), (player.VaultOwner, player.Banner.collectionNameText.Text));
    }

    [Fact]
    public void A_card_of_the_preview_opens_its_detail_on_top()
    {
        using var player = Collector().ClickPackCards("Herring").Click("Vault preview");
        player.WaitForDialog(out VaultPreviewDialogView preview).WaitFor("3/12").Look("vault-preview");

        player.OpenCard("Dolphin", preview.Node).WaitForDialog(out CardDetailDialogView detail);
        // A detail opened from the preview hides its own preview button.
        Assert.Equal(("Dolphin", false), (detail.nameText.PlainText, detail.vaultPreviewButton.Node.ActiveSelf));
        player.CloseDialog().WaitForDialog<VaultPreviewDialogView>();
    }

    /// <summary>
    /// Both dialogs load the vault when shown. When that fails, the spinner must go and a notice
    /// take its place, while the general error waits until the dialog is closed, which is why
    /// `DismissError` comes last.
    /// </summary>
    [Theory]
    [InlineData("preview")]
    [InlineData("progress")]
    public void A_collection_that_fails_to_load_ends_the_wait_and_is_reported_after_the_dialog(string dialog)
    {
        using var player = Collector();
        var items = Player.Instance.PlayerPack!.Items;
        player.Server.FailNext("/api/vault/");
        (dialog == "preview"
            ? DialogManager.Builder.BuildVaultPreviewDialog(GameData.ToProtoCard(items[0])!.collection)
            : DialogManager.Builder.BuildVaultProgressDialog(items)).Queue();

        player.WaitFor("This vault could not be fetched.").Look($"vault-{dialog}-failed");
        Assert.DoesNotContain(player.FindAll<Image>(), image => image.Node.Parent?.Name == "Spinner");
        if (dialog == "preview")
        {
            var preview = player.Find<VaultPreviewDialogView>();
            // The failure was set for one request, so trying again loads the cards and must also
            // hide the notice.
            player.Click("Try again").WaitUntil(() => preview.vaultPreviewComponent.Node.ActiveSelf);
            Assert.False(preview.failureNotice.ActiveSelf);
        }

        player.CloseDialog().DismissError();
    }

    [Fact]
    public void Replies_that_come_after_the_feat_dialogs_have_closed_are_dropped()
    {
        using var player = Collector();
        // Both replies must be held before the dialogs are queued, because the dialogs ask for
        // them. They are released after both have closed, and nothing may then fail or open.
        var (text, cards) = (player.Server.HoldNext("/collection_text"), player.Server.HoldNext("/api/vault/"));
        DialogManager.Builder.BuildFeatDialog(UnpaidFeat()).Queue();
        DialogManager.Builder.BuildFeatAwardDialog(UnpaidFeat()).Queue();

        player.Click("See rewards").WaitForDialog(out FeatAwardDialogView award);
        // The feat carries no credits or tickets, so neither reward row may show.
        Assert.False(award.creditsReward.ActiveSelf || award.ticketsReward.ActiveSelf);
        player.Click("OK").WaitForNoDialog();
        text.Release();
        cards.Release();

        Assert.Null(player.Wait(0.3f).TopDialog);
    }

    [Fact]
    public void The_feat_dialogs_of_a_collection_that_the_catalogue_lacks_show_the_rest()
    {
        using var player = Collector();
        // No collection has the ID 999, so its name and cards can't be found. The 50 credits come
        // with the feat itself and must be shown all the same; the failed lookup is reported after
        // the dialogs.
        var feat = new Feat(new FeatAwardDTO { collection_id = 999, issue_number = 7, credit_reward = 50 }, null);
        DialogManager.Builder.BuildFeatDialog(feat).Queue();
        DialogManager.Builder.BuildFeatAwardDialog(feat).Queue();

        player.WaitForDialog<FeatDialogView>().Click("See rewards").WaitForDialog(out FeatAwardDialogView award);
        Assert.True(award.creditsReward.ActiveSelf);
        player.Click("OK").DismissError();
    }

    [Fact]
    public void Sharing_a_feat_wins_a_prize_that_is_claimed_on_closing()
    {
        using var player = AtAwardWithFacebook().Look("feat-award-share");
        int credits = Player.Instance.Credits;

        player.Click("Share").Wait(0.5f);
        // The last two parts of the address are the collection and issue of `UnpaidFeat`, 2 and 7.
        Assert.EndsWith("/fbContent/feat/2/7", Assert.Single(player.OpenedUrls));
        // The share alone must not claim; the request goes out when the dialog closes.
        Assert.Empty(player.Server.RequestsTo(Claim));

        player.CloseDialog().Wait(0.3f).AssertInStepWithServer();
        Assert.True(Player.Instance.Credits > credits);
    }

    /// <summary>
    /// With either earlier request left unanswered, closing sends no claim. With both answered one
    /// claim goes out, but its reply `{}` names no balance, so the credits must stay as they were
    /// and not drop to zero.
    /// </summary>
    [Theory]
    [InlineData("/api/fbContent", 0)]
    [InlineData(Escrow, 0)]
    [InlineData(null, 1)]
    public void An_unfinished_share_claims_nothing_and_a_claim_without_a_balance_changes_nothing(string? unanswered, int claims)
    {
        using var player = AtAwardWithFacebook();
        int credits = Player.Instance.Credits;
        player.Server.AnswerNext(Claim, "{}");
        if (unanswered is not null)
            player.Server.HoldNext(unanswered);

        player.Click("Share").Wait(0.5f).CloseDialog().Wait(0.3f);

        Assert.Equal((claims, credits), (player.Server.RequestsTo(Claim).Count, Player.Instance.Credits));
    }

    /// <summary>
    /// Has no rewards of its own, so that a change in credits can come only from sharing.
    /// </summary>
    static Feat UnpaidFeat() => new(new FeatAwardDTO { collection_id = 2, issue_number = 7 }, null);

    static HeadlessPlayer AtAwardWithFacebook()
    {
        var player = SignInSteps.AtLanding().Click("Sign in with Facebook").AnswerStandIn("Juniper").WaitForMainScene();

        // The server gives a prize for sharing only a feat that the player has.
        player.Server.Player.VaultCollection("Deep Woods");
        // Queued after the collection has been vaulted on the server, so that the feat is the
        // player's by the time Share is pressed. The caller owns the returned player and disposes
        // of it.
        DialogManager.Builder.BuildFeatAwardDialog(UnpaidFeat()).Queue();
        return player.WaitForDialog<FeatAwardDialogView>();
    }
}
