namespace Corvane.Client.Dialogs;

public sealed class ManagePermissionsDialogView : DialogView
{
    public Label followButtonText = null!;
    public Image followButtonIcon = null!;
    public Label trustButtonText = null!;
    public Image trustButtonIcon = null!;
    public Label trustHelpText = null!;
    public Label blockButtonText = null!;
    public Image blockButtonIcon = null!;

    public Texture followSprite = null!;
    public Texture unfollowSprite = null!;
    public Texture trustSprite = null!;
    public Texture blockSprite = null!;

    public Action? onFollowPressed;
    public Action? onTrustPressed;
    public Action? onBlockPressed;

    public void SetButtons(bool offerFollow, bool offerTrust, bool offerBlock)
    {
        var follow = ("friend-follow", followSprite);
        SetButton(followButtonText, followButtonIcon, offerFollow ? follow : ("friend-unfollow", unfollowSprite));
        SetButton(trustButtonText, trustButtonIcon, offerTrust ? ("friend-trust", trustSprite) : follow);
        trustHelpText.Text = UIText.Of(offerTrust ? "friend-trust-help" : "friend-untrust-help");
        SetButton(blockButtonText, blockButtonIcon,
            offerBlock ? ("friend-block", blockSprite) : ("friend-unblock", unfollowSprite));
    }

    public void OnPressFollow() => onFollowPressed?.Invoke();

    public void OnPressTrust() => onTrustPressed?.Invoke();

    public void OnPressBlock() => onBlockPressed?.Invoke();

    static void SetButton(Label text, Image icon, (string Key, Texture Sprite) face) =>
        (text.Text, icon.Texture) = (UIText.Of(face.Key), face.Sprite);
}
