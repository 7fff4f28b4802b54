namespace Corvane.Client.Api;

/// <summary>Loads the signed-in player's account.</summary>
public sealed class PlayerLoader(Action<PlayerDTO>? callback, Action<NetError>? errorCallback)
    : Loader<PlayerDTO>(callback, errorCallback)
{
    public static void Load(uint userID, Action<PlayerDTO>? callback, Action<NetError>? errorCallback) =>
        new PlayerLoader(callback, errorCallback).Get($"/api/user/{userID}");

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<PlayerDTO>(result));
}
