using Corvane.Server;

namespace Corvane.Harness;

/// <summary>A request kept in flight until the test decides its fate.</summary>
public sealed class HeldRequest(Func<ServerRequest, ServerReply> play)
{
    readonly TaskCompletionSource<ServerReply> reply = new();
    ServerRequest? request;

    public bool HasArrived => request is not null;

    ServerRequest Request => request ?? throw new HarnessException("The request to hold has not been sent.");

    /// <summary>Lets the request reach the game now.</summary>
    public void Release() => reply.SetResult(play(Request));

    public void Fail() => reply.SetResult(ServerReply.Text($"{Request} failed") with { Status = 500 });

    internal Task<ServerReply> Hold(ServerRequest arrived)
    {
        request = arrived;
        return reply.Task;
    }
}
