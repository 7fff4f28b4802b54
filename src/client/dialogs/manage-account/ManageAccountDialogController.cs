/*
 * Lets the player link the account to providers and unlink it. Show connects the view's actions to
 * the provider managers. Begin disables the buttons and sends a request, whose answer reaches
 * Conclude through a game event, for linking Google and Facebook, or through a callback, for
 * linking Apple and for unlinking. Conclude calls UpdateConnectionStatus, which redraws the rows
 * and enables the buttons again, so a new kind of request must end there too.
 */
using static Corvane.Client.Accounts.AccountDisconnectManager;

namespace Corvane.Client.Dialogs;

/// <summary>Shows which providers the account is linked to, and links or unlinks them.</summary>
public sealed class ManageAccountDialogController : DialogController<ManageAccountDialogView>
{
    public const string Template = "Prefabs/Dialogs/ManageAccountDialog";

    readonly Player player = Player.Instance;

    protected override string TemplateName => Template;

    public override void Show()
    {
        OpenEvents.Add(GameEvents.FACEBOOK_CONNECTION_SUCCESS, () => Conclude(UIText.Of("connect-connect-success-facebook")));
        // The event's payload is the text of the notice. If it is not a string, Conclude gets null
        // and updates the rows without a notice.
        OpenEvents.Add(GameEvents.FACEBOOK_CONNECTION_FAILURE, text => Conclude(text as string));
        OpenEvents.Add(GameEvents.GOOGLE_CONNECTION_SUCCESS, () => Conclude(UIText.Of("connect-connect-success-google")));
        OpenEvents.Add(GameEvents.GOOGLE_CONNECTION_FAILURE, text => Conclude(text as string));
        base.Show();
        dialogView.SetUserName(player.DisplayName);
        dialogView.SetUserID(player.UserID);
        dialogView.onAppleConnect = () => Begin(ConnectApple);
        dialogView.onGoogleConnect = () => Begin(GoogleManager.Instance.RequestConnection);
        dialogView.onFacebookConnect = () => Begin(FacebookManager.Instance.RequestConnection);
        dialogView.onAppleDisconnect = () =>
            Disconnect(Source.Apple, AppleManager.Instance.SignedIn, "connect-cant-disconnect-apple");
        dialogView.onGoogleDisconnect = () =>
            Disconnect(Source.Google, GoogleManager.Instance.IsInUse, "connect-cant-disconnect-google");
        dialogView.onFacebookDisconnect = () =>
            Disconnect(Source.Facebook, FacebookManager.Instance.IsLoggedIn(), "connect-cant-disconnect-facebook");
        UpdateConnectionStatus();
    }

    static void ShowNotice(string message, Action? onButton = null) =>
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(message, onButton ?? (() => { }), UIText.Of("ok")).Show();

    void UpdateConnectionStatus()
    {
        // An answer can come after the dialog has closed. The view is then left alone, but
        // Conclude still shows its notice.
        if (!IsOpen)
            return;

        // With false for Apple, its entry shows only while an Apple ID is linked, and then offers
        // only unlinking. Google and Facebook show either way.
        dialogView.UpdateConnectionStatus(
            appleConnectAvailable: false, AppleManager.Instance.AccountHasAppleID,
            googleConnectAvailable: true, GoogleManager.Instance.AccountHasGoogleID,
            facebookConnectAvailable: true, FacebookManager.Instance.AccountHasFacebookID);
        dialogView.SetButtonsInteractable(true);
    }

    void ConnectApple() =>
        new AppleConnectManager().RequestConnection(() => Conclude(UIText.Of("connect-connect-success-apple")), Conclude);

    // The provider that signed this session in may be the account's only way back.
    void Disconnect(Source source, bool inUse, string refusalKey)
    {
        if (inUse)
        {
            // No request is sent here, so the buttons were not disabled; the rows are redrawn when
            // the notice's button is pressed.
            ShowNotice(UIText.Of(refusalKey), UpdateConnectionStatus);
            return;
        }

        Begin(() => new AccountDisconnectManager().RequestDisconnection(
            source, () => Conclude(UIText.Of("connect-disconnect-success")), error => Conclude(error.APIError)));
    }

    void Begin(Action request)
    {
        // Disabled before the request runs: if it is answered at once, Conclude enables the
        // buttons again, and disabling them afterwards would leave them dead.
        dialogView.SetButtonsInteractable(false);
        request();
    }

    void Conclude(string? notice)
    {
        UpdateConnectionStatus();
        if (notice is not null)
            ShowNotice(notice);
    }
}

public static class ManageAccountDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildManageAccountDialog(this DialogBuilder builder) =>
        new(new ManageAccountDialogController());
}
