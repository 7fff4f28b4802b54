using static Corvane.Client.Accounts.AccountDisconnectManager;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Shows which providers the account is linked to, and links or unlinks them.</summary>
public sealed class ManageAccountDialogController : DialogController<ManageAccountDialogView>
{
    public const string Template = "Prefabs/Dialogs/ManageAccountDialog";

    readonly Player player = Player.Instance;
    readonly Subscriptions subscriptions = new();

    protected override string TemplateName => Template;

    public override void Show()
    {
        subscriptions.Add(GameEvents.FACEBOOK_CONNECTION_SUCCESS, () => Conclude(Text("connect-connect-success-facebook")));
        subscriptions.Add(GameEvents.FACEBOOK_CONNECTION_FAILURE, text => Conclude(text as string));
        subscriptions.Add(GameEvents.GOOGLE_CONNECTION_SUCCESS, () => Conclude(Text("connect-connect-success-google")));
        subscriptions.Add(GameEvents.GOOGLE_CONNECTION_FAILURE, text => Conclude(text as string));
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

    public override void Close()
    {
        subscriptions.Clear();
        base.Close();
    }

    static string Text(string key) => StringManager.GetString(TextBundle.UI, key);

    static void ShowNotice(string message, Action? onButton = null) =>
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(message, onButton ?? (() => { }), Text("ok")).Show();

    void UpdateConnectionStatus()
    {
        if (!IsOpen)
            return;

        dialogView.UpdateConnectionStatus(
            appleConnectAvailable: false, AppleManager.Instance.AccountHasAppleID,
            googleConnectAvailable: true, GoogleManager.Instance.AccountHasGoogleID,
            facebookConnectAvailable: true, FacebookManager.Instance.AccountHasFacebookID);
        dialogView.SetButtonsInteractable(true);
    }

    void ConnectApple() =>
        new AppleConnectManager().RequestConnection(() => Conclude(Text("connect-connect-success-apple")), Conclude);

    // The provider that signed this session in may be the account's only way back.
    void Disconnect(Source source, bool inUse, string refusalKey)
    {
        if (inUse)
        {
            ShowNotice(Text(refusalKey), UpdateConnectionStatus);
            return;
        }

        Begin(() => new AccountDisconnectManager().RequestDisconnection(
            source, () => Conclude(Text("connect-disconnect-success")), error => Conclude(error.APIError)));
    }

    void Begin(Action request)
    {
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
