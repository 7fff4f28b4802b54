namespace Corvane.Server;

enum Access
{
    /// <summary>Needs neither session nor database, so it never waits for another request.</summary>
    Asset,

    /// <summary>Asked for before signing in.</summary>
    Open,
    SignedIn,
}

/// <summary>A handler returns a <see cref="ServerReply"/>, or anything else to have it written as JSON.</summary>
sealed record Route(string Method, string[] Segments, Access Access, Func<Call, object> Handler);

/// <summary>
/// A route table. A segment in braces is an argument; a literal segment wins over one, and a trailing slash is ignored.
/// </summary>
sealed class Routes
{
    static readonly object Done = new { };

    readonly List<Route> routes = [];

    public Routes(params Action<Routes>[] features)
    {
        foreach (var map in features)
            map(this);
        routes = [.. routes.OrderBy(route => route.Segments.Count(IsArgument))];
    }

    public IReadOnlyList<Route> Table => routes;

    public void Asset(string pattern, Func<Call, object> handler) => Get(pattern, handler, Access.Asset);

    public void Get(string pattern, Func<Call, object> handler, Access access = Access.SignedIn) =>
        routes.Add(new Route("GET", Split(pattern), access, handler));

    public void Post(string pattern, Func<Call, object> handler, Access access = Access.SignedIn) =>
        routes.Add(new Route("POST", Split(pattern), access, handler));

    /// <summary>A POST whose reply is an empty object.</summary>
    public void Command(string pattern, Action<Call> handler) => Post(pattern, call =>
    {
        handler(call);
        return Done;
    });

    public (Route Route, Dictionary<string, string> Arguments)? Match(ServerRequest request)
    {
        var segments = Split(request.Path);
        var route = routes.Find(candidate => candidate.Method == request.Method && Fits(candidate.Segments, segments));
        if (route is null)
            return null;

        return (route, route.Segments.Zip(segments).Where(pair => IsArgument(pair.First))
            .ToDictionary(pair => pair.First[1..^1], pair => Uri.UnescapeDataString(pair.Second)));
    }

    static bool Fits(string[] pattern, string[] segments) =>
        pattern.Length == segments.Length
        && pattern.Zip(segments).All(pair => IsArgument(pair.First) || pair.First == pair.Second);

    static bool IsArgument(string segment) => segment[0] == '{';

    static string[] Split(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);
}
