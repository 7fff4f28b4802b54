namespace Corvane.Client.Screens;

/// <summary>A fill that shows how much of a user's steal lock is left.</summary>
public sealed class StealLockTimerComponent : TimedComponent
{
    public Image timerImage = null!;

    public override void SetTimer(float timeTotal, float timeLeft, Action? callback)
    {
        if (timeTotal > 0)
            base.SetTimer(timeTotal, timeLeft, callback);
        else
            SetTimerActive(false);
    }

    public override void SetTimerActive(bool active)
    {
        base.SetTimerActive(active);
        timerImage.Node.SetActive(active);
    }

    protected override void TimerUpdate(float timeTotal, float timeLeft)
    {
        // In whole degrees, so that a lock of some minutes does not redraw the screen every frame.
        timerImage.FillAmount = timeTotal > 0 ? MathF.Ceiling(timeLeft / timeTotal * 360) / 360 : 0;
        if (timeLeft <= 0)
            SetTimerActive(false);
    }
}
