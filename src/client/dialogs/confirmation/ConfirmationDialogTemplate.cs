/*
 * Builds the message box: an emblem or header over a scrolling message, a row of buttons and a
 * corner close control. It makes the parts for every mode at once and binds them to the view,
 * which later shows those that the mode needs.
 */
namespace Corvane.Client.Dialogs;

static class ConfirmationDialogTemplate
{
    const float ButtonWidth = 140;

    // The part of the side padding in which the scroll bar of a long message runs.
    const float BarRoom = 12;

    [Template(ConfirmationDialogController.Template)]
    static Node Build()
    {
        var view = new ConfirmationDialogView();
        // The emblem or header stays with the message, and the box's least height is spare room round them both.
        var body = Column.Of(
                Pictures.Quill(52).AlignSelf(Alignment.MiddleCenter).Bind(out view.emblem),
                Row.Centered(Texts.Heading(out view.headerText).Centered())
                    .Pad(Metrics.ControlHeight, 8).Hidden().Bind(out view.headerRoot),
                Message(view))
            .Gap(16).Align(Alignment.MiddleCenter).FlexHeight();
        // The accept and okay buttons run the same press; SetButtonText shows one of them,
        // depending on the mode. Captions start empty and are set there too.
        var panel = Dialog.Panel(ConfirmationDialogView.MIN_WIDTH,
            body,
            Flow.Centered(
                view.cancelButton = Buttons.Plain(Phrase.None).MinWidth(ButtonWidth).OnClick(view.OnCloseDialogPressed).Closes(),
                view.acceptButton = Accept(view),
                view.okayButton = Accept(view).Answers()).Bind(out view.buttonRoot),
            Dialog.CloseButton(view.OnCloseDialogPressed).Pin(Alignment.UpperRight, -16, -16).Bind(out view.closeButton));
        // The sides give up BarRoom here and Message puts it back round the text, so the text
        // still sits a full DialogPadding from the edge. SetMessage counts on that when it works
        // out the width.
        return Dialog.Over(view, panel.Pad(new Padding(Metrics.DialogPadding - BarRoom, Metrics.DialogPadding)).Gap(16)
            .MinHeight(ConfirmationDialogView.MIN_HEIGHT).MaxHeight(ConfirmationDialogView.MAX_HEIGHT).Bind(out view.window));
    }

    /// <summary>
    /// The padding lies inside the scrolled content and the gutter is 0, so the bar runs in that
    /// strip and takes no width from the text.
    /// </summary>
    static Node Message(ConfirmationDialogView view)
    {
        var text = Column.Of(Texts.Body(out view.mainText).Centered().OnLink(view.OnLinkTouched)).Pad(BarRoom, 0);
        return Scrolls.Growing(text, gutter: 0);
    }

    static Node Accept(ConfirmationDialogView view) =>
        Buttons.Primary(Phrase.None).MinWidth(ButtonWidth).OnClick(view.OnAcceptPressed);
}
