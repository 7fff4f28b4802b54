/*
 * Checks the sizes and places that stack, grid and flow layouts give their children, with figures
 * that can be worked out by hand. Each test opens its own TestApp before it builds nodes, then
 * lays them out by stepping the app or by calling Layout.Rebuild, and reads the results back with
 * y running upwards.
 */
namespace Corvane.Engine.Tests;

public class LayoutTests
{
    /// <summary>Stands in for wrapped text: it keeps its area at any width.</summary>
    sealed class Paragraph(float length) : Component, ILayoutSource
    {
        /// <summary>
        /// The height is 10 for each line begun, and depends on the node's width, so widths must be
        /// settled before heights are measured. The floor of 1 avoids dividing by zero while the
        /// node has no width.
        /// </summary>
        public Extent Measure(Axis axis) =>
            axis == Axis.Horizontal ? new(0, length) : Extent.Exactly(10 * MathF.Ceiling(length / Math.Max(1, Node.Width)));
    }

    [Fact]
    public void A_row_gives_spare_room_by_weight_and_skips_inactive_items()
    {
        using var app = new TestApp();
        var row = Nodes.Box(null, 0, 0, 330, 50);
        row.Add(new StackLayout { Padding = 5, Spacing = 10, Alignment = Alignment.MiddleLeft });
        Node[] items = [Nodes.Box(row, 0, 0, 100, 20), Nodes.Box(row, 0, 0, 0, 20), Nodes.Box(row, 0, 0, 0, 20)];
        (items[1].Horizontal.Flex, items[2].Horizontal.Flex) = (1, 3);
        app.Step();
        // Of 330, padding takes 10, gaps 20 and the first item 100. The 200 left is shared 1 to 3,
        // as 50 and 150.
        Assert.Equal([new(5, 15, 100, 20), new(115, 15, 50, 20), new(175, 15, 150, 20)], items.Select(item => item.WorldRect));

        items[0].SetActive(false);
        app.Step();
        // With one item gone there is one gap: 330 - 10 - 10 = 310, a quarter of which is 77.5.
        Assert.Equal(new Rect(5, 15, 77.5f, 20), items[1].WorldRect);
    }

    [Fact]
    public void A_tree_that_joins_a_resting_group_is_laid_out_all_the_way_down()
    {
        using var app = new TestApp();
        var row = Nodes.Box(null, 0, 0, 300, 100);
        row.Add(new StackLayout());
        var arrival = new Node { SizeDelta = new(100) };
        var inner = Nodes.Box(arrival, 0, 0, 80, 20);
        inner.Add(new StackLayout());
        var leaf = Nodes.Box(inner, 0, 0, 0, 20);
        leaf.Horizontal.Flex = 1;
        app.Step();

        arrival.SetParent(row);
        app.Step();

        // The leaf starts with no width and gets the whole 80 only if layout goes down through the
        // arrival, which has no layout of its own.
        Assert.Equal(80, leaf.Width);
    }

    [Fact]
    public void Height_follows_width_through_nested_groups()
    {
        using var app = new TestApp();
        var column = Nodes.Box(null, 0, 0, 200, 0);
        column.Add(new StackLayout { Direction = Axis.Vertical, Stretch = true });
        column.Vertical.FitContent = true;
        var row = Nodes.Box(column, 0, 0, 0, 0);
        row.Add(new StackLayout());
        Nodes.Box(row, 0, 0, 50, 5);
        Nodes.Box(row, 0, 0, 0, 0).Add(new Paragraph(600));
        app.Step();
        Assert.Equal(40, column.Height);

        column.Width = 110;
        Layout.Rebuild(column);
        // The fixed item takes 50. At 200 the paragraph has 150, so 600 makes 4 lines; at 110 it
        // has 60, which makes 10.
        Assert.Equal(100, column.Height);
    }

    /// <summary>
    /// Three columns need 3 x 100 + 2 x 10 = 320, so 319 holds two. A width of 50 holds none in
    /// full but still gets one column, 4 x 50 + 3 x 10 = 230 high.
    /// </summary>
    [Theory]
    [InlineData(320, 110, 0, 110)]
    [InlineData(319, 110, 60, 110)]
    [InlineData(50, 0, 120, 230)]
    public void A_grid_has_as_many_columns_as_fit_even_when_inactive(float width, float secondX, float thirdTop, float height)
    {
        using var app = new TestApp();
        var grid = Nodes.Box(null, 0, 0, width, 0);
        grid.SetActive(false);
        grid.Add(new GridLayout { CellSize = new(100, 50), Spacing = new(10) });
        grid.Vertical.FitContent = true;
        var cells = Enumerable.Range(0, 4).Select(_ => Nodes.Box(grid, 0, 0, 1, 1)).ToList();

        Layout.Rebuild(grid);

        Assert.Equal((secondX, thirdTop, height), (cells[1].WorldRect.XMin, grid.Height - cells[2].WorldRect.YMax, grid.Height));
    }

    [Fact]
    public void A_flow_wraps_and_centres_its_lines()
    {
        using var app = new TestApp();
        var flow = Nodes.Box(null, 0, 0, 130, 0);
        flow.Add(new FlowLayout { Spacing = new(10), Alignment = Alignment.UpperCenter });
        flow.Vertical.FitContent = true;
        var items = Enumerable.Range(0, 3).Select(_ => Nodes.Box(flow, 0, 0, 50, 20)).ToList();

        app.Step();

        // Two items and a gap take 110 of 130, which leaves 10 on each side; a third would need
        // 170, so it wraps and is centred at 40.
        Assert.Equal([new(10, 30), new(70, 30), new(40, 0)], items.Select(item => item.WorldRect.Min));
    }
}
