/*
 * Offers three GET requests that differ only in their address. Each reply is an array of user
 * records, which the inherited ProcessResult converts to NPCs, so a new list of this shape needs
 * only another Load method.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the player's friends, trade partners or followers.</summary>
[KeepsNoCopy("Other users' records, read for one list or dialog.")]
public sealed class NPCListLoader(Action<List<NPC>>? callback, Action<NetError>? errorCallback)
    : NPCArrayLoader(callback, errorCallback)
{
    /// <summary>
    /// Friends are asked for by source as well as by player; the source forms the last segment of
    /// the path.
    /// </summary>
    public static void LoadFriends(uint playerID, string source, Action<List<NPC>>? callback, Action<NetError>? errorCallback) =>
        new NPCListLoader(callback, errorCallback).Get($"/api/userRelationships/{playerID}/{source}");

    public static void LoadTraders(uint playerID, Action<List<NPC>>? callback, Action<NetError>? errorCallback) =>
        new NPCListLoader(callback, errorCallback).Get($"/api/tradePartners/{playerID}");

    public static void LoadFollowers(uint playerID, Action<List<NPC>>? callback, Action<NetError>? errorCallback) =>
        new NPCListLoader(callback, errorCallback).Get($"/api/followers/{playerID}");
}
