namespace Corvane.Client.Api;

/// <summary>Starts a game session and hands back its token.</summary>
[KeepsNoCopy("Signs in and links accounts: it holds no copy of the game's state.")]
public sealed class StartSessionLoader(Action<string>? callback, Action<NetError>? errorCallback)
    : Loader<string>(callback, errorCallback)
{
    public static void StartSession(uint userID, Action<string>? callback, Action<NetError>? errorCallback) =>
        new StartSessionLoader(callback, errorCallback).Post($"/api/startSession/{userID}", "{}");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<SessionDTO>(result).session_token ?? throw new InvalidDataException("The reply holds no token."));
}

public sealed class SessionDTO
{
    public string? session_token;
}
