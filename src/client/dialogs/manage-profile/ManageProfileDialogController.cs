using System.Globalization;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Edits the player's name, status, avatar and play style, and stays open until the server has taken them.</summary>
public sealed class ManageProfileDialogController : DialogController<ManageProfileDialogView>
{
    public const string Template = "Prefabs/Dialogs/ManageProfileDialog";

    const int MinNameLength = 3;
    const int MaxNameLength = 30;

    readonly Subscriptions events = new();
    readonly Player player = Player.Instance;
    string newScreenName = Player.Instance.DisplayName;
    string newStatus = Player.Instance.StatusMessage;
    string newAvatar = Player.Instance.Avatar;
    PlayStyles newStyle = Player.Instance.Style;
    bool waitingForUpdateProfile;
    bool waitingForUpdateStatus;

    // Once one request of a save has failed, the other one's success must not close the editor on the unsaved edits.
    bool saveFailed;

    protected override string TemplateName => Template;

    bool IsWaiting => waitingForUpdateProfile || waitingForUpdateStatus;

    public override void Show()
    {
        events.Add<string>(GameEvents.AVATAR_TOUCHED, OnAvatarTouched);
        events.Add(GameEvents.PLAYER_PROFILE_UPDATED, OnProfileUpdated);
        events.Add(GameEvents.PLAYER_STATUS_UPDATED, OnStatusAnswered);
        dialogView.onPlayStyleChanged = style => newStyle = style;
        dialogView.onScreenNameChanged = text => newScreenName = text.Trim();
        dialogView.onStatusChanged = text => newStatus = text.Trim();
        dialogView.onAcceptPressed = OnAcceptPressed;
        dialogView.onChangeAvatarPressed = () => DialogManager.Builder.BuildAvatarSelectDialog(newAvatar).Show();
        dialogView.onManageAccoutPressed = () => DialogManager.Builder.BuildManageAccountDialog().Show();
        base.Show();

        dialogView.SetAccount(player.UserID, player.Created);
        dialogView.SetAvatar(newAvatar);
        dialogView.SetPlayStyle(newStyle);
        dialogView.SetTexts(newScreenName, newStatus);
    }

    public override void OnClosePressed()
    {
        if (!IsWaiting)
            base.OnClosePressed();
    }

    public override void Close()
    {
        events.Clear();
        EventManager.DispatchEvent(GameEvents.PLAYER_PROFILE_UPDATED);
        base.Close();
    }

    public void OnAcceptPressed()
    {
        if (IsWaiting)
            return;

        if (FindObjection() is { } objection)
            DialogManager.Builder.BuildConfirmationDialog(objection, null).Show();
        else if (newStyle == PlayStyles.STYLE_FFA && player.Style == PlayStyles.STYLE_COOP)
            DialogManager.Builder.BuildConfirmationDialog(Text("profile-style-warning"), ConfirmChanges).Show();
        else
            ConfirmChanges();
    }

    static string Text(string key, params object[] parameters) => StringManager.GetString(TextBundle.UI, key, parameters);

    static bool IsValidName(string name) =>
        name.Length is >= MinNameLength and <= MaxNameLength && (char.IsLetter(name[0]) || name[0] == '_');

    string? FindObjection() => newStyle switch
    {
        _ when !IsValidName(newScreenName) => Text("profile-display-name-error"),
        PlayStyles.STYLE_FFA when player.Level < Config.Parameters.ffaLevel =>
            Text("profile-style-ffa-level", Config.Parameters.ffaLevel),
        PlayStyles.STYLE_COOP when !player.StyleDateExpired =>
            Text("profile-style-restricted", player.StyleExpirationDate.ToString("ddd, MMM d", CultureInfo.CurrentCulture)),
        _ => null,
    };

    void ConfirmChanges()
    {
        saveFailed = false;
        waitingForUpdateProfile = newScreenName != player.DisplayName || newAvatar != player.Avatar || newStyle != player.Style;
        waitingForUpdateStatus = newStatus != player.StatusMessage;
        if (waitingForUpdateProfile)
            player.ChangeProfile(newScreenName, newAvatar.Trim(), newStyle);
        if (waitingForUpdateStatus)
            player.ChangeStatus(newStatus, OnStatusFailed);
        CloseIfSaved();
    }

    void OnAvatarTouched(string avatar)
    {
        newAvatar = avatar;
        dialogView.SetAvatar(avatar);
    }

    void OnProfileUpdated(object? payload)
    {
        if (payload is NetError error)
            OnProfileFailed(error);
        waitingForUpdateProfile = false;
        CloseIfSaved();
    }

    void OnProfileFailed(NetError error)
    {
        saveFailed = true;
        if (error.APIError is null)
        {
            NetworkErrorManager.ReportAtOnce(error);
            return;
        }

        var message = error.APIError switch
        {
            GameErrors.MSG_UNIQUENESS_REQUIRED => Text("screen-name-taken"),
            GameErrors.MSG_TEXT_INVALID => StringManager.GetString(TextBundle.Errors, error.APIError),
            _ => Text("profile-update-error"),
        };
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(message, () => waitingForUpdateProfile = false, "Okay").Show();
    }

    void OnStatusFailed(NetError error)
    {
        saveFailed = true;
        NetworkErrorManager.ReportAtOnce(error);
        OnStatusAnswered();
    }

    void OnStatusAnswered()
    {
        waitingForUpdateStatus = false;
        CloseIfSaved();
    }

    void CloseIfSaved()
    {
        if (!IsOpen)
            return;

        dialogView.ShowSaving(IsWaiting);
        if (!saveFailed)
            OnClosePressed();
    }
}

public static class ManageProfileDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildManageProfileDialog(this DialogBuilder builder) =>
        new(new ManageProfileDialogController());
}
