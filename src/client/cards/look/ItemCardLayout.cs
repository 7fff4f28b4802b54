/*
 * Lays out the layers of an item card and stores each part that changes later in the card or in
 * its lock, life timer and price components. Build is the entry: it has Front stack the frames,
 * pictures, marks, badges, lock and band, then adds the selection outline. Interactive is a
 * separate step on the finished tree, so a card meant only for looking at can skip it. Parts that
 * depend on the card's state start hidden.
 */
using SkiaSharp;
using static Corvane.Client.Cards.CardParts;

namespace Corvane.Client.Cards;

/// <summary>The layers of an item card, shared by its small, large, special and trade forms.</summary>
static class ItemCardLayout
{
    const int BadgeSlots = 3;
    /// <summary>
    /// The distance that the marks and the badges keep from the card's edges.
    /// </summary>
    const float Inset = 8;
    const float LifeBarWidth = 137;
    /// <summary>
    /// How far the selection outline stands out beyond the card on each side.
    /// </summary>
    const float SelectionReach = 7;

    /// <summary>
    /// Front creates card.cardLock while the arguments are evaluated, before With reads it, hence
    /// the null-forgiving mark. Attaching the lock before calling Front would pass null.
    /// </summary>
    public static Node Build(CorvaneCard card, Node? back = null) =>
        card.Assemble(Front(card), back, Selection().Bind<Image>(out card.selectionBorder).Hidden()).With(card.cardLock!);

    /// <summary>Makes the card answer the pointer, with its press and its tooltip.</summary>
    public static Node Interactive(this Node root, CorvaneCard card) =>
        root.Pressable(card.OnClick).With(new DynamicTooltipComponent()).Bind<Graphic>("Art", out card.cardButtonGraphic);

    /// <summary>
    /// Children are listed from the bottom up, so their order matters: the front covers both
    /// frames, the lock's scrim covers the pictures and badges, and the band stays above the scrim.
    /// A large card gets its pictures inside wipe masks; the others get them plain.
    /// </summary>
    static Node Front(CorvaneCard card) => new Node().Fill().Holding(
    [
        card.defaultFrame = Layer(CardTextures.Paper),
        card.premiumFrame = Layer(CardTextures.Premium).Hidden(),
        Layer(CardTextures.NeutralFront).Bind(out card.cardFrontSprite),
        .. card is CorvaneCardLarge large ? WipedPictures(large) : [.. KindPicture(card), Decal(card)],
        Picture(out card.collectionIcon, CardGeometry.CollectionIcon),
        Marks(card),
        .. Badges(card),
        Lock(card.cardLock = new()),
        Band(card),
    ]);

    // The crop leaves the whole picture until the card is drawn too small for the lettered name; then it cuts the
    // name away, and the label under the sticker writes it at a size that reads.
    static Node[] KindPicture(CorvaneCard card)
    {
        var picture = CardGeometry.Picture;
        // StickerArea is measured from the picture's top, so that top is added to get a position
        // on the card. The name then fills the strip between the sticker and the band, 6 in from
        // either side of the picture.
        float below = picture.Top + Stickers.StickerArea.Bottom;
        var nameBox = new SKRect(picture.Left + 6, below, picture.Right - 6, CardGeometry.Band.Top);
        return
        [
            new Node("PictureCrop").At(picture).Clipped().Bind(out card.pictureCrop)
                .Holding(Pictures.Slot(out card.cardIcon, picture.Width, picture.Height).Pin(Alignment.UpperLeft)),
            Texts.Of(Phrase.None, TextStyle.Strong).Centered().OneLine().Shrinking().At(nameBox).Bind(out card.nameLabel).Hidden(),
        ];
    }

    /// <summary>
    /// Starts hidden, also inside the large card's mask, so filling that mask is not enough to show
    /// it.
    /// </summary>
    static Node Decal(CorvaneCard card) => Picture(out card.decalIcon, CardGeometry.Picture).Hidden();

    /// <summary>
    /// The animated front lies under the pictures and the decal above them. The front's mask starts
    /// at a fill of 0, so nothing of it shows until the fill grows from the right.
    /// </summary>
    static Node[] WipedPictures(CorvaneCardLarge card) =>
    [
        Mask(card.frontSpriteMask = new() { FillMethod = FillMethod.FromRight, FillAmount = 0 })
            .Holding(Layer(null).Bind(out card.animatedFrontSprite)),
        .. KindPicture(card),
        Mask(card.decalMask = new() { FillMethod = FillMethod.FromLeft }).Holding(Decal(card)),
    ];

    /// <summary>
    /// The image is both the component that the card keeps and the mask: children show only where
    /// it is filled.
    /// </summary>
    static Node Mask(Image image)
    {
        image.MasksChildren = true;
        return new Node("Mask").With(image).Fill();
    }

