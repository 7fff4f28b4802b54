namespace Corvane.Client.Core;

/// <summary>Adapts the game's analytics calls to one kind of service.</summary>
public interface IAnalyticManager
{
    void Initialize(string? token);

    void TrackEvent(string eventName);

    void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> properties);

    void TimeEvent(string eventName);

    void Identify(uint uniqueID);

    void PeopleSet(string property, object? value);

    /// <summary>Sets properties that are sent with every later event.</summary>
    void Register(IReadOnlyDictionary<string, object?> properties);
}
