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

    public void Clear()
    {
        held.ForEach(entry => EventManager.RemoveEventListener(entry.Name, entry.Listener));
        held.Clear();
    }
}
