namespace Corvane.Client.UI;

/// <summary>A base for sources of views that do their own keeping, in place of a pool.</summary>
public abstract class SceneObjectFactory<T>
{
    protected readonly Template? template;

    protected SceneObjectFactory() => template = Templates.Load(TemplatePath);

    protected abstract string TemplatePath { get; }

    public abstract Node GetObject(T data);

    public abstract void ReturnObject(Node sceneObject);

    public Node GetObject(object data) => GetObject((T)data);

    public Type GetFactoryType() => typeof(T);

    public virtual Vector2 GetItemDimensions(object data, Vector2 scrollSize) => template?.Build().Size ?? Vector2.Zero;
}
