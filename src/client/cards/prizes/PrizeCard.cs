/*
 * Shows its points on two labels, so that the payout can float one, such as "+ 50", while the
 * other stays put.
 */
namespace Corvane.Client.Cards;

/// <summary>A prize of points.</summary>
public sealed class PrizeCard : PayoutCard
{
    public Label prizeDisplay = null!;
    public Label animatedPrizeDisplay = null!;

    protected override Label FloatingText => animatedPrizeDisplay;

    public void InitializePoints(uint amt)
    {
        PrizeAmount = amt;
        prizeDisplay.Text = amt.ToString();
        animatedPrizeDisplay.Text = $"+ {amt}";
    }
}
