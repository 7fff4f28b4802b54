namespace Corvane.Client.Api;

/// <summary>Deletes an account.</summary>
[KeepsNoCopy("Signs in and links accounts: it holds no copy of the game's state.")]
public sealed class UserDeleteLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Load(uint userID, Action? callback, Action<NetError>? errorCallback) =>
        new UserDeleteLoader(callback, errorCallback).PostJson("/api/user/accountDelete", new UserDeleteDTO($"{userID}"));

    protected override void ProcessResult(RemoteAPIResult result)
    {
        LogManager.Log(GameConstants.LogChannel.Player, "Player account deleted!");
        base.ProcessResult(result);
    }
}

public sealed record UserDeleteDTO(string id);
