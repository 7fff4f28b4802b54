namespace Corvane.Client.Screens;

static class ActionConfirmationTemplate
{
    // With a card in it the bar then ends just below a screen's header, and hides none of the cards.
    const float WidePreviewScale = 0.77f;
    const float NarrowPreviewScale = 0.93f;

    /// <summary>The bar stands in for the top bar, whose contents are hidden for as long as an action runs.</summary>
    public static Node Build()
    {
        var bar = CardHolders.ConfirmationBar(out var view).Adapt((node, narrow) =>
        {
            float scale = narrow ? NarrowPreviewScale : WidePreviewScale;
            node.MinHeight(ScreenLayout.TopBarHeight(narrow));
            view.cardContainer.Size(Metrics.Card * scale).LocalScale = new(scale);
        });
        return Column.Of(bar).Named("Confirmation").Fill().With(new ActionConfirmationController { view = view });
    }
}
