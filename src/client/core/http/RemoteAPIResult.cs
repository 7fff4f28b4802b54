namespace Corvane.Client.Core;

/// <summary>The outcome of one request. The body members are empty after a transport or HTTP failure.</summary>
public sealed class RemoteAPIResult
{
    public bool isError;
    public NetError error;
    public string result = "";
    public byte[] data = [];
    public Texture? texture;
    public string? userData;
}
