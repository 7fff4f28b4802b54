/*
 * Drives the vertical and grid list adapters through showing, scrolling, changing, hiding and
 * destroying their lists. The constructor puts a 500 by 400 list on the stage, with an empty line
 * and a spinner, and the tests change it through Show and ScrollTo, which both step the player so
 * that the adapter can react. Shown and Sticky read the result back from the node tree.
 * CountingList counts work done per entry, to show that scrolling doesn't depend on the length of
 * the list.
 */
namespace Corvane.Client.Tests;

public sealed class ListAdapterTests : IDisposable
{
    /// <summary>
    /// The distance from the top of one row to the next: 56 of row and 8 of gap. The last row has
    /// no gap after it, hence the \"- 8\" in the expected content heights.
    /// </summary>
    const float Pitch = 56 + 8;

    readonly HeadlessPlayer player;
    CountingList list = null!;
    Node spinner = null!;

    /// <summary>
    /// The builder runs inside OnStage and fills list and spinner through its out arguments. The
    /// declared type of the list field is what makes the helper build a CountingList.
    /// </summary>
    public ListAdapterTests() => player = HeadlessPlayer.OnStage(() =>
        Lists.Vertical(out list).WithEmptyLine(Phrase.Raw("Nothing yet")).WithSpinner(out spinner).Size(500, 400)
            .Pin(Alignment.MiddleCenter));

    /// <summary>
    /// Rows are read from top to bottom by position, so the result doesn't depend on the order of
    /// the child nodes.
    /// </summary>
    List<string> Shown => [.. list.Scroll.Content.Children.OrderByDescending(row => row.LocalPosition.Y)
        .Select(row => row.GetInChildren<Label>()!.Text)];

