/*
 * Sends the typed text to one user, as a whisper or a shout. The view calls one of the two
 * methods, which records the message for analytics, hands it to the loader and closes the dialog.
 * Since nothing waits for the reply, failures go to the general network error handler and not back
 * to this dialog.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Writes to one user, in private or on their wall. It closes without waiting for the server.</summary>
public sealed class SendMessageDialogController(uint userID) : DialogController<SendMessageDialogView>
{
    public const string Template = "Prefabs/Dialogs/SendMessageDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        (dialogView.onWhisper, dialogView.onShout) = (Whisper, Shout);
        base.Show();
    }

    public void Whisper(string text)
    {
        // Recorded before the outcome is known, so a message that fails to arrive is counted as
        // well.
        Track("Private");
        SendMessageLoader.WhisperToUser(userID, text, null, NetworkErrorManager.GenericNetworkErrorHandler);
        OnClosePressed();
    }

    public void Shout(string text)
    {
        Track("Public");
        SendMessageLoader.ShoutToUser(userID, text, null, NetworkErrorManager.GenericNetworkErrorHandler);
        OnClosePressed();
    }

    static void Track(string type) => AnalyticsManager.Track("Message Sent", new() { ["type"] = type });
}

public static class SendMessageDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildSendMessageDialog(this DialogBuilder builder, uint userID) =>
        new(new SendMessageDialogController(userID));
}
