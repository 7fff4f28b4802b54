/*
 * Writes a price and colours the figure, outline and bar by currency. Both forms of SetPrice show
 * the tag; the longer one also starts the countdown, and TimerUpdate turns the time left into the
 * bar's fill.
 */
namespace Corvane.Client.Cards;

/// <summary>The price tag of an offer or an auction, with a bar that counts down to an auction's next price.</summary>
public sealed class CardPriceComponent : CardTimer
{
    public Node baseObject = null!;
    public Image timeSlider = null!;
    public Label text = null!;
    public Image outline = null!;

    public void SetPrice(uint price, uint currencyType)
    {
        var credits = currencyType == GameConstants.CURRENCY_CREDITS;
        text.Text = $"{price:n0} {(credits ? " Cr" : " TX")}";
        text.Color = outline.Color = timeSlider.Color = credits ? Palette.Gold : Palette.Tickets;
        SetActive(true);
        // Puts away the bar that an earlier auction may have left, so the timed overload must call
        // this one before SetTimer.
        SetTimerActive(false);
    }

    public void SetPrice(uint price, uint currencyType, float timeTotal, float timeLeft)
    {
        SetPrice(price, currencyType);
        SetTimer(timeTotal, timeLeft, null);
    }

    public override void SetTimerActive(bool active)
    {
        base.SetTimerActive(active);
        timeSlider.Node.Parent!.SetActive(active);
    }

    public void SetActive(bool active) => baseObject.SetActive(active);

    /// <summary>
    /// With 15 of 60 seconds left the bar is a quarter full; a total of 0 leaves it empty.
    /// </summary>
    protected override void TimerUpdate(float timeTotal, float timeLeft) => timeSlider.FillAmount = Share(timeLeft, timeTotal);
}
