namespace Corvane.Client.Theme;

/// <summary>Scroll views with a bar. The content is a row, column, flow or grid, and becomes the view's content node.</summary>
public static class Scrolls
{
    const float Gutter = 16;

    /// <summary>Takes the room there is, or the height it is given.</summary>
    public static Node Vertical(Node content) => Build(Axis.Vertical, Fitted(content, Axis.Vertical), Gutter).Flex();

    /// <summary>Takes the width there is. Give it a height: its content's, and 16 for the bar.</summary>
    public static Node Horizontal(Node content) => Build(Axis.Horizontal, Fitted(content, Axis.Horizontal), Gutter).FlexWidth();

    /// <summary>Is as high as its content, and scrolls only when there is less room than that.</summary>
    /// <param name="gutter">The width kept free for the bar; 0 when the content's own padding leaves room for it.</param>
    public static Node Growing(Node content, float gutter = Gutter) =>
        Build(Axis.Vertical, Fitted(content, Axis.Vertical), gutter).FlexWidth()
            .Set<ScrollView>(view => view.FitsContentHeight = true);

    /// <summary>Empty content without a layout, for a list that sizes it and places its rows itself.</summary>
    public static Node List(out ScrollView view, Axis axis = Axis.Vertical) =>
        Build(axis, new("Content"), Gutter).Flex().Bind(out view);

    static Node Fitted(Node content, Axis axis)
    {
        content.Sizing(axis).FitContent = true;
        return content;
    }

    static Node Build(Axis axis, Node content, float gutter)
    {
        bool vertical = axis == Axis.Vertical;
        var topLeft = content.Pivot = Vector2.UnitY;
        content.SetAnchors(vertical ? topLeft : Vector2.Zero, vertical ? Vector2.One : topLeft);
        var viewport = new Node("Viewport") { Pivot = topLeft }.Clipped().Solid()
            .Fill(vertical ? new(0, gutter, 0, 0) : new(0, 0, 0, gutter)).Holding(content);
        var track = Bar(axis, out var bar);
        return new Node("Scroll").Holding(viewport, track).With(new ScrollView
        {
            Viewport = viewport,
            Content = content,
            Vertical = vertical,
            Horizontal = !vertical,
            VerticalBar = vertical ? bar : null,
            HorizontalBar = vertical ? null : bar,
        });
    }

    static Node Bar(Axis axis, out ScrollBar bar)
    {
        bool vertical = axis == Axis.Vertical;
        var handle = new Node("Handle").Background(Textures.Pill, Palette.Selected)
            .Fill(vertical ? new(5, 0) : new(0, 5)).Bind(out Image thumb);
        bar = new() { Handle = handle };
        bar.StateChanged += state => thumb.Color = state == SelectionState.Normal ? Palette.Selected : Palette.DimText;

        var track = new Node("ScrollBar").Fill().Solid().Bounded().Holding(handle).With(bar).Hidden();
        track.PlaceAtEdge(vertical ? Edge.Right : Edge.Bottom, 0, Gutter);
        return track;
    }
}
