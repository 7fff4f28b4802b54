namespace Corvane.Client.UI;

/// <summary>
/// Lends out copies of one template, and keeps those given back for the next borrower, up to a number. <see
/// cref="MotherPool"/> finds and makes every concrete subclass, so a pool lives beside the view it serves.
/// </summary>
public abstract class ObjectPool<T> : IObjectPool where T : CVComponent
{
    /// <summary>More than any screen shows at once; a copy given back beyond it is destroyed.</summary>
    public const int MaxFree = 512;

    readonly Queue<PooledObject<T>> freeObjects = new();
    readonly Node motherTransform = MotherPool.Instance.Node;
    readonly string templatePath;
    readonly Template template;
    int numCreated;

    protected ObjectPool(string templatePath, int initialSize = 0, Type? dataType = null)
    {
        (this.templatePath, InitialSize, DataType) = (templatePath, initialSize, dataType);
        template = LoadTemplate() ?? throw new InvalidOperationException($"There is no template at {templatePath}.");
        for (int i = 0; i < InitialSize; i++)
            ReturnObject(Create());
    }

    public Type? DataType { get; }

    public int InitialSize { get; }

    /// <summary>The inactive copy that answers questions about size and is never lent.</summary>
    T templateComponent => field ??= Copy();

    public IPooledObject GetObject()
    {
        var pooled = freeObjects.TryDequeue(out var free) ? free : Create();
        pooled.rect.SetActive(true);
        return pooled;
    }

    public void ReturnObject(IPooledObject pooledObject)
    {
        var pooled = (PooledObject<T>)pooledObject;
        if (freeObjects.Contains(pooled))
            throw new InvalidOperationException($"A {typeof(T).Name} was returned to its pool twice.");

        Tween.CancelAll(pooled.rect);
        pooled.rect.SetActive(false);
        if (!motherTransform.IsDestroyed)
            pooled.rect.SetParent(motherTransform);

        // A view that went down with the dialog it was in cannot be lent again.
        if (!pooled.rect.IsDestroyed && freeObjects.Count >= MaxFree)
            pooled.rect.Destroy();
        if (pooled.rect.IsDestroyed)
            numCreated--;
        else
            freeObjects.Enqueue(pooled);
    }

    public Vector2 GetDimensions(object? data, Vector2 containerSize) => templateComponent.GetDimensions(data, containerSize);

    public Type GetComponentType() => typeof(T);

    public PoolStats DebugStats() => new(typeof(T).FullName!, numCreated, numCreated - freeObjects.Count);

    Template? LoadTemplate() => Templates.Load(templatePath);

    PooledObject<T> Create()
    {
        numCreated++;
        return new(this, Copy());
    }

    T Copy()
    {
        var node = template.Build();
        node.SetActive(false);
        node.SetParent(motherTransform);
        return node.Get<T>() ?? throw new InvalidOperationException($"The root of {templatePath} has no {typeof(T).Name}.");
    }
}
