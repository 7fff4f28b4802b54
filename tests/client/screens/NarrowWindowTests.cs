/*
 * Checks that the screens stay usable when the window is narrow. The grid tests measure the
 * laid-out cells: AssertFillsTheWindow checks the grid's outer edges and hands over to
 * AssertFillsEvenly, which checks the first row's columns, gaps and card size. The draw shortcut
 * tests scroll and resize to bring the real draw card in and out of view, and use
 * AssertCoversNoCard to see that the button standing in for it hides nothing. The remaining tests
 * walk through the screens at several widths.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public class NarrowWindowTests
{
    const float ScrollBarGutter = 16;

    static readonly int[] Widths = [480, 540, 600, 900];

    /// <summary>
    /// The number of columns rises with the width, but 480, 540 and 600 all give 3: between those
    /// widths the cards and gaps change size instead.
    /// </summary>
    [Theory]
    [InlineData(480, 1080, 3)]
    [InlineData(540, 1080, 3)]
    [InlineData(600, 1080, 3)]
    [InlineData(700, 1080, 4)]
    [InlineData(900, 1080, 5)]
    [InlineData(1536, 864, 7)]
    public void The_pack_fills_the_width_with_evenly_spaced_columns(int width, int height, int columns)
    {
        using var player = HeadlessPlayer.SignedIn().Resize(width, height).Wait(0.5f);
        AssertFillsEvenly(player.Find<PackDisplayComponent>(), columns);
    }

    /// <summary>
    /// A gap may be up to a third of a cell, 55 for 165. In 604 three cells leave gaps of (604 -
    /// 495) / 2 = 54.5 and keep their size; in 606 the gaps would be 55.5, so a fourth column is
    /// added and cells shrink to (606 - 3 * 16) / 4 = 139.5, a fit of 0.845. In 100 not even one
    /// cell fits, giving 100 / 165 = 0.606. No room at all gives 1.
    /// </summary>
    [Theory]
    [InlineData(424, 165, 16, 0.792)]
    [InlineData(544, 165, 16, 1)]
    [InlineData(644, 165, 16, 0.903)]
    [InlineData(604, 165, 16, 1)]
    [InlineData(606, 165, 16, 0.845)]
    [InlineData(100, 165, 16, 0.606)]
    [InlineData(424, 330, 16, 1)]
    [InlineData(0, 165, 16, 1)]
    public void Cells_shrink_only_when_their_columns_would_leave_a_wide_gap(float room, float cell, float gap, double fit) =>
        Assert.Equal(fit, PackDisplayComponent.WidthFit(room, cell, gap), 0.001);

    /// <summary>
    /// One player goes through all the screens, so each is also reached from a window that has just
    /// been through the other widths. The three card grids are measured at each width; the card
    /// game must keep its "What wins" text in sight.
    /// </summary>
    [Fact]
    public void Every_narrow_width_shows_each_screen_whole()
    {
        using var player = HeadlessPlayer.SignedIn();
        player.LookAcross("narrow-pack", Widths, _ => AssertFillsTheWindow(player.Find<PackDisplayComponent>()));
        player.ClickNamed("nav-explorer").WaitForUser("Barnacle")
            .LookAcross("narrow-explorer", Widths, _ => AssertFillsTheWindow(player.Explorer.packDisplay));
        player.OpenMarkets().LookAcross("narrow-markets", Widths, _ => AssertFillsTheWindow(player.MarketView.packDisplay));
        player.ClickNamed("nav-arcade").WaitFor("Play for tickets").LookAcross("narrow-arcade", Widths);
        player.OpenArcade(ArcadeGameType.VexlingCoins).WaitFor("Top prize: 500 credits")
            .LookAcross("narrow-card-flip", Widths, _ => Assert.True(player.Sees("What wins")));
    }

    /// <summary>
    /// A steal and a trade both use the split screen, so the steal is cancelled, and Pim's pack
    /// waited for, before the trade begins. Credits are entered on both sides of the trade before
    /// it is looked at.
    /// </summary>
    [Fact]
    public void Every_narrow_width_shows_the_split_screen_whole()
    {
        using var player = ExplorerJourney.AtPims().BeginSteal("Lighthouse").Offer("Old Turtle").WaitFor("75%");
        player.LookAcross("narrow-split-steal", Widths);
        player.Click("Cancel").WaitForUser("Pim").BeginTrade("Lighthouse").Offer("Dolphin")
            .Click("Edit terms").WaitForDialog(out EditTradeDialogView terms)
            .Type(terms.creditsOffering, "255").Type(terms.creditsRequesting, "-40").Click("Accept").WaitForNoDialog()
            .LookAcross("narrow-split-trade", Widths);
    }

    /// <summary>
    /// The six extra cards push the draw card below the visible part of a 480 wide window, which is
    /// when the shortcut is shown. Both the shortcut and the card itself have to open the same
    /// dialog.
    /// </summary>
    [Fact]
    public void A_narrow_pack_offers_its_draw_card_without_scrolling_to_it()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            foreach (var _ in Enumerable.Range(0, 6))
                server.Player.Give(new Server.CardSpec("Herring"));
        }).Resize(480, 1080).Wait(0.5f);
        var shortcut = player.FindNode("DrawShortcut");
        Assert.True(shortcut.ActiveInScene);
        Assert.True(player.Sees("12"));
        player.LookAcross("narrow-draw-shortcut", [480]).Click(shortcut).WaitForDialog<DrawCardDialogView>().CloseDialog().WaitForNoDialog();

        // An action dims the draw card, and so takes the button away too.
        player.Begin("make").Wait(0.2f);
        Assert.False(shortcut.ActiveInScene);
        player.CancelAction().Wait(0.2f);
        Assert.True(shortcut.ActiveInScene);

        var card = player.Find<DrawCard>();
        // Scrolls to the end, where the draw card comes into view and the shortcut is no longer
        // needed.
        player.Wheel(card.Node.Parent!, -40).Wait(1);
        Assert.False(shortcut.ActiveInScene);
        player.Click(card).WaitForDialog<DrawCardDialogView>().CloseDialog().WaitForNoDialog();

        // Going back to the top first puts the pack where the narrow window showed the shortcut,
        // before the window is made wide.
        player.Wheel(card.Node.Parent!, 40).Wait(1).Resize(1536, 864).Wait(0.2f);
        Assert.False(shortcut.ActiveInScene);
    }

    /// <summary>
    /// Forty extra cards keep the draw card out of sight throughout, so the shortcut stays up while
    /// cards scroll past and news appears.
    /// </summary>
    [Theory]
    [InlineData(540, 1080)]
    [InlineData(600, 1080)]
    [InlineData(480, 900)]
    public void The_draw_shortcut_covers_no_card_nor_the_news_and_shows_only_in_a_narrow_window(int width, int height)
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server =>
        {
            foreach (var _ in Enumerable.Range(0, 40))
                server.Player.Give(new Server.CardSpec("Herring"));
        }).Resize(width, height).Wait(0.5f);
        var display = player.Find<PackDisplayComponent>();
        var shortcut = player.FindNode("DrawShortcut");
        Assert.True(shortcut.ActiveInScene);
        AssertCoversNoCard(display, shortcut);

        // Part way down, other cards pass where it stands.
        player.Wheel(display.container, -3).Wait(1);
        Assert.True(shortcut.ActiveInScene);
        AssertCoversNoCard(display, shortcut);

        PopupController.Instance!.ShowPopup(LayeringTests.LongNews());
        var news = player.Wait(1).Find<RecentActivityPopup>().Node;
        player.Shoot($"narrow-draw-shortcut-news-{width}x{height}");
        // Y grows upwards, so the shortcut's lower edge must be at or above the top of the news,
        // and still inside the window.
        Assert.InRange(shortcut.WorldRect.YMin, news.WorldRect.YMax, Screen.Height);
        AssertCoversNoCard(display, shortcut);
        PopupController.Instance.CloseAllPopups();

        // A wide window shows no shortcut, even with its draw card out of sight.
        player.Resize(1536, 864).Wait(0.5f);
        // Shows first that the draw card really is out of view; otherwise the missing shortcut
        // would prove nothing about the width of the window.
        Assert.False(player.Find<DrawCard>().Node.WorldRect.Overlaps(display.container.GetInParents<ScrollView>()!.Viewport.WorldRect));
        Assert.False(shortcut.ActiveInScene);
    }

    /// <summary>No part of a card that the pack's scroll view shows lies under the shortcut.</summary>
    static void AssertCoversNoCard(PackDisplayComponent display, Node shortcut)
    {
        var viewport = display.container.GetInParents<ScrollView>()!.Viewport.WorldRect;
        // Cells reach beyond the viewport, so each is cut down to its visible part first. One
        // scrolled out entirely has no width or height left and is skipped, even if its full
        // rectangle lies behind the shortcut.
        var covered = display.container.Children.Where(cell => cell.ActiveSelf)
            .Select(cell => cell.WorldRect.Intersect(viewport))
            .Where(shown => shown is { Width: > 0, Height: > 0 } && shown.Overlaps(shortcut.WorldRect));
        Assert.Empty(covered);
    }

    /// <summary>In a narrow window the grid's own padding is the only margin, on either side of its scroll bar's gutter.</summary>
    static void AssertFillsTheWindow(PackDisplayComponent display)
    {
        var grid = display.container.WorldRect;
        // At a width of 480 the grid must run from 0 to 464, leaving just the gutter.
        Assert.Equal((0, Screen.Width - ScrollBarGutter), (grid.XMin, grid.XMax));
        AssertFillsEvenly(display);
    }

    /// <summary>The first row's outer cards touch the grid's padding, and no gap is wider than a third of a card.</summary>
    static void AssertFillsEvenly(PackDisplayComponent display, int? columns = null)
    {
        var grid = display.container;
        var layout = grid.Get<GridLayout>()!;
        var cells = grid.Children.Where(child => child.ActiveSelf).Select(child => child.WorldRect).ToList();
        float top = cells.Max(cell => cell.YMax);
        // Rows are told apart by their top edges, with a tolerance of 1 for rounding. Sorting from
        // left to right makes the first and last entries the outer cards.
        var row = cells.Where(cell => Math.Abs(cell.YMax - top) < 1).OrderBy(cell => cell.XMin).ToList();

        if (columns is { } expected)
            Assert.Equal(expected, row.Count);
        Assert.Equal(grid.WorldRect.XMin + layout.Padding.Left, row[0].XMin, 0.5);
        Assert.Equal(grid.WorldRect.XMax - layout.Padding.Right, row[^1].XMax, 0.5);
        Assert.InRange(layout.Spacing.X, 16, row[0].Width / 3 + 0.5f);
        // Cards may shrink to fit the width but must not grow beyond their normal size at the
        // player's chosen scale.
        Assert.InRange(row[0].Width, 0, Metrics.Card.X * display.GetCardScale() + 0.01f);
    }
}
