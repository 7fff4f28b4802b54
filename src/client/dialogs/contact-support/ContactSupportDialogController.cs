namespace Corvane.Client.Dialogs;

/// <summary>Offers the support address as a link that starts a mail with the player's id in it.</summary>
public sealed class ContactSupportDialogController : DialogController<ContactSupportDialogView>
{
    public const string Template = "Prefabs/Dialogs/ContactSupportDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.onClickLink = EmailSupport;
    }

    public void EmailSupport() =>
        OpenURLHelper.Open($"mailto:{Config.Settings.support_email}?body=Corvane%20ID:%20{Player.Instance.UserID}%0A");
}

public static class ContactSupportDialogExtension
{
    public static QueuedViewControllerDialog BuildContactSupportDialog(this DialogBuilder builder) =>
        new(new ContactSupportDialogController());
}
