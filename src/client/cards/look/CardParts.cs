using SkiaSharp;

namespace Corvane.Client.Cards;

/// <summary>The pieces that card templates are made of. All measures are card units from the top-left corner.</summary>
static class CardParts
{
    /// <summary>The size of a count's number, in card units.</summary>
    public const float CountSize = 17;

    /// <summary>The size of a price tag's figure, in card units.</summary>
    public const float PriceSize = 18;

    /// <summary>The largest text that the band holds, in card units: what reads on cards shown at half their size.</summary>
    public const float LargestBandSize = 30;

    /// <summary>
    /// The size for a text of the band, of <paramref name="size"/> on a card at its whole size, on a card drawn at
    /// <paramref name="scale"/>: large enough to read, as far as the band holds it.
    /// </summary>
    public static float BandSize(float size, float scale) =>
        Math.Max(size, Math.Min(LargestBandSize, Texts.ReadableSize(size, scale)));

    static readonly TextStyle BandText = TextStyle.Strong with { Color = Color.White };

    /// <summary>
    /// The tree that every card has. A grid resizes a card's root and scales it too, so the art, which also takes the
    /// hits, keeps its own size in the middle.
    /// </summary>
    public static Node Assemble(this BaseCard card, Node front, Node? back = null, params Node[] above) =>
        new Node(card.GetType().Name).Size(Metrics.Card).With(card)
            .With(card.flipSFX = new() { sound = Sounds.CardFlip })
            .Holding(new Node("Art").Size(Metrics.Card).Holding(
                new Node("Body").Size(Metrics.Card).With(card.motion = new()).Holding(
                [
                    card.cardBack = (back ?? Layer(CardTextures.Back)).Named("Back").Hidden(),
                    card.cardFront = front.Named("Front"),
                    card.placeholderScrim = Scrim(0.66f).Hidden(),
                    .. above,
                ])));

    public static Node Pressable(this Node root, Action press)
    {
        root.Part("Art").Solid();
        root.Add(new CardButton(root.Get<BaseCard>()!)).Clicked += press;
        return root;
    }

    public static Node Layer(Texture? texture) => new Node("Layer").With(new Image { Texture = texture }).Fill();

    public static Node Scrim(float opacity) => Layer(Textures.CardShape).Tint(Palette.Ground.WithAlpha(opacity)).Named("Scrim");

    public static Node Picture(out Image image, SKRect box) => Pictures.Slot(out image, box.Width, box.Height).At(box);

    public static Node Mark(Texture? texture) => Pictures.Of(texture, CardGeometry.BadgeSide, CardGeometry.BadgeSide);

    public static Node BandLabel(Phrase text, Alignment alignment) => Texts.Of(text, BandText).Shrinking().AlignText(alignment);

    /// <summary>A line across the middle of the band.</summary>
    public static Node BandCaption(Phrase text) =>
        BandLabel(text, Alignment.MiddleCenter).At(SKRect.Inflate(CardGeometry.Band, -8, 0));

    public static Node CaptionedBack(Phrase caption) => Layer(CardTextures.CaptionedBack).Holding(
        BandLabel(caption, Alignment.MiddleCenter).FontSize(22).At(new(12, 132, CardGeometry.Width - 12, 168)));

    /// <summary>A white-rimmed pill that grows with its number.</summary>
    public static Node Count(out Label label, Color color) =>
        FitCount(Row.Centered(BandLabel(Phrase.None, Alignment.MiddleCenter).Bind(out label)), label, scale: 1)
            .Background(Textures.Box(color, Color.White, CardGeometry.BadgeSide, 2));

    /// <summary>
    /// Grows a <see cref="Count"/> on a card drawn at <paramref name="scale"/>, number, pill and all, so that its number
    /// reads.
    /// </summary>
    public static Node FitCount(Node pill, Label label, float scale)
    {
        float grow = Texts.ReadableSize(CountSize, scale) / CountSize;
        label.FontSize = CountSize * grow;
        return pill.Pad(9 * grow, 0).Height(CardGeometry.BadgeSide * grow).MinWidth(CardGeometry.BadgeSide * grow);
    }

    /// <summary>A label on a dark pill, which reads over any card. Its node's alpha fades both.</summary>
    public static Node FloatingText(Phrase text)
    {
        var node = new Node("FloatingText").Background(Textures.Box(Palette.Ground, Palette.Gold, Metrics.ControlHeight, 2));
        var label = node.Add(new Label { Font = TextStyle.Bold, FontSize = 26, Color = Palette.Gold, Wrap = false });
        (label.Alignment, label.Margins) = (Alignment.MiddleCenter, new(16, 6));
        if (text.Bundle is not null)
            node.Add(new PhraseBinding(label, text));
        return node.Pin(Alignment.MiddleCenter);
    }

    public static Node Invisible(this Node node)
    {
        node.Alpha = 0;
        return node;
    }

    public static Node Shrinking(this Node node) => node.Set<Label>(label => (label.Wrap, label.MinFontSize) = (false, 9));

    public static Node At(this Node node, SKRect box) =>
        node.Size(box.Width, box.Height).Pin(Alignment.UpperLeft, box.Left, -box.Top);
}
