namespace Corvane.Client.Dialogs;

/// <summary>Shows how full the pack is and what can be done with it, as it is when the dialog opens.</summary>
public sealed class PackStatsDialogController : DialogController<PackStatsDialogView>
{
    public const string Template = "Prefabs/Dialogs/PackStatsDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.SetData(Player.Instance.PlayerPack);
    }
}

public static class PackStatsDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildPackStatsDialog(this DialogBuilder builder) =>
        new(new PackStatsDialogController());
}
