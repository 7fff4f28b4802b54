/*
 * Builds the node tree of the top bar and, through out arguments and Bind, fills the label and
 * node fields that the controller and its views rely on. Both forms sit in one container and are
 * put together from Line and Counters, each with its own TopBarView and its own entry of
 * statsViews. Presses are wired to the controller's methods, and the Adapt callbacks rearrange
 * sizes and parents by the narrow flag.
 */
namespace Corvane.Client.Screens;

/// <summary>The top bar in both its forms.</summary>
public static class TopBarTemplate
{
    const float PillRadius = 24;

    /// <summary>
    /// The divider's top padding is the bar's height less 1, which leaves a strip one unit high
    /// along the lower edge.
    /// </summary>
    public static Node Build(TopBarController bar) =>
        new Node("TopBar").With(bar).Background(Palette.Bar).Solid().Holding(
                new Node("Contents").Fill().Holding(Desktop(bar), Mobile(bar)).Bind(out bar.viewContainer),
                Space.Divider().Adapt((line, narrow) => line.Fill(new Padding { Top = ScreenLayout.TopBarHeight(narrow) - 1 })))
            .Adapt((node, narrow) =>
            {
                // Both anchors have y = 1 while x runs from 0 to 1, so the bar spans the full
                // width at the top; the offsets then give it its height downwards.
                node.SetAnchors(Vector2.UnitY, Vector2.One);
                node.SetOffsets(new(0, -ScreenLayout.TopBarHeight(narrow)), Vector2.Zero);
            });

    /// <summary>The pill with a pack's free slots, makes and vaults, hidden until there is a pack to count.</summary>
    public static Node PackStats(PackStatsView view) =>
        Panels.Pill(Stat(Glyph.CardsOutline, out view.SlotText), Stat(Glyph.AutoFix, out view.MakeText),
                Stat(Glyph.SafeSquareOutline, out view.VaultText))
            .Named("PackStats").Gap(12).With(view).Clickable(PillRadius).Tooltip("top-bar-pack-stats").OnClick(view.OnClick)
            .Hidden();

    /// <summary>
    /// The view is attached after Line has bound its labels and mail badge, because its OnCreated
    /// already switches the badge.
    /// </summary>
    static Node Desktop(TopBarController bar) =>
        Line(bar, bar.desktopView, Pictures.Quill(44), Counters(bar, bar.desktopView, bar.statsViews[0]))
            .Pad(new Padding(28, 20, 0, 0)).With(bar.desktopView).Fill();

    // In a narrow window the counters go on a line of their own, and the navigation button stands in the quill's place.
    static Node Mobile(TopBarController bar)
    {
        var (upper, lower) = (Row.Of(), Row.Centered().WhenNarrow());
        // One set of counters moves between the rows. Building a second set for the same view
        // would overwrite its label fields, and the first set would no longer be updated.
        Counters(bar, bar.mobileView, bar.statsViews[1]).Adapt((counters, narrow) => counters.SetParent(narrow ? lower : upper));
        // The box keeps its size of 56 while the quill in it is hidden, which holds the place
        // free.
        var emblem = Layers.Of(Pictures.Quill(44).WhenWide()).Size(56);
        return Column.Of(Line(bar, bar.mobileView, emblem, upper), lower).Gap(0).Pad(16, 0).With(bar.mobileView).Fill();
    }

    /// <summary>
    /// Desktop passes the counters themselves; Mobile passes a row that holds them only while the
    /// window is wide.
    /// </summary>
    static Node Line(TopBarController bar, TopBarView view, Node emblem, Node counters) => Row.Of(
        emblem,
        Texts.Heading(Phrase.Raw("Corvane")).OneLine(),
        Space.Across(),
        counters,
        Buttons.Icon(Glyph.Email, "top-bar-messages").OnClick(bar.OnMessagesClicked).Holding(
            new Node("NewMail").Background(Textures.Pill, Palette.DangerText).Size(16).Pin(Alignment.UpperRight, 3, 3)
                .Bind(out view.newMailNotificationImage)),
        Buttons.Icon(Glyph.Menu, "top-bar-menu").OnClick(bar.OnMenuClicked)).Height(Metrics.TopBarHeight);

    static Node Counters(TopBarController bar, TopBarView view, PackStatsView stats) => Row.Of(
        Panels.Pill(Pictures.Credits(), Texts.Strong(out view.creditsText).OneLine()).Named("Credits")
            .Clickable(PillRadius).Tooltip("top-bar-credits").OnClick(bar.OnCreditsClicked),
        Panels.Pill(Pictures.Tickets(), Texts.Strong(out view.ticketsText).OneLine()).Named("Tickets").Tooltip("top-bar-tickets"),
        PackStats(stats));

    static Node Stat(Glyph icon, out Label number) =>
        Row.Of(Pictures.Icon(icon, 24, Palette.DimText), Texts.Strong(out number).OneLine().MinWidth(13)).Gap(6);
}
