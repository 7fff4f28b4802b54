namespace Corvane.Client.Cards;

/// <summary>
/// The pack displays, ready to be placed in a template. Each takes the room there is, like any scroll view, and
/// <c>.Pad(...)</c> sets the margin round its cards.
/// </summary>
public static class PackDisplays
{
    const float CardGap = 16;

    /// <summary>A scrolling grid, of the display class that the field has.</summary>
    /// <param name="empty">The line shown for a pack without cards.</param>
    /// <param name="fitRows">Makes the grid as high as its rows, and scroll only when it is given less room.</param>
    public static Node Grid<T>(out T display, Phrase? empty = null, bool fitRows = false) where T : PackDisplayComponent, new()
    {
        display = new();
        var grid = Cells().Set<GridLayout>(grid => grid.ItemSize = Metrics.Card).With(new WidthWatch(display)).With(Justified())
            .Bind(out display.container);
        var scroll = Scrolls.Vertical(grid).Fill();
        var node = new Node(typeof(T).Name).Flex()
            .Holding(scroll, display.emptyNotice = Indicators.Empty(empty ?? "no-cards-here", Glyph.CardsOutline).Fill().Hidden())
            .Displaying(display);
        if (fitRows)
        {
            scroll.IgnoreLayout = false;
            scroll.Set<ScrollView>(view => view.FitsContentHeight = true);
            node.With(new OverlayLayout());
        }

        return node;
    }

    /// <summary>The scrapbook's page of slots over its hand; a read-only one shows the page alone.</summary>
    public static Node Scrapbook(out ScrapbookDisplayComponent display, bool readOnly = false) =>
        ScrapbookTemplate.Build(display = new(), readOnly);

    internal static Node CardGrid(params Node[] cells) => Cells(cells).With(Justified());

    /// <summary>The padding leaves room for selection borders and price tags, which reach outside their cards.</summary>
    static Node Cells(params Node[] cells) => Theme.Grid.Of(Metrics.Card, cells)
        .Gap(CardGap).Pad(new Padding(28, 12, 12, 16)).Align(Alignment.UpperLeft);

    static JustifiedGridLayout Justified() => new() { minimumGap = CardGap };

    internal static Node Displaying(this Node node, PackDisplayBase display) => node
        .WithSound(out display.selectSFX, Sounds.CardSelect)
        .WithSound(out display.deselectSFX, Sounds.CardDeselect).With(display);

    /// <summary>Comes before the grid's justification, so that the gaps are justified to the cells that the width asks for.</summary>
    sealed class WidthWatch(PackDisplayComponent display) : Component
    {
        protected override void OnRectResized() => display.FitToWidth();
    }
}
