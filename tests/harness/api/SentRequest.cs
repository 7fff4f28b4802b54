using System.Text;
using System.Web;

namespace Corvane.Harness;

/// <summary>A request as the <see cref="ScriptedServer"/> received it.</summary>
public sealed record SentRequest(string Method, Uri Url, IReadOnlyDictionary<string, string> Headers, byte[] Bytes)
{
    public string Path => Url.AbsolutePath;

    public string Body => Encoding.UTF8.GetString(Bytes);

    /// <summary>The query parameters that follow the standard ones, as sent, or "" when there are none.</summary>
    public string Appendages => string.Join('&', Url.Query.Split('&').SkipWhile(pair => !pair.StartsWith("build=")).Skip(1));

    public string? Query(string name) => HttpUtility.ParseQueryString(Url.Query)[name];

    public string? FormField(string name) => HttpUtility.ParseQueryString(Body)[name];
}
