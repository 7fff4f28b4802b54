using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Signs in with a provider's identity; the server creates the account when the identity is new.</summary>
[KeepsNoCopy("Signs in and links accounts: it holds no copy of the game's state.")]
public sealed class UserAuthLoader(Action<LoginResponseDTO>? callback, Action<NetError>? errorCallback)
    : Loader<LoginResponseDTO>(callback, errorCallback)
{
    const string Path = "/api/userAuthenticate";

    /// <param name="facebookId">A Facebook identity to link to the account while signing in.</param>
    public static void Load(
        string source, string? id, string? facebookId, Action<LoginResponseDTO>? callback, Action<NetError>? errorCallback)
    {
        var login = facebookId is null ? new LoginDTO(id, source) : new LoginLinkDTO(id, source, facebookId);
        new UserAuthLoader(callback, errorCallback).PostJson(Path, login);
    }

    public static void Load(
        string source, string? id, string? facebookId, string? displayName, string? email,
        Action<LoginResponseDTO>? callback, Action<NetError>? errorCallback)
    {
        var names = (displayName ?? "").Split(' ');
        var profile = new ProfileDTO(names[0], names.Length > 1 ? names[^1] : "", email);
        var login = facebookId is null
            ? new LoginProfileDTO(id, source, profile)
            : new LoginLinkProfileDTO(id, source, profile, facebookId);
        new UserAuthLoader(callback, errorCallback).PostJson(Path, login);
    }

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var reply = Read<LoginResponseDTO>(result);
        if (!uint.TryParse(reply.id, out _))
            throw new InvalidDataException("The reply names no user.");
        Complete(reply);
    }
}

public record LoginDTO(string? id, string source);

public sealed record LoginLinkDTO(string? id, string source, [property: JsonProperty(Order = 1)] string oldFacebookId)
    : LoginDTO(id, source);

public record LoginProfileDTO(string? id, string source, ProfileDTO profile);

public sealed record LoginLinkProfileDTO(
    string? id, string source, ProfileDTO profile, [property: JsonProperty(Order = 1)] string oldFacebookId)
    : LoginProfileDTO(id, source, profile);

public sealed record ProfileDTO(string first_name, string last_name, string? email);

public sealed class LoginResponseDTO
{
    /// <summary>The user's id, in decimal.</summary>
    public string id = "";

    public string? source;
    public string? account_state;
    public string? source_id;

    /// <summary>"new" when this sign-in created the account.</summary>
    public string? status;
}
