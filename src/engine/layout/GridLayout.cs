namespace Corvane.Engine;

/// <summary>Equal cells, row by row from the top left, in as many columns as fit.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    /// <summary>The size of the items, each in the middle of its cell, for items that are scaled to fill it.</summary>
    public Vector2? ItemSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>A number of columns that holds whatever the width.</summary>
    public int? FixedColumns { get; set => Change(ref field, value); }

    public int Columns =>
        FixedColumns
        ?? (int)Math.Clamp((Room(Axis.Horizontal) + Spacing.X + 0.01f) / Math.Max(1, CellSize.X + Spacing.X), 1, 10_000);

    protected internal override void Arrange(Axis axis)
    {
        int columns = Columns, index = 0;
        float span = Span(axis, axis == Axis.Horizontal ? Math.Min(columns, Items.Count()) : Rows());

        // A grid that is too large keeps its alignment, so that scaling its node down brings all of it into view.
        float start = (Room(axis) - span) * Alignment.Fraction(axis);
        float size = (ItemSize ?? CellSize).On(axis), inset = (CellSize.On(axis) - size) / 2;
        foreach (var item in Items)
        {
            int cell = axis == Axis.Horizontal ? index % columns : index / columns;
            Place(item, axis, start + cell * (CellSize + Spacing).On(axis) + inset, size);
            index++;
        }
    }

    protected override Extent MeasureItems(Axis axis) =>
        axis == Axis.Vertical ? Extent.Exactly(Span(axis, Rows()))
        : FixedColumns is { } columns ? Extent.Exactly(Span(axis, columns))
        : new(CellSize.X, Span(axis, Items.Count()));

    int Rows() => (Items.Count() + Columns - 1) / Columns;

    float Span(Axis axis, int cells) => cells == 0 ? 0 : cells * (CellSize + Spacing).On(axis) - Spacing.On(axis);
}
