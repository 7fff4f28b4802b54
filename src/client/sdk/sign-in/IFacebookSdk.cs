namespace Corvane.Client.Sdk;

/// <summary>Facebook's sign-in and sharing service. It answers on the main thread and keeps a log-in between launches.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Calls back whether or not it succeeded; <see cref="IsInitialized"/> tells.</summary>
    void Init(FacebookOptions options, Action onComplete);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback);

    void LogOut();

    void FeedShare(string link, Action<FacebookShareResult>? callback);
}

public sealed record FacebookOptions(
    string AppId, bool Cookie, bool Logging, bool Status, bool Xfbml, bool FrictionlessRequests, string WebLocale);

public sealed record FacebookAccessToken(string UserId);

public sealed record FacebookLoginResult(FacebookAccessToken? AccessToken, bool Cancelled = false, string? Error = null);

public enum FacebookShareResult { Done, Cancelled, Failed }
