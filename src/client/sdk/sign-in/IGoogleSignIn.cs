namespace Corvane.Client.Sdk;

/// <summary>Google's sign-in service.</summary>
public interface IGoogleSignIn
{
    void Configure(GoogleSignInConfiguration configuration);

    /// <summary>The task is cancelled when the player backs out, and may finish on any thread.</summary>
    Task<GoogleUser> SignIn();

    void SignOut();
}

public sealed record GoogleSignInConfiguration(
    string WebClientId, bool RequestEmail, bool RequestProfile, bool RequestIdToken, bool UseGameSignIn);

public sealed record GoogleUser(string UserId, string? Email, string? DisplayName);
