namespace Corvane.Engine;

/// <summary>
/// A row or a column. Spare room goes to the flexible items by weight. Missing room is taken from the flexible items
/// first, then from the others, each in proportion to what it can give up.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Makes items that have no size or alignment of their own fill the stack crosswise.</summary>
    public bool Stretch { get; set => Change(ref field, value); }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
        {
            ArrangeAlong(axis);
            return;
        }

        foreach (var item in Items)
            PlaceAlone(item, axis, Stretch);
    }

    protected override Extent MeasureItems(Axis axis)
    {
        if (axis != Direction)
            return Largest(axis);

        var total = Extent.Exactly(Spacing * Math.Max(0, Items.Count() - 1));
        foreach (var item in Items)
            total += item.Measure(axis);
        return total;
    }

    void ArrangeAlong(Axis axis)
    {
        float weights = 0, flexibleSlack = 0, rigidSlack = 0;
        foreach (var item in Items)
        {
            var (min, preferred) = item.Measure(axis);
            weights += item.Sizing(axis).Flex;
            if (item.Sizing(axis).Flex > 0)
                flexibleSlack += preferred - min;
            else
                rigidSlack += preferred - min;
        }

        float spare = Room(axis) - MeasureItems(axis).Preferred;
        float flexibleCut = Share(-spare, flexibleSlack), rigidCut = Share(-spare - flexibleSlack, rigidSlack);

        float used = -Spacing;
        foreach (var item in Items)
            used += SizeOf(item) + Spacing;

        float offset = Start(axis, used);
        foreach (var item in Items)
        {
            float size = SizeOf(item);
            Place(item, axis, offset, size);
            offset += size + Spacing;
        }

        float SizeOf(Node item)
        {
            var sizing = item.Sizing(axis);
            var (min, preferred) = item.Measure(axis);
            return spare > 0 && sizing.Flex > 0
                ? Math.Min(sizing.Max, preferred + spare * sizing.Flex / weights)
                : preferred - (preferred - min) * (sizing.Flex > 0 ? flexibleCut : rigidCut);
        }
    }

    // A hundredth of a unit is rounding, not a shortage; acting on it would wrap text that just fits.
    static float Share(float shortage, float slack) => shortage > 0.01f && slack > 0 ? Math.Min(1, shortage / slack) : 0;
}
