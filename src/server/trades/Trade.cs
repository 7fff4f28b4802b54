namespace Corvane.Server;

enum TradeStatus
{
    Proposed,
    Accepted,
    Declined,
    Canceled,
    Expired,
}

/// <summary>A card offered for a card, perhaps with credits. Whoever pays credits pays the tax on top.</summary>
[StoredRow("trades")]
sealed record Trade
{
    public long Id { get; init; }
    public long ProposerId { get; init; }
    public long PartnerId { get; init; }
    public long OfferedItemId { get; init; }
    public long RequestedItemId { get; init; }
    public int OfferedCredits { get; init; }
    public int RequestedCredits { get; init; }
    public string? Note { get; init; }
    public TradeStatus Status { get; init; }
    public long CreatedAt { get; init; }

    public long OfferedTax => Tax(OfferedCredits);

    public long RequestedTax => Tax(RequestedCredits);

    /// <summary>What the proposer has laid down while the trade is open.</summary>
    public long Deposit => OfferedCredits + OfferedTax;

    public bool SwapsSameCards(Trade other) => OfferedItemId == other.OfferedItemId && RequestedItemId == other.RequestedItemId;

    /// <summary>In single precision, as the client shows it.</summary>
    static long Tax(int credits) => (long)MathF.Floor(Rules.TradeTax * credits);
}
