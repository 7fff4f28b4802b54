namespace Corvane.Client.Api;

/// <summary>Loads the signed-in player's account.</summary>
[Copies(CopyKind.Balances, CopyKind.Profile)]
public sealed class PlayerLoader(uint userID, Action<PlayerDTO>? callback, Action<NetError>? errorCallback)
    : Loader<PlayerDTO>(callback, errorCallback)
{
    public static void Load(uint userID, Action<PlayerDTO>? callback, Action<NetError>? errorCallback) =>
        new PlayerLoader(userID, callback, errorCallback).Get($"/api/user/{userID}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        // The player takes on the record's identifier: one of another user, or of none, would send every later request
        // to the wrong account.
        var account = Read<PlayerDTO>(result);
        Complete(account.id != 0 && account.id == userID ? account : throw new FormatException($"The account is of user {account.id}."));
    }
}
