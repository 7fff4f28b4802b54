/*
 * Builds the bench of the make dialog and binds its parts to the view. The spotlight holds the
 * product, the row below the title takes the ingredients, and the view's sounds are added to the
 * bench as components.
 */
namespace Corvane.Client.Dialogs;

static class MakeDialogTemplate
{
    [Template(MakeDialogController.Template)]
    static Node Build()
    {
        var view = new MakeDialogView
        {
            cardEnterSFX =
                [.. Enumerable.Range(0, PlayerPack.RecipeSize).Select(_ => new SFXComponent { sound = Sounds.CardEnter })],
        };
        // The collect button starts disabled; ShowProduct enables it once there is an answer to
        // collect.
        var bench = new Node("Bench").Size(540, 800).Holding(
            PrizeStage.Spotlight(out view.productContainer, out view.celebration, 1.8f).Pin(Alignment.UpperCenter, y: -340),
            Texts.Title("make-working").Centered().OneLine().Size(540, 52).Pin(Alignment.UpperCenter).Bind(out view.title),
            Row.Centered().Named("Recipe").Gap(20).Size(540, Metrics.Card.Y).Pin(Alignment.UpperCenter, y: -72)
                .Bind(out view.recipeContainer),
            Pictures.Icon(Glyph.ChevronDoubleDown, 40, Palette.Gold).Pin(Alignment.UpperCenter, y: -287),
            Buttons.Primary("make-collect", Glyph.CardsOutline).MinWidth(240).Closes().OnClick(view.OnClosePressed).Disabled()
                .Pin(Alignment.LowerCenter, y: 8).Bind(out view.closeButton));
        // The card back fills the product's place until ShowProduct hides it.
        view.productContainer.Holding(view.mystery = new Node("Mystery").Background(Textures.CardBack).Fill());

        // There is one entry sound for each recipe slot, as ShowCard picks the sound by slot.
        foreach (var sound in view.cardEnterSFX.Append(view.revealProductSFX))
            bench.Add(sound);
        return PrizeStage.Of(view, bench, 1.1f);
    }
}
