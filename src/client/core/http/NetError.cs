namespace Corvane.Client.Core;

/// <summary>Why a request failed: a server error when <see cref="APIError"/> is set, otherwise a network error.</summary>
public record struct NetError
{
    /// <summary>
    /// The server's error code, one of <see cref="GameErrors"/> or a newer one. Like <see cref="errorDescription"/>, what
    /// the reply said is cut as a logged body is (<see cref="LogManager.Body"/>), so that it can be logged as it stands.
    /// </summary>
    public string? APIError;

    /// <summary>The full URL of the request that failed; null only for a failure that no request met.</summary>
    public string? APIEndpoint;

    public long responseCode;
    public string? errorDescription;

    /// <summary>Every part that is known, in a line for the log.</summary>
    public readonly string Describe()
    {
        string?[] parts =
            [APIError, responseCode == 0 ? null : $"status {responseCode}", errorDescription, APIEndpoint is null ? null : $"at {APIEndpoint}"];
        var known = parts.Where(part => !string.IsNullOrWhiteSpace(part)).ToList();
        return known.Count == 0 ? "no cause was given" : string.Join(", ", known);
    }
}
