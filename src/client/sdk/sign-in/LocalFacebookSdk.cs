/*
 * The log-in state is a key in Preferences, not a field of this object: a completed prompt writes
 * it, LogOut deletes it, and IsLoggedIn looks for it.
 */
namespace Corvane.Client.Sdk;

/// <summary>Stands in for Facebook: it signs in with <see cref="StandInPromptController"/>, and a share opens its link.</summary>
public sealed class LocalFacebookSdk : IFacebookSdk
{
    const string LoggedInKey = "LocalFacebookLoggedIn";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => Config.Settings.AllowsLocalStandIns && Preferences.HasKey(LoggedInKey);

    public void Init(FacebookOptions options, Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) =>
        StandInPromptController.Ask("Facebook",
            (identity, _) =>
            {
                // Written before the callback runs, so a caller that checks IsLoggedIn there
                // already sees the log-in.
                Preferences.SetInt(LoggedInKey, 1);
                callback(new(new FacebookAccessToken(identity)));
            },
            () => callback(new(null, Cancelled: true)));

    public void LogOut() => Preferences.DeleteKey(LoggedInKey);

    public void FeedShare(string link, Action<FacebookShareResult>? callback)
    {
        OpenURLHelper.Open(link);
        callback?.Invoke(FacebookShareResult.Done);
    }
}
