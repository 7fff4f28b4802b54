/*
 * Passes device input on to the bootstrap view. Each frame checks the orientation and the arrow
 * keys, while swipes arrive through a listener that is registered only as long as the component is
 * active. Orientation changes tell the view whether to use landscape; keys and sideways swipes
 * turn the tutorial pages.
 */
namespace Corvane.Client.Startup;

// Turning the device, and paging the tutorial by key or swipe.
public sealed partial class BootstrapManager
{
    DeviceOrientation currentOrientation;
    DeviceOrientation lastOrientation;
    bool canAutoRotate = true;
    SwipeGestureListener listener = null!;

    protected override void OnActivated()
    {
        listener = new(HandleSwipeGesture);
        GestureService.AddSwipeGestureListener(listener);
        canAutoRotate = AndroidDetectAutoRotation.IsAutoRotateEnabled();
    }

    protected override void OnDeactivated() => GestureService.RemoveSwipeGestureListener(listener);

    /// <summary>
    /// The player can change the system's rotation setting while the app is in the background, so
    /// it is read again here.
    /// </summary>
    protected override void OnAppFocusChanged(bool focused) => canAutoRotate = AndroidDetectAutoRotation.IsAutoRotateEnabled();

    protected override void OnFrame()
    {
        if (canAutoRotate)
            FollowOrientation();

        if (Input.KeyDown(Key.Right))
            bootstrapView.OnPressNextTutorial();
        else if (Input.KeyDown(Key.Left))
            bootstrapView.OnPressPreviousTutorial();
    }

    void FollowOrientation()
    {
        currentOrientation = Device.Orientation;
        // A device lying flat doesn't say which way it is held, so the last usable reading stays.
        // LandscapeLeft, FaceUp, LandscapeLeft reports one change, not two.
        if (currentOrientation == lastOrientation
            || currentOrientation is DeviceOrientation.Unknown or DeviceOrientation.FaceUp or DeviceOrientation.FaceDown)
            return;

        lastOrientation = currentOrientation;
        TriggerOrientationChange();
    }

    void TriggerOrientationChange() => bootstrapView.HandleScreenOrientationChange(
        currentOrientation is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight);

    void HandleSwipeGesture(Vector2 swipe)
    {
        // A mostly vertical or exactly diagonal swipe turns no page: (-30, 30) is ignored, (-30,
        // 10) goes to the next page.
        if (Math.Abs(swipe.X) <= Math.Abs(swipe.Y))
            return;

        if (swipe.X < 0)
            bootstrapView.OnPressNextTutorial();
        else
            bootstrapView.OnPressPreviousTutorial();
    }
}
