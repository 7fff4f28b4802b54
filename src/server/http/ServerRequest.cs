using System.Text;

namespace Corvane.Server;

/// <summary>An HTTP request. <paramref name="Target"/> is its path and query below the server's address, still escaped.</summary>
public sealed record ServerRequest(string Method, string Target, byte[] Body)
{
    public const string UserIdHeader = "user-id";
    public const string SessionTokenHeader = "session-token";

    public string? UserId { get; init; }

    public string? SessionToken { get; init; }

    public string Path => Target.Split('?', 2)[0];

    public string Query => Target[Path.Length..];

    public string Text => Encoding.UTF8.GetString(Body);

    public override string ToString() => $"{Method} {Path}";
}
