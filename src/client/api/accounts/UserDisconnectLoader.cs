namespace Corvane.Client.Api;

/// <summary>Removes a sign-in provider from an account.</summary>
[KeepsNoCopy("Signs in and links accounts: it holds no copy of the game's state.")]
public sealed class UserDisconnectLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    /// <param name="id">The user's id, in decimal.</param>
    public static void Load(string id, string source, Action? callback, Action<NetError>? errorCallback) =>
        new UserDisconnectLoader(callback, errorCallback).PostJson("/api/user/accountUnlink", new LoginDisconnectDTO(id, source));
}

public sealed record LoginDisconnectDTO(string id, string source);
