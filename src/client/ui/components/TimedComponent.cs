namespace Corvane.Client.UI;

/// <summary>
/// A countdown widget. It counts only while its node is active, and shows 0 once time is up. It shows the time left on
/// its first frame, when time is up and then on each whole second of game time, so that any number of countdowns ask
/// for one frame a second together rather than one each whenever its own figure moves. A timer that is stopped, or
/// has shown that its time is up, wants no frames, so that a pack of cards with idle timers costs nothing per frame.
/// </summary>
public abstract class TimedComponent : Component
{
    protected Action? callback;
    protected float timeTotal;
    protected float timeLeft;
    protected bool timerActive;
    bool shown;

    protected TimedComponent() => WantsFrames = false;

    public virtual void SetTimer(float timeTotal, float timeLeft, Action? callback)
    {
        (this.timeTotal, this.timeLeft, this.callback) = (timeTotal, timeLeft, callback);
        SetTimerActive(true);
    }

    public virtual void SetTimerActive(bool active)
    {
        timerActive = active;
        shown = false;
        WantsFrames = active;
    }

    protected abstract void TimerUpdate(float timeTotal, float timeLeft);

    protected override void OnFrame()
    {
        if (!timerActive)
            return;

        bool running = timeLeft > 0;
        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
        {
            timeLeft = 0;
            callback?.Invoke();

            // This also forgets an end action that the one above has just set.
            callback = null;
        }

        if (!shown || Time.PassedWholeSecond || (running && timeLeft <= 0))
        {
            shown = true;
            TimerUpdate(timeTotal, timeLeft);
        }

        // Every whole second from now on would show the same 0 again.
        if (shown && timeLeft <= 0)
            WantsFrames = false;
        else
            Time.ChangesIn(Math.Min(timeLeft, 1 - Time.Now % 1));
    }

    protected override void OnActivated()
    {
        shown = false;
        WantsFrames = timerActive;
    }
}
