namespace Corvane.Client.Core;

/// <summary>The app-wide event bus. Dispatch is synchronous, and a listener's exception passes to the dispatcher.</summary>
public static class EventManager
{
    // Delegates are immutable, so a dispatch runs the listeners as they were when it began.
    static readonly AppLocal<Dictionary<string, Action<object?>?>> listeners = new(() => []);

    public static void AddEventListener(string name, Action<object?> listener) =>
        listeners.Value[name] = listeners.Value.GetValueOrDefault(name) + listener;

    /// <summary>Removes the most recent registration with the same owner and method, if there is one.</summary>
    public static void RemoveEventListener(string name, Action<object?> listener)
    {
        if (listeners.Value.TryGetValue(name, out var registered))
            listeners.Value[name] = registered - listener;
    }

    public static void DispatchEvent(string name, object? payload = null) =>
        listeners.Value.GetValueOrDefault(name)?.Invoke(payload);
}
