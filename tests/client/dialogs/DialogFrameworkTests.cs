/*
 * Checks how dialogs queue, stack, close and report their end, using clicks, keys and commands on
 * a headless stage. Dialogs write to the shared list of calls from their callbacks, so one
 * comparison covers both which callbacks ran and in what order. Notice builds a dialog that is not
 * yet up: a test then either queues it, to wait its turn, or shows it, to lie on top at once.
 */
namespace Corvane.Client.Tests;

public sealed class DialogFrameworkTests : IDisposable
{
    readonly HeadlessPlayer player = HeadlessPlayer.OnStage();
    /// <summary>
    /// The test framework makes a new instance for each test and each row, so this list starts
    /// empty every time.
    /// </summary>
    readonly List<string> calls = [];

    /// <summary>
    /// Null stands for no dialog at all, but also for a front dialog that is not a confirmation, so
    /// a null here proves an empty stage only where confirmations are all the test puts up.
    /// </summary>
    static string? Front => (DialogManager.Instance!.TopView as ConfirmationDialogView)?.mainText.Text;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Each way to end leaves its own entry: "first" for the button, "first dropped" for a dialog
    /// closed while waiting, "first swept" for one closed while on the stack.
    /// </summary>
    QueuedViewControllerDialog Notice(string message) =>
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(message, () => calls.Add(message), "OK")
            .OnDropped(() => calls.Add(message + " dropped"))
            .OnSwept(() => calls.Add(message + " swept"));

    [Fact]
    public void Queued_dialogs_wait_in_order_for_the_whole_stack_and_a_covered_one_cannot_close()
    {
        var first = Notice("first");
        first.Queue();
        Notice("second").Queue();
        Notice("third").Queue();
        Notice("cover").Show();

        // The first dialog lies under the cover, so this close must do nothing. Had it worked,
        // "first" would be missing from the calls below, as its button would never be clicked.
        DialogManager.Instance!.CloseDialog(first.controller);
        // One click for each of the four dialogs; the queue moves on only once the cover and the
        // dialog below it are gone.
        for (int i = 0; i < 4; i++)
            player.Click("OK");

        Assert.Equal(["cover", "first", "second", "third"], calls);
        Assert.False(DialogManager.Instance.IsShowingDialog());
    }

    [Fact]
    public void Closing_all_tells_those_who_asked_and_runs_no_button()
    {
        Notice("shown").Queue();
        Notice("waiting").Queue();

        Commands.Run("close_all_dialogs");

        // The waiting dialog is told before the shown one, and neither plain message appears,
        // which shows that no button callback ran.
        Assert.Equal(["waiting dropped", "shown swept"], calls);
        Assert.Null(Front);
    }

    [Fact]
    public void The_queue_outlives_a_scene_and_the_stack_does_not()
    {
        Templates.Register(Scenes.PathOf("Next"), () => SceneFrame.Of("Next"));
        Notice("shown").Queue();
        Notice("waiting").Queue();

        Scenes.Load("Next");
        player.Step();

        // Nothing is recorded for the waiting dialog, because it was not dropped with the scene;
        // after the load it comes to the front on the new stage.
        Assert.Equal(["shown swept"], calls);
        Assert.Equal("waiting", Front);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_question_answers_through_its_buttons_and_link_and_escape_is_its_cancel(bool escape)
    {
        // The last label is null, yet the button still reads "Cancel", which the click below
        // relies on.
        DialogManager.Builder.BuildConfirmationDialog(
            "Other players will be able to steal it, and the lock is used up. <link>Read more</link>", "Unlock this card?",
            () => calls.Add("accept"), () => calls.Add("cancel"), () => calls.Add("link"), "Unlock", null).Show();

        Assert.Equal(ButtonSkin.Primary, player.Look($"confirmation-question{(escape ? "-escaped" : "")}").AcceptSkin());
        player.ClickLink(player.Find<ConfirmationDialogView>().mainText);
        if (escape)
            player.Press(Key.Escape);
        else
            player.Click("Cancel");

        // The link leaves the dialog open, or there would be nothing left to cancel after it.
        Assert.Equal(["link", "cancel"], calls);
        Assert.Null(Front);
    }

    [Theory]
    [InlineData(1, 500, 300)]
    [InlineData(200, 650, 500)]
    public void A_box_without_an_accept_callback_has_only_its_close_control_and_keeps_to_its_sizes(
        int sentences, float width, float height)
    {
        // The sentence has 19 characters, so 200 of them make 3800, enough to push the box from
        // 500 by 300 to 650 by 500.
        string message = string.Concat(Enumerable.Repeat("Your pack is full. ", sentences));
        DialogManager.Builder.BuildConfirmationDialog(message, null, () => calls.Add("closed")).Show();
        player.Look($"confirmation-notice-{sentences}");

        var box = player.Find<ConfirmationDialogView>();
        Assert.Equal(new(width, height), box.window.Size);
        // Y grows upwards, so this is the gap from the top of the text to the bottom of the emblem
        // above it: 16, give or take a half.
        Assert.Equal(16, box.emblem.WorldRect.YMin - box.mainText.Node.WorldRect.YMax, 0.5f);
        Assert.False(player.Sees("Accept"));
        // The one callback given is what Escape runs here, as the box has no accept button.
        player.Press(Key.Escape);
        Assert.Equal(["closed"], calls);
    }

    [Theory]
    [InlineData("<b>Row</b> 30", 30)]
    [InlineData("<b>Row</b> 2", 2)]
    public void The_list_closes_before_it_reports_any_row_even_the_checked_one(string row, int index)
    {
        string[] rows = [.. Enumerable.Range(0, 40).Select(i => $"<b>Row</b> {i}")];
        // Row 30 starts out checked. The callback notes whether a dialog is still showing at that
        // moment, so "30 False" means that the list had closed before it reported, and that
        // picking the checked row still counts as an answer.
        DialogManager.Builder.BuildMobileListDialog(30, rows,
            i => calls.Add($"{i} {DialogManager.Instance!.IsShowingDialog()}")).Show();

        player.Look($"list-dialog-{index}").Click(row);

        Assert.Equal([$"{index} False"], calls);
    }

    [Theory]
    [InlineData(false, "close_all_dialogs"), InlineData(true, "close_all_dialogs"), InlineData(false, "close_dialog")]
    public void Errors_show_again_after_their_dialog_went_away_unanswered(bool stillQueued, string command)
    {
        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
        // With a cover on the stack the error has to wait in the queue, so the command drops it
        // before it was ever seen.
        if (stillQueued)
            Notice("cover").Show();
        NetworkErrorManager.DisplayNetworkError(500);
        Commands.Run(command);

        // The first call must show the error again although nobody answered the last one. The
        // second must add no further dialog, since a single click has to clear the stage.
        NetworkErrorManager.DisplayNetworkError(500);
        NetworkErrorManager.DisplayNetworkError(500);

        player.WaitFor("couldn't reach").Look($"network-error-{command}{(stillQueued ? "-queued" : "")}").Click("Ok");
        Assert.Null(Front);
    }
}
