/*
 * Sorts the client's copies of server state into kinds. Each value is the first half of a CopyKey,
 * whose Of part tells apart several copies of one kind; loaders name the values in their Copies
 * attribute.
 */
namespace Corvane.Client.Api;

/// <summary>The kinds of <see cref="CopyKey"/>: every piece of the server's state of which the client keeps a copy.</summary>
public enum CopyKind
{
    [CopyOf("the signed-in player's pack")]
    Pack,

    [CopyOf("the player's pending trades", Here = "a trade offered")]
    Trades,

    [CopyOf("the player's credits, tickets and free draws")]
    Balances,

    [CopyOf("the player's screen name, avatar and play style")]
    Profile,

    [CopyOf("a user's to-do list, by user", Here = "a collection marked or unmarked")]
    ToDo,

    [CopyOf("one stored record of a user (options, status, scrapbook, announcements seen, tutorial), by user and record",
        Here = "a record stored before it is saved")]
    UserData,

    /// <summary>
    /// Two forms of key share this kind: the player's own list leaves Of empty, while a vault's
    /// copy carries the user ID.
    /// </summary>
    [CopyOf("the special items saved out of the pack: the player's list, and each vault's, by user")]
    SavedItems,

    [CopyOf("one market's offers, or an auction market's search, by market", Here = "a filter set")]
    Offers,

    [CopyOf("one forum topic's threads, by topic")]
    Threads,

    [CopyOf("one thread's replies, by thread")]
    Replies,

    [CopyOf("another user's pack, as the explorer shows it, by user")]
    UserPack,
}
