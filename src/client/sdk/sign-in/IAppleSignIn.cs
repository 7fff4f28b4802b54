namespace Corvane.Client.Sdk;

/// <summary>Apple's sign-in service. It answers on the main thread.</summary>
public interface IAppleSignIn
{
    void Login(Action<AppleLoginResult> callback);
}

/// <summary>The name and address come with a user's first sign-in only.</summary>
public sealed record AppleUserInfo(string UserId, string? Email = null, string? DisplayName = null);

/// <summary>A user, or an error text. Backing out is an error too, with <see cref="Cancelled"/> in its text.</summary>
public sealed record AppleLoginResult(AppleUserInfo? User, string? Error = null)
{
    public const string Cancelled = "error 1001";

    /// <summary>The error without its technical tail; null when there is nothing to tell the player.</summary>
    public string? Message => Error is null || Error.Contains(Cancelled) ? null : Error.Split('(')[0];
}
