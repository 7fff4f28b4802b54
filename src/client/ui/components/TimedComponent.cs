namespace Corvane.Client.UI;

/// <summary>A countdown widget. It counts only while its node is active, and goes on reporting 0 once time is up.</summary>
public abstract class TimedComponent : Component
{
    protected Action? callback;
    protected float timeTotal;
    protected float timeLeft;
    protected bool timerActive;

    public virtual void SetTimer(float timeTotal, float timeLeft, Action? callback)
    {
        (this.timeTotal, this.timeLeft, this.callback) = (timeTotal, timeLeft, callback);
        SetTimerActive(true);
    }

    public virtual void SetTimerActive(bool active) => timerActive = active;

    protected abstract void TimerUpdate(float timeTotal, float timeLeft);

    protected override void OnFrame()
    {
        if (!timerActive)
            return;

        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
        {
            timeLeft = 0;
            callback?.Invoke();

            // This also forgets an end action that the one above has just set.
            callback = null;
        }

        TimerUpdate(timeTotal, timeLeft);
    }
}
