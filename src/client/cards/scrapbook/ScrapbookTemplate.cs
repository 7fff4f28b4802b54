/*
 * Builds the scrapbook's node tree and fills the view component's fields on the way, so that the
 * component can reach its page, slots, hand, scroll views and sounds. Build makes the page through
 * Slot and the bar through Hand. Both create ScrapbookSlot components, but the hand's goes to
 * defaultSlot and is not among cardSlots, which are gathered from the page alone.
 */
namespace Corvane.Client.Cards;

/// <summary>The scrapbook's look: a scrolling page of numbered slots over a bar with the hand.</summary>
static class ScrapbookTemplate
{
    const int SlotCount = 60;
    const float SlotRadius = 14;
    const float HandMargin = 10;
    const float ScrollBarHeight = 16;

    public static Node Build(ScrapbookDisplayComponent view, bool readOnly)
    {
        var page = PackDisplays.CardGrid([.. Enumerable.Range(1, SlotCount).Select(Slot)]).Bind(out view.container);
        view.cardSlots = page.GetAllInChildren<ScrapbookSlot>(includeInactive: true);
        view.cardContainerTemplate = new(() => new Node().Size(Metrics.Card).Solid().With(new DraggableCard()));

        var root = new Node("Scrapbook").Flex()
            .Holding(Column.Of(Scrolls.Vertical(page).Bind(out view.scrapbookScrollView), Hand(view)).Gap(0).Fill())
            .WithSound(out view.cardPickupSFX, Sounds.CardPickUp)
            .WithSound(out view.cardPutdownSFX, Sounds.CardPutDown)
            .WithSound(out view.cardFlyHomeSFX, Sounds.CardFlyHome)
            .Displaying(view);
        // Comes last because the fields assigned above, those bound inside Hand included, are set
        // by now.
        view.SetReadOnly(readOnly);
        return root;
    }

    static Node Slot(int number)
    {
        var slot = new ScrapbookSlot { okayColor = Palette.Success.WithAlpha(0.3f), badColor = Palette.Danger.WithAlpha(0.6f) };
        // Panel, outline and number share one parent because ScrapbookSlot.IsFree counts children.
        // Added to the slot directly, they would make an empty slot count as taken.
        var face = new Node("Face").Fill().Holding(
            new Node("Panel").Background(Palette.Panel.WithAlpha(0.6f), SlotRadius).Fill().Bind(out slot.slotPanelImage),
            new Node("Outline").Background(Textures.Outline(SlotRadius, 2), Palette.Outline).Fill(),
            Texts.Heading(Phrase.Raw($"{number}")).Tint(Palette.Selected).Centered().OneLine().Fill());

        // A little larger than a card, so that a taken slot's colour shows round it.
        return new Node($"Slot {number}").Solid().Holding(face.Fill(-4)).With(slot);
    }

    static Node Hand(ScrapbookDisplayComponent view)
    {
        var cards = Row.Of().Named("Hand").Pad(28, HandMargin).Background(Color.Clear).Bind(out view.handContainer);
        view.defaultSlot = cards.Add(new ScrapbookSlot { slotPanelImage = cards.Get<Image>()! });
        // Room for a scaled card, the margin above and below it, and the scroll bar. A scaled
        // height of 150.2 would give 151 + 20 + 16 = 187.
        float height = MathF.Ceiling(Metrics.Card.Y * ScrapbookDisplayComponent.HandScale) + 2 * HandMargin + ScrollBarHeight;
        return Column.Of(
                Space.Divider(),
                Row.Of(Pictures.Icon(Glyph.GestureSwipeUp, 20, Palette.DimText), Texts.Caption("scrapbook-hand-hint").FlexWidth())
                    .Gap(8).Pad(new Padding(28, 28, 10, 0)),
                Scrolls.Horizontal(cards).Height(height).Bind(out view.handScrollRect))
            .Named("HandPanel").Gap(0).Background(Palette.Bar).Solid().Bind(out view.availableCardsPanel);
    }
}
