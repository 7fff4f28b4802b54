/*
 * Shows the link to the terms at once and the release notes when the controller hands them over,
 * and empties the list on closing.
 */
namespace Corvane.Client.Dialogs;

public sealed class AboutCorvaneDialogView : DialogView
{
    public ReleaseNoteAdapter changeLogListAdapter = null!;
    public Label TOSText = null!;
    public Action? onTouchTOS;

    public override void Show() => TOSText.Text =
        "<color=blue><link>" + UIText.Of("terms-of-service") + "</link></color>";

    public void ShowChangeLog(IEnumerable<ReleaseNote> releaseNotes)
    {
        // Comes first so that the list has its size before rows are measured against it.
        Layout.Rebuild(Node);
        changeLogListAdapter.ShowReleaseNoteList(releaseNotes);
    }

    public void OnTermsOfServiceTouched() => onTouchTOS?.Invoke();

    public override void Close() => changeLogListAdapter.Clear();
}
