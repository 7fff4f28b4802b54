/*
 * Builds the node trees of the cards and of the prize particle, and ties each tree to the
 * component that drives it. The private methods tagged with a path create the component, have
 * CardParts or ItemCardLayout lay out its layers, and store the inner nodes and images in its
 * fields through out arguments. The public methods reuse those trees or assemble their own, hand
 * the component to the caller, and mostly end in Fitted, which sets the size. A component must
 * exist before its layers are built, because building them writes into its fields.
 */
using SkiaSharp;
using static Corvane.Client.Cards.CardParts;

namespace Corvane.Client.Cards;

/// <summary>
/// The templates of the pooled cards, and cards to build into a dialog or screen. One built in fills whatever rectangle
/// it is given, so its size can be changed later with <c>Size(CardTemplates.SizeFor(width))</c>.
/// </summary>
public static class CardTemplates
{
    public const float LargeWidth = 380;

    /// <summary>
    /// Each path ties one Template method below to its name. They are constants because an
    /// attribute accepts only compile-time values.
    /// </summary>
    internal const string ItemPath = "Prefabs/Cards/CorvaneCard";
    internal const string SpecialPath = "Prefabs/Cards/SpecialCard";
    internal const string TradePath = "Prefabs/Cards/TradeCard";
    internal const string AchievementPath = "Prefabs/Cards/AchievementCard";
    internal const string FeatPath = "Prefabs/Cards/FeatCard";
    internal const string CreditsPath = "Prefabs/Cards/CreditsCard";
    internal const string DrawPath = "Prefabs/Cards/DrawCard";
    internal const string GiftPath = "Prefabs/Cards/GiftCard";
    internal const string PlaceholderPath = "Prefabs/Cards/PlaceholderCard";
    internal const string ParticlePath = "Prefabs/UI/PrizeParticle";

    const int ReelLength = 5;

    /// <summary>
    /// Keeps the card's proportions and rounds the height to a whole number, so the ratio can be
    /// off by up to half a unit of height.
    /// </summary>
    public static Vector2 SizeFor(float width) => new(width, MathF.Round(width * CardGeometry.Height / CardGeometry.Width));

    /// <summary>A card to look at: it takes no presses and has no tooltip.</summary>
    public static Node Large(out CorvaneCardLarge card, float width = LargeWidth) =>
        ItemCardLayout.Build(card = new()).Fitted(width);

    /// <inheritdoc cref="Large"/>
    public static Node SpecialLarge(out SpecialCardLarge card, float width = LargeWidth) =>
        ItemCardLayout.Build(card = new()).Fitted(width);

    /// <summary>
    /// Starts from the pooled template, so unlike Large it answers the pointer. The component
    /// returned is the one whose fields the layout filled.
    /// </summary>
    public static Node Item(out CorvaneCard card, float width = CardGeometry.Width) => ItemCard().Bind(out card).Fitted(width);

    public static Node Special(out SpecialCard card, float width = CardGeometry.Width) =>
        SpecialCard().Bind(out card).Fitted(width);

    public static Node Achievement(out AchievementCard card, float width = CardGeometry.Width) =>
        AchievementCard().Bind(out card).Fitted(width);

    public static Node Feat(out FeatCard card, float width = CardGeometry.Width) => FeatCard().Bind(out card).Fitted(width);

    public static Node Credits(out CreditsCard card, float width = CardGeometry.Width) =>
        CreditsCard().Bind(out card).Fitted(width);

    /// <summary>
    /// There is no Fitted call here, nor in Prize and SpinningReel, so these three take no width.
    /// </summary>
    public static Node Empty(out EmptyCard card) => (card = new()).Assemble(Layer(CardTextures.Blank));

    /// <summary>
    /// The card is created in the receiver, which C# evaluates before the arguments, so the out
    /// arguments can already write into its fields. The floating text starts invisible.
    /// </summary>
    public static Node Prize(out PrizeCard card) => (card = new()).Assemble(
        Layer(CardTextures.Credits).Holding(BandCaption(Phrase.None).Bind(out card.prizeDisplay)),
        above: FloatingText(Phrase.None).Bind(out card.animatedPrizeDisplay).Invisible());

    /// <summary>The reel holds five junk cards, with the prize between the last two.</summary>
    public static Node SpinningReel(out SpinningReelCard card)
    {
        const float width = 104, pitch = 136;
        // The array and the reel node must exist first: the loop binds into the array's elements
        // and adds to the node.
        card = new() { junkCardObjs = new CorvaneCard[ReelLength], reelObject = new Node("Reel") };
        for (var slot = 0; slot < ReelLength; slot++)
        {
            // The last slot is pushed one pitch farther to leave a gap for the prize. Less half a
            // pitch, the five cards sit at -68, 68, 204, 340 and 612.
            var height = pitch * (slot == ReelLength - 1 ? slot + 1 : slot);
            card.reelObject.Holding(OnReel(out card.junkCardObjs[slot], height - pitch / 2));
        }

        // 136 * 3.5 = 476, midway between the junk cards at 340 and 612. The component is dropped
        // because the card keeps the prize's node instead.
        card.reelObject.Holding(card.actualCard = OnReel(out _, pitch * (ReelLength - 1.5f)));
        card.displayPosition = new Node("Display").Pin(Alignment.MiddleCenter, y: -SpinningReelCard.cardOffset);
        return card.Assemble(Layer(CardTextures.Paper).Holding(
            new Node("Window").Background(Palette.Panel, CardGeometry.Radius - CardGeometry.Border)
                .Clipped().Fill(CardGeometry.Border).Holding(card.displayPosition, card.reelObject)));

        // Uses the item layout without Interactive, so cards on the reel get no press handler or
        // tooltip.
        static Node OnReel(out CorvaneCard shown, float y) =>
            ItemCardLayout.Build(shown = new()).Fitted(width).Pin(Alignment.MiddleCenter, y: y);
    }

