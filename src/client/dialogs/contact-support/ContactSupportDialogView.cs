/*
 * Writes the support address as a link after the translated text, and passes touches on it to the
 * controller's action, if set.
 */
namespace Corvane.Client.Dialogs;

public sealed class ContactSupportDialogView : DialogView
{
    public Label mainText = null!;
    public Action? onClickLink;

    public override void Show() => mainText.Text = string.Format(
        UIText.Of("contact-support") + "<color=blue><link=\"\">{0}</link></color>",
        Config.Settings.support_email);

    public void OnLinkTouched() => onClickLink?.Invoke();
}
