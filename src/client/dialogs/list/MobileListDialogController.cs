/*
 * Opens a list of texts and reports the index of the one picked. Show hands the view the texts and
 * OnItemSelected, which a row's toggle calls with its index; that closes the dialog and then runs
 * the caller's callback. The two builder overloads differ in whether the current choice is marked
 * and scrolled to.
 */
namespace Corvane.Client.Dialogs;

/// <summary>A list of texts to pick one from; what a dropdown opens.</summary>
public sealed class MobileListDialogController(
    bool showCheckmarks, int currentlySelectedIndex, IReadOnlyList<string> items, Action<int> onSelect)
    : DialogController<MobileListDialogView>
{
    public const string Template = "Prefabs/Dialogs/MobileListDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.SetupItemList(showCheckmarks, currentlySelectedIndex, items, OnItemSelected);
    }

    public void OnItemSelected(int index)
    {
        // Closing comes first, so a callback that opens another dialog does not have it opened
        // over this one.
        OnClosePressed();
        onSelect(index);
    }
}

public static class MobileListDialogControllerExtension
{
    /// <summary>
    /// Without check marks the view ignores the selected index, so the 0 marks nothing.
    /// </summary>
    public static QueuedViewControllerDialog BuildMobileListDialog(
        this DialogBuilder builder, IReadOnlyList<string> items, Action<int> onSelect) =>
        new(new MobileListDialogController(showCheckmarks: false, 0, items, onSelect));

    public static QueuedViewControllerDialog BuildMobileListDialog(
        this DialogBuilder builder, int currentlySelectedIndex, IReadOnlyList<string> items, Action<int> onSelect) =>
        new(new MobileListDialogController(showCheckmarks: true, currentlySelectedIndex, items, onSelect));
}
