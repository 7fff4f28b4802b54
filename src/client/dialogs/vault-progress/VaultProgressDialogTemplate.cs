namespace Corvane.Client.Dialogs;

static class VaultProgressDialogTemplate
{
    [Template(VaultProgressDialogController.Template)]
    static Node Build() => Build(new VaultProgressDialogView());

    static Node Build(VaultProgressDialogView view) =>
        Dialog.Frame(view, Phrase.None, 680,
                Layers.Of(Indicators.Spinner()).Height(260).Bind(out view.spinner),
                Dialog.Actions(Buttons.Primary("ok").MinWidth(140).OnClick(view.OnClosePressed)))
            .Bind("Title", out view.title).Bind("Body", out view.scroll).With(new OnStartedSFX { sound = Sounds.PopUp });
}
