/*
 * Checks how pointer, touch, wheel and key input becomes handler calls and the state that Input
 * reports. The fixture is a panel with two boxes on it, each of the three with a HitArea and a
 * Listener that writes to one shared list, so the order of calls across nodes can be compared.
 * Feed only queues what it is given: nothing reaches a handler until the app steps or runs. A test
 * therefore feeds, steps and then reads the list, clearing it first where the opening calls don't
 * matter.
 */
namespace Corvane.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    readonly TestApp app = new();
    readonly List<string> calls = [];
    readonly Node panel, left, right;

    public PointerTests()
    {
        panel = Listening(Nodes.Box(null, 0, 0, 200, 100, "panel"));
        left = Listening(Nodes.Box(panel, 0, 0, 100, 100, "left"));
        // Reaches from 100 to 300, past the panel's own end at 200, which the clip test relies on.
        right = Listening(Nodes.Box(panel, 100, 0, 200, 100, "right"));
    }

    InputRouter Feed => app.App.Input;

    public void Dispose() => app.Dispose();

    Node Listening(Node node)
    {
        node.Add<HitArea>();
        node.Add(new Listener(calls));
        return node;
    }

    [Fact]
    public void A_click_goes_to_the_nearest_handler_and_hover_to_all_above_it()
    {
        Feed.PointerDown(new(50, 50));
        Feed.PointerUp(new(55, 50));
        Feed.PointerMove(new(150, 50));
        app.Run(0.1f);

        // Moving 5 between press and release still makes a click. Left takes it, so the panel gets
        // none, and the panel has no exit because the pointer only passes from one of its children
        // to the other.
        Assert.Equal(["left enter", "panel enter", "left click", "left exit", "right enter"], calls);
    }

    [Fact]
    public void Once_the_app_is_quitting_no_input_is_delivered()
    {
        Feed.PointerDown(new(50, 50));
        // The press is still waiting at this point, as no step has run since, so it must be
        // dropped along with the input that follows.
        app.App.QuitRequested = true;
        Feed.PointerUp(new(55, 50));
        Feed.KeyDown(Key.Return);
        app.Run(0.1f);

        Assert.Empty(calls);
        Assert.False(Input.KeyDown(Key.Return));
    }

    [Fact]
    public void What_the_last_frame_delivered_ends_with_it_once_the_app_is_quitting()
    {
        Feed.Wheel(new(0, 2), KeyModifiers.Control);
        Feed.Touch(3, TouchPhase.Began, new(50, 50));
        app.Step();
        Assert.Equal(2, Input.Zoom);

        app.App.QuitRequested = true;
        app.Step();

        Assert.Equal(0, Input.Zoom);
        // The zoom belongs to one frame and falls back to 0, while the finger is still down and so
        // stays, as Stationary instead of a second Began. Finger 3 is reported as 4.
        Assert.Equal([(4, TouchPhase.Stationary)], Input.Touches.Select(touch => (touch.FingerId, touch.Phase)));
    }

    [Fact]
    public void A_drag_cancels_the_click_stays_captured_and_ends_before_the_exit()
    {
        Feed.Touch(3, TouchPhase.Began, new(50, 50));
        app.Step();
        calls.Clear();

        Feed.Touch(3, TouchPhase.Moved, new(150, 50));
        Feed.Touch(3, TouchPhase.Ended, new(150, 50));
        app.Step();

        // Hover moves on to the right box, but the drag calls keep going to the left one, where
        // the finger came down. Lifting the finger ends the drag before the exits, and no click
        // follows.
        Assert.Equal(["left exit", "right enter", "left begin", "left drag", "left end", "right exit", "panel exit"], calls);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        // An ended touch is listed for the one frame in which it ends.
        app.Step();
        Assert.Empty(Input.Touches);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_ends_once_when_its_node_or_the_focus_goes(bool deactivate)
    {
        Feed.PointerDown(new(20, 50));
        Feed.PointerMove(new(60, 50));
        app.Run(0.1f);

        if (deactivate)
            left.SetActive(false);
        else
            app.App.SetFocus(false);
        app.Step();
        // Single with a value counts only the entries equal to it, so the enter and drag calls in
        // the list don't matter.
        Assert.Single(calls, "left end");

        // The button is still down after the drag was cut short, so its release must not end the
        // drag a second time.
        Feed.PointerUp(new(60, 50));
        app.Step();
        Assert.Single(calls, "left end");
    }

    [Fact]
    public void Hover_follows_a_scene_that_changes_under_a_resting_pointer_and_ends_outside_the_window()
    {
        Feed.PointerMove(new(50, 50));
        app.Step();
        calls.Clear();

        left.SetActive(false);
        // Brings the right box under the pointer, which has not moved, so the new hover can come
        // only from testing the resting position again.
        right.AnchoredPosition = default;
        app.Step();
        Feed.PointerLeave();
        app.Step();

        Assert.Equal(["left exit", "right enter", "right exit", "panel exit"], calls);
    }

    [Fact]
    public void A_node_that_went_and_came_back_under_a_press_is_not_clicked()
    {
        Feed.PointerDown(new(50, 50));
        app.Step();

        // The node is active again before the next step, so looking only at its state on release
        // would not show that it had gone.
        left.SetActive(false);
        left.SetActive(true);
        Feed.PointerUp(new(50, 50));
        app.Step();

        Assert.DoesNotContain(calls, call => call.EndsWith("click"));
    }

    [Fact]
    public void Forwarding_climbs_from_where_a_handler_has_moved_its_node()
    {
        Input.SendUpwards<Listener>(left, listener =>
        {
            calls.Add(listener.Node.Name);
            // The first call puts left under right, so the climb must read the parent after the
            // handler has run; read before, it would go straight to the panel and miss right.
            left.SetParent(right);
        });

        Assert.Equal(["left", "right", "panel"], calls);
    }

    [Fact]
    public void A_held_mouse_button_is_a_finger_only_in_frames_in_which_it_moves()
    {
        TouchPhase[] Phases()
        {
            app.Step();
            return [.. Input.Touches.Select(touch => touch.Phase)];
        }

        Feed.PointerDown(new(50, 50));
        Assert.Equal([TouchPhase.Began], Phases());
        Assert.Empty(Phases());
        Feed.PointerMove(new(90, 50));
        Assert.Equal([TouchPhase.Moved], Phases());
        // Losing the focus cancels the held button although it did not move in that frame, and the
        // next frame has no touch left.
        app.App.SetFocus(false);
        Assert.Equal([TouchPhase.Canceled], Phases());
        Assert.Empty(Phases());
    }

    [Fact]
    public void A_clip_limits_hits()
    {
        Assert.Same(right, Input.HitTest(new(250, 50)));
        panel.ClipsChildren = true;
        Assert.Null(Input.HitTest(new(250, 50)));
    }

    sealed class Listener(List<string> calls)
        : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IDragHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => Note("enter");

        public void OnPointerExit(PointerEvent pointer) => Note("exit");

        public void OnPointerClick(PointerEvent pointer) => Note("click");

        public void OnBeginDrag(PointerEvent pointer) => Note("begin");

        public void OnDrag(PointerEvent pointer) => Note("drag");

        public void OnEndDrag(PointerEvent pointer) => Note("end");

        void Note(string call) => calls.Add($"{Node.Name} {call}");
    }
}
