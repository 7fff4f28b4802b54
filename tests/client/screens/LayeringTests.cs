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

    [Fact]
    public void In_a_narrow_window_news_of_three_lines_covers_no_button_of_a_tall_dialog()
    {
        using var player = CardDetailTests.WithVaultedCopies(out var copies).Resize(608, 840);
        var panel = CardDetailTests.ShowVaulted(player, copies[0], copies).layout;
        uint me = Player.Instance.UserID;
        PopupController.Instance!.ShowPopup(new(new ActivityDTO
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
        }, me, me));
        var news = player.Wait(0.2f).Shoot("narrow-news-over-dialog").Find<RecentActivityPopup>().Node.WorldRect;

        Assert.DoesNotContain(panel.GetAllInChildren<Button>(), button => button.Node.WorldRect.Overlaps(news));
    }

    static bool IsFlying(Node card) =>
        card.Parent == CardAnimatorService.Container || card.Parent == CardAnimatorService.Instance.overDialogs;

    static List<Node> PathTo(Node node)
    {
        List<Node> path = [];
        for (Node? step = node; step is not null; step = step.Parent)
            path.Insert(0, step);
        return path;
    }
}
