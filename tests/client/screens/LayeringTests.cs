/*
 * Checks what covers what when cards in flight, dialogs and news popups share the window. Most
 * tests start a flight or a popup, open a dialog at that moment, and compare the nodes with
 * IsDrawnUnder, which derives the drawing order from their places in the node tree. IsFlying tells
 * a card in the air from one at rest by its parent. The narrow-window tests instead compare
 * rectangles and timing, because there news has little room beside the controls and dialogs.
 */
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Tests.PackJourney;

namespace Corvane.Client.Tests;

public sealed class LayeringTests
{
    /// <summary>Whether <paramref name="lower"/> is drawn before <paramref name="upper"/>, and so under it.</summary>
    public static bool IsDrawnUnder(Node lower, Node upper)
    {
        var (down, up) = (PathTo(lower), PathTo(upper));
        int fork = 0;
        while (fork < Math.Min(down.Count, up.Count) && down[fork] == up[fork])
            fork++;
        Assert.True(fork < down.Count && fork < up.Count, "One node holds the other.");
        return down[fork].SiblingIndex < up[fork].SiblingIndex;
    }

    /// <summary>
    /// Three layers are expected, from the bottom up: the flying card, the dialog, the news. The
    /// card has to be looked up right after the load, while it is still in the flight container; by
    /// the end it must have landed in the pack.
    /// </summary>
    [Fact]
    public void Over_an_open_dialog_news_shows_and_a_card_that_flies_to_the_pack_passes_under_it()
    {
        using var player = With("Herring");
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("Hold on.", () => { }, "OK").Show();
        var dialog = player.Find<ConfirmationDialogView>().Node;

        player.Server.Player.Give("Snail");
        Player.Instance.LoadPack();
        var flying = player.Find<CorvaneCard>(card => card.kind?.Name == "Snail" && card.Node.Parent == CardAnimatorService.Container);
        PopupController.Instance!.TestPopup([]);
        var news = player.Find<RecentActivityPopup>().Node;
        player.Wait(0.2f).Shoot("dialog-layers");

        Assert.True(IsDrawnUnder(flying.Node, dialog));
        Assert.True(IsDrawnUnder(dialog, news));
        player.Click("OK").WaitForPack("Herring", "Snail");
    }

    /// <summary>
    /// The made card starts from a dialog that has already closed. It must not keep a place above
    /// dialogs, or it would pass over the one opened next.
    /// </summary>
    [Fact]
    public void A_card_that_flies_from_a_closed_dialog_to_the_pack_passes_under_the_next_dialog()
    {
        using var player = With(Recipe);

        player.Begin("make").ClickPackCards(Recipe).Confirm().WaitForDialog<MakeDialogView>().WaitForNoDialog();
        var made = player.Find<CorvaneCard>(card => card.kind?.Name == "Lighthouse" && IsFlying(card.Node));
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("Hold on.", () => { }, "OK").Show();
        var dialog = player.Find<ConfirmationDialogView>().Node;
        player.Wait(0.1f).Shoot("dialog-after-make");

        Assert.True(IsDrawnUnder(made.Node, dialog));
        player.Click("OK").WaitForPack("Lighthouse");
    }

    /// <summary>
    /// An ingredient has to be visible above the dialog it flies into, yet below a dialog opened
    /// later. The card therefore sits between two dialogs, and both sides are checked.
    /// </summary>
    [Fact]
    public void A_dialog_that_opens_over_a_card_flying_into_its_dialog_is_drawn_over_the_card()
    {
        using var player = With(Recipe);

        player.Begin("make").ClickPackCards(Recipe).Confirm().WaitForDialog<MakeDialogView>(out var make);
        var ingredient = player.Find<CorvaneCard>(card => Recipe.Contains(card.kind?.Name) && IsFlying(card.Node));
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("Hold on.", () => { }, "OK").Show();
        var question = player.Find<ConfirmationDialogView>().Node;
        player.Wait(0.1f).Shoot("dialog-over-make");

        Assert.True(IsDrawnUnder(make.Node, ingredient.Node));
        Assert.True(IsDrawnUnder(ingredient.Node, question));
        player.Click("OK").WaitForNoDialog().WaitForPack("Lighthouse");
    }

