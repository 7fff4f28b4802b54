/*
 * Posts one relationship record and gets back a list of users, which the inherited ProcessResult
 * turns into NPCs. The body names only the other user.
 */
namespace Corvane.Client.Api;

/// <summary>Stores the player's relationship, group and note for one user, always all three together.</summary>
[KeepsNoCopy("The friend lists, each read whole and replaced by the answer of each change.")]
public sealed class FriendManagementLoader(Action<List<NPC>>? callback, Action<NetError>? errorCallback)
    : NPCArrayLoader(callback, errorCallback)
{
    public sealed record OutgoingData(string relationship, int group, string? notes, uint users);

    /// <summary>
    /// Since all three values are sent together, a caller changing just the note must also pass the
    /// current relationship and group.
    /// </summary>
    public static void Load(
        uint userID, Relationship relationship, int group, string? notes,
        Action<List<NPC>>? callback, Action<NetError>? errorCallback) =>
        new FriendManagementLoader(callback, errorCallback)
            .PostJson("/api/userRelationships/", new OutgoingData(ToText(relationship), group, notes, userID));

    /// <summary>
    /// Any value other than the three named here is sent as an unfollow.
    /// </summary>
    static string ToText(Relationship relationship) => relationship switch
    {
        Relationship.FriendTrust => GameConstants.FRIEND_TRUST,
        Relationship.FriendFollow => GameConstants.FRIEND_FOLLOW,
        Relationship.FriendBlock => GameConstants.FRIEND_BLOCK,
        _ => GameConstants.FRIEND_UNFOLLOW,
    };
}
