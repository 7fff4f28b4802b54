/*
 * Builds the message form, with MessagePages.MessageLimit as the limit of its field. Both buttons
 * go through the view, which reads the text at the moment of the press.
 */
namespace Corvane.Client.Dialogs;

static class SendMessageDialogTemplate
{
    [Template(SendMessageDialogController.Template)]
    static Node Build()
    {
        var view = new SendMessageDialogView();
        return Dialog.Frame(view, "send-message-title", 640,
            Fields.Multiline(out view.inputField, "messages-write-hint", MessagePages.MessageLimit),
            Texts.Caption("send-message-help"),
            Dialog.Actions(
                Buttons.Plain("send-message-shout", Glyph.Bullhorn).OnClick(view.OnShoutPressed),
                Buttons.Primary("send-message-whisper", Glyph.Send).OnClick(view.OnWhisperPressed)));
    }
}
