/*
 * Sends the delete request for the current player and holds the caller's callbacks until the
 * reply. On success the session ends and the player is logged out before the caller hears of it,
 * so the success callback runs in the logged-out state. An error passes through the shared network
 * handler first.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Deletes the signed-in account and, once the server has confirmed it, logs out.</summary>
public sealed class AccountDeleteManager
{
    Action? SuccessCallback;
    Action<NetError>? ErrorCallback;

    /// <summary>
    /// There is one pair of callbacks: a second request before the first reply replaces them.
    /// </summary>
    public void RequestDeletion(Action? successCallback, Action<NetError>? errorCallback)
    {
        (SuccessCallback, ErrorCallback) = (successCallback, errorCallback);
        LogManager.LogWarning(LogChannel.Player, "Attempting to delete player account!!!");
        UserDeleteLoader.Load(Player.Instance.UserID, OnDeleteSuccess, OnDeleteError);
    }

    void OnDeleteSuccess()
    {
        LogManager.LogWarning(LogChannel.Player, "Player account deleted successfully. Ending session and logging out...");
        SessionManager.EndSession(accountDeleted: true);
        PlayerInitializationManager.Logout();
        SuccessCallback?.Invoke();
    }

    void OnDeleteError(NetError error)
    {
        NetworkErrorManager.GenericNetworkErrorHandler(error);
        ErrorCallback?.Invoke(error);
    }
}
