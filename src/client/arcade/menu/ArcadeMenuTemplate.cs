/*
 * Builds the arcade menu as two complete forms, four columns of tall cabinets and two columns of
 * compact ones, and hands both to the view that switches between them. Form lays out the heading
 * and the grid, and Entry makes a clickable cabinet for each value of the game enum. The hall and
 * both forms start hidden; the controller shows the hall, and the view chooses the form.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The arcade's menu: a cabinet for each game, whose bulbs chase under the pointer.</summary>
public static class ArcadeMenuTemplate
{
    static readonly Vector2 tall = new(296, 500), compact = new(280, 396);

    public static Node Build()
    {
        var view = new ArcadeMenuView();
        var hall = new Node("ArcadeMenuView").Background(ArcadePictures.Hall).With(view).Hidden()
            .Holding(Form(tall, columns: 4, gap: 28).Bind(out view.LandscapeView),
                Form(compact, columns: 2, gap: 16).Bind(out view.PortraitView))
            .Adapt((node, narrow) =>
                node.Fill(new Padding { Left = narrow ? 0 : Metrics.RailWidth, Top = ScreenLayout.TopBarHeight(narrow) }));
        // Comes after the forms are bound, as it needs the portrait form and its grid. In a hall
        // 500 wide the form shrinks from 576 to 468, and each of the two cells gives up 54 of its
        // 280.
        hall.Add(new NarrowMenuFit(view.PortraitView, view.PortraitView.Part("Grid"), margin: 16));
        return new Node("ArcadeMenuController").Fill().With(new ArcadeMenuController(view)).Holding(hall);
    }

    /// <summary>
    /// The width counts one gap fewer than columns: 4 * (296 + 28) - 28 = 1268 for the tall form
    /// and 2 * (280 + 16) - 16 = 576 for the compact one. Which cell size is passed also decides
    /// the heading size and the roomy entries.
    /// </summary>
    static Node Form(Vector2 cell, int columns, float gap) => Column.Of(
            Column.Of(
                Row.Centered(Sparkle(), Texts.Title("nav-arcade").FontSize(cell == tall ? 64 : 44).OneLine(), Sparkle()).Gap(20),
                Texts.Body("arcade-welcome").Tint(FamilyPalette.Lavender.Pale).Centered()).Gap(0),
            Grid.Of(cell, columns, [.. Enum.GetValues<ArcadeGameType>().Select(game => Entry(game, roomy: cell == tall))])
                .Gap(gap))
        .Gap(gap).Width(columns * (cell.X + gap) - gap).Pin(Alignment.MiddleCenter).Hidden();

    static Node Sparkle() => Pictures.Icon(Glyph.StarFourPoints, 32, ArcadeArt.Neon);

    static Node Entry(ArcadeGameType game, bool roomy)
    {
        // A game added to the enum gets an entry by itself, but these two tests would present it
        // as solitaire for credits until they name it.
        var isFlip = game is ArcadeGameType.VexlingCoins or ArcadeGameType.VexlingTix;
        var forTickets = game is ArcadeGameType.VexlingTix or ArcadeGameType.SolitaireTix;
        var accent = Cabinet.AccentOf(forTickets ? CURRENCY_TICKETS : CURRENCY_CREDITS);
        var cabinet = isFlip
            ? new Cabinet(accent, Color.Hex(0x7A44C8), Color.Hex(0x231650))
            : new Cabinet(accent, Color.Hex(0x24907A), Color.Hex(0x0B302E));
        var item = new ArcadeGameListItem();
        var entry = cabinet.Around(Column.Of(
                Pictures.Slot(out item.image, 208, roomy ? 190 : 132).MinWidth(0).AlignSelf(Alignment.MiddleCenter),
                Texts.Heading(out item.listName).Centered().Hidden(),
                Texts.Title(isFlip ? "vexling" : "solitaire").FontSize(32).OneLine().Centered(),
                Texts.Caption(isFlip ? "arcade-vexling-blurb" : "arcade-solitaire-blurb").Tint(Palette.Text).Centered(),
                Space.Down(),
                Stake(forTickets, accent, roomy)))
            .Named(game.ToString()).Gap(roomy ? 12 : 4).Pad(ArcadeArt.Rim + 12).Clickable(ArcadeArt.Radius).With(item)
            .Set<Button>(button => button.StateChanged += state => cabinet.IsChasing = state == SelectionState.Highlighted);
        // Has to follow Clickable and With, because it looks up the button on the item's own node.
        // It may also swap the picture for the name label, which starts hidden.
        item.InitListItem(game);
        return entry;
    }

    static Node Stake(bool tickets, Color accent, bool roomy)
    {
        var text = Texts.Strong(tickets ? "arcade-for-tickets" : "arcade-for-credits").FontSize(18).Tint(Palette.TextOnGold);
        return Row.Centered(
                Pictures.Icon(tickets ? Glyph.Ticket : Glyph.StarCircle, color: Palette.TextOnGold),
                // A compact cabinet may be narrowed to the window, and then has its stake on two lines.
                roomy ? text.OneLine() : text.Centered())
            .Gap(6).Pad(8, 0).Height(Metrics.ControlHeight).Background(accent, Metrics.ControlRadius);
    }
}
