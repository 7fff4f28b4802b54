namespace Corvane.Client.Tests;

/// <summary>
/// An app whose requests all wait until the test answers them one by one. It runs two hours east of UTC, with player 42
/// signed in and one collection, number 1, in the catalogue.
/// </summary>
public sealed class StepwiseApp : ApiTestApp
{
    public StepwiseApp(bool mobile = false)
        : base(configure: platform => platform with { IsMobile = mobile })
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null));
        Server.Hold("*");
        Player.Create();
        Player.Instance.OnGetUserID(42);
        GameData.Create();
        Answer("/api/collections", """{"1":{"id":1,"family_id":1}}""");
        // What else start-up asked for waits unanswered, out of the tests' reach.
        Server.Requests.Clear();
    }

    /// <summary>Answers the oldest waiting request whose path contains <paramref name="path"/>.</summary>
    public void Answer(string path, string body, int status = 200)
    {
        Server.Answer(Asked(path), body, status: status, what: path);
        Settle();
    }

    /// <summary>Answers the newest waiting request whose path contains <paramref name="path"/>, for replies that cross.</summary>
    public void AnswerNewest(string path, string body)
    {
        Server.Answer(Asked(path), body, newest: true, what: path);
        Settle();
    }

    public void Fail(string path) => Answer(path, "", status: 500);

    /// <summary>Whether a request whose path contains <paramref name="path"/> is waiting for its answer.</summary>
    public bool IsWaiting(string path) => Server.Waiting(Asked(path)).Count > 0;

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

    /// <summary>Requests whose path contains <paramref name="path"/>, of those sent since the app was made.</summary>
    Predicate<SentRequest> Asked(string path) =>
        request => request.Path.Contains(path) && Server.Requests.Exists(sent => ReferenceEquals(sent, request));

    List<SentRequest> Sent(string path) => Server.Requests.FindAll(request => request.Path.Contains(path));
}
