/*
 * Runs the dialog for one comment. Show gives the view its callbacks before the base class shows
 * it, then picks the buttons and fills in the text. Visiting and blocking need the author, so they
 * go through LoadAuthor, whose failures end in OnError; reporting and deleting work from the
 * comment itself.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>What can be done about one reply: delete one's own; visit, report or block the author of another.</summary>
public sealed class CommentDialogController(Comment comment) : DialogController<CommentDialogView>
{
    public const string Template = "Prefabs/Dialogs/CommentDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        dialogView.onGoToPack = OnGoToPack;
        dialogView.onReport = OnReport;
        dialogView.onBlock = OnBlock;
        dialogView.onDelete = OnDelete;
        base.Show();
        dialogView.Init(isPlayer: comment.UserID == Player.Instance.UserID);
        dialogView.ShowComment(comment);
    }

    public void OnGoToPack() => LoadAuthor(author =>
    {
        // The author may arrive after the dialog was closed, and the player should not be taken
        // elsewhere then.
        if (IsOpen)
            UserNavigationDialogController.VisitPack(author);
    });

    public void OnReport()
    {
        // The dialog closes without waiting for the answer; ConfirmReport is static and opens a
        // box of its own, so it does not need this one.
        ReportCommentLoader.ReportComment(comment.ID, ConfirmReport, NetworkErrorManager.GenericNetworkErrorHandler);
        OnClosePressed();
    }

    public void OnBlock() => LoadAuthor(author =>
    {
        NPCManager.Instance.SetUserRelationship(author, Relationship.FriendBlock);
        OnClosePressed();
    });

    public void OnDelete()
    {
        // Nothing is deleted here: the removal is left to whoever handles the event.
        EventManager.DispatchEvent(GameEvents.FORUM_COMMENT_REMOVE, comment);
        OnClosePressed();
    }

    static void ConfirmReport() => DialogManager.Builder
        .BuildConfirmationDialog(UIText.Of("comment-report-complete"), null).Show();

    void LoadAuthor(Action<NPC> onLoaded) => NPCManager.Instance.LoadUser(comment.UserID, onLoaded, OnError);

    void OnError(NetError error)
    {
        LogManager.LogError(LogChannel.Network, "ERROR in CommentDialogcontroller: " + error.APIError);
        OnClosePressed();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}

public static class CommentDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildCommentDialog(this DialogBuilder builder, Comment comment) =>
        new(new CommentDialogController(comment));
}
