namespace Corvane.Client.Core;

/// <summary>Bus listeners that are added one by one and removed together.</summary>
public sealed class Subscriptions
{
    readonly List<(string Name, Action<object?> Listener)> held = [];

    public void Add(string name, Action<object?> listener)
    {
        held.Add((name, listener));
        EventManager.AddEventListener(name, listener);
    }

    public void Add(string name, Action listener) => Add(name, _ => listener());

    /// <summary>For an event whose payload is always a <typeparamref name="T"/>.</summary>
    public void Add<T>(string name, Action<T> listener) => Add(name, payload => listener((T)payload!));

    public void Clear()
    {
        held.ForEach(entry => EventManager.RemoveEventListener(entry.Name, entry.Listener));
        held.Clear();
    }
}
