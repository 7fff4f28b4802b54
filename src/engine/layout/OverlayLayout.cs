namespace Corvane.Engine;

/// <summary>Lays its items over each other, each filling the room unless it has a size or alignment of its own.</summary>
public sealed class OverlayLayout : LayoutGroup
{
    public OverlayLayout() => Alignment = Alignment.MiddleCenter;

    protected internal override void Arrange(Axis axis)
    {
        foreach (var item in Items)
            PlaceAlone(item, axis, stretch: true);
    }

    protected override Extent MeasureItems(Axis axis) => Largest(axis);
}
