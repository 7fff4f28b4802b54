/*
 * Builds the market screen and, separately, the icon that the carousel repeats for its markets.
 * Build creates the view, and the helpers bind the nodes they make into its fields, so the view is
 * filled as the tree grows. Some widths and paddings adapt to a narrow window through callbacks.
 * The banner, notices and spinner just start hidden here; MarketView decides when they show.
 */
namespace Corvane.Client.Screens;

static class MarketTemplate
{
    /// <summary>
    /// Ties the Template attribute on Icon to MarketListItemPool, which asks for icons by this
    /// path.
    /// </summary>
    public const string IconPath = "Prefabs/UI/MarketIcon";

    /// <summary>
    /// The view must exist before the controller and the helpers use it. The assignment to iconList
    /// yields the new list itself, so Carousel can bind the dropdown into it in the same step.
    /// </summary>
    public static Node Build()
    {
        var view = new MarketView { marketBackgroundFallbackSprite = Textures.Ground };
        return ScreenLayout.Of(new MarketController(view), view,
                new Node("Background").With(view.marketBackgroundImage = new() { Fit = ImageFit.Cover }).Fill(),
                Carousel(view.iconList = new()),
                Banner(view).Hidden().Bind(out view.banner),
                Offers(view))
            .Bind(out view.tooltipConstraintArea)
            .WithSound(out view.spendCreditsSFX, Sounds.SpendCredits)
            .WithSound(out view.spendTicketsSFX, Sounds.SpendTickets)
            .WithSound(out view.animateCardSFX, Sounds.CardFlyHome)
            .WithSound(out view.fanfairSFX, Sounds.Fanfare);
    }

    /// <summary>
    /// The dropdown has a set width of 220 and flexes only in a narrow window.
    /// </summary>
    static Node Carousel(MarketIconListComponent list) =>
        Carousels.Panel(Dropdowns.Of(out list.marketIconFilterDropdown).Named("MarketCategory").Width(220)
            .Adapt((node, narrow) => node.FlexWidth(narrow ? 1 : 0)), list);

    /// <summary>
    /// The currency icon goes on the same node as its picture, since MarketCurrencyTypeIcon looks
    /// for the Image there.
    /// </summary>
    static Node Banner(MarketView view) => Responsive.Stack(
        Row.Of(
            Pictures.Avatar(out view.marketBannerIcon),
            Column.Tight(
                Row.Of(
                    Texts.Heading(out view.marketBannerNameText).Ellipsis(),
                    Pictures.Of(null, 28, 28).With(out view.marketCurrencyIcon)),
                Texts.Caption(out view.marketBannerDescText)),
            Buttons.Icon(Glyph.HelpCircleOutline, "market-hint", ButtonSkin.Quiet).OnClick(view.OnHintButton)
                .Set<StaticTooltipComponent>(tooltip => tooltip.showsOnClick = true)
                .Bind(out view.hintButton))
            .FlexWidth(),
        Row.Of(
            Action("market-filter", Glyph.FilterVariant).OnClick(view.OnFilterButton).Bind(out view.filterButton),
            Action("market-refresh", Glyph.Refresh).OnClick(view.OnRefreshButton).Bind(out view.refreshButton)));

    static Node Action(string key, Glyph glyph) =>
        Buttons.Plain(key, glyph).Adapt((node, narrow) => node.FlexWidth(narrow ? 1 : 0));

    /// <summary>
    /// The notices fill the same area as the grid, so MarketView can swap a message in by switching
    /// nodes on and off, without building anything anew.
    /// </summary>
    static Node Offers(MarketView view) => new Node("Offers").Flex().Holding(
        // The cards' own padding takes the place of the page's margins, as on the pack screen.
        PackDisplays.Grid(out view.packDisplay, "market-empty")
            .Adapt((node, narrow) => node.Fill(narrow ? new Padding(-16, -16, -12, 0) : new Padding(-28, -12, -12, 0))),
        Column.Centered(
                Pictures.Icon(Glyph.Lock, 72, Palette.Selected),
                Texts.Strong(out view.lockedMarketWarningText).Centered())
            .Fill().Hidden().Bind(out view.lockedMarketWarning),
        Indicators.Empty("market-none", Glyph.StoreOff).Fill().Hidden().Bind(out view.noMarketNotice),
        PackTemplate.LoadFailure("market-load-failed", view.OnRetry).Fill().Hidden().Bind(out view.failureNotice),
        Indicators.Spinner().Pin(Alignment.MiddleCenter).Hidden().Bind(out view.spinner));

    /// <summary>
    /// The credit and ticket marks share a corner because SetMarket shows exactly one of them. The
    /// auction and lock marks have corners of their own, as they can appear beside either.
    /// </summary>
    [Template(IconPath)]
    static Node Icon()
    {
        var icon = new MarketIcon();
        return Carousels.Item(icon, out icon.container, 104,
            Pictures.Avatar(out icon.marketImage, 56).Holding(
                Marker(Glyph.StarCircle, Palette.Gold).Pin(Alignment.LowerRight, 10).Bind(out icon.creditIcon),
                Marker(Glyph.Ticket, Palette.Tickets).Pin(Alignment.LowerRight, 10).Bind(out icon.tixIcon),
                Marker(Glyph.Gavel, Palette.Text).Pin(Alignment.LowerLeft, -10).Bind(out icon.auctionIcon),
                Marker(Glyph.Lock, Palette.DangerText).Pin(Alignment.UpperRight, 10).Bind(out icon.lockIcon)),
            Texts.Caption(out icon.nameText).Tint(Palette.Text).Ellipsis().Centered().MaxWidth(96)).Bind(out icon.button);
    }

    static Node Marker(Glyph glyph, Color color) =>
        Row.Centered(Pictures.Icon(glyph, 16, color)).Size(24).Background(Textures.Box(Palette.Ground, Palette.Outline, 12));
}
