namespace Corvane.Client.Api;

/// <summary>Loads the signed-in player's account.</summary>
public sealed class PlayerLoader(Action<PlayerDTO>? callback, Action<NetError>? errorCallback)
    : Loader<PlayerDTO>(callback, errorCallback)
{
    public static void Load(uint userID, Action<PlayerDTO>? callback, Action<NetError>? errorCallback) =>
        new PlayerLoader(callback, errorCallback).Get($"/api/user/{userID}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        // The player takes on the record's identifier, and every later request would be made for user 0.
        var account = Read<PlayerDTO>(result);
        Complete(account.id != 0 ? account : throw new FormatException("The account has no identifier."));
    }
}
