/*
 * Posts a new name, avatar and play style for one user, with the style reduced to a single flag.
 */
namespace Corvane.Client.Api;

/// <summary>Changes the player's screen name, avatar and play style.</summary>
[Copies(Changes = [CopyKind.Profile])]
public sealed class ChangeProfileLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Load(
        uint userID, string? newDisplayName, string? newAvatar, PlayStyles newStyle,
        Action? callback, Action<NetError>? errorCallback) =>
        new ChangeProfileLoader(callback, errorCallback).PostJson(
            $"/api/userProfile/{userID}", new OutgoingData(newDisplayName, newAvatar, newStyle == PlayStyles.STYLE_FFA));

    /// <summary>
    /// The stealing flag is true for STYLE_FFA alone; every other style is sent as false.
    /// </summary>
    public sealed record OutgoingData(string? display_name, string? avatar, bool stealing);
}
