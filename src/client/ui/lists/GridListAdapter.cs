namespace Corvane.Client.UI;

/// <summary>A list of equal cells, in as many columns as fit its window.</summary>
public class GridListAdapter : ListAdapter
{
    public Vector2 CellDimensions = new(100, 100);

    /// <summary>If true, objects in the grid will space themselves out to fill the entire width of the list.</summary>
    public bool justifyWidth;

    /// <summary>Widens the cells until their columns fill the list.</summary>
    public bool stretchWidth;

    public float LeftPadding;
    public float RightPadding;
    public float TopPadding;
    public float BottomPadding;

    public override ListDirection PrimaryDirection => ListDirection.VERTICAL;

    float Room => Math.Max(Window.X - LeftPadding - RightPadding, 0);

    int Columns => Room / CellDimensions.X is >= 1 and < int.MaxValue and var fitting ? (int)fitting : 1;

    float CellWidth => stretchWidth ? MathF.Floor(Room / Columns) : CellDimensions.X;

    /// <summary>Call it before showing a list: entries that are there already move, but keep their size.</summary>
    public void SetCellSize(Vector2 size)
    {
        CellDimensions = size;
        PlaceEntries(0);
    }

    public void SetCellSize(float width, float height) => SetCellSize(new(width, height));

    protected override void SetListItemDimension(ListItem entry, int index) =>
        entry.dimensions = new(CellWidth, CellDimensions.Y);

    protected override void SetListItemPosition(ListItem entry, int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        float spare = Room - CellWidth * Columns;
        float shift = justifyWidth ? spare / Columns * (column + 0.5f) : spare / 2;
        entry.position = new(column * CellWidth + shift + LeftPadding, -(row * CellDimensions.Y) - TopPadding);
    }

    protected override Vector2 GetTotalContentSize() =>
        new(Scroll.Content.Width, MathF.Ceiling(list.Count / (float)Columns) * CellDimensions.Y + TopPadding + BottomPadding);
}
