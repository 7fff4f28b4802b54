/*
 * Opens a prize dialog whose button the view places at random. A press runs the opener's callback
 * and then closes the dialog; without a callback it just closes.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Offers a prize on a button that is never in the same place twice.</summary>
public sealed class BonusPrizeDialogController(Action? onClaim) : DialogController<BonusPrizeDialogView>
{
    public const string Template = "Prefabs/Dialogs/BonusPrizeDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        // The view's button calls the view, which forwards to this.
        dialogView.onClaim = OnPressClaim;
    }

    public void OnPressClaim()
    {
        onClaim?.Invoke();
        OnClosePressed();
    }
}

public static class BonusPrizeDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildBonusPrizeDialog(this DialogBuilder builder, Action? onClaim) =>
        new(new BonusPrizeDialogController(onClaim));
}
