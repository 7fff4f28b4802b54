namespace Corvane.Client.Dialogs;

/// <summary>How the credits on one side of a trade are put in words.</summary>
public static class TradeCredits
{
    /// <summary>The amount over its tax; empty for a side that adds no credits.</summary>
    public static string Describe(double credits, double tax) => credits <= 0 ? "" :
        $"{credits:0} {UIText.Of("credits")}\n"
        + UIText.Of("trade-rat-tax", $"{Math.Round(tax, MidpointRounding.AwayFromZero):0}");
}
