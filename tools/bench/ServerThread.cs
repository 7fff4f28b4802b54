using System.Collections.Concurrent;

namespace Corvane.Tools;

/// <summary>
/// The local server in memory, answering on a thread of its own as the window's local server answers on threads of its
/// own: a frame that sends a request goes on at once, and the reply comes while the game waits for its next frame. The
/// benchmark lets every reply finish between two frames, outside both, so the game sees each at the frame it would see
/// it in the tests, and the frames count what the client does with a reply but not the server's answering.
/// </summary>
sealed class ServerThread : HttpMessageHandler
{
    readonly HttpMessageInvoker server;
    readonly BlockingCollection<Action> requests = [];
    readonly Thread thread;
    readonly object gate = new();
    int unanswered;

    public ServerThread(TestServer server)
    {
        this.server = new HttpMessageInvoker(server, disposeHandler: false);
        thread = new Thread(Serve) { IsBackground = true, Name = "Local server" };
        thread.Start();
    }

    /// <summary>Has the player wait after each frame it runs, before anything else sees the frame, until every reply is in.</summary>
    public void Pace(TestApp player) => player.Stepped += _ => WaitForReplies();

    public void WaitForReplies()
    {
        lock (gate)
        {
            while (unanswered > 0)
                Monitor.Wait(gate);
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellationToken)
    {
        lock (gate)
            unanswered++;

        // Continued where it is answered, so that the client has read the reply once it counts as in.
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        requests.Add(() =>
        {
            try
            {
                reply.SetResult(server.SendAsync(message, cancellationToken).GetAwaiter().GetResult());
            }
            catch (Exception failure)
            {
                reply.SetException(failure);
            }
        });
        return reply.Task;
    }

    protected override void Dispose(bool disposing)
    {
        requests.CompleteAdding();
        thread.Join();
        server.Dispose();
        base.Dispose(disposing);
    }

    void Serve()
    {
        foreach (var answer in requests.GetConsumingEnumerable())
        {
            answer();
            lock (gate)
            {
                unanswered--;
                Monitor.PulseAll(gate);
            }
        }
    }
}
