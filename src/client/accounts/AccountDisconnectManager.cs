/*
 * Asks the server to unlink a provider and remembers which one until the reply. Local identity
 * data is dropped only on success, before the caller's callback runs, so a failed request leaves
 * this class's provider data alone.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Unlinks one provider from the signed-in account.</summary>
public sealed class AccountDisconnectManager
{
    public enum Source { Apple, Google, Facebook }

    Source source;
    Action? successCallback;
    Action<NetError>? errorCallback;

    /// <summary>
    /// The source is kept in a field because the success reply carries no arguments; a second call
    /// before the reply would change which provider gets cleared.
    /// </summary>
    public void RequestDisconnection(Source source, Action? successCallback, Action<NetError>? errorCallback)
    {
        (this.source, this.successCallback, this.errorCallback) = (source, successCallback, errorCallback);
        // The server gets the enum name in capitals: Source.Google goes out as "GOOGLE".
        var wireName = source.ToString().ToUpperInvariant();
        LogManager.Log(LogChannel.Network, $"Attempting to disconnect PlayerID {Player.Instance.UserID} from {wireName}");
        UserDisconnectLoader.Load($"{Player.Instance.UserID}", wireName, OnDisconnected, OnDisconnectFailed);
    }

    void OnDisconnected()
    {
        if (source == Source.Facebook)
            FacebookManager.Instance.Forget();
        else if (source == Source.Google)
            GoogleManager.Instance.ClearRetainedSessionInfo();
        else
            AppleManager.Instance.ClearRetainedSessionInfo();
        successCallback?.Invoke();
    }

    void OnDisconnectFailed(NetError error)
    {
        NetworkErrorManager.GenericNetworkErrorHandler(error);
        errorCallback?.Invoke(error);
    }
}
