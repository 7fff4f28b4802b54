using System.Net;
using System.Text;

namespace Corvane.Harness;

/// <summary>
/// An HTTP handler that answers by path and records what it was sent. The latest script for a path wins, a path that ends in
/// "*" covers all that start with it, and a path without a script gets a 404.
/// </summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    sealed record Script(string Path, Func<SentRequest, HttpResponseMessage> Answer);

    sealed record HeldRequest(SentRequest Request, TaskCompletionSource Gate);

    readonly List<Script> scripts = [];
    readonly List<string> heldPaths = [];
    readonly List<HeldRequest> held = [];

    public List<SentRequest> Requests { get; } = [];

    public List<SentRequest> RequestsTo(string path) => Requests.FindAll(request => Matches(path, request));

    public ScriptedServer Reply(string path, string body, int status = 200) => Reply(path, Encoding.UTF8.GetBytes(body), status);

    public ScriptedServer Reply(string path, byte[] body, int status = 200) => Respond(path, _ => Response(body, status));

    public ScriptedServer Reply(string path, Func<SentRequest, string> body) =>
        Respond(path, request => Response(Encoding.UTF8.GetBytes(body(request)), 200));

    /// <summary>Answers with one of the server's error codes.</summary>
    public ScriptedServer Refuse(string path, string code) => Reply(path, $$"""{"error":"{{code}}"}""");

    /// <summary>Fails as a refused connection does.</summary>
    public ScriptedServer Fail(string path) => Respond(path, _ => throw new HttpRequestException("Connection refused"));

    public ScriptedServer Respond(string path, Func<SentRequest, HttpResponseMessage> answer)
    {
        scripts.Add(new(path, answer));
        return this;
    }

    /// <summary>Keeps requests to the path waiting. They are answered by the script in force when they are released.</summary>
    public ScriptedServer Hold(string path)
    {
        heldPaths.Add(path);
        return this;
    }

    /// <summary>Answers all that wait on the path, and holds it no longer.</summary>
    public void Release(string path)
    {
        heldPaths.Remove(path);
        foreach (var waiting in held.FindAll(waiting => Matches(path, waiting.Request)))
            Release(waiting.Request);
    }

    /// <summary>Answers one waiting request, for replies that must arrive out of order.</summary>
    public void Release(SentRequest request)
    {
        var waiting = held.Single(waiting => ReferenceEquals(waiting.Request, request));
        held.Remove(waiting);
        waiting.Gate.TrySetResult();
    }

    /// <summary>The requests to the path that are held and not yet released, oldest first.</summary>
    public List<SentRequest> Waiting(string path) => Waiting(request => Matches(path, request));

    public List<SentRequest> Waiting(Predicate<SentRequest> which) =>
        held.Where(waiting => which(waiting.Request)).Select(waiting => waiting.Request).ToList();

    /// <summary>
    /// Answers the oldest, or the newest, request to the path that is held, for replies that must arrive out of order. The
    /// reply stays the path's script.
    /// </summary>
    public void Answer(string path, string body, bool newest = false, int status = 200) =>
        Answer(request => Matches(path, request), body, newest, status, path);

    public void Answer(Predicate<SentRequest> which, string body, bool newest = false, int status = 200,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(which))] string what = "")
    {
        var waiting = Waiting(which);
        if (waiting.Count == 0)
            throw new InvalidOperationException($"No request is waiting: {what}");
        var request = newest ? waiting[^1] : waiting[0];
        Reply(request.Path, body, status).Release(request);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellation)
    {
        var body = message.Content is { } content ? await content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false) : [];
        var headers = message.Headers.Concat(message.Content?.Headers.AsEnumerable() ?? [])
            .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
        var request = new SentRequest(message.Method.Method, message.RequestUri!, headers, body);
        Requests.Add(request);

        if (heldPaths.Exists(path => Matches(path, request)))
        {
            var gate = new TaskCompletionSource();
            held.Add(new(request, gate));
            using var giveUp = cancellation.Register(() => gate.TrySetCanceled(cancellation));
            await gate.Task.ConfigureAwait(false);
        }
        return scripts.FindLast(script => Matches(script.Path, request))?.Answer(request) ?? Response([], 404);
    }

    static HttpResponseMessage Response(byte[] body, int status) =>
        new((HttpStatusCode)status) { Content = new ByteArrayContent(body) };

    static bool Matches(string path, SentRequest request) =>
        path.EndsWith('*') ? request.Path.StartsWith(path[..^1], StringComparison.Ordinal) : request.Path == path;
}
