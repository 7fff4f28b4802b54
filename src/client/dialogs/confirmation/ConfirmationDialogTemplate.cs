namespace Corvane.Client.Dialogs;

static class ConfirmationDialogTemplate
{
    const float ButtonWidth = 140;

    [Template(ConfirmationDialogController.Template)]
    static Node Build()
    {
        var view = new ConfirmationDialogView();
        return Dialog.Over(view,
            Dialog.Panel(ConfirmationDialogView.MIN_WIDTH,
                    Pictures.Quill(52).AlignSelf(Alignment.MiddleCenter).Bind(out view.emblem),
                    Row.Centered(Texts.Heading(out view.headerText).Centered()).Pad(Metrics.ControlHeight, 8).Hidden().Bind(out view.headerRoot),
                    Layers.Of(Scrolls.Growing(Column.Of(Texts.Body(out view.mainText).Centered().OnLink(view.OnLinkTouched)).Pad(12, 0), gutter: 0)
                        .FlexWidth().AlignSelf(Alignment.MiddleCenter)).FlexHeight(),
                    Flow.Centered(
                        Buttons.Plain(Phrase.None).MinWidth(ButtonWidth).OnClick(view.OnCloseDialogPressed).Bind(out view.cancelButton),
                        Buttons.Primary(Phrase.None).MinWidth(ButtonWidth).OnClick(view.OnAcceptPressed).Bind(out view.acceptButton),
                        Buttons.Primary(Phrase.None).MinWidth(ButtonWidth).OnClick(view.OnAcceptPressed).Bind(out view.okayButton))
                        .Bind(out view.buttonRoot),
                    Dialog.CloseButton(view.OnCloseDialogPressed).Pin(Alignment.UpperRight, -16, -16).Bind(out view.closeButton))
                .Pad(new Padding(Metrics.DialogPadding - 12, Metrics.DialogPadding)).Gap(16)
                .MinHeight(ConfirmationDialogView.MIN_HEIGHT).MaxHeight(ConfirmationDialogView.MAX_HEIGHT).Bind(out view.window));
    }
}
