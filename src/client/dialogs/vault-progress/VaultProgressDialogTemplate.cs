/*
 * Builds the progress dialog with a spinner, a hidden failure notice of the same height and an ok
 * button. Title and scroll view are bound by name from the frame, because the controller writes
 * the title and the view adds the grids.
 */
namespace Corvane.Client.Dialogs;

static class VaultProgressDialogTemplate
{
    [Template(VaultProgressDialogController.Template)]
    static Node Build() => Build(new VaultProgressDialogView());

    static Node Build(VaultProgressDialogView view) =>
        Dialog.Frame(view, Phrase.None, 680,
                Layers.Of(Indicators.Spinner()).Height(260).Bind(out view.spinner),
                Indicators.Empty("vault-load-failed", Glyph.CloudOffOutline).Height(260).Hidden().Bind(out view.failureNotice),
                Dialog.Actions(Buttons.Primary("ok").MinWidth(140).OnClick(view.OnClosePressed)))
            .Bind("Title", out view.title).Bind("Body", out view.scroll).With(new OnStartedSFX { sound = Sounds.PopUp });
}
