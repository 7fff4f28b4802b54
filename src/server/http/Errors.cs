namespace Corvane.Server;

/// <summary>The codes a request is refused with; each is also the key of its text.</summary>
static class Errors
{
    public const string AppleAccountAlreadyLinked = "MSG_APPLE_ACCOUNT_ALREADY_LINKED";
    public const string AuctionInvalid = "MSG_AUCTION_INVALID";
    public const string AuctionLimitExceeded = "MSG_AUCTION_LIMIT_EXCEEDED";
    public const string AuctionNotSupported = "MSG_AUCTION_NOT_SUPPORTED";
    public const string CoopInvalid = "MSG_COOP_INVALID";
    public const string CreditsInsufficient = "MSG_CREDITS_INSUFFICIENT";
    public const string DrawsInsufficient = "MSG_DRAWS_INSUFFICIENT";
    public const string FacebookAccountAlreadyLinked = "MSG_FACEBOOK_ACCOUNT_ALREADY_LINKED";
    public const string FacebookAccountNotFound = "MSG_FACEBOOK_ACCOUNT_NOT_FOUND";
    public const string FfaInvalid = "MSG_FFA_INVALID";
    public const string GoogleAccountAlreadyLinked = "MSG_GOOGLE_ACCOUNT_ALREADY_LINKED";
    public const string ItemIssueLimit = "MSG_ITEM_ISSUE_LIMIT";
    public const string ItemNotFound = "MSG_ITEM_NOT_FOUND";
    public const string ItemOwnerMismatch = "MSG_ITEM_OWNER_MISMATCH";
    public const string PackLimitExceeded = "MSG_PACK_LIMIT_EXCEEDED";
    public const string PriceMismatch = "MSG_PRICE_MISMATCH";
    public const string ServerDefault = "MSG_SERVER_DEFAULT";
    public const string SessionDuplicate = "MSG_SESSION_DUPLICATE";
    public const string SessionLogout = "MSG_SESSION_LOGOUT";
    public const string SessionTimeout = "MSG_SESSION_TIMEOUT";
    public const string StealUserSafe = "MSG_STEAL_USER_SAFE";
    public const string TextInvalid = "MSG_TEXT_INVALID";
    public const string TicketsInsufficient = "MSG_TICKETS_INSUFFICIENT";
    public const string TradeExpired = "MSG_TRADE_EXPIRED";
    public const string TradeUnavailable = "MSG_TRADE_UNAVAILABLE";
    public const string UniquenessRequired = "MSG_UNIQUENESS_REQUIRED";
    public const string UserNotFound = "MSG_USER_NOT_FOUND";

    /// <summary>The store could not be written because its disk is full. Nothing was changed.</summary>
    public const string WorldFull = "MSG_WORLD_FULL";

    /// <summary>The store's folder or files cannot be written. Nothing was changed.</summary>
    public const string WorldUnwritable = "MSG_WORLD_UNWRITABLE";

    /// <summary>A row of the store cannot be read. Nothing was changed.</summary>
    public const string WorldDamaged = "MSG_WORLD_DAMAGED";
}
