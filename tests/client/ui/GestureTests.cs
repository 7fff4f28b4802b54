/*
 * Feeds raw pointer, touch and wheel input to a headless stage and checks which swipes and pinches
 * are recognised. Swipe distances and pinch changes share the list heard, where a 0 marks the end
 * of a pinch. Timing matters, so tests run the stage between inputs.
 */
namespace Corvane.Client.Tests;

public sealed class GestureTests : IDisposable
{
    readonly HeadlessPlayer player = HeadlessPlayer.OnStage();
    readonly List<float> heard = [];

    public GestureTests() => GestureService.AddSwipeGestureListener(new(distance => heard.Add(distance.X)));

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Holds for the given time, then releases at the far point without any move between; the last
    /// step lets the release be handled.
    /// </summary>
    void Flick(Vector2 by, float seconds)
    {
        var start = new Vector2(100, 100);
        player.App.Input.PointerDown(start);
        player.Run(seconds);
        player.App.Input.PointerUp(start + by);
        player.Step();
    }

    [Theory]
    [InlineData(200, 0, 0.3f, true)]
    [InlineData(200, 0, 0.1f, false)]
    [InlineData(200, 0, 2, false)]
    [InlineData(140, 0, 0.3f, false)]
    [InlineData(0, 200, 0.3f, false)]
    public void Only_a_long_quick_sideways_stroke_is_a_swipe(float x, float y, float seconds, bool swipe)
    {
        Flick(new(x, y), seconds);
        // A vertical stroke taken for a swipe would add a 0, so it too would fail here.
        Assert.Equal(swipe ? [x] : [], heard);
    }

    [Fact]
    public void No_swipe_is_heard_just_after_another_touch_or_over_a_dialog()
    {
        Flick(default, 0.05f);
        Flick(new(200, 0), 0.18f);
        // Lets the earlier touches lapse, so that only the dialog can stop the next stroke.
        player.Wait(1);
        DialogManager.Builder.BuildConfirmationDialog("Hello", null).Show();
        Flick(new(200, 0), 0.3f);

        Assert.Empty(heard);
    }

    [Fact]
    public void Two_fingers_pinch_past_a_threshold_and_so_does_the_wheel_with_control()
    {
        var pinch = Scenes.Add(new Node()).Add<PinchGestureComponent>();
        pinch.onPinch += heard.Add;
        pinch.onPinchEnd += () => heard.Add(0);
        var input = player.App.Input;
        input.Touch(0, TouchPhase.Began, new(0, 50));
        foreach (int x in new[] { 300, 310, 320, 330 })
        {
            player.Step();
            input.Touch(1, x == 300 ? TouchPhase.Began : TouchPhase.Moved, new(x, 50));
        }

        player.Step();
        input.Touch(1, TouchPhase.Canceled, new(330, 50));
        player.Wait(0.1f);
        // The first 10 is held back until the spread has grown by 20. Zero changes are dropped,
        // except a final one.
        Assert.Equal([20, 10, 0], heard.Where((change, i) => change != 0 || i == heard.Count - 1));

        heard.Clear();
        for (int i = 0; i < 2; i++)
        {
            input.Wheel(new(0, -1), KeyModifiers.Control);
            player.Wait(0.2f);
        }

        // One 0 after both notches shows that they count as a single pinch, which ends once the
        // wheel rests.
        player.Wait(1);
        Assert.Equal([-100, -100, 0], heard);
    }
}
