namespace Corvane.Client.Api;

/// <summary>Loads some players picked by the server, for the explorer.</summary>
[KeepsNoCopy("Other users' records, read for one list or dialog.")]
public sealed class RandomPlayersLoader(Action<List<NPC>>? callback, Action<NetError>? errorCallback)
    : NPCArrayLoader(callback, errorCallback)
{
    public static void Load(Action<List<NPC>>? callback, Action<NetError>? errorCallback) =>
        new RandomPlayersLoader(callback, errorCallback).Get("/api/randomPlayers");
}
