/*
 * Shows a foil or decal card and presses close by itself after ten seconds if the player has not
 * done so sooner. Close runs for the button, the timer and a sweep of all dialogs alike, so
 * onClose is called in each case.
 */
namespace Corvane.Client.Dialogs;

/// <summary>A short celebration of a foil or decal card.</summary>
public sealed class FoilEffectDialogController(Item item, Action? onClose) : DialogController<FoilEffectDialogView>
{
    public const string Template = "Prefabs/Dialogs/FoilEffectDialog";
    public const float MAX_DIALOG_LIFETIME = 10;

    Routine? routine;

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        if (GameData.ToProtoCard(item) is { } card)
            dialogView.PrepToAnimateFoilCard(card);
        routine = RoutineRunner.Instance.StartRoutine(DialogTimer(MAX_DIALOG_LIFETIME));
    }

    public override void Close()
    {
        base.Close();
        // Stops a timer that is still waiting, so that it does not press close for a dialog
        // already gone.
        routine?.Stop();
        onClose?.Invoke();
    }

    IEnumerator<Wait> DialogTimer(float time)
    {
        yield return Wait.Seconds(time);
        OnClosePressed();
    }
}

public static class FoilEffectDialogExtension
{
    public static QueuedViewControllerDialog BuildFoilEffectDialog(
        this DialogBuilder builder, Item item, Action? onClose = null) =>
        new(new FoilEffectDialogController(item, onClose));
}
