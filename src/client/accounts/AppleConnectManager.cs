/*
 * Runs an Apple login, passes the resulting ID to AppleManager as its pending identity, and asks
 * it to link that to an account. The outcome returns through the caller's two callbacks, which are
 * held from request to reply.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Links an Apple account to the signed-in one.</summary>
public sealed class AppleConnectManager
{
    /// <summary>
    /// Separate from the sign-in object in AppleManager, so a result lands here and does not start
    /// a login.
    /// </summary>
    readonly IAppleSignIn signInWithApple = OutsideServices.Current.NewAppleSignIn();
    Action? successCallback;
    Action<string?>? errorCallback;

    static AppleManager Apple => AppleManager.Instance;

    /// <param name="errorCallback">Gets the text to show, or null when the player backed out.</param>
    public void RequestConnection(Action? successCallback, Action<string?>? errorCallback)
    {
        (this.successCallback, this.errorCallback) = (successCallback, errorCallback);
        signInWithApple.Login(OnAppleLogin);
    }

    void OnAppleLogin(AppleLoginResult result)
    {
        if (string.IsNullOrWhiteSpace(result.User?.UserId))
        {
            OnAppleLoginError(result);
            return;
        }

        // Link takes no ID argument; the identity is handed over through this property beforehand.
        Apple.PendingEncodedAppleId = result.User.UserId;
        if (Apple.Link([FacebookManager.Instance, GoogleManager.Instance], () => successCallback?.Invoke(), OnLinkFailed))
            return;

        LogManager.Log(LogChannel.Network, "Attempting to connect AppleID but no connecting account was found");
        OnAppleLoginError(new(null, UIText.Of("connect-account-unexpected")));
    }

    void OnAppleLoginError(AppleLoginResult result)
    {
        LogManager.LogWarning(LogChannel.Network, "Apple ID sign in failed: " + result.Error);
        errorCallback?.Invoke(result.Message);
    }

    void OnLinkFailed(NetError error)
    {
        // A refused link must not leave this Apple ID behind as pending or stored.
        Apple.ClearRetainedSessionInfo();
        errorCallback?.Invoke(Apple.LinkFailureText(error.APIError ?? error.errorDescription ?? ""));
    }
}
