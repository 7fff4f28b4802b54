namespace Corvane.Client.Api;

/// <summary>The kinds of <see cref="CopyKey"/>: every piece of the server's state of which the client keeps a copy.</summary>
public enum CopyKind
{
    /// <summary>The signed-in player's pack.</summary>
    Pack,

    /// <summary>The player's pending trades.</summary>
    Trades,

    /// <summary>The player's credits, tickets and free draws.</summary>
    Balances,

    /// <summary>The player's screen name, avatar and play style.</summary>
    Profile,

    /// <summary>One user's to-do list, by user.</summary>
    ToDo,

    /// <summary>One stored record of a user: options, status, scrapbook, announcements, tutorial.</summary>
    UserData,

    /// <summary>The special items the player has saved out of the pack.</summary>
    SavedItems,

    /// <summary>One market's offers, or one auction market's search, by market.</summary>
    Offers,

    /// <summary>One forum topic's threads, by topic.</summary>
    Threads,

    /// <summary>One thread's replies, by thread.</summary>
    Replies,

    /// <summary>Another user's pack, as the explorer shows it, by user.</summary>
    UserPack,
}