    [Template(ItemPath)]
    static Node ItemCard() => Interactive(new CorvaneCard());

    [Template(SpecialPath)]
    static Node SpecialCard() => Interactive(new SpecialCard());

    /// <summary>
    /// An item card in front, with its own back: a caption and the 40 by 40 avatar near the upper
    /// left corner. The avatar is bound before Interactive builds the rest around it.
    /// </summary>
    [Template(TradePath)]
    static Node TradeCard()
    {
        var card = new TradeCard();
        var avatar = Picture(out card.tradeAvatar, SKRect.Create(10, 10, 40, 40));
        return Interactive(card, CaptionedBack("card-caption-trade").Holding(avatar));
    }

    [Template(AchievementPath)]
    static Node AchievementCard()
    {
        // The one-element array is made here because the background is bound straight into element
        // 0.
        var card = new AchievementCard { imageComponents = new Image[1] };
        var front = Layer(CardTextures.Achievement).Bind(out card.imageComponents[0]).Holding(
            Picture(out card.achievementIcon, CardGeometry.Picture),
            BandCaption(Phrase.None).FontSize(17).Ellipsis().Bind(out card.nameText).Set<Label>(TwoLines));
        return card.Assemble(front).Pressable(card.OnPress).With(new DynamicTooltipComponent());
    }

    // A long title takes a second line rather than shrinking under the least size of text.
    static void TwoLines(Label label) =>
        (label.Wrap, label.MaxLines, label.LineSpacing, label.MinFontSize) = (true, 2, 0.9f, Texts.SmallestSize);

    [Template(FeatPath)]
    static Node FeatCard()
    {
        // Made before the front, since the card itself supplies the texture that the front starts
        // with.
        var card = new FeatCard();
        var front = Layer(card.unfinishedFeatCard).Bind(out card.backgroundImage).Holding(
            Picture(out card.featIcon, CardGeometry.Picture),
            BandLabel(Phrase.None, Alignment.MiddleRight).Bind(out card.points).At(CardGeometry.Points));
        return card.Assemble(front).Pressable(card.OnClick);
    }

    [Template(CreditsPath)]
    static Node CreditsCard()
    {
        var card = new CreditsCard();
        // The type is written as Cards.CreditsCard because the bare name would mean this method
        // here.
        var amount = BandCaption(Phrase.None).FontSize(Cards.CreditsCard.AmountSize).Bind(out card.creditsText);
        return card.Assemble(Layer(CardTextures.Credits).Bind(out card.face).Holding(amount)).Pressable(card.OnClick);
    }

    [Template(DrawPath)]
    static Node DrawCard()
    {
        var card = new DrawCard();
        // The card keeps both the counter's node and the text inside it.
        var count = card.drawCount = Count(out card.drawCountText, Palette.Danger).Pin(Alignment.UpperRight, -8, -8);
        return card.Assemble(CaptionedBack("card-caption-draw").Holding(count)).Pressable(card.OnClick);
    }

    [Template(GiftPath)]
    static Node GiftCard()
    {
        // Only the front and the floating payout are given; the payout starts invisible.
        var card = new GiftCard();
        return card.Assemble(Layer(CardTextures.Gift).Holding(BandCaption("card-caption-gift").Bind(out card.caption)),
            above: FloatingText("card-gift-payout").Bind(out card.drawDisplay).Invisible());
    }

    /// <summary>
    /// The same hollow texture serves as front and back, so the placeholder looks alike on either
    /// side.
    /// </summary>
    [Template(PlaceholderPath)]
    static Node PlaceholderCard() => new BaseCard().Assemble(Layer(CardTextures.Placeholder), Layer(CardTextures.Placeholder));

    /// <summary>
    /// The particle is attached before Bind, whose out argument writes into the particle's text
    /// field.
    /// </summary>
    [Template(ParticlePath)]
    static Node PrizeParticle() =>
        FloatingText(Phrase.None).Named("PrizeParticle").With(out PrizeParticle particle).Bind(out particle.text);

    /// <summary>
    /// Build must come first: the extension method of the same name looks up the "Art" part in the
    /// finished tree.
    /// </summary>
    static Node Interactive(CorvaneCard card, Node? back = null) => ItemCardLayout.Build(card, back).Interactive(card);

    /// <summary>
    /// Needs an assembled root, because CardFit is handed its "Art" part.
    /// </summary>
    static Node Fitted(this Node root, float width) => root.Size(SizeFor(width)).With(new CardFit(root.Part("Art")));
}
