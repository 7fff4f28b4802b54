/*
 * Maps a chosen menu row to its action: most open a dialog, others a web page, and logout and
 * account deletion end in the Bootstrap scene. OnSelectSetting is the way in for the menu, and
 * ShowMessagesDialog for the messages button. Whoever fills the menu must fill settingsListOrder
 * to match its rows.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>Acts on the entries of the main menu, and on the messages button beside it.</summary>
public sealed class SettingsController : Component
{
    public enum SettingsItem
    {
        MANAGE_PROFILE = 1,
        MANAGE_FRIENDS = 2,
        SETTINGS = 4,
        HELP = 5,
        PLAY_TUTORIAL = 6,
        LIKE_FACEBOOK = 7,
        CONTACT_SUPPORT = 8,
        ABOUT = 9,
        LOGOUT = 10,
        DELETE = 11,
        CONSOLE = 12,
    }

    /// <summary>The menu's entries, in the order of its rows.</summary>
    public List<SettingsItem> settingsListOrder = [];

    /// <summary>
    /// The index is a row position, not an enum value: with the list SETTINGS, LOGOUT, index 1 logs
    /// out. An index outside the list throws. PLAY_TUTORIAL and CONSOLE have no case here and get
    /// the message box.
    /// </summary>
    public void OnSelectSetting(int index)
    {
        Action action = settingsListOrder[index] switch
        {
            SettingsItem.MANAGE_PROFILE => OnManageProfile,
            SettingsItem.MANAGE_FRIENDS => OnManageFriends,
            SettingsItem.SETTINGS => OnSettings,
            SettingsItem.HELP => OnHelp,
            SettingsItem.LIKE_FACEBOOK => OnFacebookPage,
            SettingsItem.CONTACT_SUPPORT => OnContactSupport,
            SettingsItem.ABOUT => OnAboutCorvane,
            SettingsItem.LOGOUT => OnLogout,
            SettingsItem.DELETE => OnDelete,
            _ => MakeErrorBox,
        };
        action();
    }

    /// <summary>
    /// Opens on the notifications when there is at least one to view, and otherwise on the recent
    /// activity.
    /// </summary>
    public void ShowMessagesDialog()
    {
        var tab = NotificationManager.viewableNotifications.Count > 0
            ? MessagesDialogController.Tab.NOTIFICATIONS
            : MessagesDialogController.Tab.RECENT_ACTIVITY;
        DialogManager.Builder.BuildMessagesDialog(tab).Queue();
    }

    static void OnManageProfile() => DialogManager.Builder.BuildManageProfileDialog().Queue();

    static void OnManageFriends() => DialogManager.Builder.BuildManageFriendsDialog().Queue();

    static void OnSettings() => DialogManager.Builder.BuildSettingsDialogController().Queue();

    static void OnHelp() => OpenURLHelper.Open(Config.Settings.help_url);

    static void OnFacebookPage() => OpenURLHelper.Open(Config.Settings.fb_page);

    static void OnContactSupport() => DialogManager.Builder.BuildContactSupportDialog().Queue();

    static void OnAboutCorvane() => DialogManager.Builder.BuildAboutCorvaneDialog().Queue();

    static void MakeErrorBox() =>
        DialogManager.Builder.BuildConfirmationDialog("Sorry, that setting option has not been imlpemented yet!", null).Queue();

    /// <summary>
    /// The session and the player's data are dealt with before the scene changes, so that Bootstrap
    /// does not start with the old login still in place.
    /// </summary>
    static void OnLogout()
    {
        SessionManager.EndSession();
        PlayerInitializationManager.Logout();
        SceneLoadManager.LoadScene(SceneLoadManager.Scene.Bootstrap);
    }

    /// <summary>
    /// The second warning is built only when the first is accepted, and the request goes out only
    /// when the second is accepted too. Turning down either one leaves the account as it was.
    /// </summary>
    static void OnDelete() =>
        Warn("delete-account-first-warning", () =>
            Warn("delete-account-second-warning", () =>
                new AccountDeleteManager().RequestDeletion(OnDeleteAccountSuccess, OnDeleteAccountFail)));

    static void Warn(string messageKey, Action onAccept)
    {
        DialogManager.Builder.BuildDestructiveConfirmationDialog(
            UIText.Of(messageKey), UIText.Of("delete-account"), onAccept, UIText.Of("delete-account-button")).Show();
    }

    // The player is logged out by now, and only the texts that ship with the game are left.
    static void OnDeleteAccountSuccess() => DialogManager.Builder.BuildConfirmationDialogCenteredButton(
        StringManager.GetString(TextBundle.Login, "delete-account-complete-mobile-android"),
        Leave, StringManager.GetString(TextBundle.Login, "ok")).Show();

    static void OnDeleteAccountFail(NetError error) =>
        LogManager.LogWarning(LogChannel.Player, "DELETE ACCOUNT FAILED: " + error.APIError);

    /// <summary>
    /// Runs from the button of the completion dialog, so the player can read the message before the
    /// game closes.
    /// </summary>
    static void Leave()
    {
        SceneLoadManager.LoadScene(SceneLoadManager.Scene.Bootstrap);
        Device.Quit();
    }
}
