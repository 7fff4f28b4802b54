/*
 * Puts the focus in the field on opening and passes its text to the whisper or shout callback, but
 * does nothing while the field is empty.
 */
namespace Corvane.Client.Dialogs;

public sealed class SendMessageDialogView : DialogView
{
    public TextInput inputField = null!;
    public Action<string>? onWhisper;
    public Action<string>? onShout;

    public override void Show() => inputField.Focus();

    public void OnWhisperPressed() => Send(onWhisper);

    public void OnShoutPressed() => Send(onShout);

    void Send(Action<string>? send)
    {
        if (inputField.Text.Length > 0)
            send?.Invoke(inputField.Text);
    }
}
