namespace Corvane.Client.Cards;

/// <summary>A countdown on a card. It draws itself as soon as it starts, so a reused card never shows its last state.</summary>
public abstract class CardTimer : TimedComponent
{
    public override void SetTimer(float timeTotal, float timeLeft, Action? callback)
    {
        base.SetTimer(timeTotal, timeLeft, callback);
        TimerUpdate(timeTotal, Math.Max(timeLeft, 0));
    }

    protected static float Share(float left, float total) => total > 0 ? Math.Min(left / total, 1) : 0;
}
