/*
 * Plays pointer, wheel, touch and key input through a headless player while a dialog is open, and
 * checks who reacts. The first two theories aim at real screens, the pack grid and the player
 * carousel, and look up their gestures by name in a dictionary whose keys are also the theory
 * data. The others put a `Listener` on a stage and read what it recorded, or collect the answers
 * that clicks on a dialog's button give. The order of steps matters throughout: a gesture's first
 * half, the queueing of the dialog and the rest of the gesture must fall in separate frames.
 */
using static Corvane.Client.Tests.ExplorerJourney;

namespace Corvane.Client.Tests;

/// <summary>A dialog takes all input: what lies under it hears none, also of what began before it came.</summary>
public sealed class InputUnderDialogTests
{
    /// <summary>
    /// The fixed point for gestures that don't look up a node. Pinches keep their first finger
    /// here, and the swipe in `Inputs` ends here.
    /// </summary>
    static readonly Vector2 OverDialog = new(700, 300);

    /// <summary>
    /// Builds the notice without showing it, so that each test picks `Queue` or, to stack it over
    /// another, `Show`. Without a list, pressing OK records nothing.
    /// </summary>
    static QueuedViewControllerDialog Notice(List<string>? answers = null) =>
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("You have won an award.", () => answers?.Add("OK"), "OK");

    /// <summary>What the player does before the dialog comes, if anything, and what under it, over the node given.</summary>
    sealed record Gesture(Action<HeadlessPlayer, Node>? Before, Action<HeadlessPlayer, Node> Under);

    /// <summary>Gestures over the pack's grid.</summary>
    static readonly Dictionary<string, Gesture> PackGestures = new()
    {
        ["wheel"] = new(null, (player, _) => player.Wheel(player.TopDialog!.Node, -3)),
        ["ctrl-wheel"] = new(null, (player, _) => player.Wheel(player.TopDialog!.Node, -3, KeyModifiers.Control)),
        ["pinch"] = new(null, (player, _) =>
        {
            // Seven frames: the second finger lands 100 to the right of the first, then moves out
            // in steps of 50 to 400. Only the first frame may say `Began`; the others continue the
            // same two touches.
            for (int apart = 100; apart <= 400; apart += 50)
                Fingers(player, apart == 100 ? TouchPhase.Began : TouchPhase.Moved, OverDialog, new(apart, 0));
            // Lifts both fingers where the last move left them, so that the end adds no movement
            // of its own.
            Fingers(player, TouchPhase.Ended, OverDialog, new(400, 0));
        }),
        ["drag begun before"] = new(
            (player, grid) => player.Drag(grid.WorldRect.Center, grid.WorldRect.Center + new Vector2(0, 120), release: false).Wait(0.5f),
            (player, grid) =>
            {
                // Carries on from the 120 that the drag had covered before the dialog came: ten
                // moves from 130 to 400, with the button still held since `release: false`.
                for (int y = 130; y <= 400; y += 30)
                    player.MoveTo(grid.WorldRect.Center + new Vector2(0, y));
                // The release comes last, so that the dialog appears in the middle of one unbroken
                // drag.
                player.Release();
            }),
    };

    /// <summary>Gestures over the carousel of players.</summary>
    static readonly Dictionary<string, Gesture> CarouselGestures = new()
    {
        ["arrow key"] = new(null, (player, _) => player.Press(Key.Right)),
        ["swipe begun before"] = new(
            (player, carousel) => player.App.Input.Touch(0, TouchPhase.Began, carousel.WorldRect.Center),
            (player, carousel) =>
            {
                // Each phase gets a step of its own, so that the move to 200 left of the centre
                // and the lift at 250 are read in separate frames.
                player.App.Input.Touch(0, TouchPhase.Moved, carousel.WorldRect.Center - new Vector2(200, 0));
                player.Step();
                player.App.Input.Touch(0, TouchPhase.Ended, carousel.WorldRect.Center - new Vector2(250, 0));
                player.Step();
            }),
    };

    /// <summary>
    /// Taken from the dictionary's keys, so that a gesture added there becomes a test case and no
    /// name can lack its gesture.
    /// </summary>
    public static TheoryData<string> OverThePack => [.. PackGestures.Keys];

    public static TheoryData<string> OverTheCarousel => [.. CarouselGestures.Keys];

