namespace Corvane.Client.Tests;

static class ConfirmationLooks
{
    /// <summary>The skin of the accepting button of the front-most confirmation.</summary>
    public static ButtonSkin AcceptSkin(this HeadlessPlayer player)
    {
        var box = player.Find<ConfirmationDialogView>();
        var button = box.controlMode == ConfirmationDialogView.ControlMode.TwoControls ? box.acceptButton : box.okayButton;
        return button.Get<ButtonLook>()!.Skin;
    }
}
