namespace Corvane.Client.Dialogs;

static class ManagePermissionsDialogTemplate
{
    [Template(ManagePermissionsDialogController.Template)]
    static Node Build()
    {
        var view = new ManagePermissionsDialogView
        {
            followSprite = FriendIcons.Load(FriendIcons.Following),
            unfollowSprite = FriendIcons.Load(FriendIcons.Stranger),
            trustSprite = FriendIcons.Load(FriendIcons.Trust),
            blockSprite = FriendIcons.Load(FriendIcons.Block),
        };
        return Dialog.Frame(view, "profile-permissions", 520,
            Choice(out view.followButtonIcon, out view.followButtonText, "friend-follow-help", view.OnPressFollow),
            Choice(out view.trustButtonIcon, out view.trustButtonText, "friend-trust-help", view.OnPressTrust)
                .Bind("Help", out view.trustHelpText),
            Choice(out view.blockButtonIcon, out view.blockButtonText, "friend-block-help", view.OnPressBlock));
    }

    static Node Choice(out Image icon, out Label text, Phrase help, Action onPress) => Column.Of(
        Buttons.Of(ButtonSkin.Plain, Pictures.Slot(out icon, 28, 28), Texts.Of(out text, TextStyle.Control).OneLine())
            .OnClick(onPress),
        Texts.Caption(help).Named("Help").Centered()).Gap(8);
}
