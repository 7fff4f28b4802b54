namespace Corvane.Client.Dialogs;

public sealed class ContactSupportDialogView : DialogView
{
    public Label mainText = null!;
    public Action? onClickLink;

    public override void Show() => mainText.Text = string.Format(
        StringManager.GetString(GameConstants.TextBundle.UI, "contact-support") + "<color=blue><link=\"\">{0}</link></color>",
        Config.Settings.support_email);

    public void OnLinkTouched() => onClickLink?.Invoke();
}
