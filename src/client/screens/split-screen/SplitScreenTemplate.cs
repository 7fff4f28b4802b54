using SkiaSharp;

namespace Corvane.Client.Screens;

static class SplitScreenTemplate
{
    const float WideSlotScale = 1.2f;
    const float NarrowLeastSlotScale = 0.6f;

    static readonly Color theirs = Color.Hex(0x4A1A2E);
    static readonly Color ours = Color.Hex(0x16355F);

    static readonly Texture table = Texture.Stretchable((canvas, size) =>
    {
        using var paint = Paints.Linear(new(0, 0), new(size.Width, 0), [theirs, Color.Hex(0x1E2746), ours]);
        paint.IsDither = true;
        canvas.DrawRect(SKRect.Create(size), paint);
    });

    static readonly Texture home = Textures.Glow(Color.Lerp(Palette.Bar, ours, 0.3f), Palette.Bar);
    static readonly Texture away = Textures.Glow(Color.Lerp(Palette.Bar, theirs, 0.7f), Palette.Bar);

    public static Node Build()
    {
        var view = new SplitScreenView { homeBackground = home, exploreBackground = away, oddsArrowColorGradient = OddsColor };
        return new Node(nameof(SplitScreenController)).Fill().With(new SplitScreenController { splitScreenView = view })
            .With(view.stealSuccessSFX).With(view.stealFailSFX).With(view.oddsRisingSFX)
            .Holding(Column.Of(Table(view), Space.Divider(), Packs(view)).Named(nameof(SplitScreenView))
                .Gap(0).Fill().With(view));
    }

    // Gold over the middle of the range, so that only poor and good odds stand out.
    static Color OddsColor(float odds) => odds < 0.5f
        ? Color.Lerp(Palette.DangerText, Palette.Gold, odds * 2)
        : Color.Lerp(Palette.Gold, Palette.Success, Math.Max(odds - 0.7f, 0) / 0.3f);

    static Node Table(SplitScreenView view)
    {
        // Wide, the middle grows with the terms, so that their lines stay whole while there is room beside the cards.
        // Narrow, it would like a little more room than its content, and gives up that room before the cards do theirs.
        var middle = Column.Centered(Arrows(view), Odds(view), Terms(view)).Gap(8).With(new MiddleWidth())
            .Adapt((node, narrow) => (node.Horizontal.Min, node.Horizontal.Flex) = narrow ? ((float?)null, 1f) : (440, 0));
        var surface = Column.Centered(
                Row.Centered(
                    Slot(out view.leftCaption, out view.leftCardSlot),
                    middle,
                    Slot(out view.rightCaption, out view.rightCardSlot)))
            .Named("Table").Gap(20).Pad(16, 20).MinHeight(370).Background(table);
        // There is no room for the buttons between the cards in a narrow window.
        Choices(view).Adapt((buttons, narrow) => buttons.SetParent(narrow ? surface : middle));
        return surface;
    }

    /// <summary>Asks for a little more width than a narrow middle needs, and none that its content does not.</summary>
    sealed class MiddleWidth : Component, ILayoutSource
    {
        const float Width = 214;

        public Extent Measure(Axis axis) => axis == Axis.Horizontal ? new(0, Width) : default;
    }

    static Node Slot(out Label caption, out CardSlotDisplayComponent slot)
    {
        var holder = CardHolders.Slot(out slot);
        (holder.Horizontal.Preferred, holder.Vertical.Preferred) = (null, null);
        var sizing = new ShrinkingSlot(slot.content);
        // A narrow window may be too narrow for both cards at full size beside what lies between them.
        return Column.Centered(Texts.Dim(out caption).Centered(), holder.With(sizing).Adapt((_, narrow) =>
            sizing.Allow(narrow ? 1 : WideSlotScale, narrow ? NarrowLeastSlotScale : WideSlotScale)));
    }

    static Node Arrows(SplitScreenView view) => Layers.Of(
        Pictures.Icon(Glyph.SwapHorizontalBold, 72).Bind(out view.oddsArrow),
        Indicators.Spinner().Hidden().Bind(out view.spinner)).Size(72);

    static Node Odds(SplitScreenView view) => Column.Centered(
            Texts.Of(out view.oddsText, TextStyle.Title with { Size = 72 }).Literal().Centered(),
            Texts.Dim("steal-chance").Centered())
        .Gap(0).Bind(out view.stealUIContainer);

    static Node Terms(SplitScreenView view) => Column.Centered(
            Responsive.Stack(Credits("trade-you-ask", out view.reqCredText), Credits("trade-you-add", out view.offCredText)),
            Buttons.Plain("trade-edit-terms", Glyph.Pencil).Bind(out view.editTradeButton).OnClick(view.OnEditTrade))
        .Gap(8).Bind(out view.tradeUIContainer);

    static Node Credits(Phrase caption, out Label label) => Column.Centered(
            Texts.Caption(caption).Centered(),
            Texts.Of(out label, TextStyle.Strong with { Size = 18 }).Tint(Palette.Gold).Centered())
        .Gap(0).Pad(16, 8).MinWidth(160).Background(Palette.Ground.WithAlpha(0.5f), Metrics.ControlRadius);

    static Node Choices(SplitScreenView view) => Row.Centered(
        Buttons.Plain(Phrase.None).Bind(out view.cancellationButton).Bind("Text", out view.cancelButtonText)
            .OnClick(view.CancelAction),
        Buttons.Primary(Phrase.None, Glyph.HandBackRight).Bind(out view.confirmationButton)
            .Bind("Text", out view.confirmationButtonText).Bind("Icon", out view.confirmationIcon).OnClick(view.ConfirmAction))
        .Pad(new Padding { Top = 8 });

    static Node Packs(SplitScreenView view) => Column.Of(
            Row.Of(Texts.Heading(out view.packUserLabel).Literal().Ellipsis()).Pad(28, 0),
            Layers.Of(
                PackDisplays.Grid(out view.playerPackDisplay).Hidden(),
                PackDisplays.Grid(out view.npcPackDisplay).Hidden()).Flex())
        .Named("Packs").Gap(0).Flex().Background(home).Bind(out view.packViewBackground)
        .Adapt((node, narrow) => node.Pad(new Padding(narrow ? 0 : 20, narrow ? 0 : 20, 16, 0)));
}
