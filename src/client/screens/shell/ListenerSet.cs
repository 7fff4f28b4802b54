namespace Corvane.Client.Screens;

/// <summary>Bus listeners that are dropped together.</summary>
public sealed class ListenerSet
{
    readonly List<(string Name, Action<object?> Listener)> listeners = [];

    public void Add(string name, Action<object?> listener)
    {
        listeners.Add((name, listener));
        EventManager.AddEventListener(name, listener);
    }

    public void Add(string name, Action listener) => Add(name, _ => listener());

    /// <summary>For an event whose payload is always a <typeparamref name="T"/>.</summary>
    public void Add<T>(string name, Action<T> listener) => Add(name, payload => listener((T)payload!));

    public void Clear()
    {
        foreach (var (name, listener) in listeners)
            EventManager.RemoveEventListener(name, listener);
        listeners.Clear();
    }
}
