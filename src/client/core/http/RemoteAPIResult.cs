namespace Corvane.Client.Core;

/// <summary>The outcome of one request. The body members are empty after a transport or HTTP failure.</summary>
public sealed class RemoteAPIResult
{
    public bool isError;

    /// <summary>The URL the request went to, so that whatever goes wrong with its reply can say where it came from.</summary>
    public string? url;

    public NetError error;
    public string result = "";
    public byte[] data = [];
    public Texture? texture;
    public string? userData;
}
