namespace Corvane.Client.Api;

/// <summary>The event names of activities.</summary>
public static class ActivityEvents
{
    public const string Feat = "FEAT";
    public const string Trade = "TRADE";
    public const string TradeComplete = "TRADE_COMPLETE";
    public const string TradeFailed = "TRADE_FAILED";
    public const string Draw = "DRAW";
    public const string Achievement = "ACHIEVEMENT";
    public const string MessagePrivate = "MESSAGE_PRIVATE";
    public const string MessagePublic = "MESSAGE_PUBLIC";
    public const string Gadget = "GADGET";
    public const string Steal = "STEAL";
    public const string Follow = "FOLLOW";
    public const string Auction = "AUCTION";
    public const string AuctionComplete = "AUCTION_COMPLETE";
    public const string Make = "MAKE";
    public const string CreditBuy = "CREDIT_BUY";
    public const string TicketBuy = "TICKET_BUY";
    public const string Prize = "PRIZE";
    public const string Vault = "VAULT";

    /// <summary>Made by the client from a forum message; never sent by the server.</summary>
    public const string Comment = "COMMENT";

    /// <summary>Made by the client for an award whose claim the store could not take; never sent by the server.</summary>
    public const string AwardWaiting = "AWARD_WAITING";

    /// <summary>A placeholder row; never sent by the server.</summary>
    public const string Loading = "LOADING";
}
