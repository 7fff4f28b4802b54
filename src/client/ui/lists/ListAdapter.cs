namespace Corvane.Client.UI;

/// <summary>
/// A list in the scroll view on its node. Every entry has a size and a place, but only those in the window have a row,
/// which is borrowed from the pool for the entry's data. After any change the rows are made again on the next frame.
/// </summary>
public abstract class ListAdapter : Component
{
    public enum ListDirection { VERTICAL, HORIZONTAL }

    public sealed class ListItem(object item)
    {
        public readonly object item = item;
        public Vector2 dimensions;

        /// <summary>The top-left corner in the content, where y grows upwards.</summary>
        public Vector2 position;

        public Color color = NO_COLOR;

        public Vector2 Center => new(position.X + dimensions.X / 2, position.Y - dimensions.Y / 2);
    }

    const float ReachBottomMargin = 15;

    public static readonly Color NO_COLOR = new(0, 0, 0, 0);

    /// <summary>The node whose size is the window; the viewport unless set.</summary>
    public Node? scrollSizeRef;

    /// <summary>Runs when the end comes into view, at most once after each addition.</summary>
    public Action? onReachBottom;

    /// <summary>Whether rows are given their entry's size.</summary>
    public bool fillArea = true;

    protected readonly List<ListItem> list = [];
    protected readonly Dictionary<int, IPooledObject> currentObjects = [];

    ScrollView? scroll;
    bool onReachBottomCalled = true;
    Vector2 measuredWindow;

    public ScrollView Scroll =>
        scroll ??= Node.Get<ScrollView>() ?? throw new InvalidOperationException($"{Node} does not scroll.");

    public Node ScrollSizeRef => scrollSizeRef ??= Scroll.Viewport;

    public abstract ListDirection PrimaryDirection { get; }

    /// <summary>The first visible entry after the last frame, or -1.</summary>
    public int currentTopIndex { get; private set; } = -1;

    public int selectIndex { get; private set; } = -1;

    /// <summary>Whether entries have been given since the last <see cref="Clear"/>, even if there were none.</summary>
    public bool IsLoaded { get; private set; }

    protected Vector2 Window => Vector2.Max(ScrollSizeRef.Size, Vector2.Zero);

    protected Vector2 ContentPosition => Scroll.Content.LocalPosition.AsVector2();

    protected bool IsVertical => PrimaryDirection == ListDirection.VERTICAL;

    public int Count() => list.Count;

    public virtual void ShowList(System.Collections.IEnumerable data)
    {
        Clear();
        AddList(data);
    }

    /// <param name="index">Where the first of them goes; a negative index appends.</param>
    public void AddList(System.Collections.IEnumerable objects, int index = -1)
    {
        ReturnRows();
        if (Window.X == 0)
            Layout.Rebuild(Node);
        FollowWindow();

        int first = index < 0 ? list.Count : index;
        ListItem[] added = [.. objects.Cast<object>().Select(data => new ListItem(data))];
        list.InsertRange(first, added);
        for (int i = 0; i < added.Length; i++)
            SetListItemDimension(added[i], first + i);
        (onReachBottomCalled, IsLoaded) = (false, true);
        EntriesChanged(first);
    }

    public void AddObject(object data, int index = -1) => AddList(new[] { data }, index);

    /// <summary>Removes the entry of that very object, if there is one.</summary>
    public void Remove(object data)
    {
        if (IndexOf(data) is >= 0 and var index)
            RemoveAt(index);
    }

    public void RemoveAt(int index)
    {
        ReturnRows();
        list.RemoveAt(index);
        EntriesChanged(index);
    }

    public void RemoveAll(Predicate<object> matches)
    {
        ReturnRows();
        list.RemoveAll(entry => matches(entry.item));
        EntriesChanged(0);
    }

    public void Clear()
    {
        RemoveAll(static _ => true);
        IsLoaded = false;
    }

    /// <summary>Centres and selects an entry. An index before or past the list goes to that end and selects nothing.</summary>
    public void ScrollToIndex(int index)
    {
        Layout.Rebuild(Node);
        FollowWindow();
        Scroll.Content.LocalPosition = new(ContentPositionFor(index), 0);
        Scroll.StopMovement();
        SetSelectedIndex(index >= 0 && index < list.Count ? index : -1);
    }

    public void ScrollToObject(object data)
    {
        if (IndexOf(data) is >= 0 and var index)
            ScrollToIndex(index);
    }

    public void SetSelectedIndex(int index)
    {
        if (index == selectIndex)
            return;

        ShowSelected(selectIndex, false);
        selectIndex = index;
        ShowSelected(selectIndex, true);
    }

    protected abstract void SetListItemPosition(ListItem entry, int index);

    protected abstract void SetListItemDimension(ListItem entry, int index);

    protected abstract Vector2 GetTotalContentSize();

    protected virtual void SetListItemColor(ListItem entry, int index) => entry.color = NO_COLOR;

    /// <summary>Entries were added or removed.</summary>
    protected virtual void OnEntriesChanged() { }

    protected override void OnDeactivated()
    {
        ReturnRows();
        ResetContentLength();
    }

