/*
 * Fetches the game's parameters with a single GET that names no user, and passes the reply to the
 * caller as the ConfigParameters it was read into, without further conversion.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the server's limits, timers and taxes.</summary>
[KeepsNoCopy("Start-up: the game's parameters, read once.")]
public sealed class ParameterLoader(Action<ConfigParameters>? callback, Action<NetError>? errorCallback)
    : Loader<ConfigParameters>(callback, errorCallback)
{
    public static void Load(Action<ConfigParameters>? callback, Action<NetError>? errorCallback) =>
        new ParameterLoader(callback, errorCallback).Get("/api/parameters");

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<ConfigParameters>(result));
}
