/*
 * Shows a spinner until ShowAvatars fills the grid and scrolls to the selected avatar; Show turns
 * the spinner on, so it has to run first.
 */
namespace Corvane.Client.Dialogs;

public sealed class AvatarSelectDialogView : DialogView
{
    public GridListAdapter listAdapter = null!;
    public Node spinner = null!;

    public override void Show() => spinner.SetActive(true);

    /// <param name="selectedIndex">Negative for none.</param>
    public void ShowAvatars(List<ProtoAvatar> avatars, int selectedIndex)
    {
        spinner.SetActive(false);
        Layout.Rebuild(Node);
        listAdapter.ShowList(avatars);
        listAdapter.ScrollToIndex(selectedIndex);
    }
}
