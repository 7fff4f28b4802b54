/*
 * Shows the notice in one of three states: waiting for a press, restarting, or failed and ready
 * for another try.
 */
namespace Corvane.Client.Dialogs;

public sealed class SessionEndedDialogView : DialogView
{
    public Label textDisplay = null!;
    public Button refreshButton = null!;
    public Node spinner = null!;
    public Node failure = null!;

    public Action? onClickRefresh;

    public void SetText(string text) => textDisplay.Text = text;

    public void SetRestarting(bool restarting)
    {
        refreshButton.Interactable = !restarting;
        spinner.SetActive(restarting);
        failure.SetActive(false);
    }

    public void ShowRestartFailed()
    {
        // This frees the button but also hides the failure line, so it has to come before that
        // line is shown.
        SetRestarting(false);
        failure.SetActive(true);
    }

    public void OnClickRefresh() => onClickRefresh?.Invoke();
}
