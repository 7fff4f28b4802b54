namespace Corvane.Client.UI;

/// <summary>A view on loan from its pool. Whoever takes it populates it, and returns it once.</summary>
public interface IPooledObject
{
    Node GetRect();

    Node GetRectTransform() => GetRect();

    CVComponent GetComponent();

    void Return();

    void Populate(object? data);
}

/// <inheritdoc cref="IPooledObject"/>
public sealed class PooledObject<T>(ObjectPool<T> parent, T component) : IPooledObject where T : CVComponent
{
    public Node rect => component.Node;

    public Node rectTransform => rect;

    public Node GetRect() => rect;

    public Node GetRectTransform() => rect;

    public T GetComponent() => component;

    CVComponent IPooledObject.GetComponent() => component;

    public void Return() => parent.ReturnObject(this);

    public void Populate(object? data) => component.Populate(data);
}
