/*
 * Builds the node tree of a playing card and keeps the textures that the cards share. Build
 * creates the MinigameCard first, then fills its fields through out parameters while the tree
 * grows around it, so the card holds direct references to its faces, labels and flash frames.
 * Textures and Art are static, so further cards reuse them. TableTemplate hands Build and Art to
 * the manager, and borrows GlyphOf, Size and Flashing for the places on the felt.
 */
using SkiaSharp;
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

static class PlayingCardTemplate
{
    /// <summary>
    /// Serves as both the texture size and the slot size on the front, so the large figure is shown
    /// without scaling.
    /// </summary>
    const float FigureSide = 56;

    static readonly Texture paper = Textures.From(PlayingCardArt.Size, PlayingCardArt.Paper);
    static readonly Texture back = Textures.From(PlayingCardArt.Size, PlayingCardArt.Back);

    static readonly Texture shadow = Texture.Painted(PlayingCardArt.Width, PlayingCardArt.Height,
        (canvas, size) => PlayingCardArt.Shadow(canvas, SKRect.Create(size)), PlayingCardArt.ShadowReach);

    /// <summary>
    /// CardArt takes diamonds before clubs, unlike the Suit enum. The four arguments share one
    /// type, so a swapped pair would compile and show the wrong suit.
    /// </summary>
    public static MinigameConstants.CardArt Art { get; } = new(Color.Hex(0xD2304A), Color.Hex(0x1B2340),
        ArtOf(Suit.Diamonds, PlayingCardArt.Red), ArtOf(Suit.Clubs, PlayingCardArt.Black),
        ArtOf(Suit.Hearts, PlayingCardArt.Red), ArtOf(Suit.Spades, PlayingCardArt.Black));

    public static Vector2 Size => new(PlayingCardArt.Width, PlayingCardArt.Height);

    public static Node Build()
    {
        // Needed before the chain starts, because the chain binds this card's tap handler and
        // writes into its fields.
        var card = new MinigameCard();
        return new Node("Card").Size(Size).With(card).With(out card.layoutHelper)
            .Solid().With(new Button()).OnClick(card.HandleCardTapped)
            .Holding(
                new Node("Shadow").Background(shadow).Fill().Bind(out card.shadow),
                new Node("Back").Background(back).Fill().Bind(out card.back),
                Front(card).Hidden().Bind(out card.front))
            .Flashing(out card.hintHelper, "Hint", Palette.Gold, HelperFlash.hintFlashDuration)
            .Flashing(out card.notValidHelper, "NotValid", Palette.Danger, HelperFlash.errorFlashDuration);
    }

    /// <summary>
    /// Card faces and foundation marks both draw on this, so they match. The last arm catches
    /// Spades.
    /// </summary>
    public static Glyph GlyphOf(Suit suit) => suit switch
    {
        Suit.Clubs => Glyph.CardsClub,
        Suit.Diamonds => Glyph.CardsDiamond,
        Suit.Hearts => Glyph.CardsHeart,
        _ => Glyph.CardsSpade,
    };

    /// <summary>Lays a hidden, tinted frame over a node of a card's size.</summary>
    public static Node Flashing(this Node node, out HelperFlash flash, string name, Color color, float seconds)
    {
        // The frame stands 3 units out on each side, and its corner radius grows by the same 3 to
        // stay parallel with the card's edge.
        var frame = Textures.Box(color.WithAlpha(0.28f), color, PlayingCardArt.Radius + 3, outlineWidth: 5);
        var helper = new Node(name).Background(frame).Fill(-3).Hidden();
        return node.Holding(helper).With(flash = new(helper, seconds));
    }

    // The front is on the far side of the card, and so reads correctly once the card has turned.
    static Node Front(MinigameCard card)
    {
        var front = new Node("Front").Background(paper).Fill().Holding(
            Texts.Of(out var value, TextStyle.Strong with { Size = 29 }).OneLine().Size(48, 40).Pin(Alignment.UpperLeft, 8, -3),
            Pictures.Slot(out var symbol, 24, 24).Pin(Alignment.UpperRight, -9, -11),
            Pictures.Slot(out card.cardFace, FigureSide, FigureSide).Pin(Alignment.LowerCenter, 0, 30));
        (card.valueTexts, card.suitSymbols, front.LocalRotation) = ([value], [symbol], FaceUp);
        return front;
    }

    /// <summary>
    /// The suit symbol is white, while the other four figures carry the suit's ink. Two to ten get
    /// no figure of their own here.
    /// </summary>
    static SuitArt ArtOf(Suit suit, SKColor ink) => new(
        Figure(GlyphOf(suit), SKColors.White), Figure(GlyphOf(suit), ink),
        Figure(Glyph.ChessKnight, ink), Figure(Glyph.ChessQueen, ink), Figure(Glyph.ChessKing, ink));

    static Texture Figure(Glyph glyph, SKColor ink) =>
        Textures.From(new(FigureSide, FigureSide), (canvas, box) => PlayingCardArt.Symbol(canvas, box, glyph, ink));
}
