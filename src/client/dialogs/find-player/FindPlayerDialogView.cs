/*
 * Passes the sanitized text of the input field to the controller, and shows whether a search is
 * running or has failed.
 */
namespace Corvane.Client.Dialogs;

public sealed class FindPlayerDialogView : DialogView
{
    public Label errorText = null!;
    public TextInput inputField = null!;
    public Node spinner = null!;
    public Action<string>? onClickFind;

    public string input => Sanitizer.Sanitize(inputField.Text);

    public override void Show() => inputField.Focus();

    public void OnPressFind() => onClickFind?.Invoke(input);

    public void ShowSearching(bool searching)
    {
        spinner.SetActive(searching);
        // Hidden whether a search starts or ends, so an old message goes away as soon as the next
        // search begins.
        errorText.Node.SetActive(false);
    }

    public void ShowErrorMessage(string searched)
    {
        errorText.Text = UIText.Of("error-name-id-not-found", searched);
        errorText.Node.SetActive(true);
    }
}
