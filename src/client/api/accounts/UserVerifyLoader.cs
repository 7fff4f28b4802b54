namespace Corvane.Client.Api;

/// <summary>Asks which sign-in providers the account behind an identity is linked to.</summary>
[KeepsNoCopy("Signs in and links accounts: it holds no copy of the game's state.")]
public sealed class UserVerifyLoader(Action<VerifyResponseDTO>? callback, Action<NetError>? errorCallback)
    : Loader<VerifyResponseDTO>(callback, errorCallback)
{
    public static void Load(
        string source, string? sourceID, Action<VerifyResponseDTO>? callback, Action<NetError>? errorCallback) =>
        new UserVerifyLoader(callback, errorCallback).PostJson("/api/userVerify", new VerifyDTO(sourceID, source));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<VerifyResponseDTO>(result));
}

public sealed record VerifyDTO(string? id, string source);

public sealed class VerifyResponseDTO
{
    public string? id;
    public string? source;
    public bool appleId;
    public bool facebookId;
    public bool googleId;
}
