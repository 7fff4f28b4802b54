using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Server;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.Harness;

/// <summary>
/// The local server in memory, as an HTTP handler that answers before <c>SendAsync</c> returns. It records every request
/// and can spoil chosen ones. A path names every request whose own path starts with it.
/// </summary>
public sealed class TestServer : HttpMessageHandler
{
    public const string Address = "http://corvane.test";

    /// <summary>Where the clock of a test starts unless it brings its own. The world's history lies before it.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    readonly List<ServerRequest> requests = [];
    readonly List<Interception> interceptions = [];
    readonly List<Exception> faults = [];
    readonly List<ITimer> timers = [];
    int delaying;

    /// <summary>Pictures are tiny placeholders, unless real ones are asked for or CORVANE_SHOTS is set.</summary>
    /// <param name="dataFolder">Where the world is kept; without one it lives in memory.</param>
    public TestServer(
        FakeTimeProvider? clock = null, int seed = 1, Quiet quiet = Quiet.All, bool realPictures = false, string? dataFolder = null)
    {
        Clock = clock ?? new FakeTimeProvider(StartTime);
        var placeholders = !realPictures && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CORVANE_SHOTS"));
        Game = new GameServer(new ServerOptions
        {
            Clock = Clock,
            Seed = seed,
            Quiet = quiet,
            PlaceholderPictures = placeholders,
            DataFolder = dataFolder,
            OnFault = StoreFaults.Add,
        });
    }

    /// <summary>Raised before a request is answered, in time to order that it be spoiled.</summary>
    public event Action<ServerRequest>? Received;

    public FakeTimeProvider Clock { get; }

    public GameServer Game { get; }

    public Arranger Arrange => Game.Arrange;

    /// <inheritdoc cref="Arranger.Player"/>
    public ArrangedUser Player => Arrange.Player;

    /// <summary>A computer player, a rat or a person, by name.</summary>
    public ArrangedUser this[string name] => Arrange[name];

    public string ConfigJson => Game.ConfigJson(Address);

    /// <summary>The failures of the store that requests met, which the client was told of by their own codes.</summary>
    public List<Exception> StoreFaults { get; } = [];

    /// <summary>Whether the disk is full just now, as <see cref="FillDiskFor"/> made it.</summary>
    public bool IsDiskFull { get; private set; }

    /// <summary>Every request so far, oldest first, spoiled or not.</summary>
    public IReadOnlyList<ServerRequest> Requests => requests;

    public List<ServerRequest> RequestsTo(string path) => requests.FindAll(request => IsUnder(path, request));

    public void ClearRequests() => requests.Clear();

    /// <summary>The next request gets an HTTP error status and never reaches the game.</summary>
    public Interception FailNext(string path, HttpStatusCode status = HttpStatusCode.InternalServerError) =>
        AnswerNext(path, "Failed", status);

    /// <summary>The next request finds no connection.</summary>
    public Interception DropNext(string path) =>
        Intercept(path, _ => Task.FromException<ServerReply>(new HttpRequestException("Connection refused")));

    /// <summary>The next request is refused with a game error code.</summary>
    public Interception RefuseNext(string path, string code) => AnswerNext(path, $$"""{"error":"{{code}}"}""");

    /// <summary>The next request gets a body that is not JSON.</summary>
    public Interception GarbleNext(string path) => AnswerNext(path, """{"garbled": [<""");

