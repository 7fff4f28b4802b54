namespace Corvane.Client.Core;

/// <summary>Why a request failed: a server error when <see cref="APIError"/> is set, otherwise a network error.</summary>
public record struct NetError
{
    /// <summary>
    /// The server's error code, one of <see cref="GameErrors"/> or a newer one. Like <see cref="errorDescription"/>, what
    /// the reply said is cut as a logged body is (<see cref="LogManager.Body"/>), so that it can be logged as it stands.
    /// </summary>
    public string? APIError;

    /// <summary>The full URL of a request that failed in transport or with an HTTP status.</summary>
    public string? APIEndpoint;

    public long responseCode;
    public string? errorDescription;
}
