namespace Corvane.Client.Core;

/// <summary>The adapter for a browser host, which hands each call to a script bridge. The desktop never creates it.</summary>
/// <param name="bridge">Takes the operation's name and its parameters as JSON.</param>
public sealed class AnalyticsWebManager(Action<string, string> bridge) : IAnalyticManager
{
    bool initialized;

    public void Initialize(string? token)
    {
        initialized = !string.IsNullOrEmpty(token);
        Send(nameof(Initialize), new { token });
    }

    public void TrackEvent(string eventName) => Send(nameof(TrackEvent), new { eventName });

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> properties) =>
        Send(nameof(TrackEvent), new { eventName, properties });

    public void TimeEvent(string eventName) => Send(nameof(TimeEvent), new { eventName });

    public void Identify(uint uniqueID) => Send(nameof(Identify), new { uniqueID = $"{uniqueID}" });

    public void PeopleSet(string property, object? value) => Send(nameof(PeopleSet), new { propertyName = property, value });

    public void Register(IReadOnlyDictionary<string, object?> properties) => Send(nameof(Register), new { properties });

    void Send(string operation, object parameters)
    {
        if (initialized)
            bridge(operation, Json.Write(parameters));
    }
}
