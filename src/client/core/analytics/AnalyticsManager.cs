namespace Corvane.Client.Core;

/// <summary>The one place through which usage is reported. Calls made before <see cref="Initialize"/> are ignored.</summary>
public static class AnalyticsManager
{
    static readonly AppLocal<IAnalyticManager?> instance = new(() => null);

    /// <param name="service">The analytics service; by default the stand-in, which sends nothing anywhere.</param>
    public static void Initialize(string? token, IAnalyticsService? service = null)
    {
        instance.Value = new AnalyticsMobileManager(service ?? new LocalAnalyticsService());
        instance.Value.Initialize(token);
    }

    public static void Track(string eventName) => instance.Value?.TrackEvent(eventName);

    public static void Track(string eventName, Dictionary<string, object?> properties) =>
        instance.Value?.TrackEvent(eventName, properties);

    /// <summary>Has the service measure the time until the event is next tracked.</summary>
    public static void StartTimedEvent(string eventName) => instance.Value?.TimeEvent(eventName);

    public static void Identify(uint userID) => instance.Value?.Identify(userID);

    public static void PeopleSet(string property, object? value) => instance.Value?.PeopleSet(property, value);

    // The following are accepted and deliberately not passed on.
    public static void StartTimedEventOnce(string eventName) { }

    public static void Register(string key, object? properties) { }

    public static void RegisterOnce(string key, object? value) { }

    public static void Reset() { }
}
