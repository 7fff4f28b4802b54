/*
 * Posts one log record to the address of the given user and overrides no reply handling of its
 * own.
 */
namespace Corvane.Client.Api;

/// <summary>Posts one line to the player's log on the server.</summary>
[KeepsNoCopy("Sends the log; it reads nothing back.")]
public sealed class PostLogLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Post(uint userID, LogPostParentDTO log, Action? callback, Action<NetError>? errorCallback) =>
        new PostLogLoader(callback, errorCallback).PostJson($"/api/log/{userID}", log);
}

/// <summary>
/// The base holds no text. Each subtype adds a single string, and the name of that property is what
/// sets the records apart: a warning travels under "warning", an error under "error".
/// </summary>
public abstract record LogPostParentDTO;

public sealed record LogDTO(string log) : LogPostParentDTO;

public sealed record LogInfoDTO(string info) : LogPostParentDTO;

public sealed record LogDebugDTO(string debug) : LogPostParentDTO;

public sealed record LogWarningDTO(string warning) : LogPostParentDTO;

public sealed record LogErrorDTO(string error) : LogPostParentDTO;
