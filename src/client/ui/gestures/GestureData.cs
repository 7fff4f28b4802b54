/*
 * Collects the samples of one touch and names the kind of gesture when it ends. GestureService
 * stores each new sample in the touch field and then calls ParseTouch, which acts on its phase.
 * Began sets the start, Ended classifies the gesture and calls OnTouchEnd, and the listeners'
 * regions are tested against the start point.
 */
namespace Corvane.Client.UI;

/// <summary>One finger's way from touching the screen to leaving it.</summary>
public sealed class GestureData(Touch touch, Action<GestureData> onTouchEnd)
{
    public enum TouchArchetype { UNDETERMINED, TAP, LONGTAP, DRAG, SWIPE }

    public Touch touch = touch;
    public Vector2 touchStartPos = touch.Position;
    public Vector2 touchEndPos = touch.Position;
    public float touchStartTime = Time.Now;
    public Action<GestureData> OnTouchEnd = onTouchEnd;

    TouchArchetype touchType;
    bool isInProgress;

    public TouchArchetype TouchType => touchType;

    public bool IsInProgress => isInProgress;

    /// <summary>Takes in the latest sample; true when the touch was cancelled and is to be forgotten.</summary>
    public bool ParseTouch(int fingerId)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                RestartHere();
                touchStartTime = Time.Now;
                isInProgress = true;
                break;
            case TouchPhase.Moved:
                touchType = TouchArchetype.DRAG;
                break;
            case TouchPhase.Ended:
                touchEndPos = touch.Position;
                isInProgress = false;
                touchType = Classify(Time.Now - touchStartTime, GetSwipeDistances().Length());
                // Comes last, because the receiver reads the type and the end point set above.
                OnTouchEnd(this);
                break;
            default:
                // Any other phase, Canceled among them, moves the start point to the finger but
                // keeps touchStartTime from Began.
                RestartHere();
                break;
        }

        return touch.Phase == TouchPhase.Canceled;
    }

    public Vector2 GetSwipeDistances() => touchEndPos - touchStartPos;

    public bool IsValidSwipe(Node[] regions) => IsValidSwipe(GestureService.swipeDistanceThreshold, regions);

    /// <summary>
    /// Only the horizontal part counts here, while Classify measures the full length: (120, 120) is
    /// about 170 long and so can be a SWIPE, yet fails a sensitivity of 150.
    /// </summary>
    public bool IsValidSwipe(float sensitivity, Node[] regions) =>
        Math.Abs(GetSwipeDistances().X) >= sensitivity && !regions.Any(StartedIn);

    public bool IsValidTap(Node[] regions) => regions.Any(StartedIn);

    /// <summary>
    /// The first matching arm wins: 0.1 s is a TAP at any distance, 0.4 s over 200 is a SWIPE and
    /// 0.4 s over 80 is a DRAG.
    /// </summary>
    static TouchArchetype Classify(float seconds, float distance) => (seconds, distance) switch
    {
        ( <= GestureService.tapDurationThreshold, _) => TouchArchetype.TAP,
        ( <= GestureService.longTapDurationThreshold, <= GestureService.longTapDistanceThreshold) => TouchArchetype.LONGTAP,
        ( <= GestureService.swipeDurationThreshold, >= GestureService.swipeDistanceThreshold) => TouchArchetype.SWIPE,
        _ => TouchArchetype.DRAG,
    };

    bool StartedIn(Node region) => region.WorldRect.Contains(touchStartPos);

    void RestartHere()
    {
        touchStartPos = touchEndPos = touch.Position;
        touchType = TouchArchetype.UNDETERMINED;
    }
}
