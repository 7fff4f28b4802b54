/*
 * Builds the draw's stage: title and prompt above, five card slots in the middle, Play and the
 * spinner below, with a spotlight for the chosen card. The nodes are bound into the view, which
 * moves the cards between them.
 */
namespace Corvane.Client.Dialogs;

static class DrawCardDialogTemplate
{
    [Template(DrawCardDialogController.Template)]
    static Node Build()
    {
        var view = new DrawCardDialogView();
        // The array starts with five nulls; the lambda uses only the index and fills that element.
        // ToArray runs it at once, so every slot is bound before the table is built.
        var slots = view.cardPositions.Select((_, slot) => Space.Slot(out view.cardPositions[slot], Metrics.Card)).ToArray();
        var table = new Node("Table")
            .Adapt((node, narrow) => node.Size(narrow ? new Vector2(540, 720) : new Vector2(920, 560)))
            .Holding(
                PrizeStage.Spotlight(out view.container, out view.celebration, 1.55f).Pin(Alignment.MiddleCenter),
                Column.Of(
                    Column.Centered(
                        Texts.Title("draw-title").Centered(),
                        Texts.Strong("draw-intro").Tint(Palette.DimText).Centered().Bind(out view.prompt)).Gap(4).Height(96),
                    Space.Down(),
                    Flow.Centered(slots).Gap(20),
                    Space.Down(),
                    Row.Centered(
                        Buttons.Primary("draw-play", Glyph.Play).MinWidth(200).Sound(Sounds.DealCards)
                            .OnClick(view.OnPressPlay).Bind(out view.playButton),
                        Indicators.Spinner().Hidden().Bind(out view.spinner)).Height(96)).Gap(0).Fill());
        // The view creates these three sounds itself, so they are attached here rather than bound.
        return PrizeStage.Of(view, table, 1.4f, PrizeStage.CloseButton(view).Bind(out view.closeButton))
            .With(view.cardEnterSFX).With(view.cardSelectedSFX).With(view.creditsSelectedSFX);
    }
}
