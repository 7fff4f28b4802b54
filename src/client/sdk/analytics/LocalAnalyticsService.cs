/*
 * Each recording call becomes one line on the System log channel, built by a shared helper from an
 * operation word, a name and an optional JSON value. Initialising only sets a flag, which the
 * other calls do not check.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Sdk;

/// <summary>Stands in for the analytics service: sends nothing anywhere, and logs each call in developer mode.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public bool IsInitialized { get; private set; }

    public void Initialize(string token) => IsInitialized = true;

    public void Identify(string userID) => Show("identify", userID);

    public void Track(string eventName, JObject? properties) => Show("track", eventName, properties);

    public void StartTimedEvent(string eventName) => Show("time", eventName);

    public void SetProfileProperty(string name, JToken value) => Show("profile", name, value);

    public void Register(string name, JToken value) => Show("register", name, value);

    /// <summary>
    /// A null value adds nothing after the name, so tracking "win" without properties logs
    /// "Analytics track: win".
    /// </summary>
    static void Show(string operation, string name, JToken? value = null) =>
        LogManager.Log(
            GameConstants.LogChannel.System, $"Analytics {operation}: {name}{(value is null ? "" : " " + Json.Write(value))}");
}
