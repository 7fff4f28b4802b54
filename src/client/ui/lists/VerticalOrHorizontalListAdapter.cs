namespace Corvane.Client.UI;

/// <summary>A list whose entries follow one another along its direction and fill the window across it.</summary>
public abstract class VerticalOrHorizontalListAdapter : ListAdapter
{
    public float spacing;
    public bool hasAlternatingColors;
    public Color mainItemColor;
    public Color altItemColor;

    protected override void SetListItemDimension(ListItem entry, int index)
    {
        var size = MotherPool.Instance.GetDimensions(entry.item, Window);
        entry.dimensions = IsVertical ? size with { X = Window.X } : size with { Y = Window.Y };
    }

    protected override void SetListItemPosition(ListItem entry, int index) =>
        entry.position = index == 0 ? Vector2.Zero
            : IsVertical ? new(0, -(EndOf(list[index - 1]) + spacing))
            : new(EndOf(list[index - 1]) + spacing, 0);

    protected override Vector2 GetTotalContentSize()
    {
        float length = list.Count > 0 ? EndOf(list[^1]) : 0;
        return IsVertical ? new(Scroll.Content.Width, length) : new(length, Scroll.Content.Height);
    }

    protected override void SetListItemColor(ListItem entry, int index) =>
        entry.color = !hasAlternatingColors ? NO_COLOR : index % 2 == 0 ? mainItemColor : altItemColor;

    /// <summary>How far the entry's far edge is from the start of the list.</summary>
    float EndOf(ListItem entry) => IsVertical ? entry.dimensions.Y - entry.position.Y : entry.position.X + entry.dimensions.X;
}
