/*
 * Builds the node tree of the explorer screen and fills the fields of one ExplorerView as it goes.
 * Build makes the view first, hands it to a new controller, and lets the helpers for the user
 * carousel and the action row bind their nodes into it. Button presses go to the view's own
 * methods, which pass them on through its callbacks.
 */
namespace Corvane.Client.Screens;

static class ExplorerTemplate
{
    public static Node Build()
    {
        var view = new ExplorerView
        {
            packViewSprite = Textures.Icon(Glyph.ViewGrid),
            scrapbookViewSprite = Textures.Icon(Glyph.BookOpenPageVariant),
        };
        // The pack grid, scrapbook, spinner and notices share one window. The scrapbook and
        // notices start hidden, and ShowNotice and SetScrapbookShowing in the view switch them
        // later.
        var screen = ScreenLayout.Of(new ExplorerController { view = view }, view,
            Users(view),
            Responsive.Stack(
                UserTemplates.Header(out view.playerView).Bind(out view.header).Adapt(view.FitHeader), Actions(view)),
            ScreenLayout.Bleed(new Node("Window").Holding(
                PackDisplays.Grid(out view.packDisplay).Fill(),
                PackDisplays.Scrapbook(out view.scrapbookDisplay, readOnly: true).Fill().Hidden(),
                Indicators.Spinner().Pin(Alignment.MiddleCenter).Bind(out view.spinner),
                Indicators.Empty("explorer-nobody", Glyph.CompassOutline).Fill().Hidden().Bind(out view.nobodyNotice),
                PackTemplate.LoadFailure("explorer-pack-failed", view.OnTouchRetry).Fill().Hidden()
                    .Bind(out view.failureNotice))));
        return screen.Bind(out view.tooltipConstraintArea).With(view.prizeClaimSFX)
            .Holding(PrizeParticleSpawner.Build(out view.prizeParticleSpawner));
    }

    /// <summary>
    /// Carousel sets packSelector, so the spinner can be attached to its adapter's node only
    /// afterwards.
    /// </summary>
    static Node Users(ExplorerView view)
    {
        var panel = UserTemplates.Carousel(out view.packSelector);
        view.packSelector.adapter.Node.WithSpinner(out view.listSpinner);
        return panel;
    }

    /// <summary>
    /// The scrapbook toggle starts hidden and disabled: DisplayNPCPack shows it, and
    /// SetScrapbookView enables it once a layout has entries.
    /// </summary>
    static Node Actions(ExplorerView view) => Row.Of(
        PackTemplate.Share(Buttons.Primary("steal", Glyph.HandBackRight)).Bind(out view.stealButton).OnClick(view.OnTouchSteal),
        PackTemplate.Share(Buttons.Primary("trade", Glyph.SwapHorizontal)).Bind(out view.tradeButton).OnClick(view.OnTouchTrade),
        PackTemplate.Share(Buttons.Plain("explorer-vault", Glyph.SafeSquare)).Bind(out view.vaultButton)
            .OnClick(view.OnTouchViewVault),
        PackTemplate.ScrapbookToggle(out view.toggleViewVisual, out view.toggleViewTooltip).Disabled().Hidden()
            .Bind(out view.toggleViewButton).OnClick(view.ToggleScrapbook));
}