    protected override void OnRectResized() => FollowWindow();

    protected override void OnLateFrame()
    {
        // A list that was inactive when its window changed has not heard of it.
        FollowWindow();

        var (first, end) = VisibleRun();
        currentTopIndex = first < end ? first : -1;
        ReturnRowsOutside(first, end);
        for (int i = first; i < end; i++)
        {
            if (!currentObjects.ContainsKey(i))
                ShowRow(i);
        }

        if (!onReachBottomCalled && ContentPosition.Y + ReachBottomMargin >= Scroll.Content.Height - Window.Y)
        {
            onReachBottomCalled = true;
            onReachBottom?.Invoke();
        }
    }

    /// <summary>A row for the entry under <paramref name="parent"/>, anchored at its top left and not yet populated.</summary>
    protected static IPooledObject? TakeRow(ListItem entry, Node parent)
    {
        var row = MotherPool.Instance.GetObject(entry.item);
        if (row?.GetRect() is { } rect)
        {
            rect.Pivot = new(0.5f);
            rect.SetAnchors(Vector2.UnitY, Vector2.UnitY);
            rect.SetParent(parent);
        }

        return row;
    }

    /// <summary>Places and colours the entries from an index on, and moves the rows that are showing.</summary>
    protected void PlaceEntries(int from)
    {
        for (int i = from; i < list.Count; i++)
        {
            SetListItemPosition(list[i], i);
            SetListItemColor(list[i], i);
        }

        foreach (var (index, row) in currentObjects)
            PlaceRow(row.GetRect(), list[index]);
    }

    int IndexOf(object data) => list.FindIndex(entry => ReferenceEquals(entry.item, data));

    void EntriesChanged(int from)
    {
        currentTopIndex = -1;
        PlaceEntries(from);
        ResetContentLength();
        OnEntriesChanged();
    }

    void FollowWindow()
    {
        if (measuredWindow == Window)
            return;

        measuredWindow = Window;
        for (int i = 0; i < list.Count; i++)
            SetListItemDimension(list[i], i);
        PlaceEntries(0);
        ResetContentLength();
    }

    void ResetContentLength()
    {
        var axis = IsVertical ? Axis.Vertical : Axis.Horizontal;
        float length = GetTotalContentSize().On(axis);
        Scroll.Content.SetSize(axis, length);

        // A list that is as high as its rows tells its layout so.
        if (IsVertical && Scroll.FitsContentHeight)
            Scroll.Content.Vertical.Preferred = length;
    }

    Vector2 ContentPositionFor(int index)
    {
        var overflow = Vector2.Max(Scroll.Content.Size - Window, Vector2.Zero);
        if (index < 0)
            return Vector2.Zero;
        if (index >= list.Count)
            return new(-overflow.X, overflow.Y);

        var center = list[index].Center;
        return IsVertical
            ? ContentPosition with { Y = Math.Clamp(-center.Y - Window.Y / 2, 0, overflow.Y) }
            : ContentPosition with { X = Math.Clamp(Window.X / 2 - center.X, -overflow.X, 0) };
    }

    /// <summary>The visible entries: from the first up to, but not including, the end.</summary>
    (int First, int End) VisibleRun()
    {
        int first = 0, high = list.Count;
        while (first < high)
        {
            int middle = (first + high) / 2;
            if (IsBeforeWindow(list[middle]))
                first = middle + 1;
            else
                high = middle;
        }

        int end = first;
        while (end < list.Count && !IsAfterWindow(list[end]))
            end++;
        return (first, end);
    }

    bool IsBeforeWindow(ListItem entry) => IsVertical
        ? entry.position.Y - entry.dimensions.Y > -ContentPosition.Y
        : entry.position.X + entry.dimensions.X < -ContentPosition.X;

    bool IsAfterWindow(ListItem entry) => IsVertical
        ? entry.position.Y < -ContentPosition.Y - Window.Y
        : entry.position.X > Window.X - ContentPosition.X;

    void ShowRow(int index)
    {
        var entry = list[index];
        if (TakeRow(entry, Scroll.Content) is not { } row)
            return;

        // Remembered first, so that a row that fails to fill is not taken anew in every frame.
        currentObjects[index] = row;
        PlaceRow(row.GetRect(), entry);
        row.Populate(entry.item);
        ShowSelected(index, index == selectIndex);
    }

    void PlaceRow(Node rect, ListItem entry)
    {
        if (fillArea)
            rect.SizeDelta = entry.dimensions;
        rect.LocalPosition = new(entry.Center, 0);
        if (entry.color != NO_COLOR)
            rect.Get<Image>()?.Color = entry.color;
    }

    void ShowSelected(int index, bool selected) =>
        (currentObjects.GetValueOrDefault(index)?.GetComponent() as SelectableCVComponent)?.SetSelected(selected);

    void ReturnRows() => ReturnRowsOutside(0, 0);

    void ReturnRowsOutside(int first, int end)
    {
        foreach (var (index, row) in currentObjects)
        {
            if ((index < first || index >= end) && currentObjects.Remove(index))
                row.Return();
        }
    }
}
