namespace Corvane.Client.Dialogs;

/// <summary>A bar that empties as an auction nears its next price.</summary>
public sealed class AuctionPriceTimerComponent : TimedComponent
{
    public Image bar = null!;

    protected override void TimerUpdate(float timeTotal, float timeLeft) =>
        bar.FillAmount = timeTotal > 0 ? timeLeft / timeTotal : 0;
}
