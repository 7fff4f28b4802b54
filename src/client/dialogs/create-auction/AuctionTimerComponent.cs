namespace Corvane.Client.Dialogs;

/// <summary>Shows how long an auction has left, as hours, minutes and seconds.</summary>
public sealed class AuctionTimerComponent : TimedComponent
{
    public Label text = null!;

    protected override void TimerUpdate(float timeTotal, float timeLeft)
    {
        int seconds = (int)timeLeft;
        string clock = $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
        text.Text = UIText.Of("auction-time-remaining", clock);
    }
}
