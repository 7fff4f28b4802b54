namespace Corvane.Client.UI;

/// <summary>A pooled piece of UI, such as a card or a list row, that shows one data object at a time.</summary>
public abstract class CVComponent : Component
{
    public Node rectTransform => Node;

    public abstract void Populate(object? data);

    /// <summary>The size this piece needs for the data. It is asked of an inactive copy that was never created.</summary>
    public virtual Vector2 GetDimensions(object? data, Vector2 containerSize) => Node.Size;
}
