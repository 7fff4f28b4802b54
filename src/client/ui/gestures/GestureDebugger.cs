/*
 * Shows the touches that GestureService is following and the swipes it broadcasts. Each frame
 * reads activeTouches and places two images per finger, one at its present position and one at its
 * start. Swipes arrive through a listener that is registered while the component is active, and
 * start a routine that colours one of the two checks for 2 seconds. Another routine, begun in
 * OnStarted, logs the state of the touches every 5 seconds.
 */
namespace Corvane.Client.UI;

/// <summary>A development overlay that marks where each finger is and began, and lights up on swipes.</summary>
public sealed class GestureDebugger : Component
{
    public readonly record struct ColorSet(Color baseColor, Color secondaryColor);

    const float FlashSeconds = 2;
    const float ReportSeconds = 5;

    public Image[] debugTouchImagePool = [];
    public Image[] debugSwipeImagePool = [];
    public ColorSet[] debugColors = [];
    public Image rightwardsPullCheck = null!;
    public Image leftwardsPullCheck = null!;

    readonly SwipeGestureListener listener;

    /// <summary>
    /// Made once, so that the instance removed on deactivation is the one that was added. It has no
    /// ignore regions, so it turns down no start point.
    /// </summary>
    public GestureDebugger() => listener = new(OnSwipe);

    protected override void OnActivated() => GestureService.AddSwipeGestureListener(listener);

    protected override void OnDeactivated() => GestureService.RemoveSwipeGestureListener(listener);

    protected override void OnStarted() => StartRoutine(Report());

    protected override void OnFrame()
    {
        foreach (var image in debugTouchImagePool.Concat(debugSwipeImagePool))
            image.Node.SetActive(false);

        // Zip stops at the shortest: with 3 fingers but 2 colours, the third finger goes unmarked.
        // Pairs follow the order of activeTouches, so a finger's colour can change when an earlier
        // one lifts.
        var fingers = GestureService.activeTouches.Values.Zip(debugColors, debugTouchImagePool.Zip(debugSwipeImagePool));
        foreach (var (gesture, colors, (touchImage, swipeImage)) in fingers)
        {
            Mark(touchImage, gesture.touch.Position, colors.baseColor);
            Mark(swipeImage, gesture.touchStartPos, colors.secondaryColor);
        }
    }

    static void Mark(Image image, Vector2 position, Color color)
    {
        image.Node.SetActive(true);
        image.Node.Position = new(position, 0);
        image.Color = color;
    }

    static IEnumerator<Wait> Report()
    {
        while (true)
        {
            yield return Wait.Seconds(ReportSeconds);
            Log.Error($"Active Touches Count: {GestureService.activeTouches.Count}");
            foreach (var (finger, gesture) in GestureService.activeTouches)
            {
                Log.Error($"swipe {finger} is null? : {gesture}");
                foreach (object part in (object[])[gesture.touch, gesture.touchStartPos, gesture.touchEndPos])
                    Log.Error($"swipe {finger} is touch null? : {part}");
            }
        }
    }

    void OnSwipe(Vector2 distance)
    {
        if (distance.X != 0)
            StartRoutine(Flash(distance.X < 0 ? leftwardsPullCheck : rightwardsPullCheck));
    }

    static IEnumerator<Wait> Flash(Image check)
    {
        check.Color = new(0, 1, 0);
        yield return Wait.Seconds(FlashSeconds);
        check.Color = Color.White;
    }
}
