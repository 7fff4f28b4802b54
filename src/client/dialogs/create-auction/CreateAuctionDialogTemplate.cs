/*
 * Lays out the auction form: the card on one side, the terms on the other, and the help and create
 * buttons below. The nodes are bound into the view, whose handlers forward input to the
 * controller, so nothing is validated here.
 */
namespace Corvane.Client.Dialogs;

static class CreateAuctionDialogTemplate
{
    const float CardWidth = 264;

    [Template(CreateAuctionDialogController.Template)]
    static Node Build()
    {
        // Both arrays must exist before Terms runs, since it binds the price icons into slots 0
        // and 1. The sprites stand in the order by which the view looks them up, credits first.
        var view = new CreateAuctionDialogView
        {
            currencyIcons = new Image[2],
            currencySprites = [Textures.Credits, Textures.Tickets],
        };
        // Both card displays share one place; the view's SetCard leaves just one of them active.
        return Dialog.Frame(view, "auction-create-title", 760,
                Responsive.Stack(
                    Layers.Of(
                        CardTemplates.Item(out view.cardDisplay, CardWidth),
                        CardTemplates.Special(out view.specialCardDisplay, CardWidth)).AlignSelf(Alignment.MiddleCenter),
                    Terms(view).FlexWidth()).Gap(28),
                Dialog.Actions(
                    Buttons.Plain("auction-create-how", Glyph.HelpCircleOutline).OnClick(view.OnPressHelp),
                    Buttons.Primary("auction-create", Glyph.Gavel).OnClick(view.OnPressCreate)))
            .WithSound(out view.spendCreditsSFX, Sounds.SpendCredits)
            .WithSound(out view.spendTicketsSFX, Sounds.SpendTickets)
            .WithSound(out view.fanfairSFX, Sounds.Fanfare);
    }

    // The numbers are checked when editing ends: raised to the lowest price at each key, 2500 could never be typed.
    static Node Terms(CreateAuctionDialogView view) => Column.Of(
        Fields.Labelled("auction-create-currency", Dropdowns.Of(out view.currencyDropdown).OnPick(view.OnCurrencyChange)),
        Fields.Labelled("auction-create-starting-price",
            Price(out view.startingPriceField, out view.currencyIcons[0]).OnEndEdit(view.OnStartingPriceChanged)),
        Fields.Labelled("auction-create-minimum-price",
            Price(out view.minimumPriceField, out view.currencyIcons[1]).OnEndEdit(view.OnMinimumPriceChange)),
        Fields.Labelled("auction-create-duration", Row.Of(
            Fields.Number(out view.durationField, limit: 3).FlexWidth().OnEndEdit(view.OnDurationChanged),
            Buttons.Icon(Glyph.Minus, "auction-shorter").Named("Shorter").OnClick(view.OnDurationDec),
            Buttons.Icon(Glyph.Plus, "auction-longer").Named("Longer").OnClick(view.OnDurationInc)).Gap(8)));

    /// <summary>
    /// The limit of 10 is one above the controller's PriceDigits, so an overlong price can reach
    /// its cap. The icon starts as credits, which matches the currency the controller opens with.
    /// </summary>
    static Node Price(out TextInput input, out Image icon) => Fields.Number(out input, limit: 10)
        .Holding(Pictures.Of(Textures.Credits, 28, 28).Pin(Alignment.MiddleRight, -14).Bind(out icon));
}
