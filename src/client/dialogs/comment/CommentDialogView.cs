/*
 * Holds the labels and buttons of the comment dialog, which the template fills in, and relays
 * clicks to callbacks that the controller sets.
 */
namespace Corvane.Client.Dialogs;

public sealed class CommentDialogView : DialogView
{
    public Label authorText = null!;
    public Label excerptText = null!;
    public Button GoToPackButton = null!;
    public Button ReportButton = null!;
    public Button BlockButton = null!;
    public Button DeleteButton = null!;

    /// <summary>
    /// Until the controller sets these, a click does nothing.
    /// </summary>
    public Action? onGoToPack;
    public Action? onReport;
    public Action? onBlock;
    public Action? onDelete;

    /// <summary>
    /// One's own comment leaves just the delete button; another's leaves the other three.
    /// </summary>
    public void Init(bool isPlayer)
    {
        GoToPackButton.Node.SetActive(!isPlayer);
        ReportButton.Node.SetActive(!isPlayer);
        BlockButton.Node.SetActive(!isPlayer);
        DeleteButton.Node.SetActive(isPlayer);
    }

    /// <summary>
    /// A missing display name leaves the author line empty.
    /// </summary>
    public void ShowComment(Comment comment) => (authorText.Text, excerptText.Text) = (comment.DisplayName ?? "", comment.Text);

    public void OnGoToPack() => onGoToPack?.Invoke();

    public void OnReport() => onReport?.Invoke();

    public void OnBlock() => onBlock?.Invoke();

    public void OnDelete() => onDelete?.Invoke();
}