    /// <summary>
    /// The column spans the card between the insets and ends at the top of the band. The life bar
    /// is centred; the count, sale and to-do marks keep to the left.
    /// </summary>
    static Node Marks(CorvaneCard card) =>
        Column.Of(
                LifeBar(card.lifeTimer = new()).AlignSelf(Alignment.UpperCenter).Hidden(),
                (card.multiplicity = Count(out card.multiplicityText, FamilyPalette.Gadget.Deep))
                    .AlignSelf(Alignment.UpperLeft).Hidden(),
                Mark(CardTextures.SaleMark).Bind<Image>(out card.saleBadge).AlignSelf(Alignment.UpperLeft).Hidden(),
                Mark(CardTextures.ToDoMark).Bind<Image>(out card.todoIcon).AlignSelf(Alignment.UpperLeft).Hidden())
            .Gap(4).Named("Marks").At(new(Inset, Inset, CardGeometry.Width - Inset, CardGeometry.Band.Top));

    static Node LifeBar(CardLifeTime life)
    {
        // Track and fill share this rectangle, so a full fill covers the track. In the node's
        // height of 10, the bar of 6 has 3 above it and 1 below.
        var bar = SKRect.Create(0, 3, LifeBarWidth, 6);
        // The fill shrinks within the bar, so its countdown draws the bar alone again.
        return life.baseObject = new Node("Life") { BoundsChanges = true }.Size(LifeBarWidth, 10).With(life).Holding(
            new Node("Track").Background(Textures.Pill, Color.Black.WithAlpha(0.18f)).At(bar),
            life.fillBar = new Node("Fill").Background(Textures.Pill, FamilyPalette.Gadget.Deep).At(bar));
    }

    /// <summary>
    /// An iterator, so nothing here runs, not even the creation of the array, until Front spreads
    /// the result. Enumerating it again would replace the array and build new nodes.
    /// </summary>
    static IEnumerable<Node> Badges(CorvaneCard card)
    {
        card.badgeObjects = new Image[BadgeSlots];
        for (var slot = 0; slot < BadgeSlots; slot++)
        {
            // Each slot sits one badge side plus 4 below the one before: the offsets are -8, then
            // -8 less one such step, then less two.
            yield return Mark(null).Named("Badge").Bind(out card.badgeObjects[slot]).Hidden()
                .Pin(Alignment.UpperRight, -Inset, -Inset - slot * (CardGeometry.BadgeSide + 4));
        }
    }

    static Node Lock(CardLock cardLock)
    {
        // Centres a square of 68 across the card. The padlock and the dial share it, and both
        // start hidden.
        var dial = SKRect.Create((CardGeometry.Width - 68) / 2, 48, 68, 68);
        // The gold ring is the dial node's own image, filled radially. The children add a faint
        // full ring and a pill 7 in from the edge, which leaves the rim visible.
        cardLock.timerIcon = new() { Texture = Textures.Ring, Color = Palette.Gold, FillMethod = FillMethod.Radial };
        cardLock.scrim = Scrim(0.66f).Named("Lock").Hidden();
        cardLock.scrim.BoundsChanges = true;
        return cardLock.scrim.Holding(
            Mark(CardTextures.Padlock).Bind(out cardLock.lockIcon).At(dial).Hidden(),
            new Node("Dial").With(cardLock.timerIcon).At(dial).Hidden().Holding(
                Layer(Textures.Ring).Tint(Color.White.WithAlpha(0.2f)),
                Layer(Textures.Pill).Tint(Palette.Control).Fill(7),
                Pictures.Icon(Glyph.TimerSand, 30).Pin(Alignment.MiddleCenter)));
    }

    // The tag hangs over the left edge, and the points shrink into whatever room it leaves.
    static Node Band(CorvaneCard card) =>
        Row.Stretched(
                PriceTag(card.price = new()).Hidden(),
                BandLabel(Phrase.None, Alignment.MiddleRight).Bind(out card.points).FlexWidth().MinWidth(42))
            .Gap(6).Named("Band").At(CardGeometry.Points with { Left = -5 });

    static Node PriceTag(CardPriceComponent price)
    {
        // The outline and the ground share this radius so that their corners match.
        const float radius = 9;
        return price.baseObject = Row.Stretched(
                Layer(Textures.Outline(radius, 2)).Bind(out price.outline),
                BandLabel(Phrase.None, Alignment.MiddleCenter).FontSize(PriceSize).Bind(out price.text),
                new Node("Countdown") { BoundsChanges = true }.Background(Textures.Pill, Palette.Selected).Fill(new(9, 9, 29, 4))
                    .Holding(Layer(Textures.Pill).Bind(out price.timeSlider)))
            .Pad(9, 0).Background(Palette.Ground, radius).Named("PriceTag").With(price);
    }

    /// <summary>
    /// The outline's radius grows by the same 7 as its reach, which keeps its corners parallel to
    /// the card's. The negative fill makes it extend past the card.
    /// </summary>
    static Node Selection() =>
        Layer(Textures.Outline(CardGeometry.Radius + SelectionReach, 4)).Tint(Palette.Gold)
            .Fill(-SelectionReach).Named("Selection");
}
