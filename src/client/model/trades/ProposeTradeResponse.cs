namespace Corvane.Client.Model;

/// <summary>The outcome of proposing a trade: the new pending trade and the player's balance.</summary>
public sealed class ProposeTradeResponse
{
    public ProposeTradeResponse(ProposeTradeResponseDTO dto, ProposedTrade proposal)
    {
        var (offered, requested) = proposal.Cards;
        Trade.SetFromProposedTradeResponse(dto.trade ?? throw new FormatException("The reply holds no trade."));
        Trade.user1Item.Initialize(offered);
        Trade.user1Item.LockType = LockTypeEnum.LOCK_TYPE_TRADE;
        Trade.user2Item.Initialize(requested);
        Credits = dto.credits ?? 0;
        HasCredits = dto.credits.HasValue;
    }

    public Trade Trade { get; } = new();

    /// <summary>The balance after the proposal. Apply it only when <see cref="HasCredits"/>: it reads 0 when not sent.</summary>
    public int Credits { get; }

    public bool HasCredits { get; }
}
