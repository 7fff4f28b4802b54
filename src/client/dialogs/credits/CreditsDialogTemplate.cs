/*
 * Builds the shop for credit bundles, where the product column, the notice for an empty list and
 * the spinner are layered in one place. The view switches the notice and spinner, and fills the
 * column with rows made from Bundle.
 */
namespace Corvane.Client.Dialogs;

static class CreditsDialogTemplate
{
    [Template(CreditsDialogController.Template)]
    static Node Build()
    {
        var view = new CreditsDialogView { productComponentTemplate = new(Bundle) };
        return Dialog.Frame(view, "purchase-credits-title", 620,
                Texts.Dim("purchase-credits-intro"),
                Layers.Of(
                    Column.Of().Gap(8).Bind(out view.productRoot),
                    Indicators.Empty("purchase-credits-none", Glyph.StarCircleOutline).Bind(out view.emptyNotice),
                    Indicators.Spinner().Hidden().Bind(out view.spinner)))
            .WithSound(out view.spendTicketsSFX, Sounds.SpendTickets)
            .WithSound(out view.minorCreditsSFX, Sounds.GainCredits)
            .WithSound(out view.majorCreditsSFX, Sounds.GainManyCredits);
    }

    /// <summary>
    /// Makes a new row component for each row, so that its labels and its buy button belong to the
    /// one product given to ShowProduct.
    /// </summary>
    static Node Bundle()
    {
        var row = new PurchaseProductComponent();
        return Panels.Entry(
            Pictures.Credits(44),
            Texts.Strong(out row.mainText).FlexWidth(),
            Buttons.Of(ButtonSkin.Plain, Pictures.Tickets(), Texts.Of(out row.buyText, TextStyle.Control).OneLine())
                .MinWidth(192).OnClick(row.OnPressBuy)).With(row);
    }
}
