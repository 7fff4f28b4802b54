/*
 * Shows a user's name and picture and passes the two button presses to callbacks that the
 * controller sets in its Show; with no callback set, a press does nothing.
 */
namespace Corvane.Client.Dialogs;

public sealed class UserNavigationDialogView : DialogView
{
    public Label headerText = null!;
    public Image avatar = null!;
    public Action? onPressGoToPack;
    public Action? onPressGoToProfile;

    public void ShowUser(BaseUser user)
    {
        headerText.Text = user.DisplayName;
        SpriteRequest.CreateAndSendRequest(user.Avatar, avatar, user.PicURL);
    }

    public void OnPressGoToPack() => onPressGoToPack?.Invoke();

    public void OnPressGoToProfile() => onPressGoToProfile?.Invoke();
}
