using Newtonsoft.Json.Linq;

namespace Corvane.Client.Sdk;

/// <summary>The device library of an analytics service. Its values are JSON.</summary>
public interface IAnalyticsService
{
    bool IsInitialized { get; }

    void Initialize(string token);

    void Identify(string userID);

    void Track(string eventName, JObject? properties);

    void StartTimedEvent(string eventName);

    void SetProfileProperty(string name, JToken value);

    /// <summary>Sets a property that is sent with every later event.</summary>
    void Register(string name, JToken value);
}
