/*
 * Turns raw touch samples into taps, long taps, drags and swipes and calls the listeners
 * registered for each. Each frame OnFrame drops fingers that are no longer reported, then hands
 * every current sample to its finger's GestureData. When that sees the touch end, it calls
 * InterpretGesture, which removes the touch and broadcasts by type. The touches and the listener
 * lists are static, so listeners register without an instance, while the pause between swipes
 * belongs to the instance. Whoever adds a listener must remove that same object.
 */
namespace Corvane.Client.UI;

/// <summary>Follows every finger and tells the listeners, who outlive scenes, what its touch turned out to be.</summary>
public sealed class GestureService : Component
{
    public const float tapDurationThreshold = 0.135f;
    public const float longTapDurationThreshold = 150;
    public const float longTapDistanceThreshold = 0.5f;
    public const float swipeDurationThreshold = 1.5f;
    public const float swipeDistanceThreshold = 150;
    public const float swipeResetTimeoutDuration = 0.25f;

    // The mouse's touch; fingers are counted from 1.
    const int MouseFinger = 0;

    static readonly AppLocal<OrderedDictionary<int, GestureData>> touches = new(() => []);
    static readonly AppLocal<List<TapGestureListener>> tapGestureListeners = new(() => []);
    static readonly AppLocal<List<TapGestureListener>> longTapGestureListeners = new(() => []);
    static readonly AppLocal<List<DragGestureListener>> dragGestureListeners = new(() => []);
    static readonly AppLocal<List<SwipeGestureListener>> swipeGestureListeners = new(() => []);

    bool canBroadcastNewSwipes = true;
    Routine? rearming;

    public static OrderedDictionary<int, GestureData> activeTouches => touches.Value;

    public static void AddTapGestureListener(TapGestureListener listener) => tapGestureListeners.Value.Add(listener);

    public static void RemoveTapGestureListener(TapGestureListener listener) => tapGestureListeners.Value.Remove(listener);

    public static void AddLongTapGestureListener(TapGestureListener listener) => longTapGestureListeners.Value.Add(listener);

    public static void RemoveLongTapGestureListener(TapGestureListener listener) =>
        longTapGestureListeners.Value.Remove(listener);

    public static void AddDragGestureListener(DragGestureListener listener) => dragGestureListeners.Value.Add(listener);

    public static void RemoveDragGestureListener(DragGestureListener listener) => dragGestureListeners.Value.Remove(listener);

    public static void AddSwipeGestureListener(SwipeGestureListener listener) => swipeGestureListeners.Value.Add(listener);

    public static void RemoveSwipeGestureListener(SwipeGestureListener listener) => swipeGestureListeners.Value.Remove(listener);

    protected override void OnActivated()
    {
        // A Rearm that was cut off in its wait would have left this false.
        canBroadcastNewSwipes = true;

        // A finger that lifted while no service was watching would count as down for good.
        activeTouches.Clear();
    }

    protected override void OnFrame()
    {
        var fingers = Input.Touches;

        // A finger that a dialog took away ends with no gesture; it must not count as down when the dialog goes. The
        // mouse is reported only as it moves, and its next press starts its gesture afresh.
        for (int i = activeTouches.Count - 1; i >= 0; i--)
        {
            // Walking backwards, a removal shifts only entries that were already checked.
            int finger = activeTouches.GetAt(i).Key;
            if (finger != MouseFinger && !fingers.Any(touch => touch.FingerId == finger))
                activeTouches.RemoveAt(i);
        }

        for (int i = 0; i < fingers.Count; i++)
        {
            var touch = fingers[i];
            if (!activeTouches.TryGetValue(touch.FingerId, out var gesture))
                activeTouches[touch.FingerId] = gesture = new GestureData(touch, InterpretGesture);
            // ParseTouch reads the phase and position from this field, so the new sample goes in
            // first.
            gesture.touch = touch;
            // True only for a cancelled touch; an ended one has already been removed by
            // InterpretGesture during the call.
            if (gesture.ParseTouch(touch.FingerId))
                activeTouches.Remove(touch.FingerId);
        }
    }

    void InterpretGesture(GestureData gesture)
    {
        // Counted before the removal, so this finger is included: with two down, the first to lift
        // counts 2 and the second 1.
        int fingers = activeTouches.Count;
        activeTouches.Remove(gesture.touch.FingerId);
        switch (gesture.TouchType)
        {
            case GestureData.TouchArchetype.TAP:
                BroadcastTap(tapGestureListeners.Value, gesture, fingers);
                break;
            case GestureData.TouchArchetype.LONGTAP:
                BroadcastTap(longTapGestureListeners.Value, gesture, fingers);
                break;
            case GestureData.TouchArchetype.DRAG:
                // The copy lets a callback add or remove listeners without breaking the loop.
                foreach (var listener in dragGestureListeners.Value.ToArray())
                    listener.callback(gesture.touchEndPos);
                break;
            case GestureData.TouchArchetype.SWIPE when !canBroadcastNewSwipes:
                return;
            case GestureData.TouchArchetype.SWIPE when fingers == 1 && !BelongsToControl(gesture):
                BroadcastSwipe(gesture);
                break;
        }

        // Any gesture that gets here starts the pause, not just a swipe, unless one is running:
        // after a tap, a swipe that ends within 0.25 s is dropped above. A running pause is not
        // extended.
        if (rearming is not { IsRunning: true })
            rearming = StartRoutine(Rearm());
    }

    static void BroadcastTap(List<TapGestureListener> listeners, GestureData gesture, int fingers)
    {
        foreach (var listener in listeners.ToArray())
        {
            if (fingers == listener.requiredTouchCount && gesture.IsValidTap(listener.tapRegion))
                listener.callback();
        }
    }

    static void BroadcastSwipe(GestureData gesture)
    {
        foreach (var listener in swipeGestureListeners.Value.ToArray())
        {
            if (gesture.IsValidSwipe(listener.ignoreRegions))
                listener.callback(gesture.GetSwipeDistances());
        }
    }

    /// <summary>
    /// A node being dragged takes precedence over the one under the start point. The swipe belongs
    /// to a control if the node or an ancestor blocks swipes, or if the node itself is a slider or
    /// a text input. With no node at all, the swipe goes out.
    /// </summary>
    static bool BelongsToControl(GestureData gesture) =>
        (Input.Dragged ?? Input.HitTest(gesture.touchStartPos)) is { } node
        && (node.GetInParents<IBlocksSwipes>() is not null || node.Get<Selectable>() is Slider or TextInput);

    IEnumerator<Wait> Rearm()
    {
        canBroadcastNewSwipes = false;
        yield return Wait.Seconds(swipeResetTimeoutDuration);
        canBroadcastNewSwipes = true;
    }
}
