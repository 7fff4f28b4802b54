namespace Corvane.Client.Api;

/// <summary>Loads the lowest client version that the server accepts, as raw text.</summary>
[KeepsNoCopy("Start-up: the version, read once.")]
public sealed class ClientVersionLoader(Action<string>? callback, Action<NetError>? errorCallback)
    : Loader<string>(callback, errorCallback)
{
    public static void Load(Action<string>? callback, Action<NetError>? errorCallback) =>
        new ClientVersionLoader(callback, errorCallback).Get("/api/client/version");

    protected override void ProcessResult(RemoteAPIResult result) => Complete(result.result);
}
