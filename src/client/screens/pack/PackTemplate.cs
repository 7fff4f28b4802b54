/*
 * Builds the node tree of the pack screen and ties it to a new PackView and PackController. The
 * view's fields are filled through out parameters and Bind while the tree is built, so they can be
 * read only after that expression has run. Later changes of what is visible are left to PackView.
 */
namespace Corvane.Client.Screens;

static class PackTemplate
{
    public static Node Build()
    {
        var view = new PackView
        {
            packViewSprite = Textures.Icon(Glyph.ViewGrid),
            scrapbookViewSprite = Textures.Icon(Glyph.BookOpenPageVariant),
        };
        var controller = new PackController { packView = view };
        // The grid and the spinner start visible, the scrapbook and the failure notice hidden,
        // which suits a view that has no display chosen yet.
        var screen = ScreenLayout.Of(controller, view,
            Responsive.Stack(UserTemplates.Header(out controller.playerDetailView), Actions(view)),
            ScreenLayout.Bleed(new Node("Window").Fill().Bind(out view.window).Holding(
                PackDisplays.Grid(out view.packDisplay, "pack-empty").Fill(),
                PackDisplays.Scrapbook(out view.scrapbookDisplay).Fill().Hidden(),
                Indicators.Spinner().Pin(Alignment.MiddleCenter).Bind(out view.spinner),
                LoadFailure("pack-load-failed", controller.LoadBehindSpinner).Fill().Hidden().Bind(out view.failureNotice))));
        // This has to follow the layout above, which sets window and packDisplay; before it both
        // are null.
        view.window.Add(DrawButton(view.window, view.packDisplay));
        return screen.Bind(out view.tooltipConstraintArea)
            .With(view.gadgetLockSFX).With(view.gadgetPackpetSFX).With(view.gadgetBlingSFX).With(view.gadgetScrubberSFX);
    }

    static Node Actions(PackView view)
    {
        var row = Row.Of(
            Share(Buttons.Primary("make", Glyph.AutoFix)).Bind(out Button make).OnClick(view.OnSelectMake),
            Share(Buttons.Primary("vault", Glyph.SafeSquare)).Bind(out Button vault).OnClick(view.OnSelectVault),
            Share(Buttons.Plain("pack-trades", Glyph.SwapHorizontal)).Bind(out Button trades).OnClick(view.OnSelectTrade),
            ScrapbookToggle(out view.toggleViewVisual, out view.toggleViewTooltip).OnClick(view.ToggleScrapbook));
        // The scrapbook toggle is left out, so it stays usable while ShowNotice disables these
        // three.
        view.packActions = [make, vault, trades];
        return row;
    }

    /// <summary>
    /// Button and shortcut need each other, so the button is made first, without a click handler,
    /// and gets it once the shortcut exists.
    /// </summary>
    static DrawShortcut DrawButton(Node window, PackDisplayComponent display)
    {
        var button = Buttons.Of(ButtonSkin.Plain, Pictures.Quill(32), CardParts.Count(out var count, Palette.Danger))
            .Named("DrawShortcut").Pad(14, 0).Tooltip("pack-draw").Pin(Alignment.LowerRight, -32, DrawShortcut.Margin).Hidden();
        var shortcut = new DrawShortcut(display, button, count);
        window.Holding(button.OnClick(shortcut.OnClick));
        return shortcut;
    }

    /// <summary>
    /// Starts with the book icon and the tooltip for showing the scrapbook, to match the grid;
    /// DisplayPack changes both with the view.
    /// </summary>
    public static Node ScrapbookToggle(out Image icon, out ToggleTooltipComponent tooltip) =>
        Buttons.Of(ButtonSkin.Plain, Pictures.Icon(Glyph.BookOpenPageVariant).Bind(out icon))
            .Named("ScrapbookToggle").Pad(0).Size(Metrics.ControlHeight)
            .With(tooltip = new()
            {
                deselectedStateTranslationKey = "pack-show-scrapbook",
                selectedStateTranslationKey = "pack-show-grid",
            });

    // In a narrow window the buttons have a line to themselves, and share it.
    public static Node Share(Node button) =>
        button.Adapt((node, narrow) => node.FlexWidth(narrow ? 1 : 0).Pad(narrow ? 12 : 22, 0));

    /// <summary>
    /// The button only calls retry, so the callback must also remove the notice, as
    /// LoadBehindSpinner does through ShowLoading.
    /// </summary>
    public static Node LoadFailure(Phrase text, Action retry) => Column.Centered(
        Indicators.Empty(text, Glyph.CloudOffOutline),
        Buttons.Plain("pack-load-again", Glyph.Refresh).OnClick(retry));
}
