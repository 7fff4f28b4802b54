namespace Corvane.Client.Cards;

/// <summary>Covers a market offer that cannot be bought yet: a padlock, then a dial for the last minute.</summary>
public sealed class CardLock : CardTimer
{
    public const float FINAL_COUNTDOWN = 60;

    public Node scrim = null!;
    public Image lockIcon = null!;
    public Image timerIcon = null!;

    public override void SetTimerActive(bool active)
    {
        base.SetTimerActive(active);
        if (!active)
            TimerUpdate(timeTotal, 0);
    }

    protected override void TimerUpdate(float timeTotal, float timeLeft)
    {
        scrim.SetActive(timeLeft > 0);
        lockIcon.Node.SetActive(timeLeft > FINAL_COUNTDOWN);
        timerIcon.Node.SetActive(timeLeft is > 0 and <= FINAL_COUNTDOWN);
        timerIcon.FillAmount = Share(timeLeft, Math.Min(timeTotal, FINAL_COUNTDOWN));
    }
}
