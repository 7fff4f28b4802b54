namespace Corvane.Client.Model;

/// <summary>The sort of user. One made from a server record has none of these values.</summary>
public enum UserTypes
{
    USER_BASE = 1,
    USER_PLAYER = 2,
    USER_RAT = 3,
    USER_FRIEND = 4,
    USER_OTHER = 5,
}

/// <summary>The standing of a user's account.</summary>
public enum AccountState
{
    Active = 0,
    Rat = 1,
    Admin = 2,
    Banned = 3,
    Suspended = 4,
    Inactive = 5,
    Closed = 6,
}

/// <summary>Free-for-all players may steal from each other; co-op players only trade.</summary>
public enum PlayStyles
{
    STYLE_COOP = 0,
    STYLE_FFA = 1,
}

/// <summary>How one user regards another.</summary>
public enum Relationship
{
    FriendBlock = -1,
    FriendUnknown = 0,
    FriendUnfollow = 1,
    FriendFollow = 2,
    FriendTrust = 3,
}
