/*
 * Holds the controls the template fills in and passes input on to callbacks the controller sets in
 * Show; unset callbacks are skipped.
 */
namespace Corvane.Client.Sdk;

public sealed class StandInPromptView : DialogView
{
    public Label title = null!;
    public Label explanation = null!;
    public TextInput nameInput = null!;
    public Button continueButton = null!;

    public Action? onNameChanged;
    public Action? onContinue;

    public void OnNameChanged(string name) => onNameChanged?.Invoke();

    public void OnContinue() => onContinue?.Invoke();
}
