namespace Corvane.Client.Model;

/// <summary>A trade being composed: a card from each side, credits either way and a note.</summary>
public sealed class ProposedTrade(Item? requestedCard, NPC fromUser) : UserTransaction(requestedCard, fromUser)
{
    public int offeredCredits;
    public int requestedCredits;
    public string? comment;

    public int OfferedTax => TaxOn(offeredCredits);
    public int RequestedTax => TaxOn(requestedCredits);

    // Single precision on purpose: widened to a double, a rate of 0.7 would tax 10 credits at 6.
    static int TaxOn(int credits) => (int)MathF.Floor(Config.Parameters.taxTrade * credits);
}
