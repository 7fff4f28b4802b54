namespace Corvane.Client.Api;

/// <summary>Adds another provider's identity to the signed-in one.</summary>
[KeepsNoCopy("Signs in and links accounts: it holds no copy of the game's state.")]
public sealed class UserConnectLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Load(
        string? sourceId, string source, string? connectId, string connectSource,
        Action? callback, Action<NetError>? errorCallback) =>
        new UserConnectLoader(callback, errorCallback)
            .PostJson("/api/user/accountLink", new LoginConnectDTO(sourceId, source, connectId, connectSource));

    protected override void ProcessResult(RemoteAPIResult result)
    {
        // Nothing in the reply is needed, but one that is not a link record is no confirmation.
        Read<LoginConnectDTO>(result);
        base.ProcessResult(result);
    }
}

public sealed record LoginConnectDTO(string? sourceId, string? source, string? connectId, string? connectSource);
