/*
 * Asks for consent and then has PlayerPackManager make the change. The items given decide the
 * question: both mean a swap, the saving one alone a move to the vault, and the unsaving one alone
 * a return to the pack. Either answer closes the dialog, but only accepting calls Save.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Asks before a special item is saved out of the pack, returned to it, or swapped for a saved one.</summary>
public sealed class SaveSpecialCardDialogController(Item? saving, Item? unsaving) : DialogController<SaveSpecialCardDialogView>
{
    public const string Template = "Prefabs/Dialogs/SaveSpecialCardDialog";

    /// <summary>
    /// A swap names the returning item first: unsaving number 12 and saving number 40 puts 12
    /// before 40 in the text. With neither item there is no message, and the view shows an empty
    /// text.
    /// </summary>
    readonly string? message = (saving, unsaving) switch
    {
        ({ }, { }) => UIText.Of("special-item-swap", unsaving.IssueNumber, saving.IssueNumber),
        ({ }, null) => UIText.Of("special-item-vault"),
        (null, { }) => UIText.Of("special-item-pack"),
        _ => null,
    };

    protected override string TemplateName => Template;

    public override void Show()
    {
        dialogView.onAccept = OnAccept;
        dialogView.onCancel = OnCancel;
        base.Show();
        dialogView.SetString(message);
    }

    public void OnAccept()
    {
        PlayerPackManager.Save(saving, unsaving);
        OnClosePressed();
    }

    public void OnCancel() => OnClosePressed();
}

public static class SaveSpecialCardDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildSaveSpecialCardDialog(
        this DialogBuilder builder, Item? savingItem, Item? unsavingItem) =>
        new(new SaveSpecialCardDialogController(savingItem, unsavingItem));
}
