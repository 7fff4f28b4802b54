/*
 * Compares and words the failures a server reply reports: NetworkErrorManager matches a reply's
 * code against these constants, then uses the same string as the key of the text it shows. The
 * values must stay exactly as the server sends them and as the text bundles list them, or both the
 * comparison and the lookup miss. They are const because patterns such as "code is A or B" accept
 * only compile-time constants. A code without a branch of its own gets its Errors text and a plain
 * Ok button.
 */
namespace Corvane.Client.Api;

/// <summary>The server's error codes. Each is also the key of its text.</summary>
public static class GameErrors
{
    public const string MSG_AUCTION_INVALID = "MSG_AUCTION_INVALID";
    /// <summary>
    /// Its text takes a number, which DisplayAPIError fills in from the player's auction maximum.
    /// </summary>
    public const string MSG_AUCTION_LIMIT_EXCEEDED = "MSG_AUCTION_LIMIT_EXCEEDED";
    public const string MSG_AUCTION_NOT_SUPPORTED = "MSG_AUCTION_NOT_SUPPORTED";
    /// <summary>
    /// Also serves failures that carry no code: ResponseCodeToStringKey returns it whatever the
    /// status, and its words then come from the Login bundle.
    /// </summary>
    public const string MSG_COMMUNICATION_ERROR = "MSG_COMMUNICATION_ERROR";
    public const string MSG_COOP_INVALID = "MSG_COOP_INVALID";
    public const string MSG_CREDITS_INSUFFICIENT = "MSG_CREDITS_INSUFFICIENT";
    public const string MSG_DRAWS_INSUFFICIENT = "MSG_DRAWS_INSUFFICIENT";
    public const string MSG_FFA_INVALID = "MSG_FFA_INVALID";
    public const string MSG_ITEM_ISSUE_LIMIT = "MSG_ITEM_ISSUE_LIMIT";
    public const string MSG_ITEM_NOT_FOUND = "MSG_ITEM_NOT_FOUND";
    public const string MSG_ITEM_OWNER_MISMATCH = "MSG_ITEM_OWNER_MISMATCH";
    public const string MSG_PACK_LIMIT_EXCEEDED = "MSG_PACK_LIMIT_EXCEEDED";
    public const string MSG_PRICE_MISMATCH = "MSG_PRICE_MISMATCH";
    public const string MSG_SERVER_DEFAULT = "MSG_SERVER_DEFAULT";
    public const string MSG_SESSION_DUPLICATE = "MSG_SESSION_DUPLICATE";
    public const string MSG_SESSION_LOGOUT = "MSG_SESSION_LOGOUT";
    /// <summary>
    /// Report logs this one as information only and opens no dialog.
    /// </summary>
    public const string MSG_SESSION_TIMEOUT = "MSG_SESSION_TIMEOUT";
    public const string MSG_STEAL_USER_SAFE = "MSG_STEAL_USER_SAFE";
    public const string MSG_SYSTEM_DOWN = "MSG_SYSTEM_DOWN";
    public const string MSG_TEXT_INVALID = "MSG_TEXT_INVALID";
    public const string MSG_TICKETS_INSUFFICIENT = "MSG_TICKETS_INSUFFICIENT";
    public const string MSG_TRADE_EXPIRED = "MSG_TRADE_EXPIRED";
    public const string MSG_TRADE_UNAVAILABLE = "MSG_TRADE_UNAVAILABLE";
    public const string MSG_UNIQUENESS_REQUIRED = "MSG_UNIQUENESS_REQUIRED";
    public const string MSG_USER_BANNED = "MSG_USER_BANNED";
    public const string MSG_USER_SUSPENDED = "MSG_USER_SUSPENDED";
    public const string MSG_USER_NOT_FOUND = "MSG_USER_NOT_FOUND";
    /// <summary>
    /// Its dialog's button opens the app store instead of just closing.
    /// </summary>
    public const string MSG_VERSION_MISMATCH = "MSG_VERSION_MISMATCH";

    /// <summary>The three codes of a server whose own store fails it; their texts are in the Login bundle.</summary>
    public const string MSG_WORLD_FULL = "MSG_WORLD_FULL";
    public const string MSG_WORLD_UNWRITABLE = "MSG_WORLD_UNWRITABLE";
    public const string MSG_WORLD_DAMAGED = "MSG_WORLD_DAMAGED";
    /// <summary>
    /// DisplayAPIError shows this even outside a session or while another error dialog is up, and
    /// its button quits the app.
    /// </summary>
    public const string MSG_BROWSER_VERSION_MISMATCH = "MSG_BROWSER_VERSION_MISMATCH";
}
