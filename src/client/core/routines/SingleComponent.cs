namespace Corvane.Client.Core;

/// <summary>A component of which an app has one: the first created stays and later ones remove themselves.</summary>
public abstract class SingleComponent<T> : Component where T : SingleComponent<T>
{
    static readonly AppLocal<T?> current = new(() => null);

    protected static T? Current => current.Value is { IsDestroyed: false } alive ? alive : null;

    /// <summary>The one in use; when no scene has brought one yet, it is made on a node that outlives scene loads.</summary>
    protected static T CurrentOrNew(Func<T> create)
    {
        if (Current is { } existing)
            return existing;
        var component = create();
        var node = new Node(typeof(T).Name);
        node.Add(component);
        Scenes.Add(node);
        node.KeepAcrossScenes();
        return component;
    }

    protected sealed override void OnCreated()
    {
        if (Current is not null)
        {
            RemoveDuplicate();
            return;
        }
        current.Value = (T)this;
        OnBecameInstance();
    }

    protected virtual void OnBecameInstance() { }

    protected virtual void RemoveDuplicate() => Remove();
}
