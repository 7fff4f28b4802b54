using Corvane.Server;

namespace Corvane.Harness;

/// <summary>A <see cref="TestServer"/>'s order to spoil the next request to a path.</summary>
public sealed class Interception(string path, Func<ServerRequest, Task<ServerReply>> answer)
{
    int left = 1;

    public string Path => path;

    /// <summary>Whether it still waits for a request.</summary>
    public bool IsActive => left > 0;

    public Interception Times(int count)
    {
        left = count;
        return this;
    }

    /// <summary>Spoils every such request until <see cref="Stop"/>.</summary>
    public Interception Always() => Times(int.MaxValue);

    public void Stop() => left = 0;

    internal Task<ServerReply> Answer(ServerRequest request)
    {
        left--;
        return answer(request);
    }
}
