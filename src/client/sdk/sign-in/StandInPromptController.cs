using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Sdk;

/// <summary>
/// What the sign-in stand-ins show: it asks for a name and makes an identity of it. Since that could claim any identity,
/// it refuses to work with anything but the local server.
/// </summary>
public sealed class StandInPromptController(string provider, Action<string, string> onSignedIn, Action onCancelled)
    : DialogController<StandInPromptView>
{
    public const string Template = "Prefabs/Dialogs/StandInPrompt";

    protected override string TemplateName => Template;

    string Name => dialogView.nameInput.Text.Trim();

    /// <param name="onSignedIn">Gets the identity and the name. The same name always gives the same identity.</param>
    public static void Ask(string provider, Action<string, string> onSignedIn, Action onCancelled)
    {
        var dialog = Config.Settings.AllowsLocalStandIns
            ? new QueuedViewControllerDialog(new StandInPromptController(provider, onSignedIn, onCancelled))
            : DialogManager.Builder.BuildConfirmationDialog(Text("stand-in-unavailable", provider), null, onCancelled);
        dialog.OnSwept(onCancelled).Show();
    }

    public static string IdentityOf(string provider, string name) => $"local-{provider}-{name}".ToLowerInvariant();

    public override void Show()
    {
        base.Show();
        dialogView.title.Text = Text("stand-in-title", provider);
        dialogView.explanation.Text = Text("stand-in-explanation", provider);
        dialogView.onNameChanged = () => dialogView.continueButton.Interactable = Name != "";
        dialogView.onContinue = OnContinue;
        dialogView.nameInput.Focus();
    }

    public override void OnClosePressed()
    {
        base.OnClosePressed();
        if (!IsOpen)
            onCancelled();
    }

    static string Text(string key, string provider) => StringManager.GetString(TextBundle.Login, key, provider);

    void OnContinue()
    {
        var name = Name;
        if (name == "")
            return;

        base.OnClosePressed();
        onSignedIn(IdentityOf(provider, name), name);
    }
}
