using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Shows the player's pack over any screen, as it is when the dialog opens.</summary>
public sealed class PackPreviewDialogController : DialogController<PackPreviewDialogView>
{
    public const string Template = "Prefabs/Dialogs/PackPreviewDialog";

    readonly Subscriptions listeners = new();

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        listeners.Add(GameEvents.CARD_TOUCHED, OnCardTouched);
        dialogView.onStatsPressed = OpenStats;
        dialogView.ShowPack(Player.Instance.PlayerPack);
        dialogView.UpdateDraws(Player.Instance.Draws);
    }

    public override void Close()
    {
        listeners.Clear();
        base.Close();
    }

    static void OpenStats() => DialogManager.Builder.BuildPackStatsDialog().Show();

    void OnCardTouched(object? touched)
    {
        if (IsInFront && touched is CorvaneCard card)
            DialogManager.Builder.BuildCardDetailDialog(card.GetProto(), GameMode.pack, previewButtons: false).Show();
    }
}

public static class PackPreviewDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildPackPreviewDialog(this DialogBuilder builder) =>
        new(new PackPreviewDialogController());
}
