/*
 * Assembles the vault screen: the user carousel, a header with the dropdowns and back buttons, and
 * a page area where grid, detail, spinner and failure notice lie over one another. Build creates
 * the view and its detail component first, because the helpers fill their fields through out
 * parameters and bind their methods as handlers. Detail, spinner and notice start hidden, and
 * VaultView switches between them at run time.
 */
namespace Corvane.Client.Screens;

static class VaultTemplate
{
    const float Margin = CollectionTemplates.Margin;

    public static Node Build()
    {
        // A card's cell is the card plus Margin on both sides, so 16 more in width and in height.
        var view = new VaultView
        {
            collectionListingCellSize = CollectionTemplates.ListingCell,
            cardCellSize = Metrics.Card + new Vector2(2 * Margin),
            collectionDetailComponent = new(),
        };
        // The spinner and the failure notice come after the grid and the detail among the
        // children, and fill the same area.
        return ScreenLayout.Of(new VaultController { vaultView = view }, view,
            UserTemplates.Carousel(out view.packSelectionComponent),
            Header(view),
            new Node("Pages").Flex().Holding(
                Grid(view),
                Detail(view.collectionDetailComponent).Fill().Hidden(),
                Layers.Of(Indicators.Spinner()).Fill().Hidden().Bind(out view.spinner),
                PackTemplate.LoadFailure("vault-load-failed", view.OnRetry).Fill().Hidden().Bind(out view.failureNotice)));
    }

    static Node Header(VaultView view)
    {
        var detail = view.collectionDetailComponent;
        // Assigned before the row below, which spreads these same nodes in among its children.
        // VaultView.SwitchPage later shows them as a group in place of the filter and sort
        // dropdowns.
        view.detailControls =
        [
            Buttons.Plain("vault-back-to-collections", Glyph.ArrowLeft).OnClick(view.OnSelectBackToCollections).Hidden(),
            Choice(out detail.filterCardsDropdown, 260).OnPick(detail.SelectCardFilter).Hidden(),
        ];
        var choices = Row.Of(
        [
            Choice(out view.filterDropdown, 290).OnPick(view.OnSelectFilter),
            Choice(out view.sortDropdown, 240).OnPick(view.OnSelectSort),
            .. view.detailControls,
            BackToPack(view).WhenWide(),
        ]);
        // A second back button, since a node has one place in the tree: this one serves the narrow
        // layout beside the owner, the one above the wide layout.
        var owner = Row.Of(UserTemplates.Header(out view.playerDetails), BackToPack(view).WhenNarrow());
        return Responsive.Stack(owner.FlexWidth(), choices);
    }

    static Node BackToPack(VaultView view) =>
        Buttons.Plain("nav-pack", Glyph.Cards).Named("BackToPack").OnClick(view.OnSelectBackToPack);

    /// <summary>
    /// When narrow the dropdown shares out the spare width; when wide it keeps the width given.
    /// </summary>
    static Node Choice(out MobileDropdown dropdown, float width) =>
        Dropdowns.Of(out dropdown).Width(width).Adapt((node, narrow) => node.FlexWidth(narrow ? 1 : 0));

    /// <summary>
    /// Bind captures the overhanging node, so that SwitchPage hides the grid with its margins and
    /// its empty line.
    /// </summary>
    static Node Grid(VaultView view) => Overhanging(
        Lists.Grid(out view.gridListAdapter, CollectionTemplates.ListingCell).WithEmptyLine("vault-empty", Glyph.Safe))
        .Bind(out view.adapterContainer);

    /// <summary>
    /// The banner keeps its height while the cards take the rest of the column.
    /// </summary>
    static Node Detail(CollectionDetailComponent detail) => Column.Of(
            CollectionTemplates.Banner(out detail.detailsComponent),
            new Node("Cards").Flex().Holding(Overhanging(PackDisplays.Grid(out detail.packDisplay).Pad(Margin))))
        .Named("CollectionDetail").Gap(16).With(detail);

    /// <summary>Puts the margins and the scroll bar outside the page, so that entries line up with the panels above.</summary>
    static Node Overhanging(Node list) =>
        list.Adapt((node, narrow) => node.Fill(new Padding(-Margin, narrow ? -16 : -24, -Margin, 0)));
}
