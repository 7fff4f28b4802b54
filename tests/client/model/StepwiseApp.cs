namespace Corvane.Client.Tests;

/// <summary>
/// An app whose requests all wait until the test answers them one by one. It runs two hours east of UTC, with player 42
/// signed in and one collection, number 1, in the catalogue.
/// </summary>
public sealed class StepwiseApp : ApiTestApp
{
    readonly HashSet<SentRequest> answered = new(ReferenceEqualityComparer.Instance);

    public StepwiseApp(bool mobile = false)
        : base(configure: platform => platform with { IsMobile = mobile })
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null));
        Server.Hold("*");
        Player.Create();
        Player.Instance.OnGetUserID(42);
        GameData.Create();
        Answer("/api/collections", """{"1":{"id":1,"family_id":1}}""");
        Server.Requests.Clear();
    }

    /// <summary>Answers the oldest waiting request whose path contains <paramref name="path"/>.</summary>
    public void Answer(string path, string body, int status = 200) =>
        Answer(Sent(path).First(request => !answered.Contains(request)), body, status);

    /// <summary>Answers the newest waiting request whose path contains <paramref name="path"/>, for replies that cross.</summary>
    public void AnswerNewest(string path, string body) => Answer(Sent(path).Last(request => !answered.Contains(request)), body);

    void Answer(SentRequest request, string body, int status = 200)
    {
        answered.Add(request);
        Server.Reply(request.Path, body, status).Release(request);
        Settle();
    }

    public void Fail(string path) => Answer(path, "", status: 500);

    /// <summary>Whether a request whose path contains <paramref name="path"/> is waiting for its answer.</summary>
    public bool IsWaiting(string path) => Sent(path).Any(request => !answered.Contains(request));

    public List<string> Paths(string path) => Sent(path).ConvertAll(request => request.Path);

    public List<string> Bodies(string path) => Sent(path).ConvertAll(request => request.Body);

    public bool Logged(string text) => LogText.Contains(text);

    /// <summary>Collects these events, in the order in which they are raised from now on.</summary>
    public (List<string> Names, List<object?> Payloads) Listen(params string[] eventNames)
    {
        (List<string> Names, List<object?> Payloads) heard = ([], []);
        foreach (var name in eventNames)
        {
            EventManager.AddEventListener(name, payload =>
            {
                heard.Names.Add(name);
                heard.Payloads.Add(payload);
            });
        }

        return heard;
    }

    List<SentRequest> Sent(string path) => Server.Requests.FindAll(request => request.Path.Contains(path));
}
