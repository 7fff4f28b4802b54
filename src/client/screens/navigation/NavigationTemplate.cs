/*
 * Builds the node tree of both bar forms and wires it to their views. Build creates the two views,
 * hands them to one NavigationBarController, and lets Rail and RoundButton fill in the fields the
 * views need. That filling must be complete before Initialize reads the fields. MODE_LIST sets the
 * order and Face the looks; a mode added to the list needs its own arm in Face and in both
 * switches, or it falls through to arcade.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The rail of a wide window and the round button of a narrow one.</summary>
public static class NavigationTemplate
{
    /// <summary>
    /// Shared by the tiles and the highlight through AtRow, so the highlight covers a tile exactly.
    /// </summary>
    const float TileWidth = 88;
    const float TileHeight = 84;
    const float TileGap = 8;

    public static Node Build()
    {
        var (desktop, mobile) = (new NavigationBarDesktopView(), new MobileNavigationBarView());
        return new Node("Navigation").Fill().With(new NavigationBarController { views = [desktop, mobile] })
            .Holding(Rail(desktop).WhenWide(), RoundButton(mobile).WhenNarrow());
    }

    // Both forms list the screens in the narrow list's order.
    static Node Rail(NavigationBarDesktopView view)
    {
        var rail = new Node("Rail").With(view).Background(Palette.Bar).Solid().Holding(
            Space.VerticalDivider().Fill(new Padding { Left = Metrics.RailWidth - 1 }),
            AtRow(0, new Node("Selected").Background(Palette.Selected, Metrics.PanelRadius)).Bind(out view.selectedBackImage))
            .Holding([.. MobileNavigationBarView.MODE_LIST.Select(mode => Tile(view, mode, mode switch
            {
                GameMode.pack => view.ChangeToPack,
                GameMode.vault => view.ChangeToVault,
                GameMode.markets => view.ChangeToMarkets,
                GameMode.explorer => view.ChangeToExplorer,
                _ => view.ChangeToArcade,
            }))]);
        // Anchored to the whole left edge; the offsets then make it RailWidth wide and stop it
        // TopBarHeight short of the top.
        rail.SetAnchors(Vector2.Zero, Vector2.UnitY);
        rail.SetOffsets(Vector2.Zero, new(Metrics.RailWidth, -Metrics.TopBarHeight));
        return rail;
    }

    static Node Tile(NavigationBarDesktopView view, GameMode mode, Action pick)
    {
        var (icon, name) = Face(mode);
        var tile = Column.Centered(Pictures.Icon(icon, 36), Texts.Of(name, TextStyle.Control with { Size = 15 }).OneLine())
            .Named(name).Gap(4).Clickable().OnClick(pick);
        // The count before adding is this tile's row: the third tile gets row 2, so its offset is
        // -16 - 2 * (84 + 8) = -200. The highlight starts at row 0, on the first tile.
        AtRow(view.modeButtonMappingsList.Count, tile);
        view.modeButtonMappingsList.Add(new(mode, tile));
        return tile;
    }

    // Placed by hand, so that the highlight can go to its button before anything has been laid out.
    static Node AtRow(int row, Node node) =>
        node.Size(TileWidth, TileHeight).Pin(Alignment.UpperCenter, 0, -16 - row * (TileHeight + TileGap));

    static Node RoundButton(MobileNavigationBarView view)
    {
        // In MODE_LIST's order, since SetSelectedGameMode uses a mode's index there to pick the
        // sprite.
        view.selectedSprites = [.. MobileNavigationBarView.MODE_LIST.Select(mode => Textures.Icon(Face(mode).Icon))];
        return new Node("Compact").Fill().With(view).Holding(
            Row.Centered(Pictures.Icon(Glyph.Cards, 30, Palette.Gold).Bind(out view.mainImage)).Named("nav-open")
                .Background(Textures.Pill, Palette.Selected).Size(56).Pin(Alignment.UpperLeft, 16, -8)
                .Clickable(28).Tooltip("nav-open").OnClick(view.OnTouchMainButton),
            ModeList(view.listComponent = new()).Hidden());
    }

    /// <summary>
    /// The scrim fills the window behind the panel, so a touch outside the panel closes the list
    /// without a pick.
    /// </summary>
    static Node ModeList(ModeSelectionListComponent list) => new Node("Modes").Fill().With(list).Holding(
        new Node("Scrim").Fill().Background(Palette.Scrim).Solid().With(new Button()).OnClick(list.Hide),
        Panels.Of([.. MobileNavigationBarView.MODE_LIST.Select(mode => Entry(mode, mode switch
        {
            GameMode.pack => list.OnTouchPack,
            GameMode.vault => list.OnTouchVault,
            GameMode.markets => list.OnTouchMarket,
            GameMode.explorer => list.OnTouchExplore,
            _ => list.OnTouchArcade,
        }))]).Solid().Width(280).Pin(Alignment.UpperLeft, 16, -Metrics.TopBarHeight));

    static Node Entry(GameMode mode, Action pick) =>
        Buttons.Plain(Face(mode).Name, Face(mode).Icon).Align(Alignment.MiddleLeft).Height(60).OnClick(pick);

    /// <summary>
    /// The name serves both as the tile's text and as its node's name.
    /// </summary>
    static (Glyph Icon, string Name) Face(GameMode mode) => mode switch
    {
        GameMode.pack => (Glyph.Cards, "nav-pack"),
        GameMode.explorer => (Glyph.Compass, "nav-explorer"),
        GameMode.vault => (Glyph.SafeSquare, "nav-vault"),
        GameMode.markets => (Glyph.Storefront, "nav-markets"),
        _ => (Glyph.GamepadVariant, "nav-arcade"),
    };
}
