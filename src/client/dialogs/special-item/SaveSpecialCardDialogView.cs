/*
 * Shows the question, or nothing for null, and passes the two answers to the controller's
 * callbacks.
 */
namespace Corvane.Client.Dialogs;

public sealed class SaveSpecialCardDialogView : DialogView
{
    public Label text = null!;
    public Action? onAccept;
    public Action? onCancel;

    public void SetString(string? value) => text.Text = value ?? "";

    public void OnAccept() => onAccept?.Invoke();

    public void OnCancel() => onCancel?.Invoke();
}
