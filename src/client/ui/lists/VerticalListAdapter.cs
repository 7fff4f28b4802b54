namespace Corvane.Client.UI;

/// <summary>A list that runs downwards, and keeps the header of the section being read at the top of its window.</summary>
public class VerticalListAdapter : VerticalOrHorizontalListAdapter
{
    int currentHeaderIndex = -1;
    IPooledObject? currentHeader;

    // Kept so that no frame has to walk back through a long section; null after a change.
    List<int>? headerIndexes;

    public override ListDirection PrimaryDirection => ListDirection.VERTICAL;

    /// <summary>Entries of exactly this type stick; those of a derived type do not.</summary>
    protected virtual Type headerType => typeof(ProtoHeader);

    protected override void OnEntriesChanged()
    {
        headerIndexes = null;
        ReturnHeader();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        ReturnHeader();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        headerIndexes ??= FindHeaders();
        int found = headerIndexes.BinarySearch(currentTopIndex);
        int section = found >= 0 ? found : ~found - 1;
        if (section < 0)
        {
            ReturnHeader();
            return;
        }

        if (headerIndexes[section] != currentHeaderIndex)
            ShowHeader(headerIndexes[section]);
        if (currentHeader is not null)
            PlaceHeader(currentHeader.GetRect(), section + 1 < headerIndexes.Count ? list[headerIndexes[section + 1]] : null);
    }

    List<int> FindHeaders() => [.. Enumerable.Range(0, list.Count).Where(index => list[index].item.GetType() == headerType)];

    void ShowHeader(int index)
    {
        ReturnHeader();
        (currentHeaderIndex, currentHeader) = (index, TakeRow(list[index], Scroll.Viewport));
        currentHeader?.Populate(list[index].item);
    }

    void PlaceHeader(Node rect, ListItem? nextHeader)
    {
        var size = rect.SizeDelta = list[currentHeaderIndex].dimensions;
        float pushedUp = nextHeader is null ? 0 : Math.Max(0, nextHeader.position.Y + ContentPosition.Y + size.Y);
        rect.AnchoredPosition = ContentPosition.Y < 0 ? new(-size.X / 2, size.Y / 2) : new(size.X / 2, pushedUp - size.Y / 2);
    }

    void ReturnHeader()
    {
        currentHeader?.Return();
        (currentHeaderIndex, currentHeader) = (-1, null);
    }
}
