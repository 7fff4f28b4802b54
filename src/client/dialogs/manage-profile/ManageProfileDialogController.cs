using System.Globalization;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Edits the player's name, status, avatar and play style, and stays open until the server has taken them.</summary>
public sealed class ManageProfileDialogController : DialogController<ManageProfileDialogView>
{
    public const string Template = "Prefabs/Dialogs/ManageProfileDialog";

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
        OpenEvents.Add<string>(GameEvents.AVATAR_TOUCHED, OnAvatarTouched);
        OpenEvents.Add(GameEvents.PLAYER_PROFILE_UPDATED, OnProfileUpdated);
        OpenEvents.Add(GameEvents.PLAYER_STATUS_UPDATED, OnStatusAnswered);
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
        // The announcement is for others: the editor would take it for the server's answer.
        OpenEvents.Clear();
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
            DialogManager.Builder.BuildConfirmationDialog(UIText.Of("profile-style-warning"), ConfirmChanges).Show();
        else
            ConfirmChanges();
    }

    string? FindObjection() => newStyle switch
    {
        _ when !ScreenNameHelper.IsValidScreenName(newScreenName) => UIText.Of("profile-display-name-error"),
        PlayStyles.STYLE_FFA when player.Level < Config.Parameters.ffaLevel =>
            UIText.Of("profile-style-ffa-level", Config.Parameters.ffaLevel),
        PlayStyles.STYLE_COOP when !player.StyleDateExpired =>
            UIText.Of("profile-style-restricted", player.StyleExpirationDate.ToString("ddd, MMM d", CultureInfo.CurrentCulture)),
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
            GameErrors.MSG_UNIQUENESS_REQUIRED => UIText.Of("screen-name-taken"),
            GameErrors.MSG_TEXT_INVALID => StringManager.GetString(TextBundle.Errors, error.APIError),
            _ => UIText.Of("profile-update-error"),
        };
        DialogManager.Builder
            .BuildConfirmationDialogCenteredButton(message, () => waitingForUpdateProfile = false, "Okay").Show();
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
