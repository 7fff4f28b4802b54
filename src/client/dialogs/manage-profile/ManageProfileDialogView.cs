using System.Globalization;

namespace Corvane.Client.Dialogs;

public sealed class ManageProfileDialogView : DialogView
{
    public Image profilePic = null!;
    public Label idText = null!;
    public Label joinedText = null!;
    public TextInput screenNameField = null!;
    public TextInput statusField = null!;
    public MobileDropdown playStyleDropdown = null!;
    public Label styleDescriptionText = null!;
    public Node savingSpinner = null!;

    public Action<PlayStyles>? onPlayStyleChanged;
    public Action? onAcceptPressed;
    public Action<string>? onScreenNameChanged;
    public Action<string>? onStatusChanged;
    public Action? onChangeAvatarPressed;
    public Action? onManageAccoutPressed;

    SpriteRequest? avatarRequest;

    public override void Show() => Engine.Layout.Rebuild(Node);

    public void SetAccount(uint userID, DateTime created)
    {
        idText.Text = $"{UIText.Of("label-explorer-corvane-id")}: {userID}";
        joinedText.Text = UIText.Of("profile-created",
            Time.ToLocal(created).ToString("ddd MMM dd yyyy", CultureInfo.CurrentCulture));
    }

    public void SetAvatar(string avatar)
    {
        avatarRequest?.Cancel();
        avatarRequest = SpriteRequest.CreateAndSendRequest(avatar, profilePic, BaseUser.AvatarToPicURL(avatar));
    }

    /// <summary>The description is of the style in force, so it does not follow the dropdown.</summary>
    public void SetPlayStyle(PlayStyles style)
    {
        playStyleDropdown.SetOptions([UIText.Of("acronym-coop"), UIText.Of("acronym-ffa")]);
        playStyleDropdown.SetValueWithoutNotify((int)style);
        styleDescriptionText.Text =
            UIText.Of(style == PlayStyles.STYLE_FFA ? "profile-ffa-description" : "profile-coop-description");
    }

    public void SetTexts(string screenName, string status) => (screenNameField.Text, statusField.Text) = (screenName, status);

    public void ShowSaving(bool saving) => savingSpinner.SetActive(saving);

    public void OnScreenNameChanged(string text) => onScreenNameChanged?.Invoke(text);

    public void OnStatusChanged(string text) => onStatusChanged?.Invoke(text);

    public void OnPlayStyleChanged(int index) => onPlayStyleChanged?.Invoke((PlayStyles)index);

    public void OnClickAccept() => onAcceptPressed?.Invoke();

    public void OnClickChangePicture() => onChangeAvatarPressed?.Invoke();

    public void OnManageAccount() => onManageAccoutPressed?.Invoke();
}
