namespace Corvane.Engine;

/// <summary>The least room that something can do with along one axis, and the room it would like.</summary>
public readonly record struct Extent(float Min, float Preferred)
{
    public static Extent Exactly(float size) => new(size, size);

    public static Extent operator +(Extent a, Extent b) => new(a.Min + b.Min, a.Preferred + b.Preferred);

    public static Extent operator +(Extent a, float size) => new(a.Min + size, a.Preferred + size);

    public static Extent Max(Extent a, Extent b) => new(Math.Max(a.Min, b.Min), Math.Max(a.Preferred, b.Preferred));
}

/// <summary>A component whose content has a size. It calls <see cref="Node.InvalidateLayout"/> when that changes.</summary>
public interface ILayoutSource
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the node's width.</summary>
    Extent Measure(Axis axis);
}

/// <summary>What a node asks of its layout group along one axis. Whatever is not set comes from its content.</summary>
public sealed class Sizing
{
    readonly Node node;
    Extent? measured;

    internal Sizing(Node node) => this.node = node;

    /// <summary>A preferred size is also the least size, unless <see cref="Min"/> says otherwise.</summary>
    public float? Preferred { get; set => Change(ref field, value); }

    public float? Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>The node's weight when spare room is shared out. Across a stack, any weight makes it fill.</summary>
    public float Flex { get; set => Change(ref field, value); }

    /// <summary>Replaces the group's alignment across a stack or in an overlay: 0 left or top, 1 right or bottom.</summary>
    public float? Align { get; set => Change(ref field, value); }

    /// <summary>Makes a node that no group controls take its content's size.</summary>
    public bool FitContent { get; set => Change(ref field, value); }

    internal void Forget() => measured = null;

    internal Extent Measure(Axis axis) => measured ??= Compute(axis);

    Extent Compute(Axis axis)
    {
        var extent = Preferred is { } size && !FitContent ? Extent.Exactly(size) : MeasureContent(axis);
        float min = Math.Min(Min ?? extent.Min, Max);
        return new(min, Math.Clamp(extent.Preferred, min, Max));
    }

    Extent MeasureContent(Axis axis)
    {
        Extent extent = default;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutSource source and Component { Enabled: true })
                extent = Extent.Max(extent, source.Measure(axis));
        }

        return extent;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        node.InvalidateLayout();
    }
}
