/*
 * Lays out the solitaire table and fills the manager's fields with its parts. Build makes the
 * stock, foundations and tableau piles first, then gathers their nodes with the deck under one
 * table node. Pile and Deck place themselves through At, by column and top edge. TableZoom, on the
 * surrounding room, then scales the table as a whole, so the positions here are in unscaled units.
 */
using System.Collections.Immutable;
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The seven columns of the table: deck, stock and foundations above, the tableau below.</summary>
static class TableTemplate
{
    const int Columns = 7;
    /// <summary>
    /// The deck takes column 0 and the stock column 1. Column 2 stays empty, and the four
    /// foundations fill 3 to 6.
    /// </summary>
    const int FirstFoundationColumn = 3;
    const float Pitch = 110;
    const float TableauTop = 180;

    // The piles' landing spots assume this much room above their first card.
    const float PileInset = 4;

    static readonly Texture plainPlace = Place(null);
    static readonly Texture deckPlace = Place(Glyph.Refresh);
    /// <summary>
    /// In the order of Suits, because Build picks each texture by the suit's index there.
    /// </summary>
    static readonly ImmutableArray<Texture> foundationPlaces =
        [.. Suits.Select(suit => Place(PlayingCardTemplate.GlyphOf(suit)))];

    /// <summary>The room for the table; it takes whatever its column has to spare.</summary>
    public static Node Build(SolitaireMinigameManager manager)
    {
        (manager.cardTemplate, manager.cardArt) = (new(PlayingCardTemplate.Build), PlayingCardTemplate.Art);
        manager.stock = Pile("Stock", 1, 0, plainPlace);
        // The order matches SuitFoundationalValue: Clubs is index 0 in column 3, Spades index 3 in
        // column 6.
        manager.foundations =
            [.. Suits.Select((suit, at) => Pile($"{suit}", FirstFoundationColumn + at, 0, foundationPlaces[at]))];
        manager.piles = [.. Enumerable.Range(0, Columns).Select(TableauPile)];

        MinigameCardPile[] piles = [manager.stock, .. manager.foundations, .. manager.piles];
        // The height covers only the space above the tableau, whose piles hang below the table's
        // edge. TableZoom adds the tallest pile to this height, so counting the piles here would
        // shrink the table too far.
        manager.table = new Node("Table").Size((Columns - 1) * Pitch + PlayingCardArt.Width, TableauTop)
            .Pin(Alignment.UpperCenter).Holding([Deck(manager), .. piles.Select(pile => pile.Node)]);
        return new Node("TableRoom").Flex().Holding(manager.table).With(new TableZoom(manager.table, manager.piles));
    }

    /// <summary>
    /// The deck component must be attached before root and hintHelper are bound, since both are
    /// fields of manager.deck.
    /// </summary>
    static Node Deck(SolitaireMinigameManager manager) =>
        new Node("Deck").Background(deckPlace).Size(PlayingCardTemplate.Size).At(0, 0).With(out manager.deck)
            .Solid().With(new Button()).OnClick(manager.HandleDrawCardToStockPressed)
            .Holding(new Node("Cards").Fill().Bind(out manager.deck.root))
            .Flashing(out manager.deck.hintHelper, "Hint", Palette.Gold, HelperFlash.hintFlashDuration);

    static MinigameCardPile TableauPile(int column)
    {
        // Spreading and the layout go together: the first makes the pile work out fanned landing
        // spots, the second arranges the cards. Other piles set neither, and stack.
        var pile = Pile($"P{column}", column, TableauTop, plainPlace, PileInset);
        (pile.shouldSpreadCards, pile.layout) = (true, pile.root.Add(new GameMenuLayout { Padding = new() { Top = PileInset } }));
        return pile;
    }

    static MinigameCardPile Pile(string name, int column, float top, Texture place, float inset = 0)
    {
        // The inset is added to the height and taken off the mark's top, so the mark stays as
        // large as a card. The pile measures its strips by that mark.
        new Node(name).Size(PlayingCardArt.Width, PlayingCardArt.Height + inset).At(column, top).With(out MinigameCardPile pile)
            .Holding(
                new Node("Place").Background(place).Fill(new() { Top = inset }).Bind(out pile.cardDummyHelperInstance),
                new Node("Cards").Fill().Bind(out pile.root));
        return pile;
    }

    /// <summary>
    /// Reads the node's width and height, so Size must come first. Column 3 starts at 3 * 110 =
    /// 330.
    /// </summary>
    static Node At(this Node node, int column, float top)
    {
        node.PlaceAtEdge(Edge.Left, column * Pitch, node.Width);
        node.PlaceAtEdge(Edge.Top, top, node.Height);
        return node;
    }

    static Texture Place(Glyph? sign) =>
        Textures.From(PlayingCardArt.Size, (canvas, box) => PlayingCardArt.Place(canvas, box, sign));
}
