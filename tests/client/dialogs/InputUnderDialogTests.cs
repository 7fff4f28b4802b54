using static Corvane.Client.Tests.ExplorerJourney;

namespace Corvane.Client.Tests;

/// <summary>A dialog takes all input: what lies under it hears none, also of what began before it came.</summary>
public sealed class InputUnderDialogTests
{
    static readonly Vector2 OverDialog = new(700, 300);

    static QueuedViewControllerDialog Notice(List<string>? answers = null) =>
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("You have won an award.", () => answers?.Add("OK"), "OK");

    /// <summary>What the player does before the dialog comes, if anything, and what under it.</summary>
    sealed record Gesture(Action<HeadlessPlayer, Node>? Before, Action<HeadlessPlayer, Node> Under);

    /// <summary>Gestures over the pack's grid, whose node they are given.</summary>
    static readonly Dictionary<string, Gesture> PackGestures = new()
    {
        ["wheel"] = new(null, (player, _) => player.Wheel(player.TopDialog!.Node, -3)),
        ["ctrl-wheel"] = new(null, (player, _) => player.Wheel(player.TopDialog!.Node, -3, KeyModifiers.Control)),
        ["pinch"] = new(null, (player, _) =>
        {
            Fingers(player, TouchPhase.Began, 100);
            for (int apart = 150; apart <= 400; apart += 50)
                Fingers(player, TouchPhase.Moved, apart);
            Fingers(player, TouchPhase.Ended, 400);
        }),
        ["drag begun before"] = new(
            (player, grid) => player.Drag(grid.WorldRect.Center, grid.WorldRect.Center + new Vector2(0, 120), release: false).Wait(0.5f),
            (player, grid) =>
            {
                for (int y = 130; y <= 400; y += 30)
                    player.MoveTo(grid.WorldRect.Center + new Vector2(0, y));
                player.Release();
            }),
    };

    /// <summary>Gestures over the carousel of players, whose node they are given.</summary>
    static readonly Dictionary<string, Gesture> CarouselGestures = new()
    {
        ["arrow key"] = new(null, (player, _) => player.Press(Key.Right)),
        ["swipe begun before"] = new(
            (player, carousel) => player.App.Input.Touch(0, TouchPhase.Began, carousel.WorldRect.Center),
            (player, carousel) =>
            {
                player.App.Input.Touch(0, TouchPhase.Moved, carousel.WorldRect.Center - new Vector2(200, 0));
                player.Step();
                player.App.Input.Touch(0, TouchPhase.Ended, carousel.WorldRect.Center - new Vector2(250, 0));
                player.Step();
            }),
    };

    public static TheoryData<string> OverThePack => [.. PackGestures.Keys];

    public static TheoryData<string> OverTheCarousel => [.. CarouselGestures.Keys];

    [Theory]
    [MemberData(nameof(OverThePack))]
    public void The_pack_under_a_dialog_neither_zooms_nor_scrolls(string input)
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.FillPack());
        var grid = player.PackCards[0].Node.GetInParents<ScrollView>()!;
        var (before, under) = PackGestures[input];
        before?.Invoke(player, grid.Node);
        Notice().Queue();
        player.Step();
        var shown = (Player.Instance.CardScale, grid.Content.AnchoredPosition);
        player.Server.ClearRequests();

        under(player, grid.Node);

        player.Wait(1);
        Assert.Equal(shown, (Player.Instance.CardScale, grid.Content.AnchoredPosition));
        Assert.Empty(player.Server.RequestsTo("/api/userData"));
        Assert.NotNull(player.TopDialog);
    }

    [Theory]
    [MemberData(nameof(OverTheCarousel))]
    public void The_players_under_a_dialog_are_not_stepped_through(string input)
    {
        using var player = HeadlessPlayer.SignedIn().Explore();
        var carousel = player.Find<NPCIconListComponent>();
        int selected = carousel.currentlySelected;
        var (before, under) = CarouselGestures[input];
        before?.Invoke(player, carousel.Node);
        player.Step();
        Notice().Queue();
        player.Step();

        under(player, carousel.Node);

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

    static void Fingers(HeadlessPlayer player, TouchPhase phase, float apart)
    {
        player.App.Input.Touch(0, phase, OverDialog);
        player.App.Input.Touch(1, phase, OverDialog + new Vector2(apart, 0));
        player.Step();
    }
}
