namespace Corvane.Client.UI;

/// <summary>The pool of one kind of view.</summary>
public interface IObjectPool
{
    /// <summary>The type of data that this pool's views show, when views are to be found by their data.</summary>
    Type? DataType { get; }

    IPooledObject GetObject();

    void ReturnObject(IPooledObject pooledObject);

    Vector2 GetDimensions(object? data, Vector2 containerSize);

    Type GetComponentType();

    PoolStats DebugStats();
}

public readonly record struct PoolStats(string name, int created, int inUse);
