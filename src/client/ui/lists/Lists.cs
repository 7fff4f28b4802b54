namespace Corvane.Client.UI;

/// <summary>
/// Recycling lists with a scroll bar, each of the field's own class. A list takes the room there is and asks for none.
/// </summary>
public static class Lists
{
    const float Spacing = 8;

    public static Node Vertical<T>(out T adapter, float spacing = Spacing) where T : VerticalListAdapter, new() =>
        Build(adapter = new() { spacing = spacing }, Axis.Vertical);

    /// <summary>Give it a height: its rows', and 16 for the bar.</summary>
    public static Node Horizontal<T>(out T adapter, float spacing = Spacing) where T : HorizontalListAdapter, new() =>
        Build(adapter = new() { spacing = spacing }, Axis.Horizontal).FlexHeight(0);

    /// <summary>Rows take the size of the cell, so they bring their own margin; the columns spread over the width.</summary>
    public static Node Grid<T>(out T adapter, Vector2 cell) where T : GridListAdapter, new() =>
        Build(adapter = new() { CellDimensions = cell, justifyWidth = true }, Axis.Vertical);

    /// <summary>Makes a vertical list as high as its rows, up to <paramref name="most"/>, beyond which it scrolls.</summary>
    public static Node HighAsRows(this Node list, float most) =>
        list.Set<ScrollView>(view => view.FitsContentHeight = true).MaxHeight(most);

    /// <summary>A line that shows by itself once the list has been given its entries and has none.</summary>
    public static Node WithEmptyLine(this Node list, Phrase text, Glyph icon = Glyph.TrayRemove) =>
        list.Set<ListStatus>(status => status.EmptyLine = Overlay(status, Indicators.Empty(text, icon)));

    /// <summary>A hidden spinner over the list, for the view to activate while it loads.</summary>
    public static Node WithSpinner(this Node list, out Node spinner)
    {
        var status = list.GetInChildren<ListStatus>(includeInactive: true)!;
        spinner = status.Spinner = Overlay(status, Layers.Of(Indicators.Spinner()).Named("Loading"));
        return list;
    }

    static Node Build(ListAdapter adapter, Axis axis) =>
        Scrolls.List(out _, axis).Named("List").With(adapter).With(new ListStatus(adapter));

    static Node Overlay(ListStatus status, Node layer)
    {
        layer.Fill().Hidden().SetParent(status.Node);
        return layer;
    }
}
