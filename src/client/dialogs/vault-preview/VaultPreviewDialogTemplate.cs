/*
 * Builds the preview dialog with a spinner and a hidden failure notice of equal height, so that
 * swapping them keeps the size; the view adds its card component to the same container.
 */
using Corvane.Client.Screens;

namespace Corvane.Client.Dialogs;

static class VaultPreviewDialogTemplate
{
    [Template(VaultPreviewDialogController.Template)]
    static Node Build() => Build(new VaultPreviewDialogView());

    static Node Build(VaultPreviewDialogView view) =>
        Dialog.Frame(view, "vault-preview-title", 772,
            Column.Of(
                Layers.Of(Indicators.Spinner()).Height(320).Bind(out view.spinner),
                PackTemplate.LoadFailure("vault-load-failed", view.OnRetry).Height(320).Hidden().Bind(out view.failureNotice))
                .Bind(out view.container));
}