    /// <summary>The next request gets <paramref name="body"/> and never reaches the game.</summary>
    public Interception AnswerNext(string path, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        Intercept(path, _ => Task.FromResult(ServerReply.Text(body) with { Status = (int)status }));

    /// <summary>The next request is played out, and its reply edited on the way back. The status stays the server's.</summary>
    /// <param name="onlySuccess">Leaves a reply of an error status as it stands.</param>
    public Interception RewriteNext(string path, Func<string, string> edit, bool onlySuccess = false) => Intercept(path, request =>
    {
        var reply = Play(request);
        if (onlySuccess && reply.Status is < 200 or >= 300)
            return Task.FromResult(reply);
        return Task.FromResult(reply with { Body = Encoding.UTF8.GetBytes(edit(Encoding.UTF8.GetString(reply.Body))) });
    });

    /// <summary>
    /// The next request is played out; when its reply is a success in JSON and no refusal (a refusal also comes as a success,
    /// with a top-level "error"), it is edited on the way back. Any other reply passes as the server wrote it.
    /// </summary>
    public Interception SpoilNext(string path, Func<string, string> edit) => RewriteNext(path, reply =>
        IsSpoilable(reply) ? edit(reply) : reply, onlySuccess: true);

    static bool IsSpoilable(string reply)
    {
        try
        {
            return JsonNode.Parse(reply) is not JsonObject record || !record.ContainsKey("error");
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The next request reaches the game twice, as a request sent again after its reply was lost does. The client gets the
    /// first reply, or with <paramref name="secondReply"/> the second.
    /// </summary>
    public Interception RepeatNext(string path, bool secondReply = false) => Intercept(path, request =>
    {
        var (first, second) = (Play(request), Play(request));
        return Task.FromResult(secondReply ? second : first);
    });

    /// <summary>The store cannot grow until the clock has moved on by <paramref name="duration"/>.</summary>
    public void FillDiskFor(TimeSpan duration)
    {
        if (IsDiskFull)
            return;
        var full = Arrange.FillDisk();
        IsDiskFull = true;
        After(duration, () =>
        {
            full.Dispose();
            IsDiskFull = false;
        });
    }

    /// <summary>The next request waits, without reaching the game, until the test lets it go.</summary>
    public HeldRequest HoldNext(string path)
    {
        var held = new HeldRequest(Play);
        Intercept(path, held.Hold);
        return held;
    }

    /// <summary>The next request is played at once; its reply, stale by then, waits until the test lets it go.</summary>
    public HeldRequest HoldNextReply(string path)
    {
        ServerReply? played = null;
        var held = new HeldRequest(_ => played!);
        Intercept(path, request =>
        {
            played = Play(request);
            return held.Hold(request);
        });
        return held;
    }

    /// <summary>The next request reaches the game once the clock has moved on by <paramref name="delay"/>.</summary>
    public Interception DelayNext(string path, TimeSpan delay) => Intercept(path, request =>
    {
        var held = new HeldRequest(Play);
        var reply = held.Hold(request);
        After(delay, held.Release);
        return reply;
    });

    /// <summary>The next request is played at once; its reply, stale by then, comes after <paramref name="delay"/>.</summary>
    public Interception DelayNextReply(string path, TimeSpan delay) => Intercept(path, request =>
    {
        var (reply, late) = (Play(request), new TaskCompletionSource<ServerReply>());
        After(delay, () => late.SetResult(reply));
        return late.Task;
    });

    /// <summary>Whether a request or reply delayed on purpose is still on its way.</summary>
    public bool IsDelaying => Volatile.Read(ref delaying) > 0;

    void After(TimeSpan delay, Action action)
    {
        Interlocked.Increment(ref delaying);
        timers.Add(Clock.CreateTimer(_ =>
        {
            Interlocked.Decrement(ref delaying);
            action();
        }, null, delay, Timeout.InfiniteTimeSpan));
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellationToken)
    {
        var request = ToRequest(message);
        requests.Add(request);
        Received?.Invoke(request);
        interceptions.RemoveAll(spent => !spent.IsActive);
        var interception = interceptions.Find(candidate => candidate.IsActive && IsUnder(candidate.Path, request));
        var reply = interception?.Answer(request) ?? Task.FromResult(Play(request));

        // Not awaited: a late reply must arrive on the thread that releases it, whatever that thread's context.
        return reply.ContinueWith(
            done => ToResponse(done.GetAwaiter().GetResult()),
            cancellationToken, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Fails the test if any request met a fault of the server, which the client only saw as an error status.</summary>
    protected override void Dispose(bool disposing)
    {
        timers.ForEach(timer => timer.Dispose());
        Game.Dispose();
        base.Dispose(disposing);
        if (faults.Count > 0)
            throw new AggregateException("The server failed.", faults);
    }

    Interception Intercept(string path, Func<ServerRequest, Task<ServerReply>> answer)
    {
        interceptions.Add(new Interception(path, answer));
        return interceptions[^1];
    }

    ServerReply Play(ServerRequest request)
    {
        try
        {
            return Game.Handle(request);
        }
        catch (Exception fault)
        {
            faults.Add(fault);
            return ServerReply.Text(fault.Message) with { Status = (int)HttpStatusCode.InternalServerError };
        }
    }

    static bool IsUnder(string path, ServerRequest request) => request.Path.StartsWith(path, StringComparison.Ordinal);

    static ServerRequest ToRequest(HttpRequestMessage message)
    {
        using var body = new MemoryStream();
        message.Content?.CopyTo(body, null, CancellationToken.None);
        return new ServerRequest(message.Method.Method, message.RequestUri!.PathAndQuery, body.ToArray())
        {
            UserId = Header(ServerRequest.UserIdHeader),
            SessionToken = Header(ServerRequest.SessionTokenHeader),
        };

        string? Header(string name) => message.Headers.TryGetValues(name, out var values) ? values.First() : null;
    }

    static HttpResponseMessage ToResponse(ServerReply reply) => new((HttpStatusCode)reply.Status)
    {
        Content = new ByteArrayContent(reply.Body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(reply.ContentType) } },
    };
}
