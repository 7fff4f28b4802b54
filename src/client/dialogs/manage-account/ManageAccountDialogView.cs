/*
 * Shows the player's name, ID and provider links, and passes presses on to the controller through
 * its actions. The template fills the node fields, and the controller's Show sets the actions.
 * UpdateConnectionStatus decides which parts are visible, while SetButtonsInteractable separately
 * blocks presses during a request.
 */
namespace Corvane.Client.Dialogs;

public sealed class ManageAccountDialogView : DialogView
{
    public Label userName = null!;
    public Label userId = null!;

    public Node AppleRoot = null!;
    public Node AppleConnectedRow = null!;
    public Node AppleDisconnectedRow = null!;
    public Button AppleConnectButton = null!;
    public Button AppleDisconnectButton = null!;

    public Node GoogleRoot = null!;
    public Node GoogleConnectedRow = null!;
    public Node GoogleDisconnectedRow = null!;
    public Button GoogleConnectButton = null!;
    public Button GoogleDisconnectButton = null!;

    public Node FacebookRoot = null!;
    public Node FacebookConnectedRow = null!;
    public Node FacebookDisconnectedRow = null!;
    public Button FacebookConnectButton = null!;
    public Button FacebookDisconnectButton = null!;

    public Node Layout = null!;
    public Label descriptionText = null!;

    /// <summary>
    /// These are null until the controller's Show sets them; a press before that does nothing.
    /// </summary>
    public Action? onAppleConnect;
    public Action? onAppleDisconnect;
    public Action? onGoogleConnect;
    public Action? onGoogleDisconnect;
    public Action? onFacebookConnect;
    public Action? onFacebookDisconnect;

    public void SetUserName(string text) => userName.Text = text;

    public void SetUserID(uint identifier) => userId.Text = $"{identifier}";

    /// <summary>
    /// Sets hidden buttons as well, so that a button which appears after a link has changed is in
    /// the same state as the rest.
    /// </summary>
    public void SetButtonsInteractable(bool flag) =>
        AppleConnectButton.Interactable = AppleDisconnectButton.Interactable =
        GoogleConnectButton.Interactable = GoogleDisconnectButton.Interactable =
        FacebookConnectButton.Interactable = FacebookDisconnectButton.Interactable = flag;

    public void UpdateConnectionStatus(
        bool appleConnectAvailable, bool appleIsConnected, bool googleConnectAvailable, bool googleIsConnected,
        bool facebookConnectAvailable, bool facebookIsConnected)
    {
        // One linked provider is enough for the connected header.
        bool connected = appleIsConnected || googleIsConnected || facebookIsConnected;
        descriptionText.Text = UIText.Of(
            connected ? "connect-screen-header-connected" : "connect-screen-header-disconnected");
        ShowProvider(appleConnectAvailable, appleIsConnected,
            AppleRoot, AppleConnectedRow, AppleDisconnectedRow, AppleConnectButton, AppleDisconnectButton);
        ShowProvider(googleConnectAvailable, googleIsConnected,
            GoogleRoot, GoogleConnectedRow, GoogleDisconnectedRow, GoogleConnectButton, GoogleDisconnectButton);
        ShowProvider(facebookConnectAvailable, facebookIsConnected,
            FacebookRoot, FacebookConnectedRow, FacebookDisconnectedRow, FacebookConnectButton, FacebookDisconnectButton);
        // Comes after the three providers are done, since switching their parts on and off changes
        // the room they need.
        Engine.Layout.Rebuild(Layout);
    }

    public void OnAppleConnect() => onAppleConnect?.Invoke();

    public void OnAppleDisconnect() => onAppleDisconnect?.Invoke();

    public void OnGoogleConnect() => onGoogleConnect?.Invoke();

    public void OnGoogleDisconnect() => onGoogleDisconnect?.Invoke();

    public void OnFacebookConnect() => onFacebookConnect?.Invoke();

    public void OnFacebookDisconnect() => onFacebookDisconnect?.Invoke();

    /// <summary>
    /// A linked provider stays visible even where linking is not available, so that it can still be
    /// unlinked. For example, available false and connected true shows the linked row and the
    /// unlink button; with both false the whole entry is hidden; available true and connected false
    /// shows the not-linked row and the link button.
    /// </summary>
    static void ShowProvider(
        bool available, bool connected, Node root, Node connectedRow, Node disconnectedRow, Button connect, Button disconnect)
    {
        root.SetActive(available || connected);
        connectedRow.SetActive(connected);
        disconnectedRow.SetActive(!connected);
        connect.Node.SetActive(available && !connected);
        disconnect.Node.SetActive(connected);
    }
}
