/*
 * Builds the tree of the feat dialog and holds Showcase, which the award dialog uses too. The
 * sizes in Showcase follow from its width: 230 gives the halo 552 and the box a height of 345, and
 * what reaches past the box is clipped.
 */
namespace Corvane.Client.Dialogs;

static class FeatDialogTemplate
{
    /// <summary>A feat card in the middle of a burst of rays.</summary>
    internal static Node Showcase(out FeatCard card, float width) =>
        Column.Centered(Celebration.Halo(width * 2.4f, Palette.Gold), CardTemplates.Feat(out card, width))
            .Height(width * 1.5f).Background(Textures.Well).Clipped(Metrics.ControlRadius);

    [Template(FeatDialogController.Template)]
    static Node Build() => Build(new FeatDialogView());

    /// <summary>
    /// Takes the view as a parameter because the expression uses its fields as out targets, so it
    /// must exist beforehand.
    /// </summary>
    static Node Build(FeatDialogView view) =>
        Dialog.Frame(view, "feat-dialog-title", 560,
                Showcase(out view.featCardDisplay, 230),
                Texts.Title(out view.collectionName).Centered(),
                Texts.Dim(out view.featDescription).Centered().MinHeight(52),
                Dialog.Actions(Buttons.Primary("feat-dialog-rewards").OnClick(view.OnClosePressed)))
            .Bind("DialogPanel", out view.window).With(new OnStartedSFX { sound = Sounds.Fanfare });
}
