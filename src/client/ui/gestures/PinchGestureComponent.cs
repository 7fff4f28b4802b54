/*
 * Turns each frame's touches and zoom input into distance changes, sent through onPinch and closed
 * by onPinchEnd. Exactly two touches move the state from WAITING through POTENTIAL to PINCHING,
 * and any other number resets it. Wheel input raises the same events but leaves CurrentState
 * alone.
 */
namespace Corvane.Client.UI;

/// <summary>Reports two fingers moving apart or together, and the wheel turned with Control as the same thing.</summary>
public sealed class PinchGestureComponent : Component
{
    public enum PinchState { WAITING, POTENTIAL, PINCHING }

    public delegate void PinchEvent(float distanceChange);

    public const float DISTANCE_THRESHOLD = 15;

    const float PixelsPerNotch = 100;
    const float WheelQuietSeconds = 0.3f;

    float pinchDistance;

    public event PinchEvent? onPinch;

    public event Action? onPinchEnd;

    public PinchState CurrentState { get; private set; }

    protected override void OnFrame()
    {
        if (Input.Zoom != 0)
        {
            onPinch?.Invoke(Input.Zoom * PixelsPerNotch);
            CallLater(EndPinch, WheelQuietSeconds);
        }

        if (Input.Touches is [var first, var second])
        {
            FollowFingers(Vector2.Distance(first.Position, second.Position));
            return;
        }

        EndFollowing();
    }

    void EndFollowing()
    {
        if (CurrentState == PinchState.PINCHING)
            EndPinch();
        (CurrentState, pinchDistance) = (PinchState.WAITING, 0);
    }

    void FollowFingers(float distance)
    {
        // The first frame only records the distance, and POTENTIAL keeps that start, so the first
        // event carries the whole travel: from 100, a distance of 110 reports nothing, 118 reports
        // 18, then 120 reports 2.
        if (CurrentState == PinchState.WAITING)
        {
            (CurrentState, pinchDistance) = (PinchState.POTENTIAL, distance);
        }
        else if (CurrentState == PinchState.PINCHING || Math.Abs(pinchDistance - distance) > DISTANCE_THRESHOLD)
        {
            CurrentState = PinchState.PINCHING;
            onPinch?.Invoke(distance - pinchDistance);
            pinchDistance = distance;
        }
    }

    void EndPinch() => onPinchEnd?.Invoke();
}
