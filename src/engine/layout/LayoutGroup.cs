namespace Corvane.Engine;

/// <summary>Places the active children of its node. It overwrites their anchors and sizes, and ignores their scale.</summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    public Padding Padding { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); }

    /// <summary>The children that take part.</summary>
    protected internal ItemEnumerator Items => new(Node);

    public Extent Measure(Axis axis) => MeasureItems(axis) + Padding.Total(axis);

    protected internal abstract void Arrange(Axis axis);

    protected abstract Extent MeasureItems(Axis axis);

    /// <summary>The room inside the padding.</summary>
    protected float Room(Axis axis) => Node.Size.On(axis) - Padding.Total(axis);

    /// <summary>Where content of a size begins, by the alignment; what does not fit begins at the start.</summary>
    protected float Start(Axis axis, float size) => Math.Max(0, Room(axis) - size) * Alignment.Fraction(axis);

    /// <summary>Puts an item at an offset from the left or top padding.</summary>
    protected void Place(Node item, Axis axis, float offset, float size) =>
        item.PlaceAtEdge(axis == Axis.Horizontal ? Edge.Left : Edge.Top, Padding.Leading(axis) + offset, size);

    /// <summary>Places an item that has the whole room to itself along an axis.</summary>
    protected void PlaceAlone(Node item, Axis axis, bool stretch)
    {
        var sizing = item.Sizing(axis);
        var extent = item.Measure(axis);
        float room = Room(axis);
        bool fills = sizing.Flex > 0 || (stretch && sizing.Preferred is null && sizing.Align is null);
        float size = Math.Max(extent.Min, Math.Min(room, fills ? sizing.Max : extent.Preferred));
        Place(item, axis, (room - size) * (sizing.Align ?? Alignment.Fraction(axis)), size);
    }

    protected Extent Largest(Axis axis)
    {
        Extent largest = default;
        foreach (var item in Items)
            largest = Extent.Max(largest, item.Measure(axis));
        return largest;
    }

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Node?.InvalidateLayout();
    }

    protected internal struct ItemEnumerator(Node parent)
    {
        int index = -1;

        public readonly Node Current => parent.Children[index];

        public readonly ItemEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < parent.Children.Count)
            {
                if (Current is { ActiveSelf: true, IgnoreLayout: false })
                    return true;
            }

            return false;
        }

        public readonly int Count()
        {
            int count = 0;
            foreach (var _ in this)
                count++;
            return count;
        }
    }
}