    [Theory]
    [MemberData(nameof(OverThePack))]
    public void The_pack_under_a_dialog_neither_zooms_nor_scrolls(string input)
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.FillPack());
        var grid = player.PackCards[0].Node.GetInParents<ScrollView>()!;
        var (before, under) = PackGestures[input];
        // Must run before the notice is queued; for gestures that lie wholly under the dialog it
        // is null and skipped.
        before?.Invoke(player, grid.Node);
        Notice().Queue();
        player.Step();
        // The baseline is read after the dialog has come, because a drag begun before may rightly
        // have moved the grid already. What counts is that nothing changes from here on.
        var shown = (Player.Instance.CardScale, grid.Content.AnchoredPosition);
        // Drops what signing in and the first half of the gesture sent, so that the check for
        // `/api/userData` below covers the second half alone.
        player.Server.ClearRequests();

        under(player, grid.Node);

        // Gives a late scroll or a delayed save time to show itself before the comparison.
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
        // Lets a touch that has just begun be read in a frame without a dialog; otherwise it would
        // arrive together with the notice.
        player.Step();
        Notice().Queue();
        player.Step();

        under(player, carousel.Node);

        player.Wait(0.5f);
        Assert.Equal(selected, carousel.currentlySelected);
        Assert.NotNull(player.TopDialog);
    }

    /// <summary>
    /// Unlike the gestures above, these aim at a fixed point and not at the top dialog's node,
    /// since the test plays each of them twice, the second time with no dialog open.
    /// </summary>
    static readonly Dictionary<string, Action<HeadlessPlayer>> Inputs = new()
    {
        ["arrow key"] = player => player.Press(Key.Right),
        ["wheel"] = player => Wheel(player, KeyModifiers.None),
        ["ctrl-wheel"] = player => Wheel(player, KeyModifiers.Control),
        ["pinch"] = player =>
        {
            for (int apart = 100; apart <= 400; apart += 50)
                Fingers(player, apart == 100 ? TouchPhase.Began : TouchPhase.Moved, OverDialog, new(apart, 0));
            Fingers(player, TouchPhase.Ended, OverDialog, new(400, 0));
        },
        ["swipe"] = player =>
        {
            // The finger starts at x = 1000 and moves left by 25 a frame; after twelve frames it
            // has gone 300 and stands at x = 700, which is `OverDialog`. Stepping before each move
            // keeps `Began` in a frame of its own.
            var start = OverDialog + new Vector2(300, 0);
            player.App.Input.Touch(0, TouchPhase.Began, start);
            for (int frame = 1; frame <= 12; frame++)
            {
                player.Step();
                player.App.Input.Touch(0, TouchPhase.Moved, start - new Vector2(frame * 25, 0));
            }

            player.App.Input.Touch(0, TouchPhase.Ended, start - new Vector2(300, 0));
            player.Wait(0.5f);
        },
    };

    public static TheoryData<string> InputNames => [.. Inputs.Keys];

    /// <summary>
    /// Plays the same input with the dialog open and again after it has closed. The second half is
    /// the control: were the listener deaf to the input anyway, the empty list of the first half
    /// would prove nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(InputNames))]
    public void A_component_with_no_check_of_its_own_hears_nothing_under_a_dialog(string input)
    {
        var under = new Listener();
        using var player = HeadlessPlayer.OnStage(() => new Node("Under").Fill().With(new HitArea()).With(under));
        Notice().Queue();
        player.Wait(0.5f);

        Inputs[input](player);
        Assert.Empty(under.Heard);
        Assert.NotNull(player.TopDialog);

        DialogManager.Instance!.CloseDialog();
        player.Wait(0.5f);
        Inputs[input](player);
        Assert.NotEmpty(under.Heard);
    }

    /// <summary>
    /// Finger 5 goes down before the dialog and lifts while it is open, so the listener's side sees
    /// a beginning whose end falls under the dialog. The swipe that follows uses finger 0 and must
    /// be heard exactly once, which fails if the cut-off touch is still being tracked.
    /// </summary>
    [Fact]
    public void A_swipe_that_a_dialog_cut_off_leaves_the_next_one_heard()
    {
        var under = new Listener();
        using var player = HeadlessPlayer.OnStage(() => new Node("Under").Fill().With(new HitArea()).With(under));
        player.App.Input.Touch(5, TouchPhase.Began, OverDialog);
        player.Step();
        Notice().Queue();
        player.Wait(0.5f);
        player.App.Input.Touch(5, TouchPhase.Ended, OverDialog);
        player.Step();
        DialogManager.Instance!.CloseDialog();
        player.Wait(0.5f);

        Inputs["swipe"](player);

        Assert.Equal(["swipe"], under.Heard);
    }

    [Fact]
    public void The_click_that_opens_a_dialog_and_the_one_that_closes_it_are_no_swipe()
    {
        var under = new Listener();
        using var player = HeadlessPlayer.OnStage(() => new Node("Under").Fill().With(new HitArea()).With(under)
            .With(new OnClick(() => Notice().Queue())));
        player.ClickAt(new(50, 300)).Wait(0.5f);
        var close = player.TopDialog!.Node.GetInChildren<CloseControl>()!.Node.WorldRect.Center;
        // Guards the test itself: the two clicks must lie further apart than the swipe threshold,
        // or joining them by mistake would not count as a swipe and the last assertion would pass
        // for nothing.
        Assert.True(Math.Abs(close.X - 50) > GestureService.swipeDistanceThreshold);

        player.CloseDialog().Wait(0.5f);

        Assert.Null(player.TopDialog);
        Assert.Empty(under.Heard);
    }

    /// <summary>
    /// Four listeners share one key press: one in the scene, one in each of two stacked dialogs and
    /// one in a node added through `Scenes.Add`. The dialogs' listeners are added once each dialog
    /// is up, because `TopDialog` is how their nodes are found.
    /// </summary>
    [Fact]
    public void Keys_reach_the_top_dialog_and_what_shows_over_every_scene_but_not_the_dialog_under_it()
    {
        var (under, lower, top, over) = (new Listener(), new Listener(), new Listener(), new Listener());
        using var player = HeadlessPlayer.OnStage(() => new Node("Under").With(under));
        Scenes.Add(new Node("Over").With(over));
        Notice().Queue();
        player.Wait(0.5f);
        player.TopDialog!.Node.Add(lower);
        Notice().Show();
        player.Wait(0.5f);
        player.TopDialog!.Node.Add(top);

        player.Press(Key.Right);

        // The order is under, lower, top, over: the first two lists stay empty and the last two
        // hold one key each.
        Assert.Equal([[], [], ["key"], ["key"]], new[] { under, lower, top, over }.Select(listener => listener.Heard));
    }

    /// <summary>
    /// The two waits lie on either side of the moment from which the dialog accepts a press. At 0.1
    /// the click leaves the answers empty and the dialog open; at 0.35 it gives OK and closes it.
    /// </summary>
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

    /// <summary>
    /// Both dialogs come from the same builder with the same text, so their buttons lie in the same
    /// place and a double click hits first the upper and then the uncovered one. After 0.1 the
    /// answers are `over` alone; after 0.35 they are `over` and `OK`.
    /// </summary>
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
        // Two views of this type are open now, so the predicate picks the one that belongs to the
        // top dialog.
        var button = player.Wait(0.5f).Find<ConfirmationDialogView>(view => view.Node == player.TopDialog!.Node).okayButton;
        // Read before the first click, since that click closes the dialog to which the button
        // belongs.
        var at = button.WorldRect.Center;

        player.ClickAt(at).Wait(after).ClickAt(at);

        Assert.Equal(taken ? ["over", "OK"] : ["over"], answers);
    }

    static void Wheel(HeadlessPlayer player, KeyModifiers modifiers)
    {
        // The wheel input carries notches and modifiers but no position, so the pointer has to be
        // moved first.
        player.MoveTo(OverDialog);
        player.App.Input.Wheel(new(0, -3), modifiers);
        player.Wait(0.5f);
    }

    /// <summary>
    /// Puts both fingers into the same phase before taking one step, so that a frame sees two
    /// touches or none and not a lone finger that might pass for a swipe. The second finger's place
    /// is given relative to the first.
    /// </summary>
    static void Fingers(HeadlessPlayer player, TouchPhase phase, Vector2 first, Vector2 apart)
    {
        player.App.Input.Touch(0, phase, first);
        player.App.Input.Touch(1, phase, first + apart);
        player.Step();
    }

    sealed class OnClick(Action clicked) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent pointer) => clicked();
    }

    /// <summary>Reads keys, the wheel, pinches and swipes as any component may, with no check of its own.</summary>
    sealed class Listener : Component, IWheelHandler
    {
        /// <summary>
        /// Kept so that deactivation can hand the service the same object that activation
        /// registered.
        /// </summary>
        SwipeGestureListener swipes = null!;

        /// <summary>
        /// Holds entries in the order heard, with repeats.
        /// </summary>
        public List<string> Heard { get; } = [];

        public bool OnWheel(Vector2 notches)
        {
            Heard.Add("wheel");
            return true;
        }

        protected override void OnActivated() =>
            GestureService.AddSwipeGestureListener(swipes = new(_ => Heard.Add("swipe")));

        protected override void OnDeactivated() => GestureService.RemoveSwipeGestureListener(swipes);

        /// <summary>
        /// Runs once a frame, so a pinch held over several frames is recorded several times. That
        /// is why the input tests ask whether the list is empty and not how long it is.
        /// </summary>
        protected override void OnFrame()
        {
            if (Input.KeyDown(Key.Right))
                Heard.Add("key");
            if (Input.Zoom != 0)
                Heard.Add("zoom");
            if (Input.Touches.Count == 2)
                Heard.Add("pinch");
        }
    }
}