    /// <summary>
    /// Controls inside a scroll view are left out because the player can scroll them clear of the
    /// news; what stays in place would be out of reach until the news goes.
    /// </summary>
    [Fact]
    public void In_a_narrow_window_news_covers_no_control_that_stays_in_place_on_a_screen_of_cards()
    {
        using var player = HeadlessPlayer.SignedIn().Resize(608, 1080);
        foreach (var mode in new[] { GameMode.pack, GameMode.explorer, GameMode.vault, GameMode.markets })
        {
            GameModes.ChangeTo(mode);
            PopupController.Instance!.ShowPopup(LongNews());
            var news = player.Wait(1).Find<RecentActivityPopup>().Node;
            if (mode == GameMode.pack)
                player.Shoot("popup-narrow-pack");

            var covered = player.FindAll<Selectable>().Where(control => !control.Node.IsWithin(news)
                && control.Node.GetInParents<ScrollView>() is null && control.Node.WorldRect.Overlaps(news.WorldRect));
            // The mode is put in front on both sides so that a failure names the screen as well as
            // the covered controls.
            Assert.Equal([$"{mode}:"], [$"{mode}:" + string.Join(", ", covered.Select(control => control.Node.Name))]);
            // Without this the news of one screen would still be up when the next is checked.
            PopupController.Instance.CloseAllPopups();
        }
    }

    /// <summary>
    /// The news is asked for while a dialog is open and outwaited by a second, so time spent
    /// waiting must not count. After closing, it is still there at SHOW_TIME - 0.5 and gone at
    /// SHOW_TIME + 0.5.
    /// </summary>
    [Fact]
    public void In_a_narrow_window_news_waits_for_the_dialogs_to_close_and_then_shows_for_its_whole_time()
    {
        using var player = CardDetailTests.WithVaultedCopies(out var copies).Resize(608, 840);
        CardDetailTests.ShowVaulted(player, copies[0], copies);
        PopupController.Instance!.ShowPopup(LongNews());
        player.Wait(RecentActivityPopup.SHOW_TIME + 1).Shoot("narrow-news-over-dialog");
        Assert.Empty(player.FindAll<RecentActivityPopup>());

        player.CloseDialog().WaitForNoDialog();
        var news = player.Find<RecentActivityPopup>();
        player.Wait(RecentActivityPopup.SHOW_TIME - 0.5f).Shoot("narrow-news-after-dialog");
        Assert.Equal([news], player.FindAll<RecentActivityPopup>());
        player.Wait(1);
        Assert.Empty(player.FindAll<RecentActivityPopup>());
    }

    /// <summary>
    /// Builds news with a very long sender name, so that the popup takes up a lot of room. It reads
    /// the current player's ID, so a player must be signed in first.
    /// </summary>
    internal static Activity LongNews()
    {
        uint me = Player.Instance.UserID;
        return new(new ActivityDTO
        {
            event_type = "MESSAGE_PRIVATE",
            user_1_id = me,
            user_2_id = 1,
            created_at = DateTimeHelper.GetServerTimestamp(Time.LocalNow),
            transaction = new MessageTransactionDTO
            {
                user_1_name = "Someone with a name as long as a sentence, or two",
                user_2_name = "Me",
            },
        }, me, me);
    }

    /// <summary>
    /// Cards fly in one of two containers, one of them for flights over dialogs. A card that has
    /// landed has another parent and no longer matches.
    /// </summary>
    static bool IsFlying(Node card) =>
        card.Parent == CardAnimatorService.Container || card.Parent == CardAnimatorService.Instance.overDialogs;

    /// <summary>
    /// Lists the nodes from the root down to the given one, which is last. IsDrawnUnder relies on
    /// this order to compare two paths from the top.
    /// </summary>
    static List<Node> PathTo(Node node)
    {
        List<Node> path = [];
        for (Node? step = node; step is not null; step = step.Parent)
            path.Insert(0, step);
        return path;
    }
}