    /// <summary>
    /// The stuck header is a child of the viewport, not of the scrolled content. SingleOrDefault
    /// gives null when there is none and throws if two are stuck at once.
    /// </summary>
    ListHeader? Sticky =>
        list.Scroll.Viewport.Children.Select(child => child.Get<ListHeader>()).SingleOrDefault(h => h is not null);

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(100)]
    [InlineData(10_000)]
    public void Only_visible_rows_exist_and_scrolling_never_goes_over_the_entries(int count)
    {
        Show([new ProtoHeader("Top", ""), .. Rows(count)]);
        list.ScrollToIndex(count - 40);
        player.Step();
        // The counter is cleared after the jump, so that it holds only what the wheel causes.
        list.EntriesVisited = 0;

        player.Wheel(list.Node, -10);

        // The header is entry 0, so Row i is entry i + 1. A view of 400 spans 6.25 pitches, which
        // seven rows cover here, whether the list has 100 entries or 10,000.
        Assert.Equal(Enumerable.Range(count - 29, 7).Select(i => $"Row {i}"), Shown);
        Assert.Equal("Top", Sticky?.text.Text);
        Assert.Equal(0, list.EntriesVisited);
        Assert.InRange(player.App.Stage.GetAllInChildren<GenericListItem>(includeInactive: true).Count, 7, 9);

        // The first second lets the scrolling settle; over the next one an idle list must leave
        // the revision as it is.
        long revision = player.Wait(1).App.Revision;
        Assert.Equal(revision, player.Wait(1).App.Revision);
    }

    [Fact]
    public void Changes_move_the_later_entries_and_a_shorter_list_comes_back_into_view()
    {
        var rows = Rows(50);
        Show(rows);
        list.AddObject(new ProtoGenericListItem("New"), 1);
        list.Remove(rows[2]);
        // An entry with the same text but another identity must remove nothing. Fifty rows plus
        // one added less one removed is still fifty, as the content height confirms.
        list.Remove(new ProtoGenericListItem("Row 0"));
        player.Step();
        Assert.Equal(["Row 0", "New", "Row 1", "Row 3"], Shown[..4]);
        Assert.Equal(50 * Pitch - 8, list.Scroll.Content.Height);

        list.ScrollToObject(rows[49]);
        // Row 49 is the last entry, and putting it at the top would scroll too far, so the offset
        // stops at content height less view height: 3192 - 400 = 2792.
        Assert.Equal((49, 50 * Pitch - 8 - 400), (list.selectIndex, list.Scroll.Offset.Y));
        // The one row left is far shorter than the current offset, so the list must scroll back
        // for it to be visible.
        list.RemoveAll(row => row != rows[7]);
        player.Step();
        Assert.Equal(["Row 7"], Shown);
    }

    [Fact]
    public void The_bottom_is_reported_once_for_each_addition()
    {
        int reports = 0;
        list.onReachBottom = () => reports++;
        Show(Rows(20));
        // The bottom counts as reached somewhere between 16 and 14 units before the end: the first
        // offset must not report it, the second must.
        ScrollTo(list.Scroll.Overflow.Y - 16);
        Assert.Equal(0, reports);

        ScrollTo(list.Scroll.Overflow.Y - 14);
        // Removing a row while at the bottom must not bring a second report.
        list.RemoveAt(0);
        player.Wait(0.2f);
        Assert.Equal(1, reports);

        // Adding entries allows a new report but doesn't cause one, since the end has moved 5 * 64
        // = 320 units away. The report comes when the wheel gets there.
        list.AddList(Rows(5));
        player.Wait(0.2f);
        Assert.Equal(1, reports);
        player.Wheel(list.Node, -10);
        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_header_sticks_until_the_next_pushes_it_out_and_goes_with_its_list()
    {
        // Where the second header starts: 40 of first header, 8 of gap and ten rows.
        const float second = 48 + 10 * Pitch;
        Show([new ProtoHeader("A", ""), .. Rows(10), new ProtoHeader("B", ""), .. Rows(10)]);
        ScrollTo(200);
        // A header is 40 high and placed by its centre, so -20 is its resting place. With the next
        // header 25 below the top edge, its bottom is pushed up to 25 and its centre to -5.
        Assert.Equal(("A", -20f), (Sticky!.text.Text, Sticky.Node.AnchoredPosition.Y));
        ScrollTo(second - 25);
        Assert.Equal(("A", -5f), (Sticky.text.Text, Sticky.Node.AnchoredPosition.Y));
        ScrollTo(second + 100);
        Assert.Equal("B", Sticky.text.Text);

        // The new list keeps the scroll offset, so its second header is the one that sticks
        // straight away. A friends header never sticks, even with rows scrolled past it.
        Show([new ProtoHeader("C", ""), .. Rows(10), new ProtoHeader("D", ""), .. Rows(10)]);
        Assert.Equal("D", Sticky.text.Text);
        Show([new ProtoFriendsHeader(), .. Rows(30)]);
        Assert.Null(Sticky);
    }

    [Fact]
    public void Rows_go_back_while_the_list_is_hidden_and_fit_the_size_it_has_afterwards()
    {
        Show([new ProtoHeader("A", ""), .. Rows(10)]);
        list.Node.SetActive(false);
        // Inactive nodes are searched too, since rows that were merely switched off would still
        // belong to the list.
        Assert.Empty(list.Node.GetAllInChildren<CVComponent>(includeInactive: true));

        list.Node.Width(316).SetActive(true);
        player.Step();
        // The rows are fetched again at the new width: 316 less 16 gives 300.
        Assert.Equal(Enumerable.Repeat(300f, 8), player.FindAll<CVComponent>().Select(row => row.Node.Width));

        // Destroying the list must hand its rows to the pool first, or they would be destroyed
        // along with it.
        list.Node.Destroy();
        Assert.InRange(MotherPool.Instance.Node.GetAllInChildren<GenericListItem>(includeInactive: true).Count, 7, 8);
    }

    [Fact]
    public void The_empty_line_shows_only_once_nothing_has_arrived()
    {
        // Nothing has been shown yet, so the list can't know that it is empty. Later an active
        // spinner also holds the line back, and it comes only once the spinner is gone.
        Assert.False(player.Wait(0.1f).Sees("Nothing yet"));
        spinner.SetActive(true);
        Show([]);
        Assert.False(player.Sees("Nothing yet"));
        spinner.SetActive(false);
        player.WaitFor("Nothing yet");
        Show(Rows(1));
        Assert.False(player.Sees("Nothing yet"));
    }

    /// <summary>
    /// Three columns of 100 leave 50 of 350. Justified, each column gets a third of that, half on
    /// either side, so the first cell starts at 50 / 6; otherwise the whole block is centred at 25.
    /// A width of 80 still gets one column, which overhangs by 10 on each side.
    /// </summary>
    [Theory]
    [InlineData(350, true, 3, 25 / 3f)]
    [InlineData(350, false, 3, 25)]
    [InlineData(80, false, 1, -10)]
    public void A_grid_has_the_columns_that_fit(float width, bool justified, int columns, float left)
    {
        Lists.Grid(out GridListAdapter grid, new(100, 100)).Size(width + 16, 250).Pin(Alignment.UpperLeft).SetParent(list.Node);
        (grid.justifyWidth, grid.TopPadding) = (justified, 10);
        grid.ShowList(Rows(10));
        player.Step();

        var cells = grid.Scroll.Content.Children;
        // Below the top padding, rows start at 10, 110 and 210, so three of them reach into the
        // height of 250.
        Assert.Equal(3 * columns, cells.Count);
        Assert.Equal(left, cells[0].OffsetMin.X, 0.01f);
        Assert.Equal(-110, cells[columns].OffsetMax.Y);
        Assert.Equal(MathF.Ceiling(10f / columns) * 100 + 10, grid.Scroll.Content.Height);
    }

    static object[] Rows(int count) => [.. Enumerable.Range(0, count).Select(i => new ProtoGenericListItem($"Row {i}"))];

    void Show(object[] entries)
    {
        list.ShowList(entries);
        player.Step();
    }

    void ScrollTo(float offset)
    {
        // Moves the content directly, without the wheel, so a test can hit an exact offset. A
        // positive Y moves the content up and shows later entries.
        list.Scroll.Content.LocalPosition = new(0, offset, 0);
        player.Step();
    }

    /// <summary>
    /// Counts each read of headerType and each placing of an entry, then lets the real adapter
    /// carry on. A count of zero means that neither happened.
    /// </summary>
    sealed class CountingList : VerticalListAdapter
    {
        public int EntriesVisited { get; set; }

        protected override Type headerType
        {
            get
            {
                EntriesVisited++;
                return base.headerType;
            }
        }

        protected override void SetListItemPosition(ListItem entry, int index)
        {
            EntriesVisited++;
            base.SetListItemPosition(entry, index);
        }
    }
}
