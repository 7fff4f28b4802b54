/*
 * Opens the avatar grid and closes it on a choice. Avatars already in GameData are shown at once;
 * otherwise a load is started and AVATARS_LOADED brings the call to ShowAvatars.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The grid of all avatars. Whoever opened it hears the choice as "AVATAR_TOUCHED".</summary>
public sealed class AvatarSelectDialogController(string selectedAvatar) : DialogController<AvatarSelectDialogView>
{
    public const string Template = "Prefabs/Dialogs/AvatarSelectDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        // Subscribed before LoadAvatars is called, so its answer cannot be missed.
        OpenEvents.Add(GameEvents.AVATARS_LOADED, ShowAvatars);
        OpenEvents.Add(GameEvents.AVATAR_TOUCHED, OnClosePressed);
        base.Show();
        if (GameData.Avatars.Count > 0)
            ShowAvatars();
        else
            GameData.Instance.LoadAvatars();
    }

    /// <summary>
    /// IndexOf gives -1 when the selected avatar is not in the list, which the view takes as none.
    /// </summary>
    void ShowAvatars() =>
        dialogView.ShowAvatars(
            GameData.Avatars.ConvertAll(key => new ProtoAvatar(key)), GameData.Avatars.IndexOf(selectedAvatar));
}

public static class AvatarSelectDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildAvatarSelectDialog(this DialogBuilder builder, string selectedAvatar) =>
        new(new AvatarSelectDialogController(selectedAvatar));
}
