namespace Corvane.Client.UI;

/// <summary>A countdown that its owner advances once a frame.</summary>
public sealed class DirtyTimer
{
    Action<float, float>? updateCallback;
    float timeLeft;
    float timeTotal;

    /// <param name="updateCallback">Takes the time left, then the total.</param>
    public void Initialize(Action<float, float>? updateCallback, float timeTotal, float timeLeft) =>
        (this.updateCallback, this.timeTotal, this.timeLeft) = (updateCallback, timeTotal, timeLeft);

    public void Clear() => updateCallback = null;

    public void Update()
    {
        timeLeft = Math.Max(timeLeft - Time.Delta, 0);
        updateCallback?.Invoke(timeLeft, timeTotal);
    }
}
