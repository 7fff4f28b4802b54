using static Corvane.Client.Tests.ExplorerJourney;

namespace Corvane.Client.Tests;

/// <summary>A dialog takes all input: what lies under it hears none, also of what began before it came.</summary>
public sealed class InputUnderDialogTests
{
    static readonly Vector2 OverDialog = new(700, 300);

    static QueuedViewControllerDialog Notice(List<string>? answers = null) =>
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("You have won an award.", () => answers?.Add("OK"), "OK");

    [Theory]
    [InlineData("wheel")]
    [InlineData("ctrl-wheel")]
    [InlineData("pinch")]
    [InlineData("drag begun before")]
    public void The_pack_under_a_dialog_neither_zooms_nor_scrolls(string input)
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.FillPack());
        var grid = player.PackCards[0].Node.GetInParents<ScrollView>()!;
        if (input == "drag begun before")
        {
            var from = grid.Node.WorldRect.Center;
            player.Drag(from, from + new Vector2(0, 120), release: false).Wait(0.5f);
        }
        Notice().Queue();
        player.Step();
        var before = (Player.Instance.CardScale, grid.Content.AnchoredPosition);
        player.Server.ClearRequests();

        switch (input)
        {
            case "wheel":
                player.Wheel(player.TopDialog!.Node, -3);
                break;
            case "ctrl-wheel":
                player.Wheel(player.TopDialog!.Node, -3, KeyModifiers.Control);
                break;
            case "pinch":
                Fingers(TouchPhase.Began, 100);
                for (int apart = 150; apart <= 400; apart += 50)
                    Fingers(TouchPhase.Moved, apart);
                Fingers(TouchPhase.Ended, 400);
                break;
            default:
                for (int y = 130; y <= 400; y += 30)
                    player.MoveTo(grid.Node.WorldRect.Center + new Vector2(0, y));
                player.Release();
                break;
        }

        player.Wait(1);
        Assert.Equal(before, (Player.Instance.CardScale, grid.Content.AnchoredPosition));
        Assert.Empty(player.Server.RequestsTo("/api/userData"));
        Assert.NotNull(player.TopDialog);

        void Fingers(TouchPhase phase, float apart)
        {
            player.App.Input.Touch(0, phase, OverDialog);
            player.App.Input.Touch(1, phase, OverDialog + new Vector2(apart, 0));
            player.Step();
        }
    }

    [Theory]
    [InlineData("arrow key")]
    [InlineData("swipe begun before")]
    public void The_players_under_a_dialog_are_not_stepped_through(string input)
    {
        using var player = HeadlessPlayer.SignedIn().Explore();
        var carousel = player.Find<NPCIconListComponent>();
        int selected = carousel.currentlySelected;
        var start = carousel.Node.WorldRect.Center;
        if (input == "swipe begun before")
            player.App.Input.Touch(0, TouchPhase.Began, start);
        player.Step();
        Notice().Queue();
        player.Step();

        if (input == "arrow key")
        {
            player.Press(Key.Right);
        }
        else
        {
            player.App.Input.Touch(0, TouchPhase.Moved, start - new Vector2(200, 0));
            player.Step();
            player.App.Input.Touch(0, TouchPhase.Ended, start - new Vector2(250, 0));
            player.Step();
        }

        player.Wait(0.5f);
        Assert.Equal(selected, carousel.currentlySelected);
        Assert.NotNull(player.TopDialog);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.35f, true)]
    public void A_press_that_begins_as_a_dialog_appears_is_not_taken_by_it(float after, bool taken)
    {
        using var player = HeadlessPlayer.OnStage();
        List<string> answers = [];
        Notice(answers).Queue();
        var button = player.Find<ConfirmationDialogView>().okayButton;

        player.Wait(after).ClickAt(button.WorldRect.Center);

        Assert.Equal(taken ? ["OK"] : [], answers);
        Assert.Equal(!taken, DialogManager.Instance!.IsShowingDialog());
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.35f, true)]
    public void A_second_click_meant_for_a_dialog_over_another_is_not_taken_by_the_one_it_uncovers(float after, bool taken)
    {
        using var player = HeadlessPlayer.OnStage();
        List<string> answers = [];
        Notice(answers).Queue();
        player.Wait(0.5f);
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("You have won an award.", () => answers.Add("over"), "OK")
            .Show();
        var button = player.Wait(0.5f).Find<ConfirmationDialogView>(view => view.Node == player.TopDialog!.Node).okayButton;
        var at = button.WorldRect.Center;

        player.ClickAt(at).Wait(after).ClickAt(at);

        Assert.Equal(taken ? ["over", "OK"] : ["over"], answers);
    }
}
