/*
 * Passes usage calls on to the injected service, which itself knows whether it has been
 * initialized. Initialize has to come first with a non-empty token, or later calls find no ready
 * service. Property values go through ToValue, which converts dictionaries with string keys and
 * other sequences recursively. The order of its cases matters: strings, JSON tokens and
 * dictionaries are enumerable too, so they must be matched before the general sequence case.
 */
using System.Collections;
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Core;

/// <summary>Drives the analytics service's device library. Without a token every call is ignored.</summary>
public sealed class AnalyticsMobileManager(IAnalyticsService service) : IAnalyticManager
{
    /// <summary>
    /// Asked anew at each call. When it is null, the ?. at the call also skips evaluating the
    /// arguments, so no properties are converted for nothing.
    /// </summary>
    IAnalyticsService? Ready => service.IsInitialized ? service : null;

    public void Initialize(string? token)
    {
        if (string.IsNullOrEmpty(token))
            LogManager.LogWarning(GameConstants.LogChannel.System, "The analytics token is empty; skipping initialization.");
        else
            service.Initialize(token);
    }

    public void TrackEvent(string eventName) => Ready?.Track(eventName, null);

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> properties) =>
        Ready?.Track(eventName, new JObject(properties.Select(entry => new JProperty(entry.Key, ToValue(entry.Value)))));

    public void TimeEvent(string eventName) => Ready?.StartTimedEvent(eventName);

    public void Identify(uint uniqueID) => Ready?.Identify($"{uniqueID}");

    /// <summary>
    /// The value's type decides how it arrives: 5f stays a number, while the integer 5 becomes the
    /// text "5". A null is sent as a JSON null.
    /// </summary>
    public void PeopleSet(string property, object? value) => Ready?.SetProfileProperty(property, ToValue(value));

    public void Register(IReadOnlyDictionary<string, object?> properties)
    {
        foreach (var (name, value) in properties)
            Ready?.Register(name, ToValue(value));
    }

    /// <summary>Converts to the service's value type. What has no kind of its own, integers included, is sent as text.</summary>
    public static JToken ToValue(object? value) => value switch
    {
        null => JValue.CreateNull(),
        JToken token => token,
        bool or double or float or string => new JValue(value),
        IDictionary map when map.Keys.Cast<object>().All(key => key is string) =>
            new JObject(map.Keys.Cast<string>().Select(key => new JProperty(key, ToValue(map[key])))),
        IEnumerable elements => new JArray(elements.Cast<object?>().Select(ToValue)),
        Guid or DateTime or DateTimeOffset or TimeSpan or Uri => new JValue(value),
        Vector2 v => new JObject { ["x"] = v.X, ["y"] = v.Y },
        Vector3 v => new JObject { ["x"] = v.X, ["y"] = v.Y, ["z"] = v.Z },
        Vector4 v => new JObject { ["x"] = v.X, ["y"] = v.Y, ["z"] = v.Z, ["w"] = v.W },
        Quaternion rotation => ToValue(rotation.AsVector4()),
        Rect r => new JObject { ["x"] = r.Min.X, ["y"] = r.Min.Y, ["width"] = r.Width, ["height"] = r.Height },
        Color c => new JObject { ["r"] = c.R, ["g"] = c.G, ["b"] = c.B, ["a"] = c.A },
        _ => new JValue(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
