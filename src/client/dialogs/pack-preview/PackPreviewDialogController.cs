/*
 * Fills the view once, on opening, from the player's pack and draw count; later changes to either
 * are not followed here. While it is open, a touched card leads to its detail dialog and the stats
 * button to the stats dialog.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Shows the player's pack over any screen, as it is when the dialog opens.</summary>
public sealed class PackPreviewDialogController : DialogController<PackPreviewDialogView>
{
    public const string Template = "Prefabs/Dialogs/PackPreviewDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        OpenEvents.Add(GameEvents.CARD_TOUCHED, OnCardTouched);
        dialogView.onStatsPressed = OpenStats;
        dialogView.ShowPack(Player.Instance.PlayerPack);
        dialogView.UpdateDraws(Player.Instance.Draws);
    }

    static void OpenStats() => DialogManager.Builder.BuildPackStatsDialog().Show();

    /// <summary>
    /// Touches count only while this dialog is in front, so one made with another dialog above it
    /// opens nothing here. A payload that is null or not a card is ignored.
    /// </summary>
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
