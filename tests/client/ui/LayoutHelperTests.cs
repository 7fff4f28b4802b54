/*
 * Checks the sizes and positions that the menu, packed grid, justified grid and canvas scaler give
 * to nodes. Each test builds a small tree with Scenes.Add and compares the result with exact
 * numbers; all but the menu test step the app first. xUnit makes a new instance for each case, so
 * no case sees nodes left in another's TestApp.
 */
namespace Corvane.Client.Tests;

public sealed class LayoutHelperTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_menu_shares_the_height_left_over_and_follows_a_child_that_resizes_or_leaves()
    {
        var menu = Scenes.Add(new Node().Size(200, 500)).Add(new GameMenuLayout { Padding = new(0, 10), Spacing = 5 });
        Node[] rows =
        [
            Space.Of(100),
            Space.Of(50).With(new GameMenuLayoutElement { FlexibleHeight = true }),
            Space.Of(50).With(new GameMenuLayoutElement { FlexibleHeight = true, FlexibleHeightRatio = 3 }),
        ];
        menu.Node.Holding(rows);
        // Height 500 less padding 20 and two gaps of 5 leaves 470. The fixed row takes 100, and
        // the other 370 is split 1 to 3. No step runs in between, so reading a height must already
        // give the new layout.
        Assert.Equal([100, 92.5f, 277.5f], rows.Select(row => row.Height));

        rows[0].Height = 70;
        Assert.Equal(100, rows[1].Height);

        rows[0].SetParent(null);
        // With its first row gone, the next one starts at the menu's top edge, 250, less the
        // padding of 10.
        Assert.Equal(240, rows[1].WorldRect.YMax);
    }

    [Fact]
    public void A_packed_grid_centres_its_rows()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Space.Of(50)).ToArray();
        var grid = Scenes.Add(new Node().Width(250).With(new PackedGridLayout { padding = new(10, 5) }).Holding(cells));

        app.Step();

        // Four cells fit across 250, since 10 + 4 * 50 + 3 * 10 = 240. The fifth is centred alone
        // at (250 - 50) / 2 = 100, one row of 50 and a gap of 5 further down.
        Assert.Equal([new(10, -50), new(70, -50), new(130, -50), new(190, -50), new(100, -105)],
            cells.Select(cell => cell.AnchoredPosition));
        Assert.Equal(105, grid.Height);
    }

    /// <summary>
    /// Padding takes 30 of the width. From 330 three columns of 100 leave nothing over, from 350
    /// they leave 20 for two gaps, and from 200 only one column fits, which has no gap to widen.
    /// </summary>
    [Theory]
    [InlineData(330, 0)]
    [InlineData(350, 10)]
    [InlineData(200, 0)]
    public void A_justified_grid_spreads_its_columns(float width, float gap)
    {
        var grid = Scenes.Add(Grid.Of(new(100)).Pad(15).Width(width).With(new JustifiedGridLayout()));
        app.Step();
        Assert.Equal(gap, grid.Get<GridLayout>()!.Spacing.X);
    }

    /// <summary>
    /// A window at 3:2 or narrower is 1080 units high, so 1500 pixels become 1500 * 1.08 = 1620
    /// units. At 16:9 everything is drawn 1.25 times larger, which leaves 1080 / 1.25 = 864 units.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1536, 864)]
    [InlineData(1500, 1000, 1620, 1080)]
    [InlineData(1080, 1920, 607.5, 1080)]
    public void The_canvas_scales_by_height_with_a_boost_for_wide_windows(int width, int height, float unitsWide, float unitsHigh)
    {
        var canvas = Scenes.Add(new Node().With(new Canvas()).With(new MobileCanvasScaler()).With(new ScreenSizeWatcher()));
        List<object?> changes = [];
        EventManager.AddEventListener(GameEvents.SCREEN_SIZE_CHANGED, changes.Add);
        app.Step();

        app.App.Resize(width, height);
        app.Run(0.1f);

        Assert.Equal(unitsWide, canvas.Width, 0.01);
        Assert.Equal(unitsHigh, canvas.Height, 0.01);
        Assert.Equal([new Vector2(width, height)], changes);
    }
}
